using System.Numerics;
using Engine;

/// <summary>
/// The blasts a bomb or a double disco leaves on the board: a flash, a shockwave ring, sparks and a
/// short camera shake, larger for the combos. Drawn additively over the pieces and the trails.
/// </summary>
public static class BlastLooks
{
    const int SortingOrder = ParticleLooks.SortingOrder + 4;

    /// <summary>How big, bright and strong one blast is; <see cref="Size"/> is in cells.</summary>
    sealed record Recipe(string Name, float Size, string Flash, string Ring, string Sparks, int SparkCount, float Shake, bool Rays);

    static readonly Recipe[] Recipes =
    [
        // The larger the blast, the fainter its flash: added up over many cells it would white out the board.
        // The double disco races the widest ring and throws the most sparks, in a deep tint so that
        // ring and rays, spread over the whole board, still leave the pieces readable.
        new("boom", 1f, "#fff2c0e6", "#ffe6a0", "#ffd86a", 14, 0.12f, false),
        new("double_bomb", 1.7f, "#ffe8b0b0", "#ffc070e0", "#ffb040", 24, 0.22f, false),
        new("double_disco", 2.3f, "#ffd8ff48", "#b060ff90", "#ff9ae8", 44, 0.26f, true),
    ];

    static readonly Dictionary<string, Template> Templates = Recipes.ToDictionary(r => r.Name, Build);

    /// <summary>The blast template of a piece effect, or null for effects without one.</summary>
    public static Template For(string effect) => Templates.GetValueOrDefault(effect);

    static readonly Template MergeGlow = Merge();

    static readonly Dictionary<string, Template> PowerLooks = new[] { "gnome", "gnome_left", "bomb", "chicken", "disco" }.ToDictionary(look => look, _ => MergeGlow);

    static readonly Dictionary<string, Template> NoLooks = new();

    /// <summary>
    /// What a power piece leaves where it is taken: when two merge into a combo, a golden swirl holds
    /// their cell until the combo piece shows up in it, so the cell never stands empty.
    /// </summary>
    public static IReadOnlyDictionary<string, Template> ByPiece(string effect) => effect == "delete" ? PowerLooks : NoLooks;

    static Template Merge() => new("Merge glow", root =>
    {
        root.AddComponent<Blast>().Life = 0.9f;
        var swirl = new AnimationClip("Swirl", 0.9f)
            .Key(AnimatedProperty.ScaleX, 0f, 0.3f, Easing.EaseOut).Key(AnimatedProperty.ScaleX, 0.2f, 1.5f).Key(AnimatedProperty.ScaleX, 0.6f, 1.3f).Key(AnimatedProperty.ScaleX, 0.9f, 1.8f)
            .Key(AnimatedProperty.ScaleY, 0f, 0.3f, Easing.EaseOut).Key(AnimatedProperty.ScaleY, 0.2f, 1.5f).Key(AnimatedProperty.ScaleY, 0.6f, 1.3f).Key(AnimatedProperty.ScaleY, 0.9f, 1.8f)
            .Key(AnimatedProperty.Rotation, 0f, 0f).Key(AnimatedProperty.Rotation, 0.9f, -160f)
            .Key(AnimatedProperty.Opacity, 0f, 0.9f).Key(AnimatedProperty.Opacity, 0.6f, 0.8f).Key(AnimatedProperty.Opacity, 0.9f, 0f, Easing.EaseIn);
        Glow(root, "Swirl", "power/combo_glow", "#ffe08a", ParticleLooks.SortingOrder - 1, swirl);
    });

    static Template Build(Recipe recipe) => new("Blast " + recipe.Name, root =>
    {
        var blast = root.AddComponent<Blast>();
        blast.ShakeStrength = recipe.Shake;
        blast.ShakeSeconds = 0.25f + recipe.Shake;
        blast.Life = 1.1f;
        Glow(root, "Ring", "power/shockwave", recipe.Ring, SortingOrder, Ring(recipe.Size));
        if (recipe.Rays) Glow(root, "Rays", "power/combo_glow", recipe.Ring, SortingOrder + 1, Rays(recipe.Size));
        Glow(root, "Flash", "power/flash", recipe.Flash, SortingOrder + 2, Flash(recipe.Size));
        Sparks(root, recipe);
    });

