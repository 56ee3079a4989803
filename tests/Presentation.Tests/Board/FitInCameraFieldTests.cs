/*
 * Checks that a background sprite is scaled equally on both axes until it covers the camera's
 * view. Going from 50 to 100 pixels per unit halves the sprite's size in the world, so the scale
 * must double from 1 to 2.
 */
using Engine;
using Presentation.Tests.Support;

namespace Presentation.Tests.Board;

public class FitInCameraFieldTests : EngineTest
{
    [Theory]
    [InlineData("backgrounds/level", 50f, 1f)]
    [InlineData("backgrounds/level", 100f, 2f)]
    [InlineData("backgrounds/map_01", 50f, 1f)]
    public void ScalesTheBackgroundToCoverTheViewKeepingItsProportions(string art, float pixelsPerUnit, float scale)
    {
        new SceneObject("Camera").AddComponent<Camera>().OrthographicSize = 9.6f;
        var background = new SceneObject("Background");
        background.AddComponent<SpriteRenderer>().Sprite = new Sprite(art, pixelsPerUnit);
        background.AddComponent<FitInCameraField>();

        Steps(1);

        Assert.Equal(scale, background.LocalScale.X, 4);
        Assert.Equal(scale, background.LocalScale.Y, 4);
    }
}
