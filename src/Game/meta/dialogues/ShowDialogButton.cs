using Engine;
using Model;

/// <summary>A tappable object on the map that plays its story lines; the game controller ignores it while the map is busy.</summary>
public sealed class ShowDialogButton : Component, IPointerClickHandler
{
    public DialogLine[] Dialogs = [];
    GameController gameController;

    public override void Start() => gameController = FindObjectOfType<GameController>();

    public void OnPointerClick(PointerEventData eventData) => gameController?.LoadDialogue(Dialogs);
}
