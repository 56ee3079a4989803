using Engine;

/// <summary>Keeps the text label on its object showing the current language's text of <see cref="Token"/>.</summary>
public sealed class LocalizeText : Component
{
    TextLabel text;

    public string Token { get; set; }

    public override void Start() => text ??= GetComponent<TextLabel>();

    /// <summary>Every frame, so that a token changed at run time shows in the next frame.</summary>
    public override void Update()
    {
        if (text != null && !string.IsNullOrEmpty(Token)) text.Text = LocalizationRepository.Instance.Get(Token);
    }
}
