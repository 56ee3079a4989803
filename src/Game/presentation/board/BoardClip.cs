using System.Numerics;
using Engine;

/// <summary>
/// Clips what the board draws to the board's rectangle, so pieces entering from above the top row
/// slide in from under the edge instead of showing over the meadow.
/// </summary>
public class BoardClip : Component, IClipper
{
    FieldView board;

    public override void Awake() => board = GetComponent<FieldView>();

    public ScreenRect ClipRect
    {
        get
        {
            var level = board?.DataContext;
            if (level == null) return new ScreenRect(0, 0, Screen.Width, Screen.Height);
            var half = board.cellSize * BoardGeometry.Spacing / 2f;
            var topLeft = Corner(board.GetPosition(0, 0) + new Vector2(-half, half));
            var bottomRight = Corner(board.GetPosition(level.Width - 1, level.Height - 1) + new Vector2(half, -half));
            return new ScreenRect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        }
    }

    Vector2 Corner(Vector2 local) => Camera.MainOrDefault.WorldToScreenPoint(Vector2.Transform(local, SceneObject.LocalToWorld));
}
