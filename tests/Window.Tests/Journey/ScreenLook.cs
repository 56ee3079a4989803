namespace Window.Tests;

/// <summary>What the app's screen showed at one moment, as its automation channel reads it back.</summary>
public sealed record ScreenLook(float Time, string[] Scenes, ScreenLook.Target[] Targets, ScreenLook.Label[] Labels, ScreenLook.BoardLook Board)
{
    /// <summary>The visible target of that name that a tap at its centre reaches, or null.</summary>
    public Target Reachable(string name) => Targets.FirstOrDefault(t => t.Name == name && t.Reached && t.Interactable);

    public bool Shows(string text) => Labels.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public string Describe() =>
        $"scenes {string.Join(", ", Scenes)}; reachable {string.Join(", ", Targets.Where(t => t.Reached).Select(t => t.Name))}; " +
        $"texts {string.Join(" | ", Labels.Select(l => l.Text))}" + (Board == null ? "" : $"; board {Board.Level} {Board.State}, {Board.TurnsLeft} turns");

    /// <summary>
    /// A control on screen; <see cref="On"/> is a toggle's state, null for other controls; <see cref="Picture"/> the
    /// texture its sprite shows, null without one.
    /// </summary>
    public sealed record Target(string Name, float X, float Y, float W, float H, bool Interactable, bool Reached, bool? On = null, string Picture = null)
    {
        public float CenterX => X + W / 2f;
        public float CenterY => Y + H / 2f;
    }

    public sealed record Label(string Name, string Text);

    /// <summary><see cref="Effects"/>: the cells under grass, vine, branches or a stump as (x, y, effect flags).</summary>
    public sealed record BoardLook(string Level, int Width, int Height, int TurnsLeft, string State, bool TakesMoves, PieceLook[] Pieces, int[][] Holes, int[][] Effects, int[][] Hinted);

    public sealed record PieceLook(int X, int Y, string Look, float ScreenX, float ScreenY);
}
