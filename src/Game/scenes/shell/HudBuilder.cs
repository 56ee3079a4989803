/*
 * Builds the bar of the map and stores its labels and buttons in the GameController, which must
 * exist before Create is called. Taps go back the same way: the lives plate and the back key call
 * the controller, while the shop and settings buttons run the callbacks passed in.
 */
using System.Numerics;
using Engine;

/// <summary>The map's HUD: lives with the restore timer, coins with the shop button, the settings button and the travel book.</summary>
public static class HudBuilder
{
    static readonly Vector2 TopLeft = new(0f, 0f);
    static readonly Vector2 TopRight = new(1f, 0f);

    public static SceneObject Create(GameController controller, Action openShop, Action openSettings)
    {
        var canvas = Ui.Canvas("HUD", 10);
        canvas.AddComponent<BackKey>().OnBack = controller.GoBack;
        lives(canvas, controller);
        coins(canvas, controller, openShop);
        // Offsets point inwards from the anchored corner: an 84 wide button with its middle 62
        // from the edge leaves a gap of 20. The book button mirrors this in the left corner.
        controller.SettingsButton = Ui.IconButton(canvas, "Settings", "ui/settings", new Vector2(1f, 1f), 84f, new Vector2(-62f, -62f), openSettings).SceneObject;
        controller.BookButton = BookBuilder.HudButton(canvas, new Vector2(0f, 1f), new Vector2(62f, -62f)).SceneObject;
        return canvas;
    }

    static void lives(SceneObject canvas, GameController controller)
    {
        var plate = Ui.Sliced(canvas, "Lives", "ui/panel", 40f, TopLeft, new Vector2(220f, 76f), new Vector2(126f, 56f));
        // The whole plate is the button, so its picture has to catch taps.
        plate.RaycastTarget = true;
        plate.SceneObject.AddComponent<Button>().OnClick += controller.ShowBuyLives;
        var heart = Ui.Picture(plate.SceneObject, "Heart", "ui/heart", new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(38f, 0f)).SceneObject;
        controller.SmallLivesLabel = Ui.Label(heart, "Count", "4", 28f, ShellUi.Centre, new Vector2(60f, 40f), color: Ui.Cream);
        // This label and the timer lie almost on top of each other, at 132 and 143 of the plate's
        // 220 width, so only one can be readable at a time.
        controller.LivesLabel = Ui.Label(plate.SceneObject, "Full", "5", 30f, new Vector2(0.6f, 0.5f), new Vector2(110f, 40f));
        controller.LivesTimerLabel = Ui.Label(plate.SceneObject, "Timer", "20:00", 28f, new Vector2(0.65f, 0.5f), new Vector2(120f, 40f));
    }

    static void coins(SceneObject canvas, GameController controller, Action openShop)
    {
        // Mirrors the lives plate: the middle is 126 from the right edge and half the width is
        // 110, leaving 16. Unlike that plate it takes no taps itself; only the plus button opens
        // the shop.
        var plate = Ui.Sliced(canvas, "Coins", "ui/panel", 40f, TopRight, new Vector2(220f, 76f), new Vector2(-126f, 56f)).SceneObject;
        Ui.Picture(plate, "Coin", "ui/coin", new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(36f, 0f));
        controller.CoinsLabel = Ui.Label(plate, "Amount", "0", 30f, new Vector2(0.52f, 0.5f), new Vector2(110f, 40f));
        Ui.IconButton(plate, "Shop", "ui/plus", new Vector2(1f, 0.5f), 56f, new Vector2(-30f, 0f), openShop);
    }
}
