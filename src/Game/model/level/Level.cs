using Engine;

namespace Model;

/// <summary>
/// One level in play: owns the board, the detector, the column queues, the statistics and the offers,
/// and raises its events synchronously in the order the rules change the board.
/// </summary>
public partial class Level : GameState
{
    const int EasierWalkCap = 10;
    const int DefaultReward = 50;

    readonly LevelParameters parameters;
    readonly ILevelProgress progress;
    readonly ILevelReports reports;
    string name;
    string title;
    Field field;
    int turn;
    int turnsLimit;
    int reward;
    Goal[] goals;
    /// <summary>
    /// Stays within the offer array: Init resets it to 0 and OneMoreTry stops it at the last entry.
    /// </summary>
    int offerIndex;
    readonly NoTurnsOffer[] noTurnOffers;
    CombinationController combinationController;
    readonly SimpleRandomGenerator randomGenerator;
    List<Queue<BaseElement>> elementsQueue;
    /// <summary>
    /// While set, only the allowed points below are accepted by TryMove and TryActivate; an
    /// accepted action clears it.
    /// </summary>
    bool specialMove;
    GridPoint firstAllowedPoint;
    GridPoint secondAllowedPoint;

    public Level(LevelParameters lp, NoTurnsOffer[] offers, ILevelProgress progress, ILevelReports reports, RandomSource random)
    {
        Stats = new Dictionary<LevelStats, int>();
        noTurnOffers = offers ?? [];
        this.progress = progress;
        this.reports = reports;
        Random = random ?? RandomSource.Shared;
        // Needs progress to be assigned already, because the choice depends on the recorded
        // failures.
        parameters = chooseDefinition(lp);
        Name = parameters.AssetName;
        Title = parameters.Name;
        Goals = parameters.Goals ?? [];
        TurnsLimit = parameters.TurnsLimit;
        // A reward of 0 in the definition means the default, so a level cannot be set to give
        // nothing this way.
        Reward = parameters.Reward == 0 ? DefaultReward : parameters.Reward;
        // Copied because queuPlannedDeliveries removes entries once they are due, and the
        // definition must keep its own list.
        PlannedDeliveries = parameters.PlannedDeliveries == null ? [] : [.. parameters.PlannedDeliveries];
        randomGenerator = new SimpleRandomGenerator(Random);
    }

    public event EventHandler<ElementMovedArgs> ElementMoved;
    public event EventHandler<ElementAddedArgs> ElementAdded;
    public event EventHandler<ElementDeletedArgs> ElementDeleted;
    public event Action LevelFailed;
    public event Action LevelContinued;
    public event Action<Level> LevelCompleted;
    public event Action<Combination> CombinationActivated;
    public event Action WrongMove;
    public event Action<Booster> BoosterActivated;

    /// <summary>The source of every random draw of this level's rules.</summary>
    public RandomSource Random { get; }

    /// <summary>The definition actually played: the one given or an easier version of it.</summary>
    public LevelParameters Parameters => parameters;

    /// <summary>
    /// Each setter notifies on every assignment, even of an equal value, and passes the property
    /// name as a literal that has to follow a rename.
    /// </summary>
    public string Name { get => name; set { name = value; NotifyPropertyChanged("Name"); } }
    public string Title { get => title; set { title = value; NotifyPropertyChanged("Title"); } }
    public Field Field { get => this.field; set { this.field = value; NotifyPropertyChanged("Field"); } }
    public int Turn { get => turn; set { turn = value; NotifyPropertyChanged("Turn"); } }
    public int TurnsLimit { get => turnsLimit; set { turnsLimit = value; NotifyPropertyChanged("TurnsLimit"); } }
    public int Reward { get => reward; set { reward = value; NotifyPropertyChanged("Reward"); } }
    public Goal[] Goals { get => goals; set { goals = value; NotifyPropertyChanged("Goals"); } }
    public List<PlannedDelivery> PlannedDeliveries { get; set; }
    public Dictionary<LevelStats, int> Stats { get; private set; }

    /// <summary>The pieces waiting to enter column x, front first.</summary>
    public IReadOnlyList<IReadOnlyCollection<BaseElement>> ElementsQueue => elementsQueue;

    /// <summary>
    /// The order matters: the detector and the fill need the new board, the queues need its width,
    /// and the goals must be counted before play breaks or covers anything.
    /// </summary>
    public void Init()
    {
        Turn = 0;
        Field = new Field(parameters);
        Stats = new Dictionary<LevelStats, int>();
        foreach (var stat in StatOrder) Stats[stat] = 0;
        combinationController = new CombinationController(field);
        randomGenerator.FillWith(field, parameters.LevelElements);
        elementsQueue = Enumerable.Range(0, field.Width).Select(_ => new Queue<BaseElement>()).ToList();
        fillQueue();
        calculateGoals();
        offerIndex = 0;
        reports?.SendLevelStarted(Name);
    }

