using Engine;

namespace MVVM;

/// <summary>
/// A scene component that presents one context. Announced property names are collected during the
/// frame and their bound actions run once each, in binding order, in the late update after all updates.
/// Inactive objects get no late update, so their names wait until they are active again.
/// </summary>
public class View<TContext> : Component, IView<TContext> where TContext : class, INotifyPropertyChanged
{
    readonly List<Binding> bindings = [];
    readonly HashSet<string> waitForExecution = [];

    public bool IsDirty { get; private set; }

    public TContext DataContext { get; private set; }

    public virtual void SetDataContext(TContext context)
    {
        if (DataContext != null) DataContext.PropertyChanged -= dataContextPropertyChanghed;
        DataContext = context;
        if (context == null) return;
        context.PropertyChanged += dataContextPropertyChanghed;
        DataContextChanged();
        foreach (var binding in bindings) binding.action();
        MarkDirty();
    }

    public virtual void Bind(string propName, Action action) => bindings.Add(new Binding(propName, action));

    public virtual void MarkDirty() => IsDirty = true;

    public override void LateUpdate() => Refresh();

    public override void OnDestroy()
    {
        // A queued animation may keep the context alive after the view is gone; it must not reach us.
        if (DataContext != null) DataContext.PropertyChanged -= dataContextPropertyChanghed;
    }

    /// <summary>A pooled view goes back without a context and with nothing left to refresh.</summary>
    public override void OnRecycle()
    {
        SetDataContext(null);
        waitForExecution.Clear();
        IsDirty = false;
    }

    /// <summary>The after-frame refresh; views that override LateUpdate call it themselves.</summary>
    protected void Refresh()
    {
        if (!IsDirty) return;
        if (DataContext != null)
        {
            foreach (var binding in bindings)
            {
                if (waitForExecution.Contains(binding.propName)) binding.action();
            }
        }
        waitForExecution.Clear();
        UpdateState();
        IsDirty = false;
    }

    protected virtual void UpdateState() { }

    protected virtual void DataContextChanged() { }

    void dataContextPropertyChanghed(object sender, string propName)
    {
        waitForExecution.Add(propName);
        MarkDirty();
    }
}
