using System.Numerics;
using System.Text.Json;
using Engine;
using Model;

namespace App;

/// <summary>
/// What a player would see, as one line of JSON: the loaded scenes, the buttons and tappable objects on screen
/// (with whether a tap at their centre reaches them), the visible texts, and the board as its view shows it
/// with the cells a tutorial hint points at.
/// </summary>
public static class AutomationLook
{
    public static string Take() => JsonSerializer.Serialize(new Look(
        Time.TimeSinceStart,
        SceneManager.LoadedScenes.Select(s => s.Name).ToArray(),
        Targets().ToArray(),
        Labels(),
        Board()));

    /// <summary>Every object on screen that answers the pointer (buttons, toggles, map buttons, decorations), not the board's pieces.</summary>
    static IEnumerable<Target> Targets() =>
        Component.FindObjectsOfType<Component>()
            .Where(c => Taps(c) && c.IsActiveAndEnabled && c is not ElementView and not CellView)
            .Select(c => c.SceneObject)
            .Distinct()
            .Select(o => Target.Of(o, ScreenRectOf(o), IsInteractable(o)));

    static ScreenRect ScreenRectOf(SceneObject o) =>
        o.GetComponent<RectTransform>() is { } rect
            ? rect.GetScreenRect()
            : ScreenRect.FromCenter(Camera.MainOrDefault.WorldToScreenPoint(o.Position + (o.GetComponent<Collider>()?.Offset ?? Vector2.Zero)), new Vector2(20f, 20f));

    static bool IsInteractable(SceneObject o) =>
        o.GetComponent<Button>()?.Interactable ?? o.GetComponent<Toggle>()?.Interactable ?? true;

    static bool Taps(Component c) => c is IPointerClickHandler or IPointerUpHandler or IPointerDownHandler;

    static Label[] Labels() =>
        Component.FindObjectsOfType<TextLabel>()
            .Where(l => l.IsActiveAndEnabled && !string.IsNullOrEmpty(l.Text))
            .Select(l => new Label(l.Name, l.Text))
            .ToArray();

    static BoardLook Board()
    {
        var field = Component.FindObjectsOfType<FieldView>().FirstOrDefault(f => f.IsActiveAndEnabled && f.DataContext != null);
        if (field == null) return null;
        var level = field.DataContext;
        var effects = Component.FindObjectOfType<EffectsQueueController>();
        var pieces = field.SceneObject.Children
            .Select(c => c.GetComponent<ElementView>())
            .Where(v => v != null && v.IsActiveAndEnabled && v.DataContext is { Visibility: true })
            .Select(v => Piece(field, v.DataContext))
            .ToArray();
        var cells = Enumerable.Range(0, level.Width * level.Height).Select(i => new GridPoint(i % level.Width, i / level.Width)).ToList();
        var holes = cells
            .Where(p => level.CellTypeAt(p.x, p.y) != CellType.Active)
            .Select(p => new[] { p.x, p.y })
            .ToArray();
        var covers = cells
            .Where(p => level.Cells[p.x, p.y] is { Effect: not 0 })
            .Select(p => new[] { p.x, p.y, (int)level.Cells[p.x, p.y].Effect })
            .ToArray();
        var takesMoves = !field.disableInput && effects?.IsEffectsLive != true && level.State == LevelViewModel.LevelState.Active
            && pieces.Length > 0 && ReachesPiece(pieces[pieces.Length / 2]);
        var hinted = Component.FindObjectsOfType<BoardHintPlacement>()
            .Where(h => h.IsActiveAndEnabled)
            .SelectMany(h => h.Cells)
            .Where(level.IsOnBoard)
            .Select(p => new[] { p.x, p.y })
            .ToArray();
        return new BoardLook(level.Name, level.Width, level.Height, level.TurnsLeft, level.State.ToString(), takesMoves, pieces, holes, covers, hinted);
    }

    /// <summary>A press on the piece reaches it: no window or bubble lies over the board there.</summary>
    static bool ReachesPiece(PieceLook piece)
    {
        for (var o = EngineRuntime.Current.Input.Raycast(new Vector2(piece.ScreenX, piece.ScreenY)); o != null; o = o.Parent)
            if (o.GetComponent<ElementView>() != null) return true;
        return false;
    }

    static PieceLook Piece(FieldView field, ElementViewModel e)
    {
        // The cell the piece's view reports its drags from.
        var cell = new GridPoint((int)e.X, (int)e.Y);
        var at = DemoPointer.ScreenOf(field, cell);
        return new PieceLook(cell.x, cell.y, string.IsNullOrEmpty(e.SpecialState) ? e.Sprite?.TextureName ?? "" : e.SpecialState, at.X, at.Y);
    }

    sealed record Look(float Time, string[] Scenes, Target[] Targets, Label[] Labels, BoardLook Board);

    /// <summary>
    /// A control on screen; <see cref="On"/> is a toggle's state, null for other controls; <see cref="Picture"/> the
    /// texture its sprite shows (a decoration's look), null without one.
    /// </summary>
    sealed record Target(string Name, float X, float Y, float W, float H, bool Interactable, bool Reached, bool? On, string Picture)
    {
        public static Target Of(SceneObject target, ScreenRect rect, bool interactable)
        {
            var c = rect.Center;
            var onScreen = c.X >= 0f && c.X < Screen.Width && c.Y >= 0f && c.Y < Screen.Height;
            var hit = onScreen ? EngineRuntime.Current.Input.Raycast(c) : null;
            return new Target(target.Name, rect.X, rect.Y, rect.Width, rect.Height, interactable, hit != null && IsWithin(hit, target),
                target.GetComponent<Toggle>()?.IsOn, target.GetComponent<SpriteRenderer>()?.Sprite?.TextureName);
        }

        static bool IsWithin(SceneObject hit, SceneObject target)
        {
            for (var o = hit; o != null; o = o.Parent)
                if (o == target) return true;
            return false;
        }
    }

    sealed record Label(string Name, string Text);

    /// <summary><see cref="Effects"/>: the cells under grass, vine, branches or a stump as (x, y, effect flags).</summary>
    sealed record BoardLook(string Level, int Width, int Height, int TurnsLeft, string State, bool TakesMoves, PieceLook[] Pieces, int[][] Holes, int[][] Effects, int[][] Hinted);

    sealed record PieceLook(int X, int Y, string Look, float ScreenX, float ScreenY);
}
