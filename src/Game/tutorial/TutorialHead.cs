using Engine;

/// <summary>Shows the portrait of the character the player chose in the image on its object.</summary>
public sealed class TutorialHead : Component
{
    public Sprite MansHead = new("portraits/boy");
    public Sprite WomansHead = new("portraits/girl");

    public override void Start()
    {
        var image = GetComponent<Image>();
        if (image != null) image.Sprite = UserStateController.Instance.IsWoman ? WomansHead : MansHead;
    }
}
