using System.Collections;
using Engine;

/// <summary>One short line over the screen for a moment: what a tap on something locked would need. A new line replaces the one shown.</summary>
public sealed class NoticeLine : Component
{
    public const float ShownSeconds = 2.5f;

    public SceneObject Panel;
    public TextLabel Label;
    Coroutine showing;

    public string Shown => Panel != null && Panel.ActiveSelf ? Label?.Text : null;

    /// <summary>Shows <paramref name="text"/> on the notice line of the loaded scenes; without one it is only logged.</summary>
    public static void Say(string text)
    {
        var notice = FindObjectOfType<NoticeLine>();
        if (notice != null) notice.Show(text);
        else Log.Info("Notice: " + text);
    }

    public void Show(string text)
    {
        if (Panel == null || Label == null) return;
        if (showing != null) StopCoroutine(showing);
        Label.Text = text;
        Panel.SetActive(true);
        showing = StartCoroutine(hideLater());
    }

    IEnumerator hideLater()
    {
        yield return new WaitForSeconds(ShownSeconds);
        Panel.SetActive(false);
        showing = null;
    }
}
