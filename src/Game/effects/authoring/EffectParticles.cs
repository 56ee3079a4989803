using System.Numerics;
using Engine;

/// <summary>The trail templates the flights drag across the board: sparks and smoke left behind in the world.</summary>
public static class EffectParticles
{
    /// <summary>Above the pieces, below a flying rocket (raised by ten), so its flame burns behind the gnome.</summary>
    public const int TrailSortingOrder = 15;

    /// <summary>World units of the rocket's flame streak behind it.</summary>
    public const float FlameLength = 2.4f;

    /// <summary>
    /// A rocket's flame: a bright streak behind it, hot sparks and golden stars over a streak of soft
    /// smoke. The streak points along the trail's own x axis; the flight turns the trail to face its way.
    /// </summary>
    public static Template RocketTrail() => new("RocketTrail", root =>
    {
        Emitter(root, "Smoke", new ParticleSettings
        {
            Rate = 60, Loop = true, Lifetime = new FloatRange(0.4f, 0.7f), Speed = new FloatRange(0.1f, 0.5f),
            StartSize = new FloatRange(0.45f, 0.65f), EndSize = 1.1f, AngularSpeed = new FloatRange(-90f, 90f),
            StartColor = Color.FromHex("#f6ead6b0"), EndColor = Color.FromHex("#b8a89000"), SpriteName = "power/smoke",
        }, TrailSortingOrder);
        Emitter(root, "Sparks", new ParticleSettings
        {
            Rate = 120, Loop = true, Lifetime = new FloatRange(0.25f, 0.5f), Speed = new FloatRange(0.8f, 2.2f),
            StartSize = new FloatRange(0.25f, 0.42f), EndSize = 0.05f, StartRotation = new FloatRange(0f, 90f),
            ColorOverLife = new ColorGradient(Color.FromHex("#ffffff"), Color.FromHex("#fff0a0"), Color.FromHex("#ff8a3000")),
            SpriteName = "power/spark", Blend = BlendMode.Additive,
        }, TrailSortingOrder + 2);
        Emitter(root, "Stars", new ParticleSettings
        {
            Rate = 18, Loop = true, Lifetime = new FloatRange(0.4f, 0.7f), Speed = new FloatRange(0.4f, 1.2f),
            StartSize = new FloatRange(0.3f, 0.42f), EndSize = 0.1f, AngularSpeed = new FloatRange(-200f, 200f),
            StartColor = Color.FromHex("#ffe27a"), EndColor = Color.FromHex("#ffb03000"), SpriteName = "power/star",
        }, TrailSortingOrder + 2);
        var streak = Glow(root, "Streak", "power/rocket_trail", new Vector2(FlameLength, 0.6f), Color.FromHex("#fff0c0"), TrailSortingOrder + 1);
        streak.SceneObject.LocalPosition = new Vector2(-FlameLength / 2f, 0f);
        Glow(root, "Flame", "power/combo_glow", new Vector2(1.15f, 1.15f), Color.FromHex("#ffcf6aee"), TrailSortingOrder + 3);
    });

    /// <summary>
    /// The disco's ray: a bright beam whose head sheds stars and sparks. Drawn in white and additively,
    /// so the ray takes the colour its animation tints it with, the colour of the pieces it goes for.
    /// </summary>
    public static Template DiscoRay() => new("DiscoRay", root =>
    {
        Emitter(root, "Stars", new ParticleSettings
        {
            Rate = 110, Loop = true, Lifetime = new FloatRange(0.3f, 0.55f), Speed = new FloatRange(0.2f, 0.8f),
            StartSize = new FloatRange(0.24f, 0.38f), EndSize = 0.05f, AngularSpeed = new FloatRange(-180f, 180f),
            ColorOverLife = new ColorGradient(Color.White, Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0f)),
            Sprites = ["power/star", "power/spark"],
        }, TrailSortingOrder + 1);
        // The beam covers rather than adds, so it keeps its colour over the light board; the head glows.
        var beam = Glow(root, "Beam", "power/ray", new Vector2(RayBeamLength, 0.36f), Color.White, TrailSortingOrder);
        beam.SceneObject.LocalPosition = new Vector2(-RayBeamLength / 2f, 0f);
        beam.Blend = BlendMode.Alpha;
        Glow(root, "Head", "power/disco_glow", new Vector2(0.9f, 0.9f), Color.White.WithAlpha(0.7f), TrailSortingOrder + 2);
    });

    /// <summary>World units of the disco beam behind its head.</summary>
    public const float RayBeamLength = 1.8f;

    /// <summary>Sparks where a disco ray strikes its target, tinted like the ray; it takes itself away once they fade.</summary>
    public static Template DiscoHit() => new("DiscoHit", root =>
    {
        var sparks = root.AddComponent<ParticleEffect>();
        sparks.Settings = new ParticleSettings
        {
            BurstCount = 8, Duration = 0.05f, Lifetime = new FloatRange(0.3f, 0.5f), Speed = new FloatRange(1.5f, 3.5f),
            StartSize = new FloatRange(0.28f, 0.42f), EndSize = 0.05f, AngularSpeed = new FloatRange(-300f, 300f),
            ColorOverLife = new ColorGradient(Color.White, Color.FromHex("#f0f0f0"), Color.White.WithAlpha(0f)),
            Sprites = ["power/spark", "power/star"], Blend = BlendMode.Additive,
        };
        sparks.SortingOrder = ParticleLooks.SortingOrder;
        sparks.PlayOnAwake = true;
        root.AddComponent<ParticleCleanup>();
    });

    static ParticleEffect Emitter(SceneObject parent, string name, ParticleSettings settings, int sortingOrder)
    {
        settings.Space = ParticleSpace.World;
        settings.Angle = new FloatRange(0f, 360f);
        var effect = new SceneObject(name, parent).AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.SortingOrder = sortingOrder;
        effect.PlayOnAwake = true;
        return effect;
    }

    static SpriteRenderer Glow(SceneObject parent, string name, string art, Vector2 size, Color color, int sortingOrder)
    {
        var renderer = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art);
        renderer.Size = size;
        renderer.Color = color;
        renderer.SortingOrder = sortingOrder;
        renderer.Blend = BlendMode.Additive;
        return renderer;
    }
}
