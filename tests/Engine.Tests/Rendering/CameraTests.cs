/*
 * Checks the camera's conversions between world, screen and viewport coordinates, and the world
 * area it shows. The screen is 540 by 960 with y growing downwards, while world and viewport y
 * grow upwards, so the conversions have to flip y. Tests run each conversion in both directions to
 * show that they undo each other.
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

    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f, 270f, 480f)]
    [InlineData(0f, 0f, 5f, 0f, 5f, 270f, 0f)]
    [InlineData(0f, 0f, 5f, -2.8125f, -5f, 0f, 960f)]
    [InlineData(10f, 2f, 2f, 11f, 2f, 510f, 480f)]
    [InlineData(10f, 2f, 2f, 10f, 1f, 270f, 720f)]
    public void WorldPointsLandWhereTheCameraShowsThem(float cx, float cy, float size, float wx, float wy, float sx, float sy)
    {
        // The scale is 960 / (2 * size) screen units per world unit. With size 2 that is 240, so a
        // point one unit right of the camera lands at 270 + 240 = 510, and one unit below it at
        // 480 + 240 = 720.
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
        // Viewport y 0 is the bottom edge, which is the largest screen y, hence 1 - vy.
        Near.Equal(new Vector2(vx * Screen.Width, (1 - vy) * Screen.Height), screen);
        Near.Equal(new Vector2(vx, vy), Camera.ScreenToViewportPoint(screen));
    }

    [Fact]
    public void VisibleWidthFollowsThePortraitAspect()
    {
        var camera = MakeCamera(0, 0, 8f);
        Assert.Equal(16f, camera.WorldHeight);
        // The width is the height times the aspect: 16 * 540 / 960 = 9.
        Assert.Equal(9f, camera.WorldWidth, 4);
        Assert.Same(camera, Camera.Main);
    }
}
