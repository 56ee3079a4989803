/*
 * Keeps the bindable state of a running level and passes player input on to it. The constructor
 * copies the board, cells and goals into view models and then announces the level; from then on
 * input goes down through methods such as TryMove, and changes come back through the level's
 * events. A map from model piece to view model ties the two sides together, so an event about a
 * piece can find the view model its view is bound to. Turn and goal numbers are not tracked by
 * event but recomputed from the level after each player move and when the level is continued.
 */
using Engine;
using Model;
using MVVM;

/// <summary>
/// Mirrors one level in play: every level event becomes a bus message at once, in the order raised,
/// while the visible half of each change (a piece view appearing or leaving, a cell's new effects)
/// travels in the message's post action for the animation to run at the right moment.
/// </summary>
public class LevelViewModel : ViewModelBase
{
    /// <summary>
    /// Intro, being 0, is what the state holds until the constructor assigns Active; nothing in
    /// this class assigns it.
    /// </summary>
    public enum LevelState
    {
        Intro = 0,
        Active = 1,
        Completed = 2,
        Failed = 3,
    }

    public readonly ObservableList<ElementViewModel> Elements;
    public readonly ObservableMatrix<CellViewModel> Cells;
    /// <summary>
    /// Turns the goals into sprite and missing count, in the order of the level's goals. Sprites
    /// are compared by reference, so two goals drawn with the same sprite object share one entry.
    /// </summary>
    public readonly OrderedDictionary<Sprite, int> Goals;
    int turn;
    LevelState state;
    readonly Level level;
    /// <summary>
    /// Gets a new piece at once but loses a removed one only in its post action, so its contents
    /// can differ from Elements while animations are pending.
    /// </summary>
    readonly Dictionary<BaseElement, ElementViewModel> elementsMap;
    readonly ElementsConfig elementsConfig;
    readonly Dictionary<SimpleElementType, Sprite> spritesMap;
    readonly Game game;
    Booster booster;
    /// <summary>
    /// The turn limit read at construction, so turns granted later do not change the base the stars
    /// are measured against.
    /// </summary>
    readonly int turnsGiven;
    bool continued;

    /// <summary>
    /// The order matters: level must be set before anything reads Field, the sprite map must be
    /// full before pieces and goals look up their pictures, and Cells must exist before fillCells.
    /// The loaded message goes last, so its receivers find the pieces, cells, goals and state in
    /// place.
    /// </summary>
    public LevelViewModel(Level _level, ElementsConfig config, Game game)
    {
        Elements = new ObservableList<ElementViewModel>();
        Goals = new OrderedDictionary<Sprite, int>(ReferenceEqualityComparer.Instance);
        elementsMap = new Dictionary<BaseElement, ElementViewModel>(ReferenceEqualityComparer.Instance);
        spritesMap = new Dictionary<SimpleElementType, Sprite>();
        this.game = game;
        level = _level;
        turnsGiven = level.TurnsLimit;
        subscribe();
        elementsConfig = config;
        // Writing by index lets a later entry for the same type replace an earlier one instead of
        // throwing.
        foreach (var entry in config.elements) spritesMap[entry.cellType] = entry.pieceSprite;
        foreach (BaseElement piece in Field.Elements)
        {
            // An empty place on the board has no piece and gets no view model.
            if (piece == null) continue;
            var vm = GetElementViewModel(piece);
            elementsMap[piece] = vm;
            Elements.Add(vm);
        }
        Cells = new ObservableMatrix<CellViewModel>(Width, Height);
        fillCells();
        SyncFields();
        State = LevelState.Active;
        SendMessage(nameof(LevelLoadedMessage), new LevelLoadedMessage(this));
    }

    public int TurnsLeft { get => turn; set { turn = value; NotifyPropertyChanged(nameof(TurnsLeft)); } }

    public LevelState State { get => state; set { state = value; NotifyPropertyChanged(nameof(State)); } }

    public int Width => Field.Width;

    public int Height => Field.Height;

    public NoTurnsOffer CurrentOffer => level.CurrentOffer;

    public int Lives => game.Lives;

    /// <summary>The player's coins (0 for a level played without the game around it).</summary>
    public int Coins => game?.Coins ?? 0;

    public int Gnomes => UserStateController.Instance.Gnomes;

    public int Chickens => UserStateController.Instance.Chickens;

    public int Mushrooms => UserStateController.Instance.Mushrooms;

