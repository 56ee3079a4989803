/*
 * Checks when a key press becomes visible, how modifiers and Take treat it, and which back key
 * answers Escape. Presses are queued through Runtime.Keys and show up after the next step, so
 * tests press, step, then query or look at recorded callbacks.
 */
using Engine;

namespace Engine.Tests;

public sealed class KeyInputTests : UiFixture
{
    [Fact]
    public void APressIsSeenByTheNextFrameOnlyAndTakenOnce()
    {
        Runtime.Keys.Press(Key.Escape);
        Assert.False(Runtime.Keys.WasPressed(Key.Escape));

        Steps(1);
        // A Take with the wrong modifier fails without using up the press, so the plain Take that
        // follows succeeds.
        Assert.False(Runtime.Keys.Take(Key.Escape, alt: true));
        Assert.True(Runtime.Keys.Take(Key.Escape));
        Assert.False(Runtime.Keys.Take(Key.Escape));

        Runtime.Keys.Press(Key.Enter, alt: true);
        Steps(1);
        Assert.True(Runtime.Keys.WasPressed(Key.Enter, alt: true));
        Steps(1);
        Assert.False(Runtime.Keys.WasPressed(Key.Enter, alt: true));

        Runtime.Keys.Press(Key.Z, control: true);
        Steps(1);
        Assert.False(Runtime.Keys.Take(Key.Z));
        Assert.True(Runtime.Keys.Take(Key.Z, control: true));
    }

    /// <summary>Each case: the back keys as (canvas order, layer), shown in this order, and which one Escape presses.</summary>
    [Theory]
    [InlineData("0/0 5/0 2/0", 1)]
    [InlineData("3/0 3/1 3/0", 1)]
    [InlineData("3/1 3/1", 1)]
    [InlineData("9/0 1/4", 0)]
    public void EscapePressesTheTopmostBackKeyOnce(string keys, int pressed)
    {
        var presses = new List<int>();
        var specs = keys.Split(' ');
        for (var i = 0; i < specs.Length; i++)
        {
            var parts = specs[i].Split('/');
            var canvas = new SceneObject("canvas " + i);
            canvas.AddComponent<Canvas>().SortingOrder = int.Parse(parts[0]);
            canvas.AddComponent<RectTransform>();
            // The callback needs its own copy, because a for loop's variable is shared by all its
            // closures.
            var index = i;
            var key = Element("back " + i, canvas, 0, 0, 10, 10).SceneObject.AddComponent<BackKey>();
            key.Layer = int.Parse(parts[1]);
            key.OnBack = () => presses.Add(index);
            // Stepping inside the loop shows the keys one after another, which the tie case
            // depends on.
            Steps(1);
        }

        Runtime.Keys.Press(Key.Escape);
        // The second frame would expose a press that was handled twice.
        Steps(2);

        Assert.Equal([pressed], presses);
    }

    [Fact]
    public void AHiddenBackKeyIsSkippedAndABackKeyOnAButtonClicksIt()
    {
        var clicks = new List<string>();
        var top = Element("top", CanvasObject, 0, 0, 10, 10).SceneObject;
        top.AddComponent<Button>().OnClick += () => clicks.Add("top");
        top.AddComponent<BackKey>();
        var under = Element("under", CanvasObject, 0, 0, 10, 10).SceneObject;
        under.AddComponent<Button>().OnClick += () => clicks.Add("under");
        under.AddComponent<BackKey>();
        Steps(1);
        // Hiding it after a frame with both keys live checks that visibility counts at the time of
        // the press.
        under.SetActive(false);

        Runtime.Keys.Press(Key.Escape);
        Steps(1);

        Assert.Equal(["top"], clicks);
    }
}
