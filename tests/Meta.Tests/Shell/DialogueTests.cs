/*
 * Plays short dialogues on a headless shell and checks what the dialogue view then shows:
 * portrait, side, text, alignment, speaker name and box size. A test builds its lines with granny
 * and player, hands them to play, and moves on with the controller's Next followed by two frames.
 * xUnit creates a new instance for each test, so each one starts from its own ShellWorld and
 * Dispose ends it.
 */
using Engine;
using Model;

public sealed class DialogueTests : IDisposable
{
    readonly ShellWorld world = new();

    DialogView view => world.Controller.DialogView;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// OpponentPhrase puts a line on the right-hand portrait; player leaves it unset, and its lines
    /// appear on the left.
    /// </summary>
    static DialogLine granny(string text) => new() { Head = "portraits/granny", OpponentPhrase = true, Text = text };

    static DialogLine player(string text) => new()
    {
        Head = "portraits/boy",
        Text = text,
        WomanOption = new DialogLine { Head = "portraits/girl", Text = text + "_f" },
    };

    /// <summary>
    /// The two frames let the view take up the first line, so callers can assert straight after
    /// this returns.
    /// </summary>
    void play(params DialogLine[] lines)
    {
        world.Controller.LoadDialogue(lines);
        world.Step(2);
    }

    /// <summary>
    /// With woman set, the line's WomanOption is used: the girl's portrait and the token ending in
    /// "_f", whose table text is then expected.
    /// </summary>
    [Theory]
    [InlineData(false, "portraits/boy", "dlg_l01_intro_2", "Pip")]
    [InlineData(true, "portraits/girl", "dlg_l01_intro_2_f", "Poppy")]
    public void ThePlayersLineComesInTheVersionOfTheChosenCharacter(bool woman, string portrait, string token, string name)
    {
        world.State.SetIsWoman(woman);

        play(player("dlg_l01_intro_2"));

        Assert.Equal((true, false), (view.LeftHead.SceneObject.ActiveSelf, view.RightHead.SceneObject.ActiveSelf));
        Assert.Equal(portrait, view.LeftHead.Sprite.TextureName);
        Assert.Equal(LocalizationRepository.Instance.Get(token), view.Message.Text);
        Assert.Equal((name, TextAlignment.TopLeft), (view.SpeakerName.Text, view.Message.Alignment));
    }

    [Fact]
    public void TheOtherCharacterKeepsThePortraitAcrossLinesAndASpeakerChangeSwitchesSides()
    {
        play(granny("dlg_l01_intro_1"), granny("no_such_token"), player("dlg_l01_outro_2"));
        var right = view.RightHead.SceneObject;
        // The hand-made shift of 30 units is a marker. If the second granny line placed the
        // portrait afresh, the shift would be lost and the comparison with moved would fail.
        right.LocalPosition += new System.Numerics.Vector2(30f, 0f);
        var moved = right.LocalPosition;

        world.Controller.Next();
        world.Step(2);
        Assert.Equal((true, moved), (right.ActiveSelf, right.LocalPosition));
        // The name stands on the speaker's side; the line itself is always read from the left.
        Assert.Equal(("no_such_token", TextAlignment.TopLeft, TextAlignment.Right), (view.Message.Text, view.Message.Alignment, view.SpeakerName.Alignment));

        // A second Next within half a second of the last one is ignored, so the wait is needed for
        // the player's line to come up.
        world.StepSeconds(0.5f);
        world.Controller.Next();
        world.Step(2);
        Assert.Equal((false, true), (right.ActiveSelf, view.LeftHead.SceneObject.ActiveSelf));
        Assert.NotEqual(moved, right.LocalPosition);
    }

    [Fact]
    public void ADialogueObjectIsIgnoredWhileAnOverlayIsOpen()
    {
        world.Controller.ShowBuyLives();

        play(granny("dlg_l01_intro_1"));

        Assert.Null(world.Game.CurrentGameState);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheLastLineLeadsBackToTheMapWithBothPortraitsHidden()
    {
        play(granny("dlg_l01_intro_1"));

        world.Controller.Next();
        world.Step(2);

        Assert.Equal("map", world.Screen());
        // One negated chain: neither head may be enabled and the right one must also be inactive.
        Assert.False(view.LeftHead.Enabled || view.RightHead.Enabled || view.RightHead.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSpeechBoxGrowsWithItsLineFromAFixedTopAndKeepsTheLineInside()
    {
        var panel = view.Message.SceneObject.Parent.GetComponent<RectTransform>();
        // Gives top and height in whole units, such as "400 96", so tiny float differences do not
        // count. The part before the space is the top, which must stay equal between the two
        // lines.
        string shape() => $"{panel.GetScreenRect().Top:0} {panel.GetScreenRect().Height:0}";

        play(player("dlg_l01_intro_2"), granny("dlg_l01_intro_1"));
        var shortLine = (shape(), panel.GetScreenRect().Height);
        world.StepSeconds(0.5f);
        world.Controller.Next();
        world.Step(2);
        var longLine = (shape(), panel.GetScreenRect().Height);

        Assert.Equal(shortLine.Item1.Split(' ')[0], longLine.Item1.Split(' ')[0]);
        Assert.True(longLine.Height > shortLine.Height, $"{shortLine.Item1} then {longLine.Item1}");
        Assert.True(shortLine.Height < 320f, "a short line still gets the old, mostly empty box");
        var text = view.Message.RectTransform.GetScreenRect();
        // Screen Y grows downwards here, so the text's bottom may not exceed the panel's. Half a
        // unit of slack absorbs rounding in the measured height.
        Assert.True(text.Height + 0.5f >= view.Message.PreferredSize.Y && text.Bottom <= panel.GetScreenRect().Bottom, $"the line runs out of its box: {text.Top}..{text.Bottom} needs {view.Message.PreferredSize.Y}, box {shape()}");
    }
}
