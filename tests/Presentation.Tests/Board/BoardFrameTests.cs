/*
 * Checks the frame drawn round a board by inspecting the sprites it produces. The unit of measure
 * is a quarter, a square half a cell wide: corner pieces are counted singly, while a side piece
 * may stretch over several quarters. ShowBoard puts a definition on screen, FramePieces finds the
 * resulting sprites, and IsOnCell tells whether a point lies on an active cell. The last test
 * works on the draw list instead, in screen units.
 */
using System.Numerics;
using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Board;

public class BoardFrameTests : LevelScreenTest
{
    const string Side = "board/frame_side";
    const string Outer = "board/frame_outer";
    const string Inner = "board/frame_inner";

    static readonly string[] Pieces3 = ["BRA", "RAB", "ABR"];

    /// <summary>
    /// A full 3 by 3 board has 12 outer cell edges of two quarters, so 24 sides. Cutting a corner
    /// cell keeps 12 edges, but the inner corner takes the place of two side quarters, which leaves
    /// 22. A hole in the middle is filled by its four inner corners and adds no sides.
    /// </summary>
    public static TheoryData<string[], int, int, int> Shapes => new()
    {
        // cells ('x' a hole), sides, outer corners, inner corners
        { ["...", "...", "..."], 24, 4, 0 },
        { ["...", ".x.", "..."], 24, 4, 4 },
        { ["x..", "...", "..."], 22, 5, 1 },
        { [".x.", "...", "..."], 24, 6, 2 },
    };

    /// <summary>
    /// Every quarter next to the board is covered once, holes included; the quarters of each kind show the
    /// shape was followed. A straight run of sides is one stretched piece.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheFrameFollowsTheBoardsShapeHolesIncluded(string[] cells, int sides, int outer, int inner)
    {
        ShowBoard(TestLevels.Definition(Pieces3).WithCells(cells));

        var pieces = FramePieces().ToList();
        Assert.Equal(sides, pieces.Where(p => p.Sprite.TextureName == Side).Sum(Quarters));
        // Merged runs hold at least two quarters on average, so there can be at most half as many
        // pieces as quarters.
        Assert.True(pieces.Count(p => p.Sprite.TextureName == Side) <= sides / 2, "runs of sides are merged");
        Assert.Equal(outer, pieces.Count(p => p.Sprite.TextureName == Outer));
        Assert.Equal(inner, pieces.Count(p => p.Sprite.TextureName == Inner));
    }

    /// <summary>
    /// A piece's art has its cell to the right (sides, which run along their art's height) or at the bottom
    /// right (corners): turned, every quarter of it must face a cell and lie on none.
    /// </summary>
    [Fact]
    public void EveryPieceLiesOffTheCellsAndFacesOne()
    {
        ShowBoard(TestLevels.Definition(["BRAN", "RABL", "ABRN", "NLAB"]).WithCells("x...", "..x.", "....", "...x"));

        foreach (var piece in FramePieces())
        {
            // Directions in the unturned art, with y pointing up, so (1, -1) is the bottom right.
            var ahead = piece.Sprite.TextureName == Side ? Vector2.UnitX : Vector2.Normalize(new Vector2(1f, -1f));
            var turn = Matrix3x2.CreateRotation(piece.SceneObject.LocalRotation * MathF.PI / 180f);
            var (facing, along) = (Vector2.Transform(ahead, turn), Vector2.Transform(Vector2.UnitY, turn));
            var count = Quarters(piece);
            for (var q = 0; q < count; q++)
            {
                // The centre of quarter q along the piece. With four quarters the offsets from the
                // piece's middle are -1.5, -0.5, 0.5 and 1.5.
                var local = piece.SceneObject.LocalPosition + along * Quarter * (q - (count - 1) / 2f);
                Assert.False(IsOnCell(local), $"{piece.Sprite.TextureName} at {local} covers a cell");
                Assert.True(IsOnCell(local + facing * Quarter), $"{piece.Sprite.TextureName} at {local} faces no cell");
            }
        }
    }

    const float Quarter = BoardGeometry.Spacing / 2f;

    /// <summary>
    /// Reads the length from the sprite's height, so a side must be stretched along Y and have its
    /// Size set.
    /// </summary>
    static int Quarters(SpriteRenderer piece) => (int)MathF.Round(piece.Size.Value.Y / Quarter);

    [Fact]
    public void ANineWideBoardAndItsFrameKeepAMarginToTheScreenEdges()
    {
        // The letter moves on by 1 along a row and by 2 down a column, modulo 5, so neighbours
        // differ and the board starts without a match.
        var rows = Enumerable.Range(0, 9).Select(y => string.Concat(Enumerable.Range(0, 9).Select(x => "BRANL"[(x + 2 * y) % 5]))).ToArray();
        ShowBoard(TestLevels.Definition(rows));

        var draws = Runtime.BuildDrawList();
        var tiles = draws.Where(d => d.TextureName is "cells/cell_light" or "cells/cell_dark").ToList();
        var frame = draws.Where(d => d.TextureName is Side or Outer or Inner).ToList();
        var pitch = tiles[0].Size.X;
        var (cellsLeft, cellsRight) = (tiles.Min(d => d.Center.X - d.Size.X / 2f), tiles.Max(d => d.Center.X + d.Size.X / 2f));

        // Frame pieces are centred half a quarter outside the cells, which is a quarter of the
        // pitch; 0.01 absorbs rounding.
        Assert.All(frame, d => Assert.InRange(d.Center.X, cellsLeft - pitch / 4f - 0.01f, cellsRight + pitch / 4f + 0.01f));
        Assert.InRange(cellsLeft - BoardFrame.Reach * pitch, 12f, 30f);
        Assert.InRange(Engine.Screen.Width - cellsRight - BoardFrame.Reach * pitch, 12f, 30f);
    }

    void ShowBoard(LevelParameters definition)
    {
        // The view is scaled to the board's size and the layout's span before the level is shown.
        BoardBuilder.Fit(View.FieldView, definition.Width, definition.Height, LevelLayout.BoardCentre, LevelLayout.BoardSpan);
        Show(definition);
    }

    IEnumerable<SpriteRenderer> FramePieces() =>
        View.FieldView.SceneObject.Parent.Children.Single(c => c.Name == "Board frame").Children
            .Where(c => !c.IsDestroyed).Select(c => c.GetComponent<SpriteRenderer>());

    bool IsOnCell(Vector2 local)
    {
        var field = View.FieldView;
        for (var x = 0; x < ViewModel.Width; x++)
        {
            for (var y = 0; y < ViewModel.Height; y++)
            {
                // A hole has no cell object, so a point in it counts as off the board.
                if (ViewModel.Cells[x, y] == null) continue;
                var offset = local - field.GetPosition(x, y);
                // Slightly less than half a cell, so a point right on an edge belongs to neither
                // side.
                var half = BoardGeometry.Spacing / 2f - 1e-3f;
                if (MathF.Abs(offset.X) < half && MathF.Abs(offset.Y) < half) return true;
            }
        }
        return false;
    }
}
