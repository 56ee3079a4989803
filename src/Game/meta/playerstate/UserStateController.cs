using System.Globalization;
using Engine;

/// <summary>
/// Everything the game remembers between runs. Simple values go straight to the preference
/// store on every access; the three per-name tables live in memory and are written as table text.
/// </summary>
public sealed class UserStateController : Model.ILevelProgress
{
    public const int FullLives = 5;

    /// <summary>The most stars a level can earn; a stored count beyond it is read as this many.</summary>
    public const int MostStars = 3;
    const string CountingTimeKey = "CountingTime";
    const string FailedAttemptsKey = "failedAttempts";
    const string CompletedLevelsKey = "completedLevels";
    const string ShowedTutorialsKey = "showedTutorials";
    const string LevelStarsKey = "levelStars";

    /// <summary>A restore period that starts further ahead than this is a damaged date, not a clock a little fast.</summary>
    static readonly TimeSpan FarFuture = TimeSpan.FromHours(1);

    /// <summary>Counters a save holds, none below zero. Lives have no upper bound: buying adds five at any count.</summary>
    static readonly string[] Counters = ["Lives", "Coins", "Gnomes", "Chickens", "Bottles", "Mushrooms"];

    static UserStateController _instance;

    readonly PreferenceStore store;
    Dictionary<string, int> failedAttempts = new();
    Dictionary<string, bool> completedLevels = new();
    Dictionary<string, bool> showedTutorials = new();
    Dictionary<string, int> levelStars = new();
    DateTime countingTime;

    public static UserStateController Instance => _instance ??= new UserStateController(PreferenceStore.Shared);

    /// <summary>Forgets the instance so that the next use reads the shared store afresh (tests, tools).</summary>
    internal static void Reset() => _instance = null;

    internal UserStateController(PreferenceStore store)
    {
        this.store = store;
        Load();
    }

    public int Lives { get => getInt("Lives", FullLives); set => setInt("Lives", Math.Max(0, value)); }
    public int Gnomes { get => getInt("Gnomes"); set => setInt("Gnomes", value); }
    public int Chickens { get => getInt("Chickens"); set => setInt("Chickens", value); }
    public int Bottles { get => getInt("Bottles"); set => setInt("Bottles", value); }
    public int Mushrooms { get => getInt("Mushrooms"); set => setInt("Mushrooms", value); }
    public int Coins { get => getInt("Coins"); set => setInt("Coins", value); }

    public bool IsWoman => getInt("IsWoman") == 1;
    public bool IsCharacterSelected => store.HasKey("IsWoman");
    public void SetIsWoman(bool isWoman) => setBool("IsWoman", isWoman);

    public bool IsMusicOn { get => getInt("IsMusicOn", 1) == 1; set => setBool("IsMusicOn", value); }
    public bool IsSoundsOn { get => getInt("IsSoundsOn", 1) == 1; set => setBool("IsSoundsOn", value); }
    public bool Virgin { get => getInt("Virgin", 1) == 1; set => setBool("Virgin", value); }

    public string SceneToLoad { get => getString("SceneToLoad"); set => setString("SceneToLoad", value); }
    public string ActiveLevel { get => getString("ActiveLevel"); set => setString("ActiveLevel", value); }

    /// <summary>Start of the current life-restore period, in local time.</summary>
    public DateTime CountingTime
    {
        get => countingTime;
        set
        {
            countingTime = value;
            // Culture-free round-trip text, so a change of the device's locale cannot lose it.
            setString(CountingTimeKey, value.ToString("o", CultureInfo.InvariantCulture));
        }
    }

    public int GetLevelFailedAttempts(string level_name) => failedAttempts.GetValueOrDefault(level_name);

    public void AddLevelFailedAttempt(string level_name)
    {
        failedAttempts[level_name] = GetLevelFailedAttempts(level_name) + 1;
        Save();
    }

