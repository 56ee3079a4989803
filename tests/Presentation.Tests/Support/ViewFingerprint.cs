using System.Collections;
using System.Reflection;
using Engine;

namespace Presentation.Tests.Support;

/// <summary>
/// Everything the objects and components of a view hold, written out line by line, private fields included,
/// so a reused view can be compared with a freshly built one. Parts of the view are written as their path in
/// it, other objects of the scene by name, and plain objects of the engine and game by their own fields.
/// </summary>
public static class ViewFingerprint
{
    const int Depth = 3;
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Fails on the first line where the two differ, showing both.</summary>
    public static void AssertAlike(SceneObject expected, SceneObject actual)
    {
        var (want, got) = (Of(expected), Of(actual));
        for (var i = 0; i < Math.Min(want.Count, got.Count); i++) Assert.Equal(want[i], got[i]);
        Assert.Equal(want.Count, got.Count);
    }

    public static List<string> Of(SceneObject root)
    {
        var lines = new List<string>();
        foreach (var o in root.SelfAndDescendants())
        {
            var path = PathOf(root, o);
            lines.Add($"{path}: {Fields(o, root, 0)}");
            foreach (var c in o.Components) lines.Add($"{path} {c.GetType().Name}: {Fields(c, root, 0)}");
        }
        return lines;
    }

    static string Fields(object target, SceneObject root, int depth)
    {
        var parts = new List<string>();
        for (var type = target.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Own))
            {
                if (Skipped(field)) continue;
                parts.Add($"{field.Name}={Value(field.GetValue(target), root, depth)}");
            }
        }
        return string.Join(", ", parts);
    }

    /// <summary>
    /// Creation and update order are meant to differ: a reused view takes a new place in them. So is having woken: a part a
    /// fresh copy has not shown yet (a power look) has not woken, one shown in an earlier use has, and waking runs once.
    /// </summary>
    static bool Skipped(FieldInfo field) =>
        field.Name.Contains("CreationIndex") || field.Name.Contains("RegistrySlot") || field.Name.Contains("IsAwake") || field.FieldType == typeof(EngineRuntime);

    static string Value(object value, SceneObject root, int depth) => value switch
    {
        null => "null",
        string or Enum => value.ToString(),
        _ when value.GetType().IsPrimitive => value.ToString(),
        SceneObject o => "object " + PathOf(root, o),
        Component c => $"{c.GetType().Name} on {PathOf(root, c.SceneObject)}",
        Delegate d => string.Join("+", d.GetInvocationList().Select(h => h.Method.Name)),
        Array items when depth < Depth => "[" + string.Join("; ", items.Cast<object>().Select(i => Value(i, root, depth + 1))) + "]",
        ICollection items => $"{items.Count} items",
        _ when depth < Depth && IsOurs(value.GetType()) => "{" + Fields(value, root, depth + 1) + "}",
        ValueType => value.ToString(),
        _ => value.GetType().Name,
    };

    static bool IsOurs(Type type) => type.Assembly == typeof(SceneObject).Assembly || type.Assembly == typeof(FieldView).Assembly || type.Namespace == "System.Numerics";

    static string PathOf(SceneObject root, SceneObject o)
    {
        if (!o.IsSelfOrDescendantOf(root)) return "outside " + o.Name;
        var names = new List<string>();
        for (var at = o; at != root; at = at.Parent) names.Insert(0, at.Name);
        return root.Name + (names.Count > 0 ? "/" + string.Join("/", names) : "");
    }
}
