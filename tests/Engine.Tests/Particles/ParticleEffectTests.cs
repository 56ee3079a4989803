/*
 * Checks particle effects through the draw list: position, size, colour, blending, layer and
 * lifetime. Effect builds an emitter with known settings, and tests play it, step the clock at 30
 * frames per second and inspect the resulting sprites. The first step only brings particles out at
 * age zero, so after n steps they have aged n − 1 frames. The expected numbers below rest on that.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>Camera at the origin, size 5: 96 screen units per world unit.</summary>
public sealed class ParticleEffectTests : EngineTest
{
    public ParticleEffectTests() => new SceneObject("camera").AddComponent<Camera>();

    static ParticleEffect Effect(SceneObject o, ParticleSpace space, int burst = 3)
    {
        var effect = o.AddComponent<ParticleEffect>();
        // A fixed seed makes random choices, such as the sprite picked per particle, repeat from
        // run to run.
        effect.Random = new RandomSource(3);
        effect.Settings = new ParticleSettings
        {
            BurstCount = burst, Speed = 0f, Lifetime = 0.5f, Duration = 0.1f, StartSize = 0.5f, EndSize = 0.5f,
            SpriteName = "fx/star", StartColor = Color.White, EndColor = Color.White.WithAlpha(0f), Space = space,
        };
        return effect;
    }

    /// <summary>
    /// The emitter moves 2 world units after emission. Local particles follow by 2 × 96 = 192, from
    /// 270 to 462, while world particles stay at 270. Their size is 0.5 × 96 = 48.
    /// </summary>
    [Theory]
    [InlineData(ParticleSpace.World, 270f, 480f)]
    [InlineData(ParticleSpace.Local, 462f, 480f)]
    public void World_particles_stay_where_emitted_and_local_ones_follow_the_emitter(ParticleSpace space, float x, float y)
    {
        var emitter = new SceneObject("emitter");
        var effect = Effect(emitter, space);
        effect.Play();
        Steps(1);
        emitter.Position = new Vector2(2f, 0f);
        var sprites = Runtime.BuildDrawList().Where(c => c.TextureName == "fx/star").ToList();
        Assert.Equal(3, sprites.Count);
        Assert.All(sprites, c => Assert.Equal(new Vector2(x, y), c.Center));
        Assert.All(sprites, c => Assert.Equal(new Vector2(48f, 48f), c.Size));
        Assert.All(sprites, c => Assert.Equal(DrawLayer.World, c.Layer));
    }

    [Fact]
    public void An_effect_is_alive_until_its_last_particle_expires_and_fades_over_its_life()
    {
        var effect = Effect(new SceneObject("emitter"), ParticleSpace.World);
        Assert.False(effect.IsAlive);
        effect.Play();
        Steps(8);
        Assert.True(effect.IsAlive);
        var alpha = Runtime.BuildDrawList().First(c => c.TextureName == "fx/star").Color.A;
        // Seven frames of age out of a 15-frame life leave alpha near 1 − 7/15 = 0.53.
        Assert.InRange(alpha, 0.4f, 0.6f);
        // Eighteen steps in all exceed the 15-frame life, so both the effect and the draw list
        // must be empty.
        Steps(10);
        Assert.False(effect.IsAlive);
        Assert.Empty(Runtime.BuildDrawList());
    }

    [Fact]
    public void Deactivating_the_object_clears_the_particles()
    {
        var emitter = new SceneObject("emitter");
        var effect = Effect(emitter, ParticleSpace.World);
        effect.Play();
        Steps(1);
        emitter.SetActive(false);
        // Only one of 15 frames has passed, so the particles were cleared and did not expire.
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void An_effect_inside_a_canvas_draws_over_the_world_at_its_pivot_with_y_up_motion()
    {
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>().SortingOrder = 2;
        var holder = new SceneObject("holder", canvas);
        // The offset of 100 from the centre puts the pivot at y = 480 + 100 = 580, as canvas y
        // grows downwards.
        holder.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(0f, 100f));
        var effect = Effect(holder, ParticleSpace.World, burst: 1);
        effect.Settings.Angle = 90f;
        effect.Settings.Speed = 30f;
        effect.Play();
        Steps(4);
        var sprite = Runtime.BuildDrawList().Single(c => c.TextureName == "fx/star");
        Assert.Equal(DrawLayer.Overlay, sprite.Layer);
        Assert.Equal(2, sprite.SortingOrder);
        Assert.Equal(270f, sprite.Center.X, 3);
        // Canvas speed is in screen units: 30 per second over three frames of age gives 3. Angle
        // 90 points up, so y falls from 580 to 577.
        Assert.Equal(580f - 3f, sprite.Center.Y, 3);
    }

    [Fact]
    public void Particles_wear_their_looks_colour_and_size_over_life_and_blend_as_set()
    {
        // Twenty particles make it practical to expect both sprites among the random picks.
        var effect = Effect(new SceneObject("emitter"), ParticleSpace.World, burst: 20);
        var settings = effect.Settings;
        settings.Lifetime = 0.6f;
        settings.Sprites = ["fx/berry", "fx/leaf"];
        settings.ColorOverLife = new ColorGradient(new Color(1f, 0f, 0f), new Color(0f, 1f, 0f), new Color(0f, 0f, 1f, 0f));
        settings.SizeOverLife = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 2f), new Keyframe(1f, 0f));
        settings.Blend = BlendMode.Additive;
        effect.Play();

        // Nine frames of age are 0.3 s, exactly half the 0.6 s life, where the gradient shows its
        // middle colour. The curve gives 2, so the size is 0.5 × 2 × 96 = 96.
        Steps(10);
        var halfway = Runtime.BuildDrawList().ToList();
        // Now 15 frames, or 0.5 s, have passed: 5/6 of the life, two thirds of the way from the
        // middle key to the last. Green falls to 0.333, blue rises to 0.667, and the size is 96 /
        // 3 = 32.
        Steps(6);
        var later = Runtime.BuildDrawList().First();

        Assert.Equal(["fx/berry", "fx/leaf"], halfway.Select(c => c.TextureName).Distinct().Order());
        Assert.All(halfway, c => Assert.Equal(BlendMode.Additive, c.Blend));
        Assert.All(halfway, c => Assert.Equal(DrawKind.Sprite, c.Kind));
        var mid = halfway[0];
        Assert.Equal((0f, 1f, 0f, 1f), (MathF.Round(mid.Color.R, 3), MathF.Round(mid.Color.G, 3), MathF.Round(mid.Color.B, 3), MathF.Round(mid.Color.A, 3)));
        Assert.Equal(96f, mid.Size.X, 1);
        Assert.Equal((0f, 0.333f, 0.667f, 0.333f), (MathF.Round(later.Color.R, 3), MathF.Round(later.Color.G, 3), MathF.Round(later.Color.B, 3), MathF.Round(later.Color.A, 3)));
        Assert.Equal(32f, later.Size.X, 1);
    }
}
