using Engine;

/// <summary>Keeps the text label (or the map's world label) on its object showing the current language's text of <see cref="Token"/>.</summary>
public sealed class LocalizeText : Component
{
    TextLabel text;
    WorldLabel worldText;

    public string Token { get; set; }

    public override void Start()
    {
        text = GetComponent<TextLabel>();
        worldText = GetComponent<WorldLabel>();
        Update();
    }

    /// <summary>Every frame, so that a token changed at run time shows in the next frame.</summary>
    public override void Update()
    {
        if (string.IsNullOrEmpty(Token)) return;
        var shown = LocalizationRepository.Instance.Get(Token);
        if (text != null) text.Text = shown;
        if (worldText != null) worldText.Text = shown;
    }
}