    public void DecreaseLevelFailedAttempt(string level_name)
    {
        failedAttempts[level_name] = Math.Max(0, GetLevelFailedAttempts(level_name) - 1);
        Save();
    }

    public bool IsLevelCompleted(string level_name) => completedLevels.GetValueOrDefault(level_name);

    public void SetLevelCompleted(string level_name)
    {
        completedLevels[level_name] = true;
        Save();
    }

    /// <summary>The most stars a win of the level has earned, 0 for a level never won.</summary>
    public int GetLevelStars(string level_name) => Math.Clamp(levelStars.GetValueOrDefault(level_name), 0, MostStars);

    /// <summary>Keeps the stars of a win when they beat the level's best; the table is written on its own key.</summary>
    public void KeepLevelStars(string level_name, int stars)
    {
        if (stars <= GetLevelStars(level_name)) return;
        levelStars[level_name] = stars;
        setString(LevelStarsKey, FTSerializer.SerializeDictionary(levelStars));
    }

    public bool IsTutorialCompleted(string tutorial) => showedTutorials.GetValueOrDefault(tutorial);

    public void SetTutorialCompleted(string tutorial)
    {
        showedTutorials[tutorial] = true;
        Save();
    }

    public int GetReplaceableState(string id) => getInt(id + "_state", 1);
    public void SetReplaceableState(string id, int state) => setInt(id + "_state", state);
    public bool IsReplaceableUnlocked(string id) => getInt(id + "_unlocked") == 1;
    public void UnlockReplaceable(string id) => setBool(id + "_unlocked", true);

    public void Save()
    {
        setString(FailedAttemptsKey, FTSerializer.SerializeDictionary(failedAttempts));
        setString(CompletedLevelsKey, FTSerializer.SerializeDictionary(completedLevels));
        setString(ShowedTutorialsKey, FTSerializer.SerializeDictionary(showedTutorials));
    }

    /// <summary>
    /// Developer reset: wipes the store, keeps five lives and rereads the emptied state, so the
    /// tables held in memory cannot write the old progress back. Reloading the scene is the caller's.
    /// </summary>
    public void CleanState()
    {
        store.DeleteAll();
        setInt("Lives", FullLives);
        Load();
    }

    void Load()
    {
        foreach (var key in Counters) raiseToZero(key);
        failedAttempts = readTable<int>(FailedAttemptsKey);
        completedLevels = readTable<bool>(CompletedLevelsKey);
        showedTutorials = readTable<bool>(ShowedTutorialsKey);
        levelStars = readTable<int>(LevelStarsKey);
        var text = getString(CountingTimeKey);
        if (tryParseTime(text, out var time) && time <= GameClock.Now + FarFuture)
        {
            countingTime = time;
            return;
        }
        if (text.Length > 0 && time > GameClock.Now)
        {
            Log.Warning($"Saved value {CountingTimeKey} = {text} lies in the future; the restore period starts now");
            CountingTime = GameClock.Now;
            return;
        }
        // An absent date is the normal first state, not a fault worth a warning.
        if (text.Length > 0) Log.Warning("Bad date format: " + text);
        CountingTime = GameClock.Now;
    }

    /// <summary>A value a damaged or edited save holds outside its range is pulled back in, so no screen shows it.</summary>
    void raiseToZero(string key)
    {
        var value = getInt(key);
        if (value >= 0) return;
        Log.Warning($"Saved value {key} = {value} is out of range (0 or more); using 0");
        setInt(key, 0);
    }

    Dictionary<string, T> readTable<T>(string key) =>
        FTSerializer.DeserializeDictionary<string, T>(getString(key));

    /// <summary>The invariant round-trip form first; older saves wrote the device culture's form.</summary>
    static bool tryParseTime(string text, out DateTime time) =>
        DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time);

    int getInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    void setInt(string key, int value) => store.SetInt(key, value);
    void setBool(string key, bool value) => setInt(key, value ? 1 : 0);
    string getString(string key) => store.GetString(key, "");
    void setString(string key, string value) => store.SetString(key, value);
}
