/*
 * Builds the buy-lives window on the given canvas and stores the window and its changing labels in
 * the controller's fields, through which the controller reaches them later. Both buttons call the
 * controller's own methods, so no buying or closing logic lives here.
 */
using System.Numerics;
using Engine;

/// <summary>The buy-lives window: the lives count, the restore timer or a full-lives message, and a refill for coins.</summary>
public static class BuyLivesWindowBuilder
{
    public static void Create(SceneObject canvas, GameController controller)
    {
        var (window, panel) = ShellUi.Window(canvas, "Buy lives", new Vector2(440f, 460f));
        controller.BuyLivesWindow = window;
        controller.BuyLivesHeader = ShellUi.Text(panel, "Header", "lives_title", 40f, new Vector2(0.5f, 0.14f), new Vector2(360f, 50f));
        var heart = Ui.Picture(panel, "Heart", "ui/heart", new Vector2(0.5f, 0.38f), new Vector2(130f, 130f)).SceneObject;
        // The count is a child of the heart, so it stays centred on the picture wherever the heart
        // is moved.
        controller.BuyLivesNumber = Ui.Label(heart, "Count", "5", 48f, ShellUi.Centre, new Vector2(110f, 60f), color: Ui.Cream);
        controller.BuyLivesMessage = ShellUi.Text(panel, "Message", "your_lives", 26f, new Vector2(0.5f, 0.6f), new Vector2(360f, 34f));
        controller.BuyLivesTimer = Ui.Label(panel, "Timer", "20:00", 32f, new Vector2(0.5f, 0.69f), new Vector2(200f, 40f));
        ShellUi.Button(panel, "Refill", "buy_lives_refill", "ui/button_green", new Vector2(0.5f, 0.85f), new Vector2(320f, 84f), Vector2.Zero, controller.BuyLives, 24f);
        ShellUi.CloseButton(panel, controller.HIdeBuyLives);
    }
}
