using Engine;

/// <summary>
/// A home decoration. Once a level has unlocked it, a long press opens its panel of three looks;
/// the look chosen is stored at once, and No puts back the look it had when the panel opened.
/// </summary>
public sealed class ReplaceableObject : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    const float LongPress = 2f;
    /// <summary>
    /// Zero-based, so the fallback is option2, which the log calls look 2.
    /// </summary>
    const int StoredDefault = 1;

    public string ID;
    public SpriteRenderer targetRenderer;
    public Replaceable option1;
    public Replaceable option2;
    public Replaceable option3;
    public Replaceable selectedOption;
    public ReplaceablePanel Panel;
    public Image Button1;
    public Image Button2;
    public Image Button3;
    public Replaceable OldValue;
    IMapHost gameController;
    public AudioSource TapSound;
    public AudioSource OpenMenuSound;
    public AudioSource SkinsClick;

    /// <summary>Shown while no level has unlocked the decoration yet.</summary>
    public SceneObject LockedMark;

    /// <summary>Asset name of the level whose win unlocks the decoration; empty when no level does yet.</summary>
    public string UnlockedBy;
    /// <summary>
    /// Seconds left of the press; zero or less means no press is being timed.
    /// </summary>
    float time = -1f;

    Replaceable[] options => [option1, option2, option3];

    bool isUnlocked => UserStateController.Instance.IsReplaceableUnlocked(ID);

    public override void Start()
    {
        gameController = IMapHost.Find();
        Panel?.Hide();
        LockedMark?.SetActive(!isUnlocked);
        show(options[storedIndex()]);
        setButton(Button1, option1);
        setButton(Button2, option2);
        setButton(Button3, option3);
    }

    public override void Update()
    {
        if (time <= 0f) return;
        time -= Time.DeltaTime;
        if (time > 0f) return;
        time = -1f;
        openPanel();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isUnlocked) time = LongPress;
        else if (string.IsNullOrEmpty(UnlockedBy)) LockedAnswer.Give(SceneObject, "locked_decoration_later");
        else LockedAnswer.Give(SceneObject, "locked_decoration", LockedAnswer.LevelNumber(UnlockedBy));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // Time still left means a short tap; after the countdown has run out, time is -1 and the
        // release is silent.
        if (time > 0f) TapSound?.Play();
        time = -1f;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (isUnlocked) setPicture(selectedOption?.HighlitedState);
    }

    public void OnPointerExit(PointerEventData eventData) => setPicture(selectedOption?.DefaultState);

    public void Option1() => choose(0);

    public void Option2() => choose(1);

    public void Option3() => choose(2);

    public void YesClick() => closePanel();

    public void NoClick()
    {
        // Compared by reference; -1 means OldValue is not among the options, so nothing is written
        // back and the panel just closes.
        var index = Array.IndexOf(options, OldValue);
        if (index >= 0) choose(index);
        closePanel();
    }

    /// <summary>The stored look; anything but 0, 1 or 2 is a damaged save and shows the default look.</summary>
    int storedIndex()
    {
        var stored = UserStateController.Instance.GetReplaceableState(ID);
        // The range test comes first, so a stored 7 never indexes the array; an index whose option
        // is unset falls back too.
        if (stored is >= 0 and <= 2 && options[stored] != null) return stored;
        Log.Warning($"Decoration '{ID}': stored look {stored} does not exist; showing look {StoredDefault + 1}");
        return StoredDefault;
    }

    void choose(int index)
    {
        UserStateController.Instance.SetReplaceableState(ID, index);
        show(options[index]);
    }

    void show(Replaceable look)
    {
        SkinsClick?.Play();
        selectedOption = look;
        setPicture(look?.DefaultState);
    }

    void openPanel()
    {
        // An open overlay makes IsMap false, so a press that runs out then opens nothing and
        // leaves the counter alone.
        if (!(host?.IsMap ?? false)) return;
        host.IncreaseOverlayCounter();
        FindObjectOfType<OpenBook>()?.Lock();
        OldValue = selectedOption;
        Panel?.Show();
        OpenMenuSound?.Play();
        FindObjectOfType<TutorialController>()?.HideArmchairTutorial();
    }

    void closePanel()
    {
        host?.DecreaseOverlayCounter();
        Panel?.Hide();
        FindObjectOfType<OpenBook>()?.Unlock();
    }

    IMapHost host => gameController ??= IMapHost.Find();

    void setPicture(Sprite sprite)
    {
        // A missing sprite keeps the picture already shown, so a look without a highlighted one
        // does not go blank under the pointer.
        if (targetRenderer != null && sprite != null) targetRenderer.Sprite = sprite;
    }

    static void setButton(Image button, Replaceable look)
    {
        if (button != null) button.Sprite = look?.Button;
    }
}
