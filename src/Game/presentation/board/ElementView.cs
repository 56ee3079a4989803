using System.Numerics;
using Engine;
using Model;
using MVVM;

/// <summary>
/// Shows one piece and turns pointer input on it into taps, double taps and drags.
/// A drag fires after the pointer travelled <see cref="dragSensivity"/> world units from the press,
/// and again after every further stretch of that length.
/// </summary>
public class ElementView : View<ElementViewModel>, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action<SceneObject, GridPoint, GridPoint> OnDragged;
    public event Action<SceneObject, GridPoint> OnDoubleTapped;
    public event Action<GridPoint> OnTapped;

    public float dragSensivity = 0.3f;
    public float cellSize = 1f;
    public float doubleTapTime = 0.5f;
    Vector2 minimalDrag;
    Vector2 clickPosition;
    float tapTime;
    bool held;

    public GridPoint FieldSize { get; set; }

    public Animator AnimationControl { get; private set; }

    public SpriteRenderer Image { get; set; }

    public ElementEffect[] Effects { get; set; } = [];

    public SpecialState[] Specials { get; set; } = [];

    public override void Awake()
    {
        AnimationControl = GetComponent<Animator>();
        Image ??= GetComponent<SpriteRenderer>();
        Bind(nameof(ElementViewModel.AnimationName), startAnimation);
        Bind(nameof(ElementViewModel.Sprite), updateSprite);
        Bind(nameof(ElementViewModel.X), updatePos);
        Bind(nameof(ElementViewModel.Y), updatePos);
        Bind(nameof(ElementViewModel.Visibility), updateVisibilities);
        Bind(nameof(ElementViewModel.RenderOrder), updateRenderOrder);
        Bind(nameof(ElementViewModel.Effect), playEffect);
        Bind(nameof(ElementViewModel.SpecialState), setSpecial);
        Bind(nameof(ElementViewModel.Rotation), () => SceneObject.LocalRotation = DataContext.Rotation);
    }

    public override void Start()
    {
        var camera = Camera.MainOrDefault;
        minimalDrag = camera.WorldToScreenPoint(new Vector2(dragSensivity, dragSensivity)) - camera.WorldToScreenPoint(Vector2.Zero);
    }

    public override void Update()
    {
        if (tapTime > 0) tapTime -= Time.DeltaTime;
        if (held) TrackDrag(EngineRuntime.Current.Input.Position);
    }

    /// <summary>Draw order of piece images above the cells; a piece's <see cref="ElementViewModel.RenderOrder"/> adds to it.</summary>
    public const int PieceSortingOrder = 10;

    /// <summary>Power-piece looks draw just above plain pieces, and are raised with the piece like its image.</summary>
    public const int LookSortingOrder = PieceSortingOrder + 1;

    /// <summary>True while one of the piece's bursts is still emitting or has particles in flight.</summary>
    public bool HasLiveBursts
    {
        get
        {
            foreach (var effect in Effects)
                if (effect.Particle is { IsAlive: true }) return true;
            return false;
        }
    }

    /// <summary>
    /// What a piece that has left the board shows while its bursts fade: the bursts alone, drawn as on the
    /// board itself. The picture and looks go, input stops, and the piece's pose (a deletion's fade or
    /// shrink) no longer reaches the bursts.
    /// </summary>
    public void KeepOnlyBursts()
    {
        held = false;
        Image.Enabled = false;
        foreach (var special in Specials) special.Object?.SetActive(false);
        AnimationControl?.Stop();
        if (GetComponent<Collider>() is { } collider) collider.Enabled = false;
        SceneObject.LocalScale = Vector2.One;
        SceneObject.LocalRotation = 0f;
        SceneObject.Opacity = 1f;
        SceneObject.Tint = Color.White;
    }

    /// <summary>A reused view starts with no pointer history and none of the last board's handlers.</summary>
    public override void OnRecycle()
    {
        base.OnRecycle();
        held = false;
        tapTime = 0f;
        clickPosition = default;
        FieldSize = default;
        OnDragged = null;
        OnDoubleTapped = null;
        OnTapped = null;
    }

    public Vector2 GetPosition(float x, float y) => BoardGeometry.Position(x, y, FieldSize.x, FieldSize.y);

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        if (tapTime > 0)
        {
            OnDoubleTapped?.Invoke(SceneObject, Cell);
            return;
        }
        clickPosition = eventData.ScreenPosition;
        OnTapped?.Invoke(Cell);
    }

    public void OnPointerUp(PointerEventData eventData) => held = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (tapTime <= 0) tapTime = doubleTapTime;
    }

    /// <summary>
    /// The drag direction in board steps. Our screen y grows downward like the board's rows,
    /// so a pointer moving up the screen is a row up; equal extents count as horizontal.
    /// </summary>
    public static GridPoint DragDirection(Vector2 d)
    {
        if (MathF.Abs(d.Y) > MathF.Abs(d.X)) return new GridPoint(0, Sign(d.Y));
        return new GridPoint(Sign(d.X), 0);
    }

    GridPoint Cell => DataContext == null ? new GridPoint(0, 0) : new GridPoint((int)DataContext.X, (int)DataContext.Y);

    void TrackDrag(Vector2 pointer)
    {
        var d = pointer - clickPosition;
        if (d.Length() <= minimalDrag.Length()) return;
        OnDragged?.Invoke(SceneObject, Cell, DragDirection(d));
        clickPosition = pointer;
    }

    static int Sign(float value) => value < 0 ? -1 : 1;

    void updatePos() => SceneObject.LocalPosition = GetPosition(DataContext.X, DataContext.Y);

    void updateSprite()
    {
        var sprite = DataContext.Sprite;
        if (sprite == null) return;
        Image.Sprite = sprite;
        var width = sprite.WorldSize.X;
        var s = width > 0 ? cellSize / width : 1f;
        SceneObject.LocalScale = new Vector2(s, s);
    }

    /// <summary>Hides the power-piece look too: a hidden power piece must not stay on screen through its look.</summary>
    void updateVisibilities() => setSpecial();

    void setSpecial()
    {
        var match = FindSpecial();
        var visible = DataContext.Visibility;
        Image.Enabled = visible && match == null;
        foreach (var special in Specials)
            special.Object?.SetActive(visible && special.Name == DataContext.SpecialState);
    }

    void playEffect()
    {
        foreach (var effect in Effects)
        {
            if (effect.Name != DataContext.Effect) continue;
            effect.Play(SceneObject, LookName);
            return;
        }
    }

    /// <summary>What a burst of this piece looks like: its power look, else its picture.</summary>
    string LookName => string.IsNullOrEmpty(DataContext.SpecialState) ? DataContext.Sprite?.TextureName : DataContext.SpecialState;

    void updateRenderOrder()
    {
        var raise = DataContext.RenderOrder;
        Image.SortingOrder = PieceSortingOrder + raise;
        foreach (var special in Specials)
            if (special.Object?.GetComponent<SpriteRenderer>() is { } look) look.SortingOrder = LookSortingOrder + raise;
    }

    void startAnimation()
    {
        var name = DataContext.AnimationName;
        if (string.IsNullOrEmpty(name)) return;
        AnimationControl?.Play(name);
        FindSpecial()?.Object?.GetComponent<Animator>()?.Play(name);
    }

    SpecialState FindSpecial()
    {
        foreach (var special in Specials)
            if (special.Name == DataContext.SpecialState) return special;
        return null;
    }
}
