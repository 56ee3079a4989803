using Engine;

/// <summary>
/// The scene "main", loaded once and kept for the whole run: the game controller with its services, the
/// level (camera, board, level screen), the tutorial, the HUD, the dialogue screen, the unlock notice, the
/// buy-lives window, the shop, the settings, the character picker and the curtain. Content scenes (map areas, the home) are loaded into it one at a time.
/// </summary>
public static class MainScene
{
    public const string Name = LoadingScreenController.MainScene;

    public static void Build()
    {
        var root = new SceneObject("Game");
        services(root);
        var controller = root.AddComponent<GameController>();
        controller.NoTurnsOffers = GameSession.NoTurnsOffers;
        controller.ElementsConfig = GameSession.ElementsConfig();
        controller.BoardCentre = LevelLayout.BoardCentre;
        controller.BoardSpan = LevelLayout.BoardSpan;
        controller.Ost = MusicBed.Source(root, MusicBed.Map);
        controller.MapCamera = mapCamera();
        level(controller);
        TutorialBuilder.Create(root, controller.LevelView);
        controller.ShopController = ShopScreenBuilder.Create();
        var settings = SettingsScreenBuilder.Create(root, controller);
        controller.GameUICanvas = HudBuilder.Create(controller, () => controller.ShopController.Show(true), settings.TogglePresence);
        controller.DialogView = DialogueScreenBuilder.Create(controller.Next);
        controller.itemUnlockedView = UnlockNoticeBuilder.Create();
        BuyLivesWindowBuilder.Create(Ui.Canvas("Buy lives", 30), controller);
        controller.CharacterController = CharacterPickerBuilder.Create(controller.Play);
        controller.LevelLoadingScreen = CurtainBuilder.Create();
        ShellUi.NoticeLine(root);
        controller.QuitConfirmation = ShellUi.Confirm(Ui.Canvas("Quit confirmation", 90), "Quit", "quit_confirm_title", "quit_confirm_message", "quit_confirm_yes", "quit_confirm_no");
    }

    /// <summary>The map areas are drawn at their picture's pixel size: the screen shows the picture's full width.</summary>
    static SceneObject mapCamera()
    {
        var camera = new SceneObject("Map camera").AddComponent<Camera>();
        camera.OrthographicSize = Screen.Height / 2f / MapPicture.PixelsPerUnit;
        camera.BackgroundColor = Color.FromHex("#8cc46c");
        return camera.SceneObject;
    }

    static void services(SceneObject root)
    {
        root.AddComponent<AnalyticsController>();
        root.AddComponent<NotificationController>();
        root.AddComponent<NotificationToast>();
        root.AddComponent<SaveNoticeBar>();
        root.AddComponent<PurchaseController>();
        Ui.ClickSoundOn(root);
        root.GetComponent<ClickSound>().close = ShellUi.Sound(root, "whoosh");
    }

    /// <summary>The level's world (its own camera, the meadow, the board) and its screen, shown only while a level is.</summary>
    static void level(GameController controller)
    {
        var world = new SceneObject("Level");
        LevelLayout.Backdrop(world);
        var view = LevelLayout.Build(world).View;
        view.Ost = controller.Ost;
        SettingsScreenBuilder.AddFieldPanel(view.BoosterHolder);
        controller.LevelView = view;
        controller.LevelWorld = world;
        world.SetActive(false);
        view.SceneObject.SetActive(false);
    }
}
