using Engine;

/// <summary>The pages under the board, one shown at a time, each tab marked while a refusal names a field of its page.</summary>
public sealed class EditorTabs : Component
{
    readonly List<(string Name, SceneObject Page, Image Tab, string[] Fields)> pages = [];

    public static readonly Color Chosen = Color.White;
    public static readonly Color Other = new(1f, 1f, 1f, 0.6f);

    public string Current { get; private set; }

    public void Add(string name, SceneObject page, Image tab, params string[] fields)
    {
        pages.Add((name, page, tab, fields));
        page.SetActive(false);
        tab.Color = Other;
    }

    public void Show(string name)
    {
        Current = name;
        EditorSession.Page = name;
        foreach (var (n, page, tab, _) in pages)
        {
            page.SetActive(n == name);
            tab.Color = n == name ? Chosen : Other;
        }
    }

    /// <summary>Shows the page in use before the scene was last left (Play), else the first.</summary>
    public void ShowKept() => Show(pages.Any(p => p.Name == EditorSession.Page) ? EditorSession.Page : pages[0].Name);

    /// <summary>Shows the page whose controls own a field of a level file.</summary>
    public void ShowPageOf(string field)
    {
        var owner = pages.Where(p => p.Fields.Any(field.StartsWith)).Select(p => p.Name).FirstOrDefault();
        if (owner != null) Show(owner);
    }
}
