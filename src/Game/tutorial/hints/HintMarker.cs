using System.Numerics;
using Engine;

/// <summary>A glow kept over what a hint points at (board cells or an object of the scene), hidden while that is not there.</summary>
public sealed class HintMarker : Component
{
    /// <summary>The screen point to mark, or null when there is nothing to mark now.</summary>
    public Func<Vector2?> Target;

    public override void LateUpdate()
    {
        var rect = GetComponent<RectTransform>();
        var at = Target?.Invoke();
        var image = GetComponent<Image>();
        if (image != null) image.Enabled = at.HasValue;
        if (rect != null && at.HasValue) rect.ScreenPosition = at.Value;
    }

    /// <summary>The middle between board cells, through the camera the board is drawn with.</summary>
    public static Func<Vector2?> Cells(Func<FieldView> field, params Model.GridPoint[] cells) => () =>
    {
        var board = field();
        if (board?.DataContext == null || !board.SceneObject.ActiveInHierarchy) return null;
        var sum = cells.Aggregate(Vector2.Zero, (s, c) => s + Vector2.Transform(board.GetPosition(c.x, c.y), board.SceneObject.LocalToWorld));
        return Camera.MainOrDefault.WorldToScreenPoint(sum / cells.Length);
    };

    /// <summary>An object of the loaded scenes picked by <paramref name="find"/>.</summary>
    public static Func<Vector2?> Object<T>(Func<T, bool> find) where T : Component => () =>
    {
        var target = Component.FindObjectsOfType<T>().FirstOrDefault(find);
        return target == null ? null : Camera.MainOrDefault.WorldToScreenPoint(target.SceneObject.Position);
    };
}
