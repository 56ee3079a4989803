/*
 * Holds the current brush and keeps the swatch rings, the brush label and the editor session in
 * step with it. Swatches are registered through Add while the palettes are built, then each click
 * goes through Choose.
 */
using Engine;

/// <summary>The brush chosen in the palettes; the chosen swatch is ringed and the brush named under the palettes.</summary>
public sealed class EditorPalette : Component
{
    readonly List<(EditorBrush Brush, SceneObject Ring)> swatches = [];
    readonly Dictionary<EditorBrush, string> names = [];

    public EditorBrush Brush { get; private set; } = EditorBrush.Piece(Model.LevelParametersElementType.Bell);

    public TextLabel BrushLabel { get; set; }

    public event Action BrushChanged;

    public void Add(EditorBrush brush, SceneObject ring, string name)
    {
        swatches.Add((brush, ring));
        ring.SetActive(brush == Brush);
        names[brush] = name;
    }

    public void Choose(EditorBrush brush)
    {
        Brush = brush;
        EditorSession.Brush = brush;
        foreach (var (b, ring) in swatches) ring.SetActive(b == brush);
        if (BrushLabel != null) BrushLabel.Text = names.GetValueOrDefault(brush, "");
        // Raised last, so listeners already find the new brush, rings and label in place.
        BrushChanged?.Invoke();
    }
}