    public string Name => level.Name;

    public string Title => level.Title;

    public int Reward => level.Reward;

    public bool IsAnyTurnMade => level.Turn != 0;

    /// <summary>Stars earned by the win (<see cref="StarRule"/>); 0 until the level is completed.</summary>
    public int Stars { get; private set; }

    /// <summary>Leaving now costs a life: a move was made and the level has not ended yet.</summary>
    public bool IsLifeAtStake => game != null && game.ExitCostsLife(IsAnyTurnMade);

    /// <summary>Time until the next life; negative once a restore is overdue.</summary>
    public TimeSpan TimeLeft => game.LiveRestoreTime - (GameClock.Now - game.CountingTime);

    /// <summary>The booster waiting for the next tapped cell, if any.</summary>
    public Booster SelectedBooster => booster;

    Field Field => level.Field;

    /// <summary>The kind of cell (x, y): the board shows emitters and acceptors, which have no cell view model.</summary>
    public CellType CellTypeAt(int x, int y) => Field.Cells[x, y];

    /// <summary>The direction pieces move through cell (x, y).</summary>
    public GridPoint FlowAt(int x, int y) => Field.FlowDirections[x, y];

    public void TryMove(GridPoint position, GridPoint direction) => playerMove(() => level.TryMove(position, direction));

    public void TryActivate(GridPoint point) => playerMove(() => level.TryActivate(point));

    public bool IsOnBoard(GridPoint point) => Field.IsInFieldBounds(point);

    /// <summary>
    /// Writes the flag of each cell, so the previous selection goes out by itself; a point that
    /// matches no cell just clears them all.
    /// </summary>
    public void SelectCell(GridPoint point) => forEachCell((cell, p) => cell.Highlighted = p == point);

    /// <summary>
    /// Highlights the cells of a possible combo and turns off the rest. When the combo carries no
    /// cells, nothing stays lit.
    /// </summary>
    public void ShowHelp()
    {
        var combo = level.GetPossibleCombo();
        forEachCell((cell, p) => cell.Highlighted = combo.Cells != null && combo.Cells.Contains(p));
    }

    /// <summary>
    /// Help and selection share one flag, so this clears a selected cell too.
    /// </summary>
    public void HideHelp() => forEachCell((cell, _) => cell.Highlighted = false);

    /// <summary>
    /// Only remembers the booster; the level hears of it when ActivateBooster is given a cell.
    /// </summary>
    public void SelectBooster() => booster = new LightningBooster();

    public void ActivateBooster(GridPoint point)
    {
        level.ActivateBooster(booster, point);
        // Cleared after the call, so SelectedBooster still names the booster while the level
        // handles it, and one selection serves one tap.
        booster = null;
    }

    public void SetSpecialMove1(GridPoint point) => level.SpecialMove1(point);

    public void SetSpecialMove2(GridPoint point) => level.SpecialMove2(point);

    public void ReleaseSpecialMove() => level.ReleaseSpecialMove();

    /// <summary>Whether the level takes this move now: a swap of the two cells, or an activation when the second lies off the board.</summary>
    public bool IsMovePlayable(GridPoint p1, GridPoint p2) => level.IsMovePlayable(p1, p2);

    public void AddPowerups(bool gnome, bool chicken, bool disco) => level.AddPowerups(gnome, chicken, disco);

    /// <summary>A move other than the one a tutorial step allows was tried and refused.</summary>
    public event Action ForcedMoveRefused;

    /// <summary>
    /// Shared path of swaps and activations: it announces the attempt, runs it, then reports
    /// success or, when a lock was on, the refusal. The numbers are refreshed either way.
    /// </summary>
    void playerMove(Func<bool> move)
    {
        SendMessage(nameof(PlayerMoveMessage), new PlayerMoveMessage());
        // Read before the move, because the move itself may change the lock.
        var locked = level.IsMoveLocked;
        if (move()) SendMessage(nameof(PlayerSuccesfullMoveMessage), new PlayerSuccesfullMoveMessage());
        else if (locked) ForcedMoveRefused?.Invoke();
        SyncFields();
    }

    void SyncFields()
    {
        // With a limit of 20 and 3 turns made this gives 17.
        TurnsLeft = level.TurnsLimit - level.Turn;
        foreach (var goal in level.Goals ?? [])
            Goals[GetStatSprite(goal.Stat)] = goal.Target - level.Stats.GetValueOrDefault(goal.Stat);
        // Writing entries into the dictionary does not pass through a property setter, so the
        // change is announced by hand, once for all goals.
        NotifyPropertyChanged(nameof(Goals));
    }

