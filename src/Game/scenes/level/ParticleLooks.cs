using System.Collections.Concurrent;
using System.Numerics;
using Engine;

/// <summary>The particle bursts of pieces and cells, by the names the board animations use.</summary>
public static class ParticleLooks
{
    /// <summary>
    /// One order is shared by every effect made through Add, so bursts don't sort among themselves
    /// by look.
    /// </summary>
    public const int SortingOrder = 40;

    /// <summary>
    /// Every piece view carries several bursts, and cascades build new pieces all the time: one settings
    /// object per name serves them all rather than a fresh one per piece. Callers never change them.
    /// </summary>
    static readonly ConcurrentDictionary<string, ParticleSettings> ByName = new();

    public static ParticleSettings For(string name) => ByName.GetOrAdd(name, Build);

    static ParticleSettings Build(string name) => name switch
    {
        "delete" => Burst("power/leaf_particle", 9, 0.45f, 1.5f, 3.2f, 0.32f, "#ffffff", "#ffffff00", gravity: -5f),
        "powerup_appear" => Burst("power/star", 12, 0.6f, 1.2f, 2.6f, 0.35f, "#fff3a0", "#ffd54a00"),
        "before_boom" => Fuse(),
        "boom" => Burst("power/smoke", 14, 0.7f, 2f, 4.5f, 0.7f, "#fff0d0", "#c8b09000"),
        "double_bomb" => Burst("power/smoke", 24, 0.9f, 3f, 6.5f, 0.9f, "#fff0d0", "#c8b09000"),
        "double_disco" => Burst("power/disco_glow", 18, 0.8f, 2f, 5f, 0.6f, "#ffe8ff", "#b070ff00"),
        "feather" => Burst("power/feather", 8, 0.9f, 1f, 2.4f, 0.4f, "#ffffff", "#ffffff00", gravity: -2f),
        "stump" => Burst("power/smoke", 10, 0.6f, 1.2f, 2.8f, 0.45f, "#d9b98a", "#8a5a3000", gravity: -3f),
        "branches" => Burst("power/leaf_particle", 8, 0.6f, 1.5f, 3f, 0.3f, "#b7e08a", "#5c8a3000", gravity: -5f),
        "vine" => Burst("power/leaf_particle", 8, 0.6f, 1.2f, 2.6f, 0.3f, "#8fd06a", "#3f7a2a00", gravity: -4f),
        "stars" => Burst("power/star", 20, 1.4f, 60f, 160f, 26f, "#fff3a0", "#ffd54a00", gravity: -120f),
        "goal_sparkle" => Glitter(14, 0.55f, 60f, 170f, 26f, "#ffd54a", gravity: -90f),
        "confetti" => Confetti(),
        "star_burst" => Glitter(18, 0.75f, 90f, 260f, 30f, "#ffc83a", gravity: -200f),
        _ => Burst("power/spark", 6, 0.3f, 1f, 2f, 0.25f, "#ffffff", "#ffffff00"),
    };

    /// <summary>
    /// The win's confetti: many-coloured scraps thrown up over the whole window from above it, tumbling
    /// and drifting down past it. Each scrap's picture holds several colours, so one effect is a mix.
    /// </summary>
    static ParticleSettings Confetti()
    {
        var confetti = Burst("ui/confetti", 70, 3.2f, 120f, 420f, 44f, "#ffffff", "#ffffff00", gravity: -260f);
        confetti.Angle = new FloatRange(35f, 145f);
        confetti.EmitRadius = 170f;
        confetti.EndSize = 36f;
        confetti.AngularSpeed = new FloatRange(-360f, 360f);
        confetti.StartRotation = new FloatRange(0f, 360f);
        return confetti;
    }

    /// <summary>The colours and shapes each piece bursts into, by its picture or power look; only the deletion has them.</summary>
    public static IReadOnlyDictionary<string, ParticleSettings> ByPiece(string effect) => effect == "delete" ? PieceBursts : NoBursts;

    static readonly Dictionary<string, ParticleSettings> NoBursts = new();

    static readonly Dictionary<string, ParticleSettings> PieceBursts = new()
    {
        ["pieces/bell"] = Bits("bell_shard", "bell_ring", "#ffffff"),
        ["pieces/berry"] = Bits("berry_drupe", "berry_sepal", "#f1e2ff"),
        ["pieces/acorn"] = Bits("acorn_cap", "acorn_chip", "#ffffff"),
        ["pieces/bean"] = Bits("bean_chunk", "bean_drop", "#ffffff"),
        ["pieces/leaf"] = Bits("leaf_flake", "leaf_sliver", "#fffbe0"),
        ["gnome"] = PowerPop("#ffe27a"),
        ["gnome_left"] = PowerPop("#ffe27a"),
        ["bomb"] = PowerPop("#ffc8e8"),
        ["chicken"] = PowerPop("#fff6e0"),
        ["disco"] = PowerPop("#f0d0ff"),
    };

