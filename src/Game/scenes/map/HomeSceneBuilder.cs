using System.Numerics;
using Engine;

/// <summary>
/// Lays out the home as an editor would: the cottage garden, the eight decorations with
/// their panels, the travel book and the way back to the map.
/// </summary>
public static class HomeSceneBuilder
{
    public const string Name = "home";
    const float PixelsPerUnit = 96f;
    static readonly Vector2 pictureSize = new(540f, 960f);

    /// <summary>
    /// The furniture on the lawn in two rows beside the path with the fountain at its end; the small
    /// things along the fence, clear of the book's title and of the corner buttons.
    /// </summary>
    public static readonly Decoration[] Decorations =
    [
        new("armchair", new Vector2(112f, 565f), 0.8f),
        new("bench", new Vector2(428f, 575f), 0.8f),
        new("flowerbed", new Vector2(110f, 715f), 0.8f),
        new("fountain", new Vector2(270f, 800f), 0.8f),
        new("lantern", new Vector2(140f, 444f), 0.7f),
        new("birdhouse", new Vector2(50f, 436f), 0.7f),
        new("beehive", new Vector2(488f, 460f), 0.7f),
        new("swing", new Vector2(430f, 720f), 0.85f),
    ];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    public static Paralax Build()
    {
        var root = new SceneObject("Home");
        var home = root.AddComponent<Paralax>();
        root.AddComponent<BoxCollider>().Size = pictureSize / PixelsPerUnit;
        var background = new SceneObject("Background", root);
        home.dragZone = background.AddComponent<SpriteRenderer>();
        home.dragZone.Sprite = new Sprite("backgrounds/home", PixelsPerUnit);
        home.layers = [background];
        var canvas = Ui.Canvas("Home screen", 20);
        foreach (var decoration in Decorations) DecorationBuilder.Build(root, canvas, decoration, toLocal(decoration.Pixel));
        BookBuilder.Build(root, canvas, toLocal(new Vector2(270f, 545f)));
        backToMap(canvas);
        return home;
    }

    static Vector2 toLocal(Vector2 pixel) => new((pixel.X - pictureSize.X / 2f) / PixelsPerUnit, (pictureSize.Y / 2f - pixel.Y) / PixelsPerUnit);

    /// <summary>Back to the map area the player came from (the first one when none is stored).</summary>
    static void backToMap(SceneObject canvas)
    {
        var area = UserStateController.Instance.ActiveLevel;
        var back = Ui.IconButton(canvas, "Back to the map", "ui/play", new Vector2(0f, 1f), 84f, new Vector2(62f, -62f), null);
        back.SceneObject.LocalRotation = 180f;
        var load = back.SceneObject.AddComponent<UILoadScene>();
        load.Scene = string.IsNullOrEmpty(area) ? MapScenes.Areas[0].Name : area;
        back.OnClick += load.Load;
    }
}
