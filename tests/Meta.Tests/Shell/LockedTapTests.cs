/*
 * Taps things that are still locked and checks the notice line, the shake and that nothing opened.
 * The constructor lays out a small map with a locked second level and a closed signpost; the
 * booster test enters the first level and the decoration test loads the home scene instead. Tests
 * call speak before the tap, so that the notice is put together in the language under test.
 */
using System.Numerics;
using Engine;
using Model;

/// <summary>Every tap on something locked answers with a shake and a line saying what opens it, in both languages.</summary>
public sealed class LockedTapTests : IDisposable
{
    /// <summary>
    /// The buttons are numbered 1 and 2, yet the notices say 91: the number comes from the level's
    /// own name, not from its place on the map.
    /// </summary>
    static readonly LevelParameters[] levels = [TestLevels.Winnable("level 91"), TestLevels.Winnable("level 92")];
    /// <summary>
    /// Both this field and signpost are filled by the map callback, which runs while the ShellWorld
    /// constructor loads the map scene, so they are set before a test body starts.
    /// </summary>
    LevelButton secondButton;
    SceneObject signpost;
    readonly ShellWorld world;

    /// <summary>A map with the two levels, the second locked, and a signpost that the first one opens.</summary>
    public LockedTapTests() => world = new ShellWorld(() =>
    {
        var map = new SceneObject("Map");
        map.AddComponent<Paralax>();
        var walking = new SceneObject("Walking area", map).AddComponent<WalkingController>();
        // The first button lands at (0, -10) and the second at (0, 0). The check after the shake
        // relies on the second one resting at the origin.
        walking.Levels = levels.Select((level, i) => LevelButtonBuilder.Build(walking.SceneObject, level, i + 1, new Vector2(0f, -10f * (1 - i)))).ToArray();
        secondButton = walking.Levels[1];
        AreaExitBuilder.Signpost(map, new Vector2(6f, 12f), "river", levels[0].AssetName, "map_next_area");
        signpost = map.Find("To river");
    });

    LevelParameters first => levels[0];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Reset makes the next read of the repository choose its language again; without it an
    /// instance already made would keep the old one.
    /// </summary>
    void speak(string language)
    {
        DeviceInfo.LanguageOverride = language == "ru" ? SystemLanguage.Russian : SystemLanguage.English;
        LocalizationRepository.Reset();
    }

    string notice => Component.FindObjectOfType<NoticeLine>().Shown;

    /// <summary>
    /// Map objects are placed in world space, so the camera turns their position into a screen
    /// point, unlike ShellWorld.Tap, which reads a RectTransform. Press and release both come
    /// before the one frame stepped.
    /// </summary>
    void tapInWorld(SceneObject target)
    {
        world.Runtime.Input.PointerDown(Camera.MainOrDefault.WorldToScreenPoint(target.Position));
        world.Runtime.Input.PointerUp(Camera.MainOrDefault.WorldToScreenPoint(target.Position));
        world.Step();
    }

    [Theory]
    [InlineData("en", "Win level 91 first to open this one.", "Win level 91 to open this way.")]
    [InlineData("ru", "Сначала пройдите уровень 91.", "Пройдите уровень 91, чтобы открыть этот путь.")]
    public void ALockedLevelAndAClosedSignpostShakeAndSayWhichLevelOpensThem(string language, string levelLine, string signpostLine)
    {
        speak(language);

        tapInWorld(secondButton.SceneObject);
        Assert.Equal((levelLine, true, "map"), (notice, secondButton.GetComponent<Shake>().IsShaking, world.Screen()));

        world.StepSeconds(1f);
        tapInWorld(signpost);
        Assert.Equal((signpostLine, true, "map"), (notice, signpost.GetComponent<Shake>().IsShaking, world.Screen()));

        // Once the display time is over the line must be gone, and the shake must have put the
        // button back exactly where it was.
        world.StepSeconds(NoticeLine.ShownSeconds + 0.1f);
        Assert.Null(notice);
        Assert.Equal(new Vector2(0f, 0f), secondButton.SceneObject.LocalPosition);
    }

    [Theory]
    [InlineData("en", "No gnome rockets left. Get more in the shop.")]
    [InlineData("ru", "Гномы-ракеты закончились. Новые есть в магазине.")]
    public void ABoosterWithoutStockShakesAndSaysWhereMoreComeFrom(string language, string line)
    {
        speak(language);
        // Boosters sit in the level view, so the level has to be open and the curtain gone before
        // the toggle can be tapped.
        world.Controller.LevelSelected(first);
        world.Settle();
        var gnome = world.Controller.LevelView.GnomeToggle;

        world.Tap(gnome);

        // The toggle must stay off: a tap without stock answers but selects nothing.
        Assert.Equal((line, true, false), (notice, gnome.GetComponent<Shake>().IsShaking, gnome.IsOn));
    }

    [Theory]
    [InlineData("en", "Win level 10 to unlock this decoration.")]
    [InlineData("ru", "Пройдите уровень 10, чтобы открыть это украшение.")]
    public void APadlockedDecorationShakesAndNamesTheLevelThatUnlocksIt(string language, string line)
    {
        speak(language);
        // ShellWorld registers only the main scene and its map areas, so the home scene has to be
        // added before it can be loaded.
        SceneManager.Register(HomeSceneBuilder.Name, _ => HomeSceneBuilder.Build());
        world.Controller.LoadScene(HomeSceneBuilder.Name);
        world.Settle();
        var bench = Component.FindObjectsOfType<ReplaceableObject>().Single(r => r.ID == "bench");

        tapInWorld(bench.SceneObject);

        Assert.Equal((line, true), (notice, bench.GetComponent<Shake>().IsShaking));
    }
}