    void subscribe()
    {
        level.ElementMoved += Level_ElementMoved;
        level.ElementAdded += Level_ElementAdded;
        level.ElementDeleted += Level_ElementDeleted;
        level.LevelCompleted += Level_LevelCompleted;
        level.LevelFailed += Level_LevelFailed;
        level.LevelContinued += Level_LevelContinued;
        level.CombinationActivated += Level_CombinationActivated;
        Field.EffectUpdated += Field_EffectUpdated;
        level.WrongMove += Level_WrongMove;
        level.BoosterActivated += Level_BoosterActivated;
    }

    void fillCells()
    {
        for (var col = 0; col < Width; col++)
        {
            for (var row = 0; row < Height; row++)
            {
                // An inactive cell keeps a null entry in Cells, which forEachCell and
                // setCellEffect skip.
                if (!Field.IsCellActive(col, row)) continue;
                Cells[col, row] = new CellViewModel { X = col, Y = row, Effect = Field.FieldEffects[col, row] };
            }
        }
    }

    void forEachCell(Action<CellViewModel, GridPoint> action)
    {
        for (var col = 0; col < Width; col++)
        {
            for (var row = 0; row < Height; row++)
            {
                var cell = Cells[col, row];
                if (cell != null) action(cell, new GridPoint(col, row));
            }
        }
    }

    /// <summary>
    /// Takes the place from the field, so the piece must already stand there when this runs. The
    /// exact type checks keep subclasses of the two plain kinds from getting a plain sprite; they
    /// fall through to the special look.
    /// </summary>
    ElementViewModel GetElementViewModel(BaseElement e)
    {
        var (x, y) = Field.Elements.IndexOf(e);
        var vm = new ElementViewModel { X = x, Y = y, Rotated = false };
        switch (e)
        {
            case SimpleElement simple when e.GetType() == typeof(SimpleElement):
                vm.Sprite = spritesMap.GetValueOrDefault(simple.Type);
                break;
            case DeliveryElement when e.GetType() == typeof(DeliveryElement):
                vm.Sprite = elementsConfig.Delivery;
                break;
            default:
                var special = PieceLooks.SpecialStateOf(e);
                // A piece with no known look keeps an empty SpecialState and no sprite.
                if (special != null) vm.SpecialState = special;
                break;
        }
        return vm;
    }

    Sprite GetStatSprite(LevelStats stat) => stat switch
    {
        LevelStats.BellsCollected => spritesMap.GetValueOrDefault(SimpleElementType.Bell),
        LevelStats.BerrysCollected => spritesMap.GetValueOrDefault(SimpleElementType.Berry),
        LevelStats.AcornsCollected => spritesMap.GetValueOrDefault(SimpleElementType.Acorn),
        LevelStats.BeansCollected => spritesMap.GetValueOrDefault(SimpleElementType.Bean),
        LevelStats.CellsCovered => elementsConfig.Cover,
        LevelStats.StumpsRemoved => elementsConfig.Stump,
        LevelStats.BranchesRemoved => elementsConfig.Branches,
        LevelStats.VineRemoved => elementsConfig.Vine,
        LevelStats.DeliveredItems => elementsConfig.Delivery,
        _ => spritesMap.GetValueOrDefault(SimpleElementType.Leaf),
    };

    /// <summary>
    /// The goal a change of a cell's effects counts for: the effect it broke, or, when it broke none, the
    /// grass it spread. −1 when no goal of the level counts it.
    /// </summary>
    public int GoalIndexOf(FieldEffect removed)
    {
        // Matches whole values only: a value that is none of these four, such as two effects
        // combined, gives null and so −1. Zero means nothing was broken, which counts as covering
        // the cell.
        var stat = removed switch
        {
            FieldEffect.Vine => LevelStats.VineRemoved,
            FieldEffect.Branches => LevelStats.BranchesRemoved,
            FieldEffect.Stump => LevelStats.StumpsRemoved,
            (FieldEffect)0 => LevelStats.CellsCovered,
            _ => (LevelStats?)null,
        };
        return stat == null ? -1 : Array.FindIndex(level.Goals ?? [], g => g.Stat == stat);
    }

