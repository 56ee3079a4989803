/*
 * Checks what the dialogue screen shows for each line: portrait, side, text, speaker name and
 * alignment. Lines are handed straight to the controller and a couple of frames are stepped before
 * the view is read. The player speaks on the left and the other character on the right, and after
 * the last line the map returns.
 */
using Engine;
using Model;

public sealed class DialogueTests : IDisposable
{
    readonly ShellWorld world = new();

    DialogView view => world.Controller.DialogView;

    public void Dispose() => world.Dispose();

    static DialogLine granny(string text) => new() { Head = "portraits/granny", OpponentPhrase = true, Text = text };

    /// <summary>
    /// A player's line carries both versions; the woman's has its own portrait and a token ending
    /// in "_f", so the tests can tell which one was picked.
    /// </summary>
    static DialogLine player(string text) => new()
    {
        Head = "portraits/boy",
        Text = text,
        WomanOption = new DialogLine { Head = "portraits/girl", Text = text + "_f" },
    };

    void play(params DialogLine[] lines)
    {
        world.Controller.LoadDialogue(lines);
        world.Step(2);
    }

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
        // Moves the portrait 30 units off its place as a marker. If the next line by the same
        // speaker placed it afresh, the offset would be lost.
        right.LocalPosition += new System.Numerics.Vector2(30f, 0f);
        var moved = right.LocalPosition;

        world.Controller.Next();
        world.Step(2);
        Assert.Equal((true, moved), (right.ActiveSelf, right.LocalPosition));
        // A token without a row in the language table is shown as it is, so a missing text doesn't
        // stop the dialogue.
        Assert.Equal(("no_such_token", TextAlignment.TopRight), (view.Message.Text, view.Message.Alignment));

        // A second Next within half a second of the first is ignored, so the test waits before
        // going on.
        world.StepSeconds(0.5f);
        world.Controller.Next();
        world.Step(2);
        Assert.Equal((false, true), (right.ActiveSelf, view.LeftHead.SceneObject.ActiveSelf));
        Assert.NotEqual(moved, right.LocalPosition);
    }

    [Fact]
    public void ADialogueObjectIsIgnoredWhileAnOverlayIsOpen()
    {
        // The buy-lives window is an overlay; while it is open a loaded dialogue must neither
        // start a game state nor show the view.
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
        Assert.False(view.LeftHead.Enabled || view.RightHead.Enabled || view.RightHead.SceneObject.ActiveSelf);
    }
}
