using Engine;

/// <summary>
/// The board's piece views, kept for reuse: a cascade takes pieces away and brings new ones all the time.
/// A removed piece's view waits, showing only its bursts, until they have faded (a burst outlives its
/// piece), and then goes back to the pool.
/// </summary>
public sealed class PieceViewPool
{
    readonly TemplatePool pool;
    readonly SceneObject fading;
    readonly List<ElementView> fadingViews = new();

    public PieceViewPool(Template template, SceneObject board)
    {
        pool = new TemplatePool(template, board);
        fading = new SceneObject("Fading pieces", board);
    }

    public Template Template => pool.Template;

    public ElementView Take(SceneObject parent) => pool.Take(parent)?.GetComponent<ElementView>();

    /// <summary>Takes a piece's view off the board; bursts it still plays stay on screen where it stood until they end.</summary>
    public void Retire(ElementView view)
    {
        view.SetDataContext(null);
        if (!view.HasLiveBursts)
        {
            pool.Return(view.SceneObject);
            return;
        }
        view.SceneObject.SetParent(fading, keepWorldPosition: true);
        view.KeepOnlyBursts();
        fadingViews.Add(view);
    }

    /// <summary>Takes a piece's view off the board at once, bursts and all.</summary>
    public void Recall(ElementView view)
    {
        view.SetDataContext(null);
        pool.Return(view.SceneObject);
    }

    /// <summary>Call once a frame: the views whose bursts have ended go back to the pool.</summary>
    public void ReturnFaded()
    {
        for (var i = fadingViews.Count - 1; i >= 0; i--)
        {
            if (fadingViews[i].HasLiveBursts) continue;
            pool.Return(fadingViews[i].SceneObject);
            fadingViews.RemoveAt(i);
        }
    }
}
