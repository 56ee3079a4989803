using System.Collections;
using System.Numerics;
using Engine;
using Model;
using MVVM;

/// <summary>
/// The board: one piece view per piece view model in the level's list and one cell view per cell.
/// Drags and double taps become moves unless animations are live or input is held after a move;
/// after <see cref="HelpTime"/> seconds without input the cells of a possible move blink, unless the hint is held.
/// </summary>
public class FieldView : View<LevelViewModel>
{
    /// <summary>How long drags and double taps stay ignored after an accepted one.</summary>
    public const float InputPause = 0.5f;

    public Template elementTemplate;
    public Template cellTemplate;
    public SceneObject Backgrounds;
    public float HelpTime = 3f;
    public float cellSize = 1f;
    readonly Dictionary<ElementViewModel, ElementView> elements = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<ElementViewModel> present = new();
    readonly List<ElementViewModel> changed = new();
    EffectsQueueController effectsController;
    public AudioSource VineTap;
    public AudioSource BoxTap;
    public AudioSource JellyTap;
    float timeSinceAction;
    bool helpShown;
    bool helpHeld;
    public bool disableInput;
    ObservableList<ElementViewModel> subscribedElements;
    PieceViewPool pieces;

    internal IReadOnlyDictionary<ElementViewModel, ElementView> Elements => elements;

    bool IsEffectsLive => effectsController != null && effectsController.IsEffectsLive;

    public override void Awake()
    {
        effectsController = FindObjectOfType<EffectsQueueController>();
        StartCoroutine(helpRoutine());
    }

    public override void Update()
    {
        if (IsEffectsLive || helpHeld) return;
        timeSinceAction += Time.DeltaTime;
        if (!helpShown && timeSinceAction > HelpTime) helpShown = true;
    }

    public override void LateUpdate()
    {
        base.LateUpdate();
        pieces?.ReturnFaded();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (subscribedElements != null) subscribedElements.CollectionChanged -= Elements_CollectionChanged;
    }

    public Vector2 GetPosition(float x, float y) => BoardGeometry.Position(x, y, DataContext.Width, DataContext.Height, cellSize);

