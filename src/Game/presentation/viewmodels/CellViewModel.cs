using Model;
using MVVM;

/// <summary>One active cell: its place, its effects and whether it is highlighted.</summary>
public class CellViewModel : ViewModelBase
{
    float x;
    float y;
    FieldEffect effect;
    bool highlited;

    public float X { get => x; set { x = value; NotifyPropertyChanged(nameof(X)); } }

    public float Y { get => y; set { y = value; NotifyPropertyChanged(nameof(Y)); } }

    public FieldEffect Effect { get => effect; set { effect = value; NotifyPropertyChanged(nameof(Effect)); } }

    public bool Highlighted { get => highlited; set { highlited = value; NotifyPropertyChanged(nameof(Highlighted)); } }
}
