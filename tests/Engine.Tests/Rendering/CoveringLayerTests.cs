/*
 * Checks when a sprite hides the whole screen and what that does to batching. Two builders make
 * draw commands, which go straight to Covers or, together with a small packed layout, to the batch
 * counter. No scene or camera is needed.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public class CoveringLayerTests
{
    static readonly AtlasLayout Layout = AtlasLayout.Pack([("backgrounds/level", 540, 960), ("cells/grass", 128, 128)]);

    static DrawCommand Sprite(string name, Vector2 center, Vector2 size, float alpha = 1f, float rotation = 0f, BlendMode blend = BlendMode.Alpha) => new()
    {
        Kind = DrawKind.Sprite, TextureName = name, Center = center, Size = size, Color = new Color(1f, 1f, 1f, alpha), Rotation = rotation, Blend = blend,
    };

    /// <summary>
    /// The centre moves with the height, so the top edge stays at 0 and a smaller height opens a
    /// gap at the bottom only.
    /// </summary>
    static DrawCommand Background(float alpha = 1f, float rotation = 0f, BlendMode blend = BlendMode.Alpha, float height = Screen.Height) =>
        Sprite("backgrounds/level", new Vector2(Screen.Width / 2f, height / 2f), new Vector2(Screen.Width, height), alpha, rotation, blend);

    /// <summary>
    /// The faded, turned, additive and short rows each change one property of the covering
    /// background, so a failure points at one condition. The larger sprite spans -30 to 570 across
    /// and -70 to 1030 down, beyond the screen on all sides.
    /// </summary>
    public static TheoryData<string, DrawCommand, bool> Layers => new()
    {
        { "the screen-sized background", Background(), true },
        { "a background larger than the screen", Sprite("backgrounds/level", new Vector2(270f, 480f), new Vector2(600f, 1100f)), true },
        { "a faded background", Background(alpha: 0.9f), false },
        { "a turned background", Background(rotation: 1f), false },
        { "an additive background", Background(blend: BlendMode.Additive), false },
        { "a background short of the bottom", Background(height: Screen.Height - 2f), false },
        { "a cell", Sprite("cells/grass", new Vector2(100f, 100f), new Vector2(60f, 60f)), false },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Only_a_full_opacity_upright_sprite_over_the_whole_screen_covers_it(string layer, DrawCommand command, bool covers)
    {
        // Comparing inside Assert.True lets the layer's description appear as the failure message.
        Assert.True(CoveringLayer.Covers(command) == covers, layer);
    }

    // The background and the cells share the board page: blended, they are one batch; a covering background is drawn
    // without blending, so the cells after it start a second one.
    [Fact]
    public void A_covering_layer_is_a_batch_of_its_own()
    {
        var cell = Sprite("cells/grass", new Vector2(100f, 100f), new Vector2(60f, 60f));

        // The two cells still merge with each other, so the count is 2 and not 3.
        var covered = DrawListBatches.Count([Background(), cell, cell], Layout);
        var faded = DrawListBatches.Count([Background(alpha: 0.9f), cell, cell], Layout);

        Assert.Equal((2, 1), (covered.Batches, faded.Batches));
    }
}
