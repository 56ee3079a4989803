using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace Bench;

/// <summary>A busy screen for frame-cost measurements: 200 moving sprites, 50 changing labels and 5 looping particle effects.</summary>
public static class FrameScene
{
    public const string Name = "frame-bench";
    public const int Sprites = 200;
    public const int Labels = 50;
    public const int Effects = 5;

    /// <summary>The atlas groups the scene draws from: pieces for the sprites and effects, the UI page for the text.</summary>
    public static readonly string[] Groups = [AtlasGroups.Pieces, AtlasGroups.Ui];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    /// <summary>Registers and loads the scene in the current runtime, stepping it until it is in; throws when it did not build whole.</summary>
    public static void Load(Action step, Func<DrawList> draw)
    {
        Register();
        var load = SceneManager.LoadSceneAsync(Name);
        while (!load.IsDone) step();
        // Labels get their text only from Counter.Update, so one more step runs before the
        // commands are counted.
        step();
        var commands = draw().Count;
        // The floor is 200 + 50 = 250 commands; particles are left out of it because their number
        // varies with time.
        if (commands < Sprites + Labels) throw new InvalidOperationException($"the benchmark scene draws only {commands} commands; see the log");
    }

    static void Build()
    {
        RandomSource.Seed(11);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var art = ArtNames();
        // The modulo reuses a short art list in turn and, like art[0] below, needs it to be
        // non-empty, which ArtNames ensures.
        for (var i = 0; i < Sprites; i++) AddSprite(i, art[i % art.Count], camera);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        for (var i = 0; i < Labels; i++) AddLabel(i, canvas);
        for (var i = 0; i < Effects; i++) AddEffect(i, art[0], camera);
    }

    static void AddSprite(int i, string texture, Camera camera)
    {
        var o = new SceneObject($"Sprite {i}")
        {
            LocalPosition = new Vector2((i % 10 - 4.5f) * camera.WorldWidth / 10f, (i / 10 - 9.5f) * camera.WorldHeight / 20f),
        };
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(texture);
        renderer.Size = new Vector2(0.5f, 0.5f);
        renderer.SortingOrder = i % 3;
        o.AddComponent<Wobble>().Phase = i * 0.37f;
    }

    static void AddLabel(int i, SceneObject canvas)
    {
        var o = new SceneObject($"Label {i}", canvas);
        o.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(160f, 18f), new Vector2((i % 3 - 1) * 170f, 20f + i / 3 * 18f));
        var label = o.AddComponent<TextLabel>();
        label.FontSize = 14f;
        label.Color = Color.FromHex("#fff7d6");
        o.AddComponent<Counter>().Label = label;
    }

    static void AddEffect(int i, string texture, Camera camera)
    {
        var o = new SceneObject($"Effect {i}") { LocalPosition = new Vector2((i - 2f) * camera.WorldWidth / 5f, 0f) };
        var effect = o.AddComponent<ParticleEffect>();
        effect.Settings = new ParticleSettings
        {
            Rate = 40f,
            Loop = true,
            Lifetime = new FloatRange(0.8f, 1.2f),
            Speed = new FloatRange(1f, 2.5f),
            Gravity = new Vector2(0f, -3f),
            StartSize = new FloatRange(0.2f, 0.3f),
            EndSize = 0.05f,
            StartColor = Color.FromHex("#ffe27a"),
            EndColor = Color.FromHex("#ff8a5a00"),
            SpriteName = texture,
        };
        effect.Play();
    }

    /// <summary>The art to draw with; the first pieces found, or a name that only exists in the catalogue when there is no art.</summary>
    static IReadOnlyList<string> ArtNames()
    {
        var names = ArtCatalog.ListArt(ContentFolder.Combine("art")).Where(n => n.StartsWith("pieces/", StringComparison.Ordinal)).ToList();
        if (names.Count > 0) return names;
        ArtCatalog.Register("bench/square", new Vector2(64f, 64f));
        return ["bench/square"];
    }
}
