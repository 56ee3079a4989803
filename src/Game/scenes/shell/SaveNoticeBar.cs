using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// A strip at the bottom of the screen that tells the player, once each, that a damaged save was
/// restored or started afresh and that progress cannot be saved; the game plays on underneath.
/// </summary>
public sealed class SaveNoticeBar : Component
{
    const float ShownSeconds = 6f;
    static readonly Vector2 Size = new(500f, 96f);

    readonly Queue<string> waiting = new();
    PreferenceStore store;
    SceneObject panel;
    TextLabel line;

    public override void Start()
    {
        store = PreferenceStore.Shared;
        build();
        if (SaveNotices.ForLoad(store.Outcome) is { } token) waiting.Enqueue(LocalizationRepository.Instance.Get(token));
        if (store.FailedFolder != null) cannotSave(store.FailedFolder);
        else store.SaveFailed += cannotSave;
        StartCoroutine(show());
    }

    public override void OnDestroy() => store.SaveFailed -= cannotSave;

    void cannotSave(string folder) => waiting.Enqueue(SaveNotices.CannotSaveText(folder));

    void build()
    {
        // Above the start-up screen, which is what the player sees when the save is opened.
        var canvas = Ui.Canvas("Save notices", 210);
        canvas.SetParent(SceneObject);
        panel = Ui.Sliced(canvas, "Notice", "ui/panel", 32f, new Vector2(0.5f, 1f), Size, new Vector2(0f, -70f)).SceneObject;
        line = Ui.Label(panel, "Line", "", 19f, new Vector2(0.5f, 0.5f), Size - new Vector2(40f, 16f));
        panel.SetActive(false);
    }

    IEnumerator show()
    {
        while (true)
        {
            yield return new WaitUntil(() => waiting.Count > 0);
            line.Text = waiting.Dequeue();
            panel.SetActive(true);
            yield return new WaitForSeconds(ShownSeconds);
            panel.SetActive(false);
        }
    }

    /// <summary>The line on screen now, or null while none is shown.</summary>
    public string Shown => panel != null && panel.ActiveSelf ? line.Text : null;
}