    /// <summary>
    /// Index of the first goal that counts this piece, or −1. Delivery and power pieces give −1
    /// here.
    /// </summary>
    int goalIndexOf(BaseElement e)
    {
        if (e is not SimpleElement simple || e.GetType() != typeof(SimpleElement)) return -1;
        var stat = PieceLooks.StatOf(simple.Type);
        return Array.FindIndex(level.Goals ?? [], g => g.Stat == stat);
    }

    /// <summary>
    /// Leaves X and Y of the view model alone; the message carries both positions for the animation
    /// to use.
    /// </summary>
    void Level_ElementMoved(object sender, ElementMovedArgs args)
    {
        if (args.Element == null || !elementsMap.TryGetValue(args.Element, out var vm)) return;
        SendMessage(nameof(ElementMovedMessage), new ElementMovedMessage(vm, args.OldPos, args.NewPos));
    }

    /// <summary>
    /// The piece enters the map now, so a move or removal raised before its view appears still
    /// finds the view model. It joins Elements only when the post action runs.
    /// </summary>
    void Level_ElementAdded(object sender, ElementAddedArgs args)
    {
        if (args.Element == null) return;
        var vm = GetElementViewModel(args.Element);
        elementsMap[args.Element] = vm;
        SendMessage(nameof(ElementAddedMessage), new ElementAddedMessage(vm, args.NewPos, args.EmitterPos, () => Elements.Add(vm)));
    }

    void Level_ElementDeleted(object sender, ElementDeletedArgs args)
    {
        var piece = args.Element;
        if (piece == null || !elementsMap.TryGetValue(piece, out var vm)) return;
        // The goal is worked out now, while the piece stays in the map and in Elements until the
        // post action calls removePiece.
        SendMessage(nameof(ElementDeletedMessage), new ElementDeletedMessage(vm, args.OldPos, () => removePiece(piece), goalIndexOf(piece)));
    }

    /// <summary>
    /// Running it again for the same piece does nothing, since the first run dropped the map entry.
    /// Deleted is set before the list changes, so a bound view learns of it while still listed.
    /// </summary>
    void removePiece(BaseElement piece)
    {
        if (!elementsMap.TryGetValue(piece, out var vm)) return;
        vm.Deleted = true;
        Elements.Remove(vm);
        elementsMap.Remove(piece);
    }

    void Field_EffectUpdated(object sender, EffectUpdatedArgs args)
    {
        // Place and effect are read now, so the delayed action writes the values this event came
        // with.
        var pos = args.Pos;
        var effect = args.Effect;
        SendMessage(nameof(EffectRemovedMessage), new EffectRemovedMessage(pos, args.RemovedEffect, () => setCellEffect(pos, effect)));
    }

    void setCellEffect(GridPoint pos, FieldEffect effect)
    {
        var cell = Cells[pos.x, pos.y];
        if (cell != null) cell.Effect = effect;
    }

    void Level_CombinationActivated(Combination combination) =>
        SendMessage(nameof(CombinationActivatedMessage), new CombinationActivatedMessage(combination));

    void Level_BoosterActivated(Booster activated) =>
        SendMessage(nameof(BoosterActivatedMessage), new BoosterActivatedMessage(activated));

    void Level_WrongMove() => SendMessage(nameof(PlayerMoveMessage), new PlayerMoveMessage());

    void Level_LevelFailed() => State = LevelState.Failed;

    void Level_LevelCompleted(Level completed)
    {
        // Set before State, whose change is announced at once and may lead a listener to read
        // Stars. With 20 turns given and 11 used, 9 / 20 = 0.45 earns three stars; with 15 used,
        // 0.25 earns two; a continued level earns one.
        Stars = StarRule.For(turnsGiven - level.Turn, turnsGiven, continued);
        UserStateController.Instance.KeepLevelStars(Name, Stars);
        State = LevelState.Completed;
        // Unsubscribed so that a further completion event cannot score and announce the win again.
        level.LevelCompleted -= Level_LevelCompleted;
        SendMessage(nameof(LevelCompletedMessage), new LevelCompletedMessage(this));
    }

    /// <summary>
    /// Remembers the continuation for the star count, then reopens play and rereads the turns, as
    /// the level's limit may have changed.
    /// </summary>
    void Level_LevelContinued()
    {
        continued = true;
        State = LevelState.Active;
        SyncFields();
    }
}
