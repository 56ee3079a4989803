/*
 * Registers a scene whose build step lays out world sprites through GalleryArt and captions
 * through GalleryOverlay, sharing one camera and one canvas. The rows use fixed heights in screen
 * units, so moving one section means adjusting its caption and its row together.
 */
using System.Numerics;
using Engine;

namespace App;

/// <summary>Shows the art set the way the game uses it: a small board, the pieces, the power pieces and the sparkles, with a button that plays a click and a burst.</summary>
public static class GalleryScene
{
    public const string Name = "gallery";
    static readonly string[] Pieces = ["pieces/bell", "pieces/berry", "pieces/acorn", "pieces/bean", "pieces/leaf", "pieces/delivery"];
    static readonly string[] Power = ["power/rocket_v", "power/rocket_h", "power/chicken", "power/bomb", "power/disco"];
    static readonly string[] Sparkles = ["power/star", "power/spark", "power/feather", "power/leaf_particle", "power/smoke", "power/combo_glow", "power/disco_glow"];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    static void Build()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Taking the size as half the view height, 100 screen units make one world unit.
        camera.OrthographicSize = Screen.Height / 200f;
        camera.BackgroundColor = Color.FromHex("#a8d98a");
        var art = new GalleryArt(camera, new SceneObject("Art"));
        var screen = new Vector2(Screen.Width, Screen.Height);
        // Order -10 keeps the picture behind the board's layers 0 to 3. GalleryArt fits it inside
        // the screen with its proportions kept.
        art.Place("backgrounds/level", screen / 2f, screen, -10);
        var canvas = Ui.Canvas("Canvas", 0);
        GalleryOverlay.Title(canvas);
        // The board is built first, as the argument, because the frame takes its place and size
        // from the result.
        GalleryOverlay.BoardFrame(canvas, GalleryBoard.Build(art, new Vector2(Screen.Width / 2f, 330f)));
        GalleryOverlay.Caption(canvas, "Pieces · Фишки", 512f);
        art.Row(Pieces, 560f, 66f, 2);
        GalleryOverlay.Caption(canvas, "Power pieces · Бонусы", 618f);
        art.Row(Power, 672f, 80f, 2);
        GalleryOverlay.Caption(canvas, "Sparkles · Искры", 734f);
        art.Row(Sparkles, 778f, 52f, 2);
        GalleryOverlay.Button(canvas, new Vector2(Screen.Width / 2f, 880f));
    }
}
