/*
 * Keeps a level's board as parallel matrices that share one [x, y] index, filled once by the
 * constructor through readCell. Rows count downwards, so y + 1 is the cell below. The yes-or-no
 * queries build on each other, from IsInFieldBounds through IsCellActive to CanBePoweruped and
 * CanBeMatched, and so answer false off the board instead of throwing. The flow methods find a
 * cell's neighbours relative to the direction its pieces travel. Effects changed through
 * AddEffectOn and RemoveEffectOn are announced by EffectUpdated.
 */
using MVVM;

namespace Model;

/// <summary>The board of one level in play: cell types, effects, flow directions and pieces, indexed [x, y].</summary>
public class Field : ModelBase
{
    int width;
    int height;
    CellType[,] cells;
    ObservableMatrix<BaseElement> elements;
    FieldEffect[,] fieldEffects;
    GridPoint[,] flowDirections;

    /// <summary>
    /// Raised after the matrix has changed, even if the bit was already set or clear. Loading a
    /// level and writing straight into FieldEffects do not raise it.
    /// </summary>
    public event EventHandler<EffectUpdatedArgs> EffectUpdated;

    public Field(LevelParameters levelParameters)
    {
        // The size and the matrices must be set before the loop, because readCell indexes with
        // width and writes into them.
        Width = levelParameters.Width;
        Height = levelParameters.Height;
        Cells = new CellType[Width, Height];
        FieldEffects = new FieldEffect[Width, Height];
        FlowDirections = new GridPoint[Width, Height];
        Elements = new ObservableMatrix<BaseElement>(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) readCell(levelParameters, x, y);
        }
    }

    /// <summary>
    /// Setting a size only notifies; the matrices keep their dimensions, so the two must be changed
    /// together.
    /// </summary>
    public int Width { get => width; set { width = value; NotifyPropertyChanged("Width"); } }
    public int Height { get => height; set { height = value; NotifyPropertyChanged("Height"); } }
    public CellType[,] Cells { get => cells; set { cells = value; NotifyPropertyChanged("Cells"); } }
    public ObservableMatrix<BaseElement> Elements { get => elements; set { elements = value; NotifyPropertyChanged("Elements"); } }
    public FieldEffect[,] FieldEffects { get => fieldEffects; set { fieldEffects = value; NotifyPropertyChanged("FieldEffects"); } }
    public GridPoint[,] FlowDirections { get => flowDirections; set { flowDirections = value; NotifyPropertyChanged("FlowDirections"); } }

    /// <summary>Every cell position, columns ascending and rows ascending within each (the piece matrix's order).</summary>
    public IEnumerable<GridPoint> AllCells()
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++) yield return new GridPoint(x, y);
        }
    }

    public bool IsInFieldBounds(int x, int y) => x >= 0 && x < width && y >= 0 && y < height;
    public bool IsInFieldBounds(GridPoint p) => IsInFieldBounds(p.x, p.y);

    public bool IsCellActive(int x, int y) => IsInFieldBounds(x, y) && cells[x, y] == CellType.Active;
    public bool IsCellActive(GridPoint p) => IsCellActive(p.x, p.y);

    /// <summary>
    /// All bits of effect must be present: asking for two effects combined is true only if the cell
    /// has both.
    /// </summary>
    public bool HasEffectOn(int x, int y, FieldEffect effect) => IsInFieldBounds(x, y) && (fieldEffects[x, y] & effect) == effect;
    public bool HasEffectOn(GridPoint p, FieldEffect effect) => HasEffectOn(p.x, p.y, effect);

    public bool CanBePoweruped(int x, int y)
    {
        if (!IsCellActive(x, y)) return false;
        // A delivery piece qualifies only while Branches cover its cell. An empty cell also
        // passes, so a caller that needs a piece must check for one.
        return elements[x, y] is not DeliveryElement || HasEffectOn(x, y, FieldEffect.Branches);
    }
    public bool CanBePoweruped(GridPoint p) => CanBePoweruped(p.x, p.y);

    /// <summary>
    /// Delivery pieces never match: without Branches they fail the first test, with Branches the
    /// second.
    /// </summary>
    public bool CanBeMatched(int x, int y) => CanBePoweruped(x, y) && !HasEffectOn(x, y, FieldEffect.Branches);
    public bool CanBeMatched(GridPoint p) => CanBeMatched(p.x, p.y);

    /// <summary>
    /// Any one of the three effects holds the cell in place. The piece is not looked at, so an
    /// empty cell can pass, which lets CanMove accept it as a target.
    /// </summary>
    public bool IsCellCanMove(int x, int y) =>
        IsCellActive(x, y) && (fieldEffects[x, y] & (FieldEffect.Vine | FieldEffect.Branches | FieldEffect.Stump)) == 0;
    public bool IsCellCanMove(GridPoint p) => IsCellCanMove(p.x, p.y);

    public bool CanMove(GridPoint oldPos, GridPoint newPos) => IsCellCanMove(oldPos) && IsCellCanMove(newPos);

    /// <summary>
    /// Of the effects, only Stump stops filling; an empty cell under Vine or Branches can be filled
    /// although IsCellCanMove refuses it.
    /// </summary>
    public bool IsCellCanBeFilled(int x, int y) =>
        IsCellActive(x, y) && elements[x, y] == null && !HasEffectOn(x, y, FieldEffect.Stump);
    public bool IsCellCanBeFilled(GridPoint p) => IsCellCanBeFilled(p.x, p.y);

    public bool CanEmmit(int x, int y)
    {
        // Only the column is checked here, since y may be -1: above an active row 0,
        // IsFirstNotActive(x, -1) skips its loop and returns true.
        if (x < 0 || x >= width) return false;
        if (IsInFieldBounds(x, y) && cells[x, y] == CellType.Emmiter) return true;
        return IsFirstNotActive(x, y);
    }
    public bool CanEmmit(GridPoint p) => CanEmmit(p.x, p.y);

    /// <summary>The cell below is active and nothing from here up to row 0 is: the position just above a column's top emits.</summary>
    public bool IsFirstNotActive(int x, int y)
    {
        // In a column of None, None, Active, row 1 passes and row 0 fails, because row 1 below it
        // is not active. A gap under an active cell fails in the loop.
        if (!IsCellActive(x, y + 1)) return false;
        for (var row = y; row >= 0; row--)
        {
            if (IsCellActive(x, row)) return false;
        }
        return true;
    }
    public bool IsFirstNotActive(GridPoint p) => IsFirstNotActive(p.x, p.y);

    /// <summary>
    /// Off the board the point itself comes back, so a walk along the flow must stop when the
    /// position no longer changes or leaves the board.
    /// </summary>
    public GridPoint GetCellDownTheFlow(GridPoint p) => IsInFieldBounds(p) ? p + flowDirections[p.x, p.y] : p;

    public GridPoint GetCellUpTheFlow(GridPoint p) => IsInFieldBounds(p) ? p - flowDirections[p.x, p.y] : p;

    /// <summary>
    /// A quarter turn of the flow: (0, 1) gives (-1, 0), and (1, 0) gives (0, 1). There is no
    /// bounds check, so p must lie on the board; the same holds for GetCellLeftUp and
    /// GetCellRightUp.
    /// </summary>
    public GridPoint GetLeftDirectionFor(GridPoint p)
    {
        var flow = flowDirections[p.x, p.y];
        if (flow == new GridPoint(0, -1)) return new GridPoint(1, 0);
        if (flow == new GridPoint(1, 0)) return new GridPoint(0, 1);
        if (flow == new GridPoint(-1, 0)) return new GridPoint(0, -1);
        return new GridPoint(-1, 0);
    }

    /// <summary>
    /// With flow (0, 1), the cell (3, 4) has (3, 3) up the flow, (2, 3) left up and (4, 3) right
    /// up. The flow used is that of p, not of the neighbour.
    /// </summary>
    public GridPoint GetCellLeftUp(GridPoint p) => GetCellUpTheFlow(p) + GetLeftDirectionFor(p);

    public GridPoint GetCellRightUp(GridPoint p) => GetCellUpTheFlow(p) - GetLeftDirectionFor(p);

    public void AddEffectOn(GridPoint position, FieldEffect effect)
    {
        fieldEffects[position.x, position.y] |= effect;
        EffectUpdated?.Invoke(this, new EffectUpdatedArgs { Pos = position, AddedEffect = effect, Effect = fieldEffects[position.x, position.y] });
    }

    public void RemoveEffectOn(GridPoint position, FieldEffect effect)
    {
        // Clears only the given bits and leaves other effects on the cell; like AddEffectOn, it
        // needs a position on the board.
        fieldEffects[position.x, position.y] &= ~effect;
        EffectUpdated?.Invoke(this, new EffectUpdatedArgs { Pos = position, RemovedEffect = effect, Effect = fieldEffects[position.x, position.y] });
    }

    void readCell(LevelParameters lp, int x, int y)
    {
        // The raw arrays are stored row by row: with width 9, cell (2, 1) is entry 11. All but the
        // flow directions must cover the whole board.
        var i = y * width + x;
        cells[x, y] = lp.RawField[i];
        fieldEffects[x, y] = lp.RawFieldEffects[i];
        var flows = lp.RawFlowDirections;
        // A missing, short or zero entry falls back to Down, so no loaded cell has a zero flow,
        // which would make it its own neighbour.
        flowDirections[x, y] = flows != null && i < flows.Length && flows[i] != GridPoint.Zero ? flows[i] : GridPoint.Down;
        // A None cell stays empty whatever the level lists for it, while the other cell types do
        // get their piece.
        if (cells[x, y] != CellType.None) elements[x, y] = getElementFromParameters(lp.RawElements[i]);
    }

    /// <summary>
    /// The cast relies on SimpleElementType using the same numbers as the codes from Bell to Leaf,
    /// so renumbering either enum changes the pieces. Codes without a case give an empty cell.
    /// </summary>
    static BaseElement getElementFromParameters(LevelParametersElementType code) => code switch
    {
        >= LevelParametersElementType.Bell and <= LevelParametersElementType.Leaf => new SimpleElement((SimpleElementType)(int)code),
        LevelParametersElementType.Bomb => new BombElement(),
        LevelParametersElementType.RocketVertical => new RocketElement(new GridPoint(0, 1)),
        LevelParametersElementType.Chicken => new ChickenElement(),
        LevelParametersElementType.Disco => new DiscoElement(),
        LevelParametersElementType.Delivery => new DeliveryElement(),
        LevelParametersElementType.RocketHorizontal => new RocketElement(new GridPoint(1, 0)),
        _ => null,
    };
}
