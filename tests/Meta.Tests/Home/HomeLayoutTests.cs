/*
 * Checks the layout of the home scene and the proportions of the unlock notice. The first test
 * opens the home and compares the collider box of each decoration with the picture's edges and
 * with the other boxes; the second builds the notice on its own and shows one decoration at a
 * time.
 */
using System.Numerics;
using Engine;

/// <summary>The home still reads on a 540 × 960 screen with every decoration: each stands clear of the others and of the screen's edges.</summary>
public sealed class HomeLayoutTests : IDisposable
{
    readonly HomeWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The collider's size is multiplied by the scale inherited from all parents, which gives world
    /// units comparable with the picture's WorldSize.
    /// </summary>
    static (Vector2 Min, Vector2 Max) box(ReplaceableObject item)
    {
        var half = item.GetComponent<BoxCollider>().Size * item.SceneObject.LossyScale / 2f;
        return (item.SceneObject.Position - half, item.SceneObject.Position + half);
    }

    [Fact]
    public void EightDecorationsStandApartInsideThePicture()
    {
        world.Open();
        var items = Component.FindObjectsOfType<ReplaceableObject>();
        var picture = Component.FindObjectOfType<Paralax>().dragZone;
        var (low, high) = (picture.SceneObject.Position - picture.WorldSize / 2f, picture.SceneObject.Position + picture.WorldSize / 2f);

        // Naming the full set also keeps the loops below from passing on an empty scene.
        Assert.Equal(["armchair", "beehive", "bench", "birdhouse", "flowerbed", "fountain", "lantern", "swing"], items.Select(i => i.ID).Order());
        foreach (var item in items)
        {
            var (min, max) = box(item);
            Assert.True(min.X >= low.X && min.Y >= low.Y && max.X <= high.X && max.Y <= high.Y, $"{item.ID} reaches past the picture");
            foreach (var other in items.Where(o => o != item))
            {
                var (omin, omax) = box(other);
                // Boxes overlap only if they do so on both axes. The comparisons are strict, so
                // boxes at 0 to 2 and 2 to 4 merely touch and count as apart.
                Assert.False(min.X < omax.X && omin.X < max.X && min.Y < omax.Y && omin.Y < max.Y, $"{item.ID} overlaps {other.ID}");
            }
        }
    }

    [Theory]
    [InlineData("lantern")]
    [InlineData("swing")]
    public void TheNoticeShowsEachDecorationUnstretched(string id)
    {
        var view = UnlockNoticeBuilder.Create();

        view.Show(id);

        var art = view.objectImage.Sprite.PixelSize;
        var shown = view.objectImage.RectTransform.SizeDelta;
        Assert.Equal(art.X / art.Y, shown.X / shown.Y, 3);
        // The margin of 0.01 absorbs rounding when the picture fills its box exactly.
        Assert.True(shown.X <= view.PictureBox.X + 0.01f && shown.Y <= view.PictureBox.Y + 0.01f);
    }
}
