/*
 * Asserts that two vectors lie less than a tolerance apart, measured as straight-line distance.
 */
using System.Numerics;

namespace Engine.Tests;

public static class Near
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