    static void Glow(SceneObject root, string name, string art, string colour, int order, AnimationClip clip)
    {
        var glow = new SceneObject(name, root);
        var renderer = glow.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art);
        renderer.Size = Vector2.One;
        renderer.Color = Color.FromHex(colour);
        renderer.Blend = BlendMode.Additive;
        renderer.SortingOrder = order;
        var animator = glow.AddComponent<Animator>();
        animator.AddState(clip);
        animator.DefaultState = clip.Name;
        clip.Sample(glow, 0f);
    }

    /// <summary>
    /// A white-hot core: bright for a few frames only, then dropping fast as it swells, so the pieces
    /// under it stay readable; the ring and the sparks carry the blast's size.
    /// </summary>
    static AnimationClip Flash(float size) => Grow("Flash", 0.22f, 0.8f * size, 2.2f * size, 2.6f * size)
        .Key(AnimatedProperty.Opacity, 0f, 1f).Key(AnimatedProperty.Opacity, 0.05f, 1f, Easing.EaseOut).Key(AnimatedProperty.Opacity, 0.22f, 0f);

    /// <summary>The shockwave: a thin bright ring racing out over the board.</summary>
    static AnimationClip Ring(float size) => Grow("Ring", 0.45f, 0.5f * size, 3.6f * size, 5.5f * size)
        .Key(AnimatedProperty.Opacity, 0f, 0.95f).Key(AnimatedProperty.Opacity, 0.2f, 0.8f).Key(AnimatedProperty.Opacity, 0.45f, 0f, Easing.EaseIn);

    /// <summary>
    /// Light rays turning as they spread: the double disco's whole-board sweep. They cover the board,
    /// so they stay faint after a short peak or the pieces under them would wash out.
    /// </summary>
    static AnimationClip Rays(float size) => Grow("Rays", 0.9f, 1f * size, 3f * size, 4f * size)
        .Key(AnimatedProperty.Rotation, 0f, 0f).Key(AnimatedProperty.Rotation, 0.9f, 70f, Easing.EaseOut)
        .Key(AnimatedProperty.Opacity, 0f, 0.6f).Key(AnimatedProperty.Opacity, 0.06f, 0.6f, Easing.EaseOut).Key(AnimatedProperty.Opacity, 0.2f, 0.22f).Key(AnimatedProperty.Opacity, 0.9f, 0f);

    /// <summary>Scale from <paramref name="from"/>, quickly out to <paramref name="mid"/> in the first third, slowly to <paramref name="to"/>.</summary>
    static AnimationClip Grow(string name, float length, float from, float mid, float to) => new AnimationClip(name, length)
        .Key(AnimatedProperty.ScaleX, 0f, from, Easing.EaseOut).Key(AnimatedProperty.ScaleX, length / 3f, mid, Easing.EaseOut).Key(AnimatedProperty.ScaleX, length, to)
        .Key(AnimatedProperty.ScaleY, 0f, from, Easing.EaseOut).Key(AnimatedProperty.ScaleY, length / 3f, mid, Easing.EaseOut).Key(AnimatedProperty.ScaleY, length, to);

    static void Sparks(SceneObject root, Recipe recipe)
    {
        var sparks = new SceneObject("Sparks", root).AddComponent<ParticleEffect>();
        sparks.Settings = new ParticleSettings
        {
            BurstCount = recipe.SparkCount,
            Duration = 0.05f,
            Lifetime = new FloatRange(0.35f, 0.6f),
            Speed = new FloatRange(3f * recipe.Size, 7f * recipe.Size),
            StartSize = new FloatRange(0.3f, 0.5f),
            EndSize = 0.05f,
            AngularSpeed = new FloatRange(-300f, 300f),
            Gravity = new Vector2(0f, -3f),
            ColorOverLife = new ColorGradient(Color.White, Color.FromHex(recipe.Sparks), Color.FromHex(recipe.Sparks).WithAlpha(0f)),
            Sprites = ["power/spark", "power/star"],
            Blend = BlendMode.Additive,
        };
        sparks.SortingOrder = SortingOrder + 3;
        sparks.PlayOnAwake = true;
    }
}
