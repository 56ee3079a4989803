/*
 * Builds the gallery's screen-space layer on a canvas the caller supplies: text plates, the
 * board's frame and one clickable button. No method keeps state, so a second call adds a second
 * copy. BoardFrame needs the rectangle GalleryBoard.Build returns, and Button joins the clickable
 * picture, its audio source and a particle burst through BurstButton.
 */
using System.Numerics;
using Engine;

namespace App;

/// <summary>The gallery's UI: the title in English and Russian, the board frame, section captions and the burst button. Positions are centres in screen units.</summary>
public static class GalleryOverlay
{
    static readonly Vector2 TopLeft = Vector2.Zero;

    public static void Title(SceneObject canvas)
    {
        var panel = Ui.Sliced(canvas, "Title panel", "ui/panel", 32f, TopLeft, new Vector2(440f, 104f), new Vector2(Screen.Width / 2f, 64f)).SceneObject;
        // Both labels are children of the panel, so their centres count from its corner: x 220 is
        // half of the panel's 440 width.
        Ui.Label(panel, "Title", GameTitle.English, 40f, TopLeft, new Vector2(420f, 50f), new Vector2(220f, 38f), GameTitle.Ink);
        Ui.Label(panel, "Title ru", GameTitle.Russian, 26f, TopLeft, new Vector2(420f, 34f), new Vector2(220f, 78f), Color.FromHex("#6b4a2a"));
    }

    /// <summary>The frame drawn over the board's edge: a 9-slice whose open middle shows the cells.</summary>
    public static void BoardFrame(SceneObject canvas, ScreenRect board)
    {
        // The frame grows by 16 on every side, so the 384 by 320 board gets a 416 by 352 frame.
        const float overlap = 16f;
        Ui.Sliced(canvas, "Board frame", "board/frame", 34f, TopLeft, board.Size + new Vector2(2f * overlap), board.Center);
    }

    /// <summary>A caption on a small cream plate, readable over the meadow.</summary>
    public static void Caption(SceneObject canvas, string text, float y)
    {
        var plate = Ui.Sliced(canvas, text, "ui/panel", 32f, TopLeft, new Vector2(260f, 30f), new Vector2(Screen.Width / 2f, y));
        plate.Color = Color.White.WithAlpha(0.9f);
        Ui.Label(plate.SceneObject, "Text", text, 18f, new Vector2(0.5f, 0.5f), new Vector2(260f, 30f), color: GameTitle.Ink);
    }

    public static BurstButton Button(SceneObject canvas, Vector2 center)
    {
        var image = Ui.Picture(canvas, "Button", "ui/button_orange", TopLeft, new Vector2(300f, 84f), center);
        image.Border = new SliceBorder(44f, 0f, 44f, 0f);
        image.RaycastTarget = true;
        var button = image.SceneObject;
        button.AddComponent<Button>();
        var label = Ui.Label(button, "Label", "Tap me! · Нажми!", 26f, new Vector2(0.5f, 0.45f), new Vector2(280f, 60f), color: Color.FromHex("#4a2c1d"));
        label.WordWrap = false;
        // BurstButton.Start looks up Button on its own object, so both components must sit here.
        // Fire skips a null Audio or Burst and still counts the click.
        var burst = button.AddComponent<BurstButton>();
        burst.Audio = button.AddComponent<AudioSource>();
        burst.Burst = Burst(canvas, center);
        return burst;
    }

    static ParticleEffect Burst(SceneObject canvas, Vector2 center)
    {
        var effect = Ui.Node(canvas, "Burst", TopLeft, new Vector2(10f, 10f), center).AddComponent<ParticleEffect>();
        // Angles 20 to 160 make an upward fan while gravity pulls along negative y: a star
        // launched at 90 with speed 380 stops rising after about 0.73 s (380 / 520), within the
        // longest lifetime of 1.1 s.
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
