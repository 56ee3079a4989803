using System.Collections;
using System.Numerics;
using Engine;
using Model;
using MVVM;

/// <summary>
/// The dialogue screen over the map: the speaker's portrait on the left (the player's character) or on the
/// right (the other character), the speaker's name on the speaker's side and the line in the player's
/// language, always read from the left.
/// </summary>
public sealed class DialogView : View<Dialog>
{
    public Image LeftHead;
    public Image RightHead;
    public TextLabel Message;
    public TextLabel SpeakerName;
    Vector3 leftHeadPosition;
    Vector3 rightHeadPosition;
    bool restKnown;

    public override void Awake()
    {
        knowRest();
        Bind("Message", () => Message.Text = LocalizationRepository.Instance.Get(DataContext.Message));
        Bind("Head", updateHead);
        Bind("OpponentPhrase", () => StartCoroutine(switchSide()));
    }

    /// <summary>Hides both portraits and puts them back at rest.</summary>
    public void ResetObject()
    {
        knowRest();
        foreach (var head in new[] { LeftHead, RightHead })
        {
            if (head == null) continue;
            head.SceneObject.SetActive(false);
            head.Enabled = false;
        }
        moveToRest(LeftHead, leftHeadPosition);
        moveToRest(RightHead, rightHeadPosition);
    }

    void updateHead()
    {
        var head = DataContext.OpponentPhrase ? RightHead : LeftHead;
        if (head == null) return;
        var sprite = string.IsNullOrEmpty(DataContext.Head) ? null : new Sprite(DataContext.Head);
        head.Sprite = sprite;
        // A line without a portrait shows none rather than a blank box.
        head.Color = sprite == null ? Color.Clear : Color.White;
        if (sprite != null) head.RectTransform.SizeDelta = sprite.PixelSize;
        if (SpeakerName != null) SpeakerName.Text = sprite == null ? "" : LocalizationRepository.Instance.Get(SpeakerToken(DataContext.Head));
    }

    /// <summary>The language-table token of the name of whoever has this portrait ("portraits/granny" → "speaker_granny").</summary>
    public static string SpeakerToken(string head) => "speaker_" + head[(head.LastIndexOf('/') + 1)..];

    IEnumerator switchSide()
    {
        Log.Info("switch");
        var opponent = DataContext.OpponentPhrase;
        if (LeftHead != null && LeftHead.Enabled == opponent) moveToRest(LeftHead, leftHeadPosition);
        if (RightHead != null && RightHead.Enabled != opponent) moveToRest(RightHead, rightHeadPosition);
        if (LeftHead != null) LeftHead.Enabled = !opponent;
        if (RightHead != null) RightHead.Enabled = opponent;
        if (SpeakerName != null) SpeakerName.Alignment = opponent ? TextAlignment.Right : TextAlignment.Left;
        yield return null;
        LeftHead?.SceneObject.SetActive(!opponent);
        RightHead?.SceneObject.SetActive(opponent);
    }

    /// <summary>The rest positions are where the layout put the portraits; taken once, before anything moves them.</summary>
    void knowRest()
    {
        if (restKnown) return;
        restKnown = true;
        leftHeadPosition = restOf(LeftHead);
        rightHeadPosition = restOf(RightHead);
    }

    static Vector3 restOf(Image head) => head == null ? Vector3.Zero : new Vector3(head.SceneObject.LocalPosition, 0f);

    static void moveToRest(Image head, Vector3 rest)
    {
        if (head != null) head.SceneObject.LocalPosition = new Vector2(rest.X, rest.Y);
    }
}
