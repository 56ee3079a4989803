using Engine;

/// <summary>The notice that a won level unlocked a home decoration: the decoration's picture and a line of text.</summary>
public sealed class ItemUnlockedView : Component
{
    public ReplaceableItemRecord[] AvailabeleItems = [];
    public Image objectImage;
    public LocalizeText message;

    /// <summary>The room for the picture; each decoration's picture is fitted into it unstretched.</summary>
    public System.Numerics.Vector2 PictureBox;

    /// <summary>An id without a record shows an empty picture and no text, and says so in the log.</summary>
    public void Show(string id)
    {
        var record = AvailabeleItems.FirstOrDefault(r => r?.ID == id);
        if (record == null) Log.Warning($"Unlock notice: no record for decoration '{id}'");
        record ??= new ReplaceableItemRecord();
        if (objectImage != null)
        {
            objectImage.Sprite = record.Sprite;
            if (record.Sprite != null && PictureBox != default) objectImage.RectTransform.SizeDelta = PictureFit.Inside(PictureBox, record.Sprite.PixelSize);
        }
        if (message != null)
        {
            message.Token = record.Message;
            // An empty token leaves the label alone, so the previous notice's text is cleared here.
            if (string.IsNullOrEmpty(record.Message) && message.GetComponent<TextLabel>() is { } label) label.Text = "";
        }
        SceneObject.SetActive(true);
    }

    public void Continue() => IMapHost.Find()?.Next();
}
