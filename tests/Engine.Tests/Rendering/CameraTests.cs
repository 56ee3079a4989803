/*
 * Checks the camera's conversions between world, screen and viewport, and the shake that displaces
 * its view. World and viewport y point up while screen y points down, so each conversion to or
 * from the screen flips y. The screen is 540 by 960 units, and OrthographicSize is half the
 * visible height in world units. Shake tests either evaluate the offset formula directly or step
 * frames and read the camera's centre.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class CameraTests : EngineTest
{
    static Camera MakeCamera(float x, float y, float size)
    {
        var camera = new SceneObject("camera") { LocalPosition = new Vector2(x, y) }.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>
    /// Scale is 960 / (2 * size): size 5 gives 96 screen units per world unit, size 2 gives 240. In
    /// the fourth row the point lies 1 unit right of the camera, so x = 270 + 240 = 510.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f, 270f, 480f)]
    [InlineData(0f, 0f, 5f, 0f, 5f, 270f, 0f)]
    [InlineData(0f, 0f, 5f, -2.8125f, -5f, 0f, 960f)]
    [InlineData(10f, 2f, 2f, 11f, 2f, 510f, 480f)]
    [InlineData(10f, 2f, 2f, 10f, 1f, 270f, 720f)]
    public void WorldPointsLandWhereTheCameraShowsThem(float cx, float cy, float size, float wx, float wy, float sx, float sy)
    {
        var camera = MakeCamera(cx, cy, size);
        Near.Equal(new Vector2(sx, sy), camera.WorldToScreenPoint(new Vector2(wx, wy)));
        Near.Equal(new Vector2(wx, wy), camera.ScreenToWorldPoint(new Vector2(sx, sy)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.25f, 0.75f, 0.25f, 0.75f)]
    public void ViewportRunsFromBottomLeftToTopRight(float vx, float vy, float expectedVx, float expectedVy)
    {
        var camera = MakeCamera(3f, -1f, 4f);
        var world = camera.ViewportToWorldPoint(new Vector2(vx, vy));
        var screen = camera.WorldToScreenPoint(world);

        Near.Equal(new Vector2(expectedVx, expectedVy), camera.WorldToViewportPoint(world));
        Near.Equal(new Vector2(vx * Screen.Width, (1 - vy) * Screen.Height), screen);
        Near.Equal(new Vector2(vx, vy), Camera.ScreenToViewportPoint(screen));
    }

    /// <summary>
    /// Height is 2 * 8 = 16, and width follows as 16 * 540 / 960 = 9.
    /// </summary>
    [Fact]
    public void VisibleWidthFollowsThePortraitAspect()
    {
        var camera = MakeCamera(0, 0, 8f);
        Assert.Equal(16f, camera.WorldHeight);
        Assert.Equal(9f, camera.WorldWidth, 4);
        Assert.Same(camera, Camera.Main);
    }

    /// <summary>A shake of 0.2 world units over 0.5 s at 10 swings a second.</summary>
    [Theory]
    [InlineData(-0.1f, 0f, 0f)]
    [InlineData(0f, 0f, 0.1587f)]
    [InlineData(0.025f, 0.1805f, -0.0816f)]
    [InlineData(0.25f, 0f, -0.0052f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(2f, 0f, 0f)]
    public void A_shake_swings_around_the_camera_and_dies_away_by_its_end(float time, float x, float y) =>
        Near.Equal(new Vector2(x, y), CameraShake.OffsetAt(0.2f, 0.5f, 10f, time), 1e-3f);

    /// <summary>
    /// The strong shake lasts 15 frames of Dt. The weak one asks for 2 s from frame 2, so IsShaking
    /// would still be true at the end had it been taken up.
    /// </summary>
    [Fact]
    public void A_shaking_camera_shows_the_world_moved_until_the_shake_ends_and_a_weaker_shake_does_not_cut_it_short()
    {
        var camera = MakeCamera(1f, 0f, 5f);
        var shake = camera.SceneObject.AddComponent<CameraShake>();
        shake.Shake(0.2f, 0.5f, 10f);
        var offsets = new List<Vector2>();

        for (var frame = 1; frame <= 15; frame++)
        {
            Steps(1);
            if (frame == 2) shake.Shake(0.05f, 2f);
            // Center includes the shake, so subtracting the resting position leaves the offset
            // alone.
            offsets.Add(camera.Center - new Vector2(1f, 0f));
            Near.Equal(shake.Offset, offsets[^1]);
        }

        Assert.True(offsets[0].Length() > 0.1f, $"first frame moved only {offsets[0]}");
        // Each axis stays inside the envelope of the strong shake all along, so the weak one never took over.
        Assert.All(offsets.Select((o, i) => (o, limit: 0.2f * MathF.Pow(1f - (i + 1) * Dt / 0.5f, 2f) + 1e-4f)),
            r => Assert.True(MathF.Abs(r.o.X) <= r.limit && MathF.Abs(r.o.Y) <= r.limit, $"{r.o} beyond {r.limit}"));
        Assert.False(shake.IsShaking);
        Near.Equal(new Vector2(270f - 96f, 480f), camera.WorldToScreenPoint(Vector2.Zero));
    }
}
