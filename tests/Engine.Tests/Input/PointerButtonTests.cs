/*
 * Checks that pointer events report the button that began the press. A probe on a collider under
 * the camera records the button of its down and drag events, and the test compares the sequence.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class PointerButtonTests : EngineTest
{
    sealed class ButtonProbe : Component, IPointerDownHandler, IDragHandler
    {
        public readonly List<PointerButton> Buttons = [];
        public void OnPointerDown(PointerEventData eventData) => Buttons.Add(eventData.Button);
        public void OnDrag(PointerEventData eventData) => Buttons.Add(eventData.Button);
    }

    [Fact]
    public void Press_and_drag_events_carry_the_button_of_their_press()
    {
        new SceneObject("camera").AddComponent<Camera>();
        var target = new SceneObject("target");
        target.AddComponent<BoxCollider>().Size = new Vector2(3f, 3f);
        var probe = target.AddComponent<ButtonProbe>();
        var input = Runtime.Input;
        input.PointerDown(new Vector2(270, 480), PointerButton.Secondary);
        // A move names no button, so the drag must take Secondary from the press. At 96 screen
        // units per world unit, the 3-unit box spans x 126 to 414, keeping both points inside.
        input.PointerMove(new Vector2(300, 480));
        input.PointerUp(new Vector2(300, 480));
        input.PointerDown(new Vector2(270, 480));
        Steps(1);

        Assert.Equal([PointerButton.Secondary, PointerButton.Secondary, PointerButton.Primary], probe.Buttons);
    }
}
