using Engine;
using Model;

/// <summary>
/// A new player's whole journey, headless: from the character picker through every level in map order,
/// each won by the level tester's policy on its own seeds, with the game's story lines, unlock notices,
/// tutorials, map gates and the two visits to the home that the map tutorials ask for.
/// </summary>
public sealed class WholeJourneyTests : IDisposable
{
    const int Seed = 60;
    const int LastLevel = 60;
    const int AttemptsCap = 15;
    const int TurnsCap = 500;
    readonly JourneyWorld world;
    readonly LevelTester bot;

    public WholeJourneyTests()
    {
        RandomSource.Seed(Seed);
        world = new JourneyWorld();
        bot = new SceneObject("Journey bot").AddComponent<LevelTester>();
        bot.Random = new RandomSource(Seed);
    }

    public void Dispose() => world.Dispose();

    GameController controller => world.Controller;
    UserStateController state => world.State;

    [Fact]
    public void ANewPlayerPlaysFromThePickerThroughEveryLevelToTheLastDecoration()
    {
        var journey = MapScenes.Areas.SelectMany(a => MapScenes.LevelsOf(a, GameSession.Levels.Levels).Select(l => (Area: a, Level: l))).ToList();
        Assert.Equal(Enumerable.Range(1, LastLevel), journey.Select(s => MapArea.NumberOf(s.Level.AssetName).Value));
        pickCharacter();
        var unlocked = new List<string>();

        foreach (var (area, level) in journey)
        {
            enter(area);
            if (level.AssetName == MapScenes.GateTo(BookView.RiverScene)) riverStaysClosed();
            unlocked.AddRange(win(buttonOf(level)));
            followMapTutorials(area);
        }

        var promised = journey.Select(s => s.Level.UnlockReplaceable).Where(id => !string.IsNullOrEmpty(id)).ToList();
        Assert.Equal(promised, unlocked);
        homeShowsUnlocked(promised);
        Assert.Equal(HomeSceneBuilder.Decorations.Select(d => d.Id).Order(), unlocked.Order());
        Assert.Empty(world.Errors);
    }

    void pickCharacter()
    {
        controller.StartButton();
        world.Step();
        var picker = controller.CharacterController;
        Assert.True(picker.SceneObject.ActiveSelf, "a first start shows the character picker");
        picker.Male(true);
        JourneyWorld.Tap(picker.confirm);
        world.StepUntil(() => controller.CurrentScene == GameController.TutorialScene && !controller.LevelLoadingScreen.IsCovering, "the first map area opens");
        Assert.True(state.IsWoman);
    }

    void enter(MapArea area)
    {
        if (controller.CurrentScene == area.Name) return;
        if (area.Name != BookView.RiverScene)
        {
            world.TakeExit(area.Name);
            return;
        }
        // The river opens by the book, and the signposts lead there and back as well.
        var book = controller.BookButton.GetComponent<OpenBook>();
        JourneyWorld.Tap(book);
        Assert.True(book.Book.RiverButton.Interactable, "the book's river button opens once the gate level is won");
        world.Travel(book.Book.GoToRiver, area.Name);
        Assert.Equal(0, controller.OverlayCount);
        world.TakeExit("forest");
        world.TakeExit(area.Name);
    }

    /// <summary>Before the gate level is won neither the signpost nor the book leads to the river.</summary>
    void riverStaysClosed()
    {
        JourneyWorld.Tap(world.Exit(BookView.RiverScene));
        world.StepSeconds(3f);
        Assert.Equal("forest", controller.CurrentScene);
        var book = controller.BookButton.GetComponent<OpenBook>();
        JourneyWorld.Tap(book);
        Assert.False(book.Book.RiverButton.Interactable);
        book.Book.GoToRiver();
        world.StepSeconds(3f);
        Assert.Equal("forest", controller.CurrentScene);
        book.Book.Hide();
        world.Step();
    }