    /// <summary>The heading from one cell to another in the board's local space, in degrees counter-clockwise from its x axis.</summary>
    public float GetDirection(GridPoint from, GridPoint to)
    {
        var d = GetPosition(to.x, to.y) - GetPosition(from.x, from.y);
        return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    /// <summary>
    /// World position of a piece's view. A piece whose view is already gone (deleted twice in one move)
    /// gives the world point of its board coordinates instead of failing the animation that asks.
    /// </summary>
    public Vector2 GetGlobalPosition(ElementViewModel model) =>
        elements.TryGetValue(model, out var view)
            ? view.SceneObject.Position
            : Vector2.Transform(GetPosition(model.X, model.Y), SceneObject.LocalToWorld);

    /// <summary>A piece view of its own for a piece the board's list does not hold (a spare rocket in flight); its owner destroys it.</summary>
    public ElementView CreatePieceObjectFor(ElementViewModel element) =>
        Wire(SceneObject.Instantiate(elementTemplate, SceneObject).GetComponent<ElementView>(), element);

    public void CreateElementViewFor(ElementViewModel element) => elements[element] = Wire(Pieces.Take(SceneObject), element);

    /// <summary>The pool follows the piece template, which the level's effects may widen after the board is built.</summary>
    PieceViewPool Pieces => pieces?.Template == elementTemplate ? pieces : pieces = new PieceViewPool(elementTemplate, SceneObject);

    ElementView Wire(ElementView view, ElementViewModel element)
    {
        view.OnDragged += FieldView_OnDragged;
        view.OnDoubleTapped += Cell_OnDoubleTapped;
        view.OnTapped += Cell_OnTapped;
        view.FieldSize = new GridPoint(DataContext.Width, DataContext.Height);
        view.SetDataContext(element);
        return view;
    }

    public void EnableInput() => disableInput = false;

    public void DisableInput() => disableInput = true;

    /// <summary>
    /// Hides the idle hint and keeps it quiet until <see cref="ReleaseHelp"/> or the next level: while a
    /// tutorial hint allows one move only, blinking some other move would contradict it.
    /// </summary>
    public void HoldHelp()
    {
        helpHeld = true;
        if (DataContext != null) hideHelp();
    }

    /// <summary>The idle hint counts its quiet time again from now.</summary>
    public void ReleaseHelp()
    {
        helpHeld = false;
        timeSinceAction = 0;
    }

    protected override void DataContextChanged()
    {
        if (subscribedElements != null) subscribedElements.CollectionChanged -= Elements_CollectionChanged;
        subscribedElements = DataContext.Elements;
        subscribedElements.CollectionChanged += Elements_CollectionChanged;
        helpHeld = false;
        ClearBoard();
        foreach (var element in DataContext.Elements) CreateElementViewFor(element);
        foreach (CellViewModel cell in DataContext.Cells)
            if (cell != null) CreateCellViewFor(cell);
        StopAllCoroutines();
        StartCoroutine(helpRoutine());
    }

    void ClearBoard()
    {
        if (Backgrounds != null)
        {
            foreach (var cell in Backgrounds.Children.Select(c => c.GetComponent<CellView>()).Where(c => c != null).ToList())
            {
                cell.SetDataContext(null);
                SceneObject.Destroy(cell.SceneObject);
            }
        }
        foreach (var piece in elements.Values) Pieces.Recall(piece);
        elements.Clear();
        foreach (var spare in SceneObject.Children.Select(c => c.GetComponent<ElementView>()).Where(c => c != null).ToList())
            SceneObject.Destroy(spare.SceneObject);
    }

    void CreateCellViewFor(CellViewModel cell)
    {
        var view = SceneObject.Instantiate(cellTemplate, Backgrounds).GetComponent<CellView>();
        view.FieldSize = new GridPoint(DataContext.Width, DataContext.Height);
        view.OnTapped += Cell_OnTapped;
        view.SetDataContext(cell);
    }

    void Elements_CollectionChanged(object sender)
    {
        var list = DataContext.Elements;
        // Runs on every piece added or removed, so membership is looked up in a set rather than the list,
        // and the set and the list of changes are kept from call to call.
        present.Clear();
        for (var i = 0; i < list.Count; i++) present.Add(list[i]);
        changed.Clear();
        foreach (var element in elements.Keys)
            if (!present.Contains(element)) changed.Add(element);
        foreach (var gone in changed)
        {
            Pieces.Retire(elements[gone]);
            elements.Remove(gone);
        }
        changed.Clear();
        for (var i = 0; i < list.Count; i++)
            if (!elements.ContainsKey(list[i])) changed.Add(list[i]);
        foreach (var element in changed) CreateElementViewFor(element);
    }

    void Cell_OnTapped(GridPoint point)
    {
        // A flying rocket or a spare piece past the edge has a view but no cell under it.
        if (!DataContext.IsOnBoard(point)) return;
        hideHelp();
        DataContext.SelectCell(point);
        DataContext.ActivateBooster(point);
        var effect = DataContext.Cells[point.x, point.y]?.Effect ?? default;
        if (effect.HasFlag(FieldEffect.Stump)) BoxTap?.Play();
        if (effect.HasFlag(FieldEffect.Vine)) VineTap?.Play();
        if (effect.HasFlag(FieldEffect.Branches)) JellyTap?.Play();
    }

    void Cell_OnDoubleTapped(SceneObject sender, GridPoint point) => AcceptMove(() => DataContext.TryActivate(point));

    void FieldView_OnDragged(SceneObject sender, GridPoint position, GridPoint direction) =>
        AcceptMove(() => DataContext.TryMove(position, direction));

    void AcceptMove(Action move)
    {
        if (IsEffectsLive || disableInput) return;
        hideHelp();
        move();
        disableInput = true;
        Invoke(nameof(EnableInput), InputPause);
    }

    void hideHelp()
    {
        DataContext.HideHelp();
        helpShown = false;
        timeSinceAction = 0;
    }

    IEnumerator helpRoutine()
    {
        var blinkTime = 0f;
        while (true)
        {
            if (helpShown && DataContext != null)
            {
                blinkTime += Time.DeltaTime;
                if (blinkTime < 1) DataContext.ShowHelp();
                else if (blinkTime < 2) DataContext.HideHelp();
                else blinkTime = 0;
            }
            yield return null;
        }
    }
}
