using System.Numerics;
using Engine;
using Model;

/// <summary>
/// A level on the map: its star marker shows until the level or one of its easier versions is won,
/// and its look tells done, current and locked apart. A tap asks the game controller for the level.
/// </summary>
public sealed class LevelButton : Component, IPointerClickHandler
{
    const int EasierChainCap = 10;

    public LevelParameters Level;
    public SceneObject Star;
    public AudioSource click;

    /// <summary>Where the character waits, as <see cref="WalkingController.StandOffset"/>; unset uses the walking area's.</summary>
    public Vector2? StandOffset;

    /// <summary>The token's picture for the three states; any left unset keeps the current look.</summary>
    public SpriteRenderer Token;
    public Sprite DoneLook;
    public Sprite CurrentLook;
    public Sprite LockedLook;

    /// <summary>The places of the stars a win earned, shown once the level is won; earned ones take <see cref="StarOn"/>.</summary>
    public SpriteRenderer[] EarnedStars = [];
    public Sprite StarOn;
    public Sprite StarOff;

    public LevelButtonState State { get; private set; }

    public override void Awake() => click ??= GetComponent<AudioSource>();

    public override void Start() => Refresh();

    public void Refresh()
    {
        if (Level == null) return;
        Star?.SetActive(!isCompletedInChain(Level));
        State = stateOf();
        var look = State switch
        {
            LevelButtonState.Done => DoneLook,
            LevelButtonState.Current => CurrentLook,
            _ => LockedLook,
        };
        if (Token != null && look != null) Token.Sprite = look;
        showStars(bestStarsInChain(Level));
    }

    /// <summary>A level won before stars were kept has none to show and shows no row.</summary>
    void showStars(int stars)
    {
        for (var i = 0; i < EarnedStars.Length; i++)
        {
            if (EarnedStars[i] == null) continue;
            EarnedStars[i].SceneObject.SetActive(stars > 0);
            EarnedStars[i].Sprite = i < stars ? StarOn : StarOff;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        click?.Play();
        IMapHost.Find()?.LevelSelected(Level);
    }

    static bool isCompleted(LevelParameters level) => UserStateController.Instance.IsLevelCompleted(level.AssetName);

    static bool isCompletedInChain(LevelParameters level)
    {
        for (var (current, depth) = (level, 0); current != null && depth <= EasierChainCap; current = current.EasierVersion, depth++)
            if (isCompleted(current)) return true;
        return false;
    }

    static int bestStarsInChain(LevelParameters level)
    {
        var best = 0;
        for (var (current, depth) = (level, 0); current != null && depth <= EasierChainCap; current = current.EasierVersion, depth++)
            best = Math.Max(best, UserStateController.Instance.GetLevelStars(current.AssetName));
        return best;
    }

    /// <summary>Done by the level's own name; open when first on its map or the one before is done, as the controller decides taps.</summary>
    LevelButtonState stateOf()
    {
        if (isCompleted(Level)) return LevelButtonState.Done;
        var walking = SceneObject.GetComponentInParent<WalkingController>();
        var index = walking == null ? -1 : Array.IndexOf(walking.Levels, this);
        var previous = index > 0 ? walking.Levels[index - 1]?.Level : null;
        return previous == null || isCompleted(previous) ? LevelButtonState.Current : LevelButtonState.Locked;
    }
}
