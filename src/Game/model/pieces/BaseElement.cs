using MVVM;

namespace Model;

/// <summary>Root of every piece. Pieces are compared by identity.</summary>
public abstract class BaseElement : ModelBase
{
}
