using System.Numerics;
using Engine;

namespace App;

/// <summary>The gallery's UI: the title in English and Russian, section captions and the burst button.</summary>
public static class GalleryOverlay
{
    static readonly Color Ink = Color.FromHex("#3b2a1a");
    static readonly Color Cream = Color.FromHex("#fff6dc");

    public static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        return canvas;
    }

    public static void Title(SceneObject canvas)
    {
        Panel(canvas, "Title panel", new Vector2(Screen.Width / 2f, 62f), new Vector2(440f, 100f));
        Label(canvas, "Title", "Meadow Match", 40f, new Vector2(Screen.Width / 2f, 46f), Ink);
        Label(canvas, "Title ru", "Луговые узоры", 26f, new Vector2(Screen.Width / 2f, 90f), Color.FromHex("#6b4a2a"));
    }

    public static void Caption(SceneObject canvas, string text, float y) =>
        Label(canvas, text, text, 18f, new Vector2(Screen.Width / 2f, y), Ink);

    public static BurstButton Button(SceneObject canvas, Vector2 center)
    {
        Panel(canvas, "Button rim", center, new Vector2(300f, 72f), Color.FromHex("#5a3b1f"));
        var button = Element(canvas, "Button", center, new Vector2(288f, 60f));
        button.AddComponent<Image>().Color = Color.FromHex("#f2a73b");
        button.AddComponent<Button>();
        var text = Element(button, "Label", new Vector2(0f, 0f), new Vector2(288f, 60f), centred: true);
        var label = text.AddComponent<TextLabel>();
        label.Text = "Tap me! · Нажми!";
        label.FontSize = 26f;
        label.Color = Cream;
        var burst = button.AddComponent<BurstButton>();
        burst.Audio = button.AddComponent<AudioSource>();
        burst.Burst = Burst(canvas, center);
        return burst;
    }

    static ParticleEffect Burst(SceneObject canvas, Vector2 center)
    {
        var effect = Element(canvas, "Burst", center, new Vector2(10f, 10f)).AddComponent<ParticleEffect>();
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

    static void Panel(SceneObject canvas, string name, Vector2 center, Vector2 size, Color? color = null) =>
        Element(canvas, name, center, size).AddComponent<Image>().Color = color ?? Cream.WithAlpha(0.85f);

    static void Label(SceneObject canvas, string name, string text, float size, Vector2 center, Color color)
    {
        var label = Element(canvas, name, center, new Vector2(500f, size * 1.4f)).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
    }

    /// <summary>A UI element centred at a point: screen units for canvas children, the parent's centre otherwise.</summary>
    static SceneObject Element(SceneObject parent, string name, Vector2 center, Vector2 size, bool centred = false)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        if (centred) rect.Place(new Vector2(0.5f, 0.5f), size, center);
        else rect.Place(Vector2.Zero, size, center);
        return o;
    }
}
