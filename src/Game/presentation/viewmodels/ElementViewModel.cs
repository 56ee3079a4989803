using Engine;
using MVVM;

/// <summary>
/// One piece for its whole life on the board. Animations write these properties; the piece view follows.
/// Every assignment is announced, so writing the same animation or effect name again replays it.
/// </summary>
public class ElementViewModel : ViewModelBase
{
    float x;
    float y;
    Sprite sprite;
    bool rotated;
    bool visibility;
    string animation = "";
    int renderOrder;
    string effect = "";
    string specialState = "";
    bool deleted;
    float rotation;

    public ElementViewModel()
    {
        Visibility = true;
        RenderOrder = 0;
        Deleted = false;
        Rotation = 0f;
    }

    public float X { get => x; set { x = value; NotifyPropertyChanged(nameof(X)); } }

    public float Y { get => y; set { y = value; NotifyPropertyChanged(nameof(Y)); } }

    public Sprite Sprite { get => sprite; set { sprite = value; NotifyPropertyChanged(nameof(Sprite)); } }

    public bool Rotated { get => rotated; set { rotated = value; NotifyPropertyChanged(nameof(Rotated)); } }

    public bool Visibility { get => visibility; set { visibility = value; NotifyPropertyChanged(nameof(Visibility)); } }

    public string AnimationName { get => animation; set { animation = value; NotifyPropertyChanged(nameof(AnimationName)); } }

    public int RenderOrder { get => renderOrder; set { renderOrder = value; NotifyPropertyChanged(nameof(RenderOrder)); } }

    public string Effect { get => effect; set { effect = value; NotifyPropertyChanged(nameof(Effect)); } }

    public string SpecialState { get => specialState; set { specialState = value; NotifyPropertyChanged(nameof(SpecialState)); } }

    public bool Deleted { get => deleted; set { deleted = value; NotifyPropertyChanged(nameof(Deleted)); } }

    /// <summary>Local rotation of the piece in degrees, counter-clockwise.</summary>
    public float Rotation { get => rotation; set { rotation = value; NotifyPropertyChanged(nameof(Rotation)); } }
}
