/*
 * Checks the scene tree: how world positions follow from parent transforms, how objects change
 * parents, and how children and components are looked up. Objects are created straight under a
 * parent or moved later with SetParent, and the tests read back positions, parents or search
 * results. Position comparisons allow a small tolerance for rounding in the rotation maths.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class HierarchyTests : EngineTest
{
    /// <summary>
    /// The child's local position is scaled, then rotated counter-clockwise, then moved by the
    /// parent's position. In the last row (1, 0) becomes (2, 0), then (-2, 0), then (-2, 1).
    /// </summary>
    public static TheoryData<Vector2, float, Vector2, Vector2, Vector2> Transforms => new()
    {
        // parent position, parent rotation, parent scale, child local position, expected child world position
        { new Vector2(1, 2), 0f, Vector2.One, new Vector2(1, 0), new Vector2(2, 2) },
        { Vector2.Zero, 90f, Vector2.One, new Vector2(1, 0), new Vector2(0, 1) },
        { new Vector2(3, 0), 0f, new Vector2(2, 3), new Vector2(1, 1), new Vector2(5, 3) },
        { new Vector2(0, 1), 180f, new Vector2(2, 2), new Vector2(1, 0), new Vector2(-2, 1) },
    };

    [Theory, MemberData(nameof(Transforms))]
    public void ChildWorldPositionFollowsParentTransformAndSettingItRoundTrips(Vector2 parentPos, float parentRot, Vector2 parentScale, Vector2 local, Vector2 expected)
    {
        var parent = new SceneObject("p") { LocalPosition = parentPos, LocalRotation = parentRot, LocalScale = parentScale };
        var child = new SceneObject("c", parent) { LocalPosition = local };

        Near.Equal(expected, child.Position, 1e-4f);
        // Setting the world position has to run the parent's transform backwards to find the local
        // one; reading it back gives the same point only if both directions agree.
        child.Position = new Vector2(7, -4);
        Near.Equal(new Vector2(7, -4), child.Position, 1e-4f);
    }

    [Fact]
    public void SetParentKeepsWorldPositionOnlyWhenAsked()
    {
        var a = new SceneObject("a") { LocalPosition = new Vector2(5, 0) };
        var moved = new SceneObject("moved") { LocalPosition = new Vector2(1, 1) };
        var kept = new SceneObject("kept") { LocalPosition = new Vector2(1, 1) };

        // By default the local position stays (1, 1), so the object jumps to (5 + 1, 1) in the
        // world. Keeping the world position instead requires a new local one, (-4, 1).
        moved.SetParent(a);
        kept.SetParent(a, keepWorldPosition: true);

        Near.Equal(new Vector2(6, 1), moved.Position, 1e-4f);
        Near.Equal(new Vector2(1, 1), kept.Position, 1e-4f);
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRefused()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);

        // Accepting this would make a loop in the tree. The call logs an error and returns without
        // throwing, leaving both parent links as they were.
        root.SetParent(child);

        Assert.Null(root.Parent);
        Assert.Same(root, child.Parent);
        Assert.Contains(Errors, e => e.Contains("own descendant"));
    }

    [Fact]
    public void FindFollowsPathsAndFindsInactiveChildren()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root);
        var leaf = new SceneObject("leaf", mid);
        mid.SetActive(false);

        Assert.Same(leaf, root.Find("mid/leaf"));
        // Each path segment names a direct child, so a deeper object is not found by its name
        // alone.
        Assert.Null(root.Find("leaf"));
        Assert.Null(root.GetComponentInChildren<Probe>());
        leaf.AddComponent<Probe>();
        // The leaf itself was never switched off; its inactive parent is enough to hide its
        // components from the default search, though Find still reaches it.
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.NotNull(root.GetComponentInChildren<Probe>(includeInactive: true));
    }
}
