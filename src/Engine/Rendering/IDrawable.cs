namespace Engine;

/// <summary>A component that contributes draw commands; called for active, enabled components each built frame.</summary>
public interface IDrawable
{
    void CollectDraws(DrawList list, DrawContext context);
}
