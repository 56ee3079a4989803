/*
 * Draws one board cell from its view model. Bindings made in Awake place the object, toggle the
 * highlight and switch the overlays by effect flag, while a press leaves through OnTapped as whole
 * board coordinates. FieldSize enters the position, so the board sets it before it hands over the
 * view model.
 */
using Engine;
using Model;
using MVVM;

/// <summary>Shows one cell with an overlay per effect, plays a particle effect when an effect goes away, reports taps.</summary>
public class CellView : View<CellViewModel>, IPointerDownHandler
{
    public event Action<GridPoint> OnTapped;

    public SceneObject grass;
    public SceneObject branches;
    public SceneObject vine;
    public SceneObject penek;
    public SceneObject Highlight;
    public ParticleEffect BoxEffect;
    public ParticleEffect Jelly1;
    public ParticleEffect Jelly2;
    public ParticleEffect Vine;

    public GridPoint FieldSize { get; set; }

    public override void Awake()
    {
        Bind(nameof(CellViewModel.Effect), updateEffects);
        Bind(nameof(CellViewModel.X), updatePos);
        Bind(nameof(CellViewModel.Y), updatePos);
        Bind(nameof(CellViewModel.Highlighted), () => Highlight?.SetActive(DataContext.Highlighted));
    }

    public System.Numerics.Vector2 getPosition(float x, float y) => BoardGeometry.Position(x, y, FieldSize.x, FieldSize.y);

    public void OnPointerDown(PointerEventData eventData)
    {
        // The board clears the view model before it destroys a cell, so a press without one is
        // dropped.
        if (DataContext == null) return;
        OnTapped?.Invoke(new GridPoint((int)DataContext.X, (int)DataContext.Y));
    }

    void updatePos() => SceneObject.LocalPosition = getPosition(DataContext.X, DataContext.Y);

    void updateEffects()
    {
        var effect = DataContext.Effect;
        UpdateOverlay(penek, effect.HasFlag(FieldEffect.Stump), BoxEffect);
        // Grass has no removal particles, so it is switched directly.
        grass?.SetActive(effect.HasFlag(FieldEffect.Grass));
        UpdateOverlay(branches, effect.HasFlag(FieldEffect.Branches), Jelly1, Jelly2);
        UpdateOverlay(vine, effect.HasFlag(FieldEffect.Vine), Vine);
    }

    /// <summary>Shows or hides an overlay; an overlay that was showing and goes away plays its particles.</summary>
    static void UpdateOverlay(SceneObject overlay, bool present, params ParticleEffect[] onRemoved)
    {
        if (overlay == null) return;
        // The overlay's own active flag is the only record of the previous state, so it must be
        // read before SetActive overwrites it. Showing and no longer present plays the particles;
        // hidden and still absent plays nothing.
        if (overlay.ActiveSelf && !present)
        {
            foreach (var particle in onRemoved) particle?.Play();
        }
        overlay.SetActive(present);
    }
}
