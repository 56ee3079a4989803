/*
 * Produces the template a board cell is instantiated from. Build puts the tile sprite, an equally
 * large collider, the CellView and the CheckerTile on the root, then hangs overlays and particle
 * effects under it as children. The view receives a reference to each child, so later code reaches
 * them through its fields. Overlays start inactive, which leaves a fresh cell showing just its
 * tile.
 */
using System.Numerics;
using Engine;

/// <summary>The authored cell view: a tile with an overlay per effect, the highlight, and the bursts of removed effects.</summary>
public static class CellTemplate
{
    public static Template Create() => new("Cell", Build);

    static void Build(SceneObject root)
    {
        var tile = root.AddComponent<SpriteRenderer>();
        tile.Sprite = new Sprite("cells/cell_light");
        tile.Size = new Vector2(BoardGeometry.Spacing, BoardGeometry.Spacing);
        root.AddComponent<BoxCollider>().Size = new Vector2(BoardGeometry.Spacing, BoardGeometry.Spacing);
        var view = root.AddComponent<CellView>();
        var checker = root.AddComponent<CheckerTile>();
        checker.Light = tile.Sprite;
        checker.Dark = new Sprite("cells/cell_dark");
        view.grass = Overlay(root, "grass", "cells/grass", 1);
        view.Highlight = Overlay(root, "highlight", "cells/selection", 2);
        // Pieces draw at PieceSortingOrder and their power looks one above, so offsets 5 to 7 put
        // branches, vine and stump over a piece standing in the cell.
        view.branches = Overlay(root, "branches", "cells/branches", ElementView.PieceSortingOrder + 5);
        view.vine = Overlay(root, "vine", "cells/vine", ElementView.PieceSortingOrder + 6);
        view.penek = Overlay(root, "stump", "cells/stump", ElementView.PieceSortingOrder + 7);
        // These names must match cases in ParticleLooks.For; an unmatched one gets the plain spark
        // burst without an error.
        view.BoxEffect = ParticleLooks.Add(root, "stump");
        view.Jelly1 = ParticleLooks.Add(root, "branches");
        view.Jelly2 = ParticleLooks.Add(root, "delete");
        view.Vine = ParticleLooks.Add(root, "vine");
    }

    static SceneObject Overlay(SceneObject root, string name, string art, int order)
    {
        var overlay = new SceneObject(name, root);
        var renderer = overlay.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art);
        renderer.Size = new Vector2(BoardGeometry.Spacing, BoardGeometry.Spacing);
        renderer.SortingOrder = order;
        overlay.SetActive(false);
        return overlay;
    }
}