    /// <summary>The level's button is the one the character walks to; the ones before are won and the next one is locked.</summary>
    LevelButton buttonOf(LevelParameters level)
    {
        world.StepUntil(() => !world.Walking.IsWalking, "the character reaches the next level", 30f);
        var buttons = world.Walking.Levels;
        var index = Array.FindIndex(buttons, b => b.Level == level);
        Assert.True(index >= 0, $"{level.AssetName} has no button in '{controller.CurrentScene}'");
        Assert.All(buttons[..index], b => Assert.Equal(LevelButtonState.Done, b.State));
        Assert.Equal(LevelButtonState.Current, buttons[index].State);
        var apart = System.Numerics.Vector2.Distance(buttons[index].SceneObject.LocalPosition, world.Walking.player.SceneObject.LocalPosition);
        Assert.True(apart < 6f, $"the character waits {apart} units from {level.AssetName}");
        if (index + 1 < buttons.Length)
        {
            Assert.Equal(LevelButtonState.Locked, buttons[index + 1].State);
            JourneyWorld.Tap(buttons[index + 1]);
            world.Step();
            Assert.Same(GameState.EmptyState, world.Game.CurrentGameState);
        }
        return buttons[index];
    }

    /// <summary>Plays the level until the policy wins it, restarting after each loss; the unlock notices shown after the win.</summary>
    List<string> win(LevelButton button)
    {
        JourneyWorld.Tap(button);
        world.Settle();
        for (var attempt = 1; ; attempt++)
        {
            Assert.True(attempt <= AttemptsCap, $"{button.Level.AssetName} was not won in {AttemptsCap} attempts");
            assertTexts(world.ReadLines());
            world.StepUntil(() => controller.LevelView.SceneObject.ActiveSelf && !controller.LevelLoadingScreen.IsCovering, $"{button.Level.AssetName} is on screen");
            var level = Assert.IsType<Level>(world.Game.CurrentGameState);
            controller.LevelView.Play();
            if (play(level)) return afterWin();
            if (world.Game.Lives == 0) world.Clock.Advance(TimeSpan.FromHours(2));
            world.Step(2);
            controller.LevelView.Restart();
            world.Settle();
        }
    }

    /// <summary>The policy's turns until the level ends; while a tutorial runs, each waits for its hint to show and hold the board.</summary>
    bool play(Level level)
    {
        var (won, lost) = (false, false);
        level.LevelCompleted += _ => won = true;
        level.LevelFailed += () => lost = true;
        bot.LevelParameters = level.Parameters;
        bot.TakeOver(level, controller.LevelView.DataContext);
        for (var turn = 0; !won && !lost; turn++)
        {
            Assert.True(turn < TurnsCap, $"{level.Name} still in play after {TurnsCap} turns");
            if (TutorialViewModel.Instance.CurrentTutorial != "") letTheHintShow();
            bot.PlayTurn();
            if (bot.IsPlaying || won || lost) continue;
            followTheHint(level);
            bot.TakeOver(level, controller.LevelView.DataContext);
        }
        world.Step(2);
        return won;
    }

    /// <summary>
    /// A hint that holds the board to one move the policy does not look for (a power piece swapped or
    /// tapped): the player tries the moves on the board until the one the hint shows is taken.
    /// </summary>
    void followTheHint(Level level)
    {
        var screen = controller.LevelView.DataContext;
        var turn = level.Turn;
        foreach (var cell in level.Field.AllCells())
        {
            screen.TryActivate(cell);
            foreach (var direction in new[] { new GridPoint(1, 0), new GridPoint(0, 1), new GridPoint(-1, 0), new GridPoint(0, -1) })
                if (level.Turn == turn) screen.TryMove(cell, direction);
            if (level.Turn != turn) return;
        }
        Assert.Fail($"no move is taken in {level.Name} on turn {turn}, tutorial '{TutorialViewModel.Instance.CurrentTutorial}'");
    }

