using System.Numerics;
using Engine;

/// <summary>The opened travel book: marks where the player is and opens the way to the river once "level 33" is won.</summary>
public sealed class BookView : Component
{
    public const string RiverScene = "river";

    /// <summary>The level whose win opens the river; the map's builder sets the same one its signpost waits for.</summary>
    public string RiverLevel = "level 33";

    public RectTransform playersHead;
    public Vector2 forestPos = new(-663f, 75f);
    public Vector2 riverPos = new(-466f, 391f);
    public Button RiverButton;

    public void Show()
    {
        SceneObject.SetActive(true);
        IMapHost.Find()?.IncreaseOverlayCounter();
        var state = UserStateController.Instance;
        if (playersHead != null) playersHead.AnchoredPosition = state.ActiveLevel == RiverScene ? riverPos : forestPos;
        if (RiverButton != null) RiverButton.Interactable = state.IsLevelCompleted(RiverLevel);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        IMapHost.Find()?.DecreaseOverlayCounter();
    }

    /// <summary>The river button's action: the book closes (a book in "main" outlives the scene change) and the river loads.</summary>
    public void GoToRiver()
    {
        if (RiverButton != null && !RiverButton.Interactable) return;
        SceneObject.SetActive(false);
        IMapHost.Find()?.LoadScene(RiverScene);
    }
}
