using Engine;

/// <summary>On a closing button: plays the close sound instead of the usual click.</summary>
public sealed class AddCloseSound : Component
{
    public override void Start()
    {
        var button = GetComponent<Button>();
        var sound = FindObjectOfType<ClickSound>();
        if (button == null || sound == null) return;
        button.PlaysClickSound = false;
        button.OnClick += sound.PlayClose;
    }
}
