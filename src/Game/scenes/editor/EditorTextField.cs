using Engine;

/// <summary>
/// A one-line text entry: a click gives it the keyboard, typed characters and Backspace edit it, Enter or a press
/// elsewhere hands the text to <see cref="Committed"/>, Escape puts the old text back.
/// </summary>
public sealed class EditorTextField : Component, IPointerClickHandler
{
    const int MaxLength = 40;
    static EditorTextField focused;
    string before = "";

    public TextLabel Label { get; set; }

    public string Text { get; private set; } = "";

    public event Action<string> Committed;

    public bool IsFocused => focused == this;

    public void Show(string text)
    {
        if (IsFocused) return;
        Text = text ?? "";
        Label.Text = Text;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsFocused) return;
        focused?.commit();
        focused = this;
        before = Text;
        Label.Text = Text + "|";
    }

    public override void Update()
    {
        if (!IsFocused) return;
        var keys = EngineRuntime.Current.Keys;
        var pointer = EngineRuntime.Current.Input;
        if (keys.Take(Key.Escape))
        {
            Text = before;
            release();
            return;
        }
        if (keys.Take(Key.Enter) || (pointer.IsPressed && pointer.Raycast(pointer.Position) != SceneObject))
        {
            commit();
            return;
        }
        if (keys.Take(Key.Backspace) && Text.Length > 0) Text = Text[..^1];
        if (keys.Typed.Length > 0) Text = (Text + keys.Typed)[..Math.Min(MaxLength, Text.Length + keys.Typed.Length)];
        Label.Text = Text + "|";
    }

    public override void OnDestroy()
    {
        if (IsFocused) focused = null;
    }

    void commit()
    {
        release();
        if (Text != before) Committed?.Invoke(Text);
    }

    void release()
    {
        focused = null;
        Label.Text = Text;
    }
}
