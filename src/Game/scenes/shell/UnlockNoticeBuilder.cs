using System.Numerics;
using Engine;

/// <summary>The unlock notice: the decoration a won level unlocked, its line of text and the continue button.</summary>
public static class UnlockNoticeBuilder
{
    public static ItemUnlockedView Create()
    {
        var canvas = Ui.Canvas("Unlock notice", 25);
        var (window, panel) = ShellUi.Window(canvas, "Unlocked", new Vector2(460f, 560f));
        var view = window.AddComponent<ItemUnlockedView>();
        view.AvailabeleItems = HomeSceneBuilder.Decorations
            .Select(d => new ReplaceableItemRecord { ID = d.Id, Message = d.NoticeToken, Sprite = new Sprite(d.Art(1)) })
            .ToArray();
        ShellUi.Text(panel, "Title", "unlock_title", 36f, new Vector2(0.5f, 0.13f), new Vector2(400f, 50f));
        view.PictureBox = new Vector2(220f, 180f);
        view.objectImage = Ui.Picture(panel, "Decoration", null, new Vector2(0.5f, 0.38f), view.PictureBox);
        // Room for three lines: the notices run that long in Russian.
        view.message = ShellUi.Text(panel, "Message", null, 24f, new Vector2(0.5f, 0.66f), new Vector2(390f, 100f));
        ShellUi.BackOn(ShellUi.Button(panel, "Continue", "dialog_continue", "ui/button_green", new Vector2(0.5f, 0.87f), new Vector2(220f, 76f), Vector2.Zero, view.Continue));
        var fanfare = ShellUi.Sound(window, "unlock");
        fanfare.PlayOnAwake = true;
        return view;
    }
}
