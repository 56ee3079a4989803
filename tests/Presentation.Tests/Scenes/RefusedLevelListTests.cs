/*
 * Checks how the level list scene shows a library in which one level text cannot be read. The test
 * swaps the session's level library, loads the first scene and compares the token grid with the
 * panel of refusals. The library is shared state, so the finally block puts it back even when an
 * assertion fails.
 */
using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Scenes;

public sealed class RefusedLevelListTests : EngineTest
{
    public RefusedLevelListTests() => GameScenes.Register();

    [Fact]
    public void A_refused_file_keeps_its_number_as_a_closed_token_and_its_reason_is_listed()
    {
        var good = Resources.LoadText("levels/level 01.json");
        GameSession.UseLevels(LevelLibrary.FromTexts([("levels/level 01.json", good), ("levels/level 02.json", "{ broken"), ("levels/level 03.json", good)]));
        try
        {
            SceneManager.LoadSceneAsync(GameScenes.First(null));
            Steps(10);
            var grid = Component.FindObjectOfType<LevelListView>().Grid;

            Assert.Equal(["level 01", "level 03"], grid.GetComponentsInChildren<Button>().Select(b => b.SceneObject.Name));
            // The refused level is missing from the buttons above but still has a child in the
            // grid, so level 03 keeps number 3 instead of moving up to 2.
            var closed = grid.Children.Single(c => c.Name == "level 02");
            Assert.Null(closed.GetComponent<Button>());
            Assert.Equal(["1", "2", "3"], new[] { "level 01", "level 02", "level 03" }.Select(n => NumberOn(grid, n)));
            var panel = grid.Parent.Parent.Children.Single(c => c.Name == "Refused levels");
            var reason = panel.Children.Single(c => c.Name == "Refused level 02").GetComponent<TextLabel>().Text;
            Assert.Contains(GameSession.Levels.Refused["level 02"], reason);
        }
        finally
        {
            GameSession.UseLevels(null);
        }
    }

    static string NumberOn(SceneObject grid, string token) =>
        grid.Children.Single(c => c.Name == token).GetComponentsInChildren<TextLabel>().Single(l => l.SceneObject.Name == "Number").Text;
}
