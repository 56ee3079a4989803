/*
 * Contract of a component that shows one context through actions bound to property names.
 */
namespace MVVM;

public interface IView<T>
{
    void SetDataContext(T context);

    void Bind(string propName, Action action);

    void MarkDirty();
}
