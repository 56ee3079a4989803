/*
 * Assembles the tester screen from Ui builders. Build puts a LevelTesterPanel and a LevelTester on
 * the same sheet, binds the buttons to the panel's methods and stores the labels in its
 * properties. The panel then steers the tester, while the progress bar is given to the tester
 * directly.
 */
using System.Numerics;
using Engine;

/// <summary>The developer scene "tester": pick a level and a number of runs, test, watch the progress, read the statistics.</summary>
public static class LevelTesterScene
{
    public const string Name = "tester";
    /// <summary>
    /// Anchor at the middle of the sheet's top edge; offsets below are counted from there, with y
    /// growing downwards.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 0f);

    public static void Register() => SceneManager.Register(Name, _ => Build());

    static void Build()
    {
        var canvas = Ui.Canvas("Tester canvas", 0);
        Ui.Picture(canvas, "Background", "backgrounds/loading", new Vector2(0.5f), new Vector2(Screen.Width, Screen.Height));
        var sheet = Ui.Sliced(canvas, "Sheet", "ui/panel", 32f, new Vector2(0.5f), new Vector2(500f, 900f)).SceneObject;
        Ui.Label(sheet, "Title", "Level tester", 34f, Top, new Vector2(460f, 50f), new Vector2(0f, 50f));

        // Created before the controls, because their click handlers are methods of this panel.
        var panel = sheet.AddComponent<LevelTesterPanel>();
        panel.Tester = sheet.AddComponent<LevelTester>();
        // Row returns only the value label, which the panel rewrites on each Refresh; the caption
        // is not kept.
        panel.LevelLabel = Row(sheet, "Level", 120f, panel.PreviousLevel, panel.NextLevel);
        panel.RunsLabel = Row(sheet, "Runs", 190f, panel.FewerRuns, panel.MoreRuns);
        Ui.Button(sheet, "Test", "Test", "ui/button_green", Top, new Vector2(190f, 64f), new Vector2(-110f, 265f), panel.Test);
        Ui.Button(sheet, "Cancel", "Cancel", "ui/button_orange", Top, new Vector2(190f, 64f), new Vector2(110f, 265f), panel.Cancel);
        // The bar belongs to the tester, whereas the text beneath it is written by the panel.
        panel.Tester.progressBar = Ui.ProgressBar(sheet, "Progress bar", Top, new Vector2(440f, 30f), new Vector2(0f, 335f));
        panel.ProgressLabel = Ui.Label(sheet, "Progress", "", 18f, Top, new Vector2(440f, 28f), new Vector2(0f, 372f));
        panel.StatisticsLabel = Ui.Label(sheet, "Statistics", "", 15f, Top, new Vector2(440f, 480f), new Vector2(0f, 640f));
        // Starts the text in the top left corner, since the statistics fill a tall box of 480
        // units.
        panel.StatisticsLabel.Alignment = TextAlignment.TopLeft;
    }

    /// <summary>A caption with a value between previous and next buttons; returns the value label.</summary>
    static TextLabel Row(SceneObject sheet, string caption, float y, Action previous, Action next)
    {
        // The row's parts share y and differ only in x: the value, 200 wide around 50, covers -50
        // to 150 and so fits between the buttons, 56 wide, around -90 and 190. Widening one part
        // means moving its neighbours.
        Ui.Label(sheet, caption + " caption", caption, 22f, Top, new Vector2(110f, 40f), new Vector2(-180f, y));
        Ui.Button(sheet, caption + " previous", "<", "ui/button_round", Top, new Vector2(56f, 56f), new Vector2(-90f, y), previous);
        var value = Ui.Label(sheet, caption + " value", "", 22f, Top, new Vector2(200f, 40f), new Vector2(50f, y));
        Ui.Button(sheet, caption + " next", ">", "ui/button_round", Top, new Vector2(56f, 56f), new Vector2(190f, y), next);
        return value;
    }
}
