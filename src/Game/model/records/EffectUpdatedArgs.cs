namespace Model;

public sealed class EffectUpdatedArgs
{
    public GridPoint Pos;
    public FieldEffect RemovedEffect;

    /// <summary>The cell's effects after the change.</summary>
    public FieldEffect Effect;
    public FieldEffect AddedEffect;
}