    /// <summary>
    /// Seeds every listed stat with 0. Goal checks and increments read the dictionary by key and
    /// would throw for a stat left out, so a new one belongs here too.
    /// </summary>
    static readonly LevelStats[] StatOrder =
    [
        LevelStats.AcornsCollected, LevelStats.BellsCollected, LevelStats.BerrysCollected, LevelStats.BeansCollected,
        LevelStats.LeafsCollected, LevelStats.StumpsRemoved, LevelStats.BranchesRemoved, LevelStats.VineRemoved,
        LevelStats.CellsCovered, LevelStats.DeliveredItems,
    ];

    public Combination GetPossibleCombo() => combinationController.GetPossibleCombination();

    /// <summary>True while only the one move set by <see cref="SpecialMove1"/> and <see cref="SpecialMove2"/> is accepted.</summary>
    public bool IsMoveLocked => specialMove;

    /// <summary>
    /// Enough on its own to restrict a tap, as TryActivate looks at the first point only; a
    /// restricted swap needs SpecialMove2 as well.
    /// </summary>
    public void SpecialMove1(GridPoint p1)
    {
        specialMove = true;
        firstAllowedPoint = p1;
    }

    public void SpecialMove2(GridPoint p2)
    {
        specialMove = true;
        secondAllowedPoint = p2;
    }

    /// <summary>Lifts the lock without a move: the one move it allowed is no longer on the board.</summary>
    public void ReleaseSpecialMove() => specialMove = false;

    /// <summary>
    /// Whether the level would take this move now: the swap of the two cells, or, with the second point off the
    /// board, the activation of the first.
    /// </summary>
    public bool IsMovePlayable(GridPoint p1, GridPoint p2)
    {
        if (!field.IsInFieldBounds(p2)) return combinationController.IsActivationPossible(p1.x, p1.y);
        if (!field.CanMove(p1, p2)) return false;
        BaseElement a = field.Elements[p1], b = field.Elements[p2];
        if (a is DiscoElement && b is DeliveryElement || b is DiscoElement && a is DeliveryElement) return false;
        return a is PowerElement || b is PowerElement || !combinationController.CheckMoveForCombinations(p1.x, p1.y, p2.x, p2.y).Empty;
    }

    /// <summary>Walks down the easier versions while the player has failed each often enough; capped against cycles.</summary>
    LevelParameters chooseDefinition(LevelParameters lp)
    {
        var current = lp;
        var counter = 0;
        while (counter < EasierWalkCap && current.AttemptsToFail > 0 && current.EasierVersion != null)
        {
            counter++;
            // With AttemptsToFail at 3, two recorded failures keep this version and three move on
            // to the easier one, which is then judged by its own count. Without progress the count
            // is 0, so the given level is played.
            if ((progress?.GetLevelFailedAttempts(current.AssetName) ?? 0) < current.AttemptsToFail) break;
            current = current.EasierVersion;
        }
        if (counter >= EasierWalkCap) Log.Warning("Recurcion in easier level detected! " + lp.AssetName);
        return current;
    }

    /// <summary>
    /// Tops each column up to twice the board height, 18 pieces for a height of 9. Waiting pieces
    /// keep their place, so a delivery item queued before the call stays in front.
    /// </summary>
    public void fillQueue()
    {
        for (var x = 0; x < field.Width; x++)
        {
            var queue = elementsQueue[x];
            while (queue.Count < 2 * field.Height) queue.Enqueue(new SimpleElement(randomGenerator.GetCell(parameters.LevelElements)));
        }
    }

    /// <summary>
    /// For these four stats the target is counted from the board and replaces the one in the
    /// definition: with 12 stumps standing, the goal is 12. Other goals keep their given target.
    /// </summary>
    public void calculateGoals()
    {
        for (var i = 0; i < goals.Length; i++)
        {
            goals[i].Target = goals[i].Stat switch
            {
                LevelStats.CellsCovered => getUncoveredCells(),
                LevelStats.StumpsRemoved => getEffectCount(FieldEffect.Stump),
                LevelStats.VineRemoved => getEffectCount(FieldEffect.Vine),
                LevelStats.BranchesRemoved => getEffectCount(FieldEffect.Branches),
                _ => goals[i].Target,
            };
        }
    }

    /// <summary>
    /// Cells that start with grass are left out, matching coverCell, which counts only grass added
    /// during play.
    /// </summary>
    public int getUncoveredCells() => field.AllCells().Count(p => field.IsCellActive(p) && !field.HasEffectOn(p, FieldEffect.Grass));

    public int getEffectCount(FieldEffect effect) => field.AllCells().Count(p => field.IsCellActive(p) && field.HasEffectOn(p, effect));
}
