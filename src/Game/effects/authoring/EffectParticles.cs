/*
 * Builds the templates for two moving trails, each a named callback that hangs child objects on
 * the root it is given. Emitter children release particles into world space, where they stay
 * behind as the root moves, while a glow sprite travels with the root as the trail's head. Sorting
 * orders count up from one base, so the glow is drawn over the particles it sheds.
 */
using System.Numerics;
using Engine;

/// <summary>The trail templates the flights drag across the board: sparks and smoke left behind in the world.</summary>
public static class EffectParticles
{
    /// <summary>Above the pieces, even the flying rocket.</summary>
    public const int TrailSortingOrder = 30;

    /// <summary>A rocket's flame: hot sparks and golden stars over a streak of soft smoke.</summary>
    public static Template RocketTrail() => new("RocketTrail", root =>
    {
        // Smoke is the bottom layer at order 30, with sparks and stars at 31 and the flame at 32.
        // It alone grows, from about half a unit to 1.1, so the streak widens as it ages while the
        // others shrink away.
        Emitter(root, "Smoke", new ParticleSettings
        {
            Rate = 60, Loop = true, Lifetime = new FloatRange(0.4f, 0.7f), Speed = new FloatRange(0.1f, 0.5f),
            StartSize = new FloatRange(0.45f, 0.65f), EndSize = 1.1f, AngularSpeed = new FloatRange(-90f, 90f),
            StartColor = Color.FromHex("#f6ead6c8"), EndColor = Color.FromHex("#b8a89000"), SpriteName = "power/smoke",
        }, TrailSortingOrder);
        Emitter(root, "Sparks", new ParticleSettings
        {
            Rate = 120, Loop = true, Lifetime = new FloatRange(0.25f, 0.5f), Speed = new FloatRange(0.8f, 2f),
            StartSize = new FloatRange(0.25f, 0.4f), EndSize = 0.05f, StartRotation = new FloatRange(0f, 90f),
            StartColor = Color.FromHex("#fff7b0"), EndColor = Color.FromHex("#ff7a2a00"), SpriteName = "power/spark",
        }, TrailSortingOrder + 1);
        // A sparse accent: at rate 18 against 120, roughly one star appears for every seven
        // sparks.
        Emitter(root, "Stars", new ParticleSettings
        {
            Rate = 18, Loop = true, Lifetime = new FloatRange(0.4f, 0.7f), Speed = new FloatRange(0.4f, 1.2f),
            StartSize = new FloatRange(0.3f, 0.42f), EndSize = 0.1f, AngularSpeed = new FloatRange(-200f, 200f),
            StartColor = Color.FromHex("#ffe27a"), EndColor = Color.FromHex("#ffb03000"), SpriteName = "power/star",
        }, TrailSortingOrder + 1);
        Glow(root, "Flame", "power/combo_glow", 0.95f, Color.FromHex("#ffcf6add"), TrailSortingOrder + 2);
    });

    /// <summary>The disco's ray: a bright head that sheds stars and pink sparks in the mushroom's light.</summary>
    public static Template DiscoRay() => new("DiscoRay", root =>
    {
        // Stars outnumber sparks here, 100 to 60, the reverse of the rocket. Both share order 30,
        // so only the head is set above them.
        Emitter(root, "Stars", new ParticleSettings
        {
            Rate = 100, Loop = true, Lifetime = new FloatRange(0.3f, 0.55f), Speed = new FloatRange(0.2f, 0.8f),
            StartSize = new FloatRange(0.22f, 0.36f), EndSize = 0.05f, AngularSpeed = new FloatRange(-180f, 180f),
            StartColor = Color.FromHex("#ffffff"), EndColor = Color.FromHex("#d38cff00"), SpriteName = "power/star",
        }, TrailSortingOrder);
        Emitter(root, "Sparks", new ParticleSettings
        {
            Rate = 60, Loop = true, Lifetime = new FloatRange(0.2f, 0.4f), Speed = new FloatRange(0.6f, 1.6f),
            StartSize = new FloatRange(0.18f, 0.28f), EndSize = 0.04f,
            StartColor = Color.FromHex("#ffc8f4"), EndColor = Color.FromHex("#8c6cff00"), SpriteName = "power/spark",
        }, TrailSortingOrder);
        Glow(root, "Head", "power/disco_glow", 0.85f, Color.FromHex("#f6d8ffee"), TrailSortingOrder + 1);
    });

    /// <summary>
    /// Overwrites Space and Angle in the settings it receives, so values a caller gives for those
    /// two have no effect.
    /// </summary>
    static void Emitter(SceneObject parent, string name, ParticleSettings settings, int sortingOrder)
    {
        // World space is what makes a trail: in the emitter's own space the particles would be
        // carried along with the flight.
        settings.Space = ParticleSpace.World;
        // A full circle of directions spreads particles evenly around the path, so the trail needs
        // no adjusting to the flight's heading.
        settings.Angle = new FloatRange(0f, 360f);
        var effect = new SceneObject(name, parent).AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.SortingOrder = sortingOrder;
        effect.PlayOnAwake = true;
    }

    /// <summary>
    /// Uses one size for both width and height, so the art is drawn square whatever its own
    /// proportions.
    /// </summary>
    static void Glow(SceneObject parent, string name, string art, float size, Color color, int sortingOrder)
    {
        var renderer = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art);
        renderer.Size = new Vector2(size, size);
        renderer.Color = color;
        renderer.SortingOrder = sortingOrder;
    }
}
