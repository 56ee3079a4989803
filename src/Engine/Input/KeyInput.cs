namespace Engine;

/// <summary>
/// Key presses fed by the backend or a test. A press fed during a frame is seen by the next frame's
/// updates; the first reader to <see cref="Take"/> it owns it, so one press does one thing.
/// </summary>
public sealed class KeyInput
{
    readonly Queue<KeyPress> fed = new();
    readonly List<KeyPress> thisFrame = new();
    readonly System.Text.StringBuilder typing = new();

    public void Press(Key key, bool alt = false, bool control = false) => fed.Enqueue(new KeyPress(key, alt, control));

    /// <summary>True when <paramref name="key"/> went down this frame (Alt and Control as given) and nobody took it yet; the press is then used up.</summary>
    public bool Take(Key key, bool alt = false, bool control = false)
    {
        var index = thisFrame.IndexOf(new KeyPress(key, alt, control));
        if (index < 0) return false;
        thisFrame.RemoveAt(index);
        return true;
    }

    /// <summary>True when <paramref name="key"/> went down this frame and nobody took it yet; the press stays for others.</summary>
    public bool WasPressed(Key key, bool alt = false, bool control = false) => thisFrame.Contains(new KeyPress(key, alt, control));

    /// <summary>A character typed (the backend's text input, after keyboard layout); seen by the next frame as <see cref="Typed"/>.</summary>
    public void Type(char character) => typing.Append(character);

    /// <summary>The characters typed for this frame, in order.</summary>
    public string Typed { get; private set; } = "";

    internal void Dispatch()
    {
        Typed = typing.ToString();
        typing.Clear();
        thisFrame.Clear();
        while (fed.Count > 0) thisFrame.Add(fed.Dequeue());
    }
}
