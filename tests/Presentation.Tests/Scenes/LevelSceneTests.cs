/*
 * Follows the player's way between the level list and a level. GameScenes.First turns a level
 * name, or null for the list, into the scene to open; Load opens it and steps frames; the tests
 * then look up the view and check which of the two scenes is loaded. The scenes must be registered
 * before the first load, which the constructor does.
 */
using Engine;
using Presentation.Tests.Support;

namespace Presentation.Tests.Scenes;

/// <summary>The authored scenes with the real level files, loaded by name as a run does.</summary>
public class LevelSceneTests : EngineTest
{
    public LevelSceneTests() => GameScenes.Register();

    void Load(string name)
    {
        // Loading is not complete when this call returns, so frames are stepped before a test
        // looks for the scene's views.
        SceneManager.LoadSceneAsync(name);
        Steps(10);
    }

    [Fact]
    public void ALevelAskedForByNameOpensWithItsScreenAndBoard()
    {
        Load(GameScenes.First("level 03"));

        var view = Component.FindObjectOfType<LevelView>();
        Assert.Equal("level 03", view.DataContext.Name);
        Assert.True(view.IntroWindow.ActiveSelf);
        // Only children that carry an ElementView are counted, one for each element of the level.
        Assert.Equal(view.DataContext.Elements.Count, view.FieldView.SceneObject.Children.Count(c => c.GetComponent<ElementView>() != null));
    }

    [Fact]
    public void LeavingTheLevelReturnsToTheList()
    {
        Load(GameScenes.First("level 02"));

        Component.FindObjectOfType<LevelView>().Exit();
        Steps(10);

        Assert.True(SceneManager.IsLoaded(LevelListScene.Name));
        Assert.False(SceneManager.IsLoaded(LevelScene.Name));
        Assert.Null(Component.FindObjectOfType<LevelView>());
    }

    [Fact]
    public void AnUnknownLevelIsReportedAndTheListOpensInstead()
    {
        var errors = new List<string>();
        // The capture covers only the load and keeps errors alone, so lower log levels cannot
        // satisfy the check.
        using (Log.Capture((level, message) => { if (level == LogLevel.Error) errors.Add(message); }))
            Load(GameScenes.First("level 99"));

        Assert.Contains(errors, e => e.Contains("level 99"));
        Assert.True(SceneManager.IsLoaded(LevelListScene.Name));
        Assert.False(SceneManager.IsLoaded(LevelScene.Name));
    }

    [Fact]
    public void TheListOffersEveryPlayableLevelAndATapOpensIt()
    {
        Load(GameScenes.First(null));
        var list = Component.FindObjectOfType<LevelListView>();
        var tokens = list.Grid.GetComponentsInChildren<Button>();
        // Levels whose names end in " easy" are not offered, and the buttons must follow the order
        // of the level list.
        Assert.Equal(GameSession.Levels.Levels.Select(l => l.AssetName).Where(n => !n.EndsWith(" easy")), tokens.Select(t => t.SceneObject.Name));

        // Taps the centre of the second button, which opens level 02.
        var rect = tokens[1].GetComponent<RectTransform>().GetScreenRect();
        Runtime.Input.PointerDown(rect.Center);
        Runtime.Input.PointerUp(rect.Center);
        Steps(12);

        Assert.Equal("level 02", Component.FindObjectOfType<LevelView>().DataContext.Name);
        Assert.False(SceneManager.IsLoaded(LevelListScene.Name));
    }
}
