using System.Numerics;

namespace Engine;

/// <summary>
/// Emits and draws particles at its object. In the world, positions are world units (left behind or,
/// in local space, carried along); inside a UI canvas the effect lives at its rect's pivot in screen units
/// and draws over the world with the canvas. Deactivating the object clears the particles.
/// </summary>
public sealed class ParticleEffect : Component, IDrawable
{
    readonly ParticleSimulation simulation = new(null);

    public ParticleSettings Settings
    {
        get => simulation.Settings;
        set => simulation.Settings = value;
    }

    /// <summary>Random source of this effect; null uses the shared one (seed it for repeatable runs).</summary>
    public RandomSource Random
    {
        get => simulation.Random;
        set => simulation.Random = value;
    }

    public bool PlayOnAwake { get; set; }

    /// <summary>Sorting order among world sprites (UI effects follow their canvas).</summary>
    public int SortingOrder { get; set; }

    public bool IsAlive => simulation.IsAlive;
    public bool IsEmitting => simulation.IsEmitting;
    public IReadOnlyList<Particle> Particles => simulation.Particles;

    public void Play() => simulation.Play();

    /// <summary>Stops emitting; live particles fade out unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false) => simulation.Stop(clear);

    public override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    public override void OnDisable() => simulation.Stop(clear: true);

    /// <summary>Most effects sit idle between bursts; a step would change nothing, so they skip the walk up the hierarchy.</summary>
    public override void Update()
    {
        if (simulation.IsAlive) simulation.Step(Time.DeltaTime, EmitOrigin());
    }

    internal override object CaptureBuilt() => new Built(Settings, Random, PlayOnAwake, SortingOrder);

    internal override void RestoreBuilt(object built)
    {
        simulation.Reset();
        if (built is Built b) (Settings, Random, PlayOnAwake, SortingOrder) = b;
    }

    public void CollectDraws(DrawList list, DrawContext context)
    {
        if (simulation.Particles.Count == 0) return;
        var ui = SceneObject.GetComponentInParent<RectTransform>();
        var anchor = ui == null ? default : new UiAnchor(ui.ScreenPosition, ui.GetPlacement().Scale, Canvas.SortingOrderOf(ui.SceneObject));
        var settings = Settings;
        // Indexed, because a foreach over the read-only list view boxes an enumerator per effect per frame.
        var particles = simulation.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var size = settings.SizeOf(p);
            var command = ui != null ? UiCommand(list, p, size, anchor, context) : WorldCommand(list, p, size, context);
            command.TextureName = settings.SpriteOf(p);
            command.Kind = command.TextureName == null ? DrawKind.Rectangle : DrawKind.Sprite;
            command.Color = context.Fade(settings.ColorOf(p));
            command.Blend = settings.Blend;
            command.Clip = context.Clip;
            list.Add(command);
        }
    }

    Vector2 EmitOrigin() =>
        Settings.Space == ParticleSpace.World && SceneObject.GetComponentInParent<RectTransform>() == null ? SceneObject.Position : Vector2.Zero;

    DrawCommand WorldCommand(DrawList list, Particle p, float size, DrawContext context)
    {
        var camera = context.Camera;
        var local = Settings.Space == ParticleSpace.Local;
        var world = local ? Vector2.Transform(p.Position, SceneObject.LocalToWorld) : p.Position;
        var scale = local ? MathF.Abs(SceneObject.LossyScale.Y) : 1f;
        var command = list.NewCommand();
        command.Center = camera.WorldToScreenPoint(world);
        command.Size = new Vector2(size * scale * camera.UnitsToScreen);
        command.Rotation = p.Rotation + (local ? SceneObject.Rotation : 0f);
        command.Layer = DrawLayer.World;
        command.SortingOrder = SortingOrder;
        command.Sequence = context.CreationIndex;
        return command;
    }

    /// <summary>UI effects simulate around the rect's pivot with y up, so they flip onto the y-down screen.</summary>
    static DrawCommand UiCommand(DrawList list, Particle p, float size, UiAnchor anchor, DrawContext context)
    {
        var command = list.NewCommand();
        command.Center = anchor.Origin + new Vector2(p.Position.X, -p.Position.Y) * anchor.Scale;
        command.Size = new Vector2(size * MathF.Abs(anchor.Scale.Y));
        command.Rotation = p.Rotation;
        command.Layer = DrawLayer.Overlay;
        command.SortingOrder = anchor.SortingOrder;
        command.Sequence = context.TraversalIndex;
        return command;
    }

    /// <summary>Where a UI effect sits on screen this frame, worked out once for all its particles.</summary>
    readonly record struct UiAnchor(Vector2 Origin, Vector2 Scale, int SortingOrder);

    sealed record Built(ParticleSettings Settings, RandomSource Random, bool PlayOnAwake, int SortingOrder);
}