    /// <summary>While a tutorial runs, its hint shows once the board has settled and half a second has passed.</summary>
    void letTheHintShow()
    {
        world.StepUntil(() => !EffectsQueueController.Instance.IsEffectsLive, "the board settles", 20f);
        world.StepSeconds(0.7f);
        // The disco explanation waits for its own button, as a player would press it.
        var explanation = world.Tutorial.Tutorial5;
        if (explanation.ActiveSelf) explanation.GetComponentsInChildren<Button>().Single().Click();
        world.Step();
    }

    List<string> afterWin()
    {
        controller.LevelView.Continue();
        world.Settle();
        assertTexts(world.ReadLines());
        var unlocked = new List<string>();
        while (world.Game.CurrentGameState is ItemUnlocked notice)
        {
            Assert.True(controller.itemUnlockedView.SceneObject.ActiveSelf);
            Assert.True(state.IsReplaceableUnlocked(notice.ItemId), $"the notice shows {notice.ItemId} but it stays locked");
            assertTexts([controller.itemUnlockedView.message.Token]);
            unlocked.Add(notice.ItemId);
            controller.itemUnlockedView.Continue();
            world.Settle();
        }
        Assert.Same(GameState.EmptyState, world.Game.CurrentGameState);
        return unlocked;
    }

    /// <summary>The door after "level 08" and the armchair after the forest's gate: both lead into the home and back.</summary>
    void followMapTutorials(MapArea area)
    {
        var tutorial = world.Tutorial;
        world.Step(2);
        if (tutorial.TutorialDoor.ActiveSelf)
        {
            Assert.True(Component.FindObjectOfType<Paralax>().IsLocked, "the door hint holds the map still");
            world.TakeExit(HomeSceneBuilder.Name);
            world.StepUntil(() => tutorial.TutorialBook.ActiveSelf, "the book hint shows");
            var book = Component.FindObjectOfType<OpenBook>();
            JourneyWorld.Tap(book);
            world.StepUntil(() => tutorial.TutorialBookInside.ActiveSelf, "the hint inside the book shows");
            book.Book.Hide();
            world.StepUntil(() => !tutorial.TutorialBookInside.ActiveSelf, "the book's hint goes with it");
            Assert.True(state.IsTutorialCompleted(TutorialViewModel.TUTORIAL_8_DOOR));
            backToMap(area);
        }
        if (tutorial.TutorialButtonHome.ActiveSelf)
        {
            world.TakeExit(HomeSceneBuilder.Name);
            world.StepUntil(() => tutorial.TutorialArmchair.ActiveSelf, "the armchair hint shows");
            var armchair = Component.FindObjectsOfType<ReplaceableObject>().Single(r => r.ID == "armchair");
            armchair.OnPointerDown(null);
            world.StepSeconds(2.1f);
            armchair.OnPointerUp(null);
            Assert.True(armchair.Panel.SceneObject.ActiveSelf, "holding the armchair opens its panel");
            Assert.False(tutorial.TutorialArmchair.ActiveSelf);
            armchair.Option3();
            armchair.YesClick();
            Assert.Equal(2, state.GetReplaceableState("armchair"));
            backToMap(area);
        }
    }

    void backToMap(MapArea area) =>
        world.Travel(Component.FindObjectOfType<UILoadScene>().Load, area.Name);

    void homeShowsUnlocked(List<string> ids)
    {
        world.TakeExit(HomeSceneBuilder.Name);
        foreach (var item in Component.FindObjectsOfType<ReplaceableObject>())
            Assert.Equal(!ids.Contains(item.ID), item.LockedMark.ActiveSelf);
    }

    static void assertTexts(IEnumerable<string> tokens)
    {
        foreach (var token in tokens)
            Assert.True(LocalizationRepository.Instance.Get(token) != token, $"'{token}' has no text");
    }
}
