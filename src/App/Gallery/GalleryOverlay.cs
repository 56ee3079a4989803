using System.Numerics;
using Engine;

namespace App;

/// <summary>The gallery's UI: the title in English and Russian, the board frame, section captions and the burst button.</summary>
public static class GalleryOverlay
{
    static readonly Color Ink = Color.FromHex("#3b2a1a");

    public static void Title(SceneObject canvas)
    {
        var panel = Ui.Element(canvas, "Title panel", new Vector2(Screen.Width / 2f, 64f), new Vector2(440f, 104f));
        Ui.Image(panel, "ui/panel", SliceBorder.Uniform(32f));
        Ui.Label(Ui.Element(panel, "Title", new Vector2(220f, 38f), new Vector2(420f, 50f)), "Meadow Match", 40f, Ink);
        Ui.Label(Ui.Element(panel, "Title ru", new Vector2(220f, 78f), new Vector2(420f, 34f)), "Луговые узоры", 26f, Color.FromHex("#6b4a2a"));
    }

    /// <summary>The frame drawn over the board's edge: a 9-slice whose open middle shows the cells.</summary>
    public static void BoardFrame(SceneObject canvas, ScreenRect board)
    {
        const float overlap = 16f;
        var frame = Ui.Element(canvas, "Board frame", board.Center, board.Size + new Vector2(2f * overlap));
        Ui.Image(frame, "board/frame", SliceBorder.Uniform(34f));
    }

    /// <summary>A caption on a small cream plate, readable over the meadow.</summary>
    public static void Caption(SceneObject canvas, string text, float y)
    {
        var plate = Ui.Element(canvas, text, new Vector2(Screen.Width / 2f, y), new Vector2(260f, 30f));
        Ui.Image(plate, "ui/panel", SliceBorder.Uniform(32f), Color.White.WithAlpha(0.9f));
        Ui.Label(Ui.Fill(plate, "Text"), text, 18f, Ink);
    }

    public static BurstButton Button(SceneObject canvas, Vector2 center)
    {
        var button = Ui.Element(canvas, "Button", center, new Vector2(300f, 84f));
        Ui.Image(button, "ui/button_orange", new SliceBorder(44f, 0f, 44f, 0f)).RaycastTarget = true;
        button.AddComponent<Button>();
        var label = Ui.Label(Ui.Element(button, "Label", new Vector2(150f, 38f), new Vector2(280f, 60f)), "Tap me! · Нажми!", 26f, Color.FromHex("#4a2c1d"));
        label.WordWrap = false;
        var burst = button.AddComponent<BurstButton>();
        burst.Audio = button.AddComponent<AudioSource>();
        burst.Burst = Burst(canvas, center);
        return burst;
    }

    static ParticleEffect Burst(SceneObject canvas, Vector2 center)
    {
        var effect = Ui.Element(canvas, "Burst", center, new Vector2(10f, 10f)).AddComponent<ParticleEffect>();
        effect.Settings = new ParticleSettings
        {
            BurstCount = 28,
            Duration = 0.1f,
            Lifetime = new FloatRange(0.6f, 1.1f),
            Speed = new FloatRange(160f, 380f),
            Angle = new FloatRange(20f, 160f),
            Gravity = new Vector2(0f, -520f),
            StartSize = new FloatRange(18f, 30f),
            EndSize = 6f,
            AngularSpeed = new FloatRange(-180f, 180f),
            StartColor = Color.White,
            EndColor = Color.White.WithAlpha(0f),
            SpriteName = "power/star",
        };
        return effect;
    }
}
