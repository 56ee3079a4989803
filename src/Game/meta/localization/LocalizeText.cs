using Engine;

/// <summary>Keeps the label on its object showing the current language's text of <see cref="Token"/>.</summary>
public sealed class LocalizeText : Component
{
    ITextLabel text;

    public string Token { get; set; }

    public override void Start() => text ??= GetComponent<ITextLabel>();

    /// <summary>Every frame, so that a token changed at run time shows in the next frame.</summary>
    public override void Update()
    {
        if (text != null && !string.IsNullOrEmpty(Token)) text.Text = LocalizationRepository.Instance.Get(Token);
    }
}
