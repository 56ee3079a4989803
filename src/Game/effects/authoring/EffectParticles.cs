using System.Numerics;
using Engine;

/// <summary>The trail templates the flights drag across the board: sparks and smoke left behind in the world.</summary>
public static class EffectParticles
{
    /// <summary>Above the pieces, even the flying rocket.</summary>
    public const int TrailSortingOrder = 30;

    /// <summary>A rocket's flame: hot sparks over a streak of soft smoke.</summary>
    public static Template RocketTrail() => new("RocketTrail", root =>
    {
        Emitter(root, "Smoke", new ParticleSettings
        {
            Rate = 45, Loop = true, Lifetime = new FloatRange(0.35f, 0.6f), Speed = new FloatRange(0.1f, 0.5f),
            StartSize = new FloatRange(0.35f, 0.5f), EndSize = 0.9f, AngularSpeed = new FloatRange(-90f, 90f),
            StartColor = Color.FromHex("#f4e6d0c0"), EndColor = Color.FromHex("#b8a89000"), SpriteName = "power/smoke",
        }, TrailSortingOrder);
        Emitter(root, "Sparks", new ParticleSettings
        {
            Rate = 70, Loop = true, Lifetime = new FloatRange(0.2f, 0.4f), Speed = new FloatRange(0.6f, 1.6f),
            StartSize = new FloatRange(0.18f, 0.3f), EndSize = 0.04f, StartRotation = new FloatRange(0f, 90f),
            StartColor = Color.FromHex("#fff7b0"), EndColor = Color.FromHex("#ff7a2a00"), SpriteName = "power/spark",
        }, TrailSortingOrder + 1);
        Glow(root, "Flame", "power/combo_glow", 0.55f, Color.FromHex("#ffd27acc"), TrailSortingOrder + 2);
    });

    /// <summary>The disco's ray: a bright head that sheds stars in the mushroom's light.</summary>
    public static Template DiscoRay() => new("DiscoRay", root =>
    {
        Emitter(root, "Stars", new ParticleSettings
        {
            Rate = 80, Loop = true, Lifetime = new FloatRange(0.25f, 0.5f), Speed = new FloatRange(0.2f, 0.8f),
            StartSize = new FloatRange(0.2f, 0.32f), EndSize = 0.05f, AngularSpeed = new FloatRange(-180f, 180f),
            StartColor = Color.FromHex("#ffffff"), EndColor = Color.FromHex("#d38cff00"), SpriteName = "power/star",
        }, TrailSortingOrder);
        Glow(root, "Head", "power/disco_glow", 0.6f, Color.FromHex("#f6d8ffee"), TrailSortingOrder + 1);
    });

    static void Emitter(SceneObject parent, string name, ParticleSettings settings, int sortingOrder)
    {
        settings.Space = ParticleSpace.World;
        settings.Angle = new FloatRange(0f, 360f);
        var effect = new SceneObject(name, parent).AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.SortingOrder = sortingOrder;
        effect.PlayOnAwake = true;
    }

    static void Glow(SceneObject parent, string name, string art, float size, Color color, int sortingOrder)
    {
        var renderer = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art);
        renderer.Size = new Vector2(size, size);
        renderer.Color = color;
        renderer.SortingOrder = sortingOrder;
    }
}
