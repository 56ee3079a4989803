/*
 * Queues notifications as they come due and shows them one after another from a single endless
 * coroutine. The event handler only adds to the queue, so a burst never interrupts the message on
 * screen. Start finds the source, builds the panel, subscribes and then starts the coroutine,
 * which needs the panel to exist.
 */
using System.Collections;
using System.Numerics;
using Engine;

/// <summary>Shows each notification that comes due as a short message sliding in at the top of the screen, one at a time.</summary>
public sealed class NotificationToast : Component
{
    const float ShownSeconds = 3f;
    const float SlideSeconds = 0.25f;
    static readonly Vector2 Size = new(480f, 110f);
    static readonly Vector2 Shown = new(0f, 80f);
    /// <summary>
    /// With y down from the top edge, the 110 high panel spans -135 to -25 here, wholly off screen,
    /// and 25 to 135 when shown.
    /// </summary>
    static readonly Vector2 Hidden = new(0f, -80f);

    readonly Queue<LocalNotification> waiting = new();
    NotificationController source;
    SceneObject panel;
    TextLabel title;
    TextLabel text;
    AudioSource chime;

    public override void Start()
    {
        // A controller on the same object wins; the wider search is only the fallback.
        source = SceneObject.GetComponent<NotificationController>() ?? FindObjectOfType<NotificationController>();
        if (source == null)
        {
            Log.Warning("Notification toast: no notification controller in the scene; due notifications are not shown");
            return;
        }
        build();
        source.NotificationDue += enqueue;
        StartCoroutine(show());
    }

    public override void OnDestroy()
    {
        // The source is null when Start found no controller, and then nothing was subscribed.
        if (source != null) source.NotificationDue -= enqueue;
    }

    void enqueue(LocalNotification notification) => waiting.Enqueue(notification);

    void build()
    {
        var canvas = Ui.Canvas("Notifications", 150);
        canvas.SetParent(SceneObject);
        panel = Ui.Sliced(canvas, "Toast", "ui/panel", 32f, new Vector2(0.5f, 0f), Size, Hidden).SceneObject;
        title = Ui.Label(panel, "Title", "", 24f, new Vector2(0.5f, 0.32f), new Vector2(440f, 34f));
        text = Ui.Label(panel, "Text", "", 18f, new Vector2(0.5f, 0.68f), new Vector2(440f, 44f));
        chime = panel.AddComponent<AudioSource>();
        chime.Clip = AudioLibrary.Get("notification");
        panel.SetActive(false);
    }

    IEnumerator show()
    {
        // Each message takes 0.25 + 3 + 0.25 = 3.5 seconds, so the third of three arriving
        // together starts after about 7.
        while (true)
        {
            yield return new WaitUntil(() => waiting.Count > 0);
            var notification = waiting.Dequeue();
            title.Text = notification.Title;
            text.Text = notification.Text;
            // The chime sits on the panel, so the panel is activated before the sound is played.
            panel.SetActive(true);
            chime.Play();
            yield return Tween.MoveTo(panel, Shown, SlideSeconds, Easing.EaseOut);
            yield return new WaitForSeconds(ShownSeconds);
            yield return Tween.MoveTo(panel, Hidden, SlideSeconds, Easing.EaseIn);
            panel.SetActive(false);
        }
    }
}
