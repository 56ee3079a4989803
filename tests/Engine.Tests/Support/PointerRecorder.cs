/*
 * Records pointer events for tests to check afterwards. The handlers all go through Note, which
 * adds a line to the journal shared with Probe and keeps the event data on the instance, so order
 * can be checked across objects and details on one object.
 */
using Engine;

namespace Engine.Tests;

/// <summary>Writes "name.Event" to the probe journal for every pointer event it receives.</summary>
public class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// In order of arrival. Clearing the journal does not clear this list, so the two can differ in
    /// length.
    /// </summary>
    public List<PointerEventData> Received { get; } = new();

    void Note(string what, PointerEventData data)
    {
        Probe.Journal.Add($"{Name}.{what}");
        Received.Add(data);
    }

    public void OnPointerDown(PointerEventData eventData) => Note("Down", eventData);
    public void OnPointerUp(PointerEventData eventData) => Note("Up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Note("Click", eventData);
    public void OnPointerEnter(PointerEventData eventData) => Note("Enter", eventData);
    public void OnPointerExit(PointerEventData eventData) => Note("Exit", eventData);
    public void OnBeginDrag(PointerEventData eventData) => Note("BeginDrag", eventData);
    public void OnDrag(PointerEventData eventData) => Note("Drag", eventData);
    public void OnEndDrag(PointerEventData eventData) => Note("EndDrag", eventData);
}
