/*
 * Checks that MoveToClickPoint puts a UI element on the screen point where the camera shows a
 * given world point. The cases cover the centre and offsets of both signs.
 */
using System.Numerics;
using Engine;
using Presentation.Tests.Support;

namespace Presentation.Tests.Board;

public class PlaceUIElementAtWorldPositionTests : EngineTest
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-3.5f, 6f)]
    [InlineData(4f, -8.2f)]
    public void PutsTheElementOverTheWorldPoint(float x, float y)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        var element = Ui.Node(Ui.Canvas("Canvas", 0), "Icon", new Vector2(0.5f, 0.5f), new Vector2(50f, 50f));
        var place = element.AddComponent<PlaceUIElementAtWorldPosition>();

        place.MoveToClickPoint(new Vector2(x, y));

        var expected = camera.WorldToScreenPoint(new Vector2(x, y));
        var actual = element.GetComponent<RectTransform>().ScreenPosition;
        // Compares by distance, as float conversions between the two spaces need not match
        // exactly.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} should be {expected}");
    }
}
