using Model;
using MVVM;

/// <summary>A cell's effects changed. <see cref="Effect"/> holds what went away (0 for a pure addition).</summary>
public class EffectRemovedMessage : MessageBase
{
    public Action PostAction;
    public GridPoint OldPos;
    public FieldEffect Effect;

    public EffectRemovedMessage(GridPoint oldPos, FieldEffect e, Action postAction)
    {
        OldPos = oldPos;
        Effect = e;
        PostAction = postAction;
    }
}