    /// <summary>
    /// A piece breaking into bits of itself: mostly its main part, some of its second colour, a few
    /// sparkles. They pop out big, tumble and fall, and shrink as they fade.
    /// </summary>
    static ParticleSettings Bits(string main, string second, string light) => new()
    {
        BurstCount = 9,
        Duration = 0.05f,
        Lifetime = new FloatRange(0.32f, 0.48f),
        Speed = new FloatRange(1.8f, 3.8f),
        StartSize = new FloatRange(0.22f, 0.34f),
        EndSize = new FloatRange(0.16f, 0.24f),
        SizeOverLife = new AnimationCurve(new Keyframe(0f, 0.6f, Easing.EaseOut), new Keyframe(0.15f, 1.15f), new Keyframe(1f, 0.5f, Easing.EaseIn)),
        ColorOverLife = new ColorGradient(Color.FromHex(light), Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f)),
        AngularSpeed = new FloatRange(-360f, 360f),
        StartRotation = new FloatRange(0f, 360f),
        Gravity = new Vector2(0f, -7f),
        Sprites = ["power/bits/" + main, "power/bits/" + main, "power/bits/" + main, "power/bits/" + second, "power/bits/" + second, "power/spark"],
    };

    /// <summary>A power piece going off where it stands: stars and sparkles in its light.</summary>
    static ParticleSettings PowerPop(string tint) => new()
    {
        BurstCount = 10,
        Duration = 0.05f,
        Lifetime = new FloatRange(0.4f, 0.6f),
        Speed = new FloatRange(1.5f, 3.5f),
        StartSize = new FloatRange(0.3f, 0.45f),
        EndSize = 0.1f,
        AngularSpeed = new FloatRange(-240f, 240f),
        ColorOverLife = new ColorGradient(Color.White, Color.FromHex(tint), Color.FromHex(tint).WithAlpha(0f)),
        Gravity = new Vector2(0f, -2f),
        Sprites = ["power/star", "power/spark", "power/spark"],
        Blend = BlendMode.Additive,
    };

    /// <summary>
    /// Stars and sparks that pop out pale gold, deepen into the tint and fade (in screen units: the
    /// landings on the goal panel and the stars of the win). Drawn over cream panels, so not added
    /// light, which would vanish there.
    /// </summary>
    static ParticleSettings Glitter(int count, float life, float minSpeed, float maxSpeed, float size, string tint, float gravity)
    {
        var glitter = Burst("power/star", count, life, minSpeed, maxSpeed, size, "#fff3a0", tint, gravity);
        glitter.Sprites = ["power/star", "power/star", "power/spark"];
        glitter.ColorOverLife = new ColorGradient(Color.FromHex("#fff3a0"), Color.FromHex(tint), Color.FromHex(tint).WithAlpha(0f));
        glitter.SizeOverLife = new AnimationCurve(new Keyframe(0f, 0.5f, Easing.EaseOut), new Keyframe(0.2f, 1.2f), new Keyframe(1f, 0.4f, Easing.EaseIn));
        return glitter;
    }

    /// <summary>The lit fuse: sparks fizzing for the half second before the power piece goes.</summary>
    static ParticleSettings Fuse()
    {
        var fuse = Burst("power/spark", 4, 0.3f, 0.8f, 1.8f, 0.3f, "#fff6c8", "#ffb84400", gravity: -2f);
        fuse.Rate = 14f;
        fuse.Duration = 0.45f;
        fuse.Blend = BlendMode.Additive;
        return fuse;
    }

    /// <summary>A particle effect on a new child of <paramref name="parent"/>, idle until played.</summary>
    public static ParticleEffect Add(SceneObject parent, string name)
    {
        var particle = new SceneObject("Particles " + name, parent).AddComponent<ParticleEffect>();
        particle.Settings = For(name);
        particle.SortingOrder = SortingOrder;
        return particle;
    }

    /// <summary>
    /// Life and size are upper limits, and the lower ones are 70 percent of them. For "boom", life
    /// 0.7 gives 0.49 to 0.7 seconds, and size 0.7 gives a start of 0.49 to 0.7 shrinking to 0.14.
    /// The end colours carry a zero alpha, so particles fade out instead of vanishing abruptly.
    /// Negative gravity pulls them down.
    /// </summary>
    static ParticleSettings Burst(string sprite, int count, float life, float minSpeed, float maxSpeed, float size, string from, string to, float gravity = 0f) => new()
    {
        BurstCount = count,
        Duration = 0.05f,
        Lifetime = new FloatRange(life * 0.7f, life),
        Speed = new FloatRange(minSpeed, maxSpeed),
        StartSize = new FloatRange(size * 0.7f, size),
        EndSize = size * 0.2f,
        AngularSpeed = new FloatRange(-180f, 180f),
        Gravity = new Vector2(0f, gravity),
        StartColor = Color.FromHex(from),
        EndColor = Color.FromHex(to),
        SpriteName = sprite,
    };
}
