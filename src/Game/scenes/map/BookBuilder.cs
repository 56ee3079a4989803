using System.Numerics;
using Engine;

/// <summary>
/// The travel book on the home's lawn and on the map's HUD, and its opened view: the two map areas with
/// the player's head on the current one.
/// </summary>
public static class BookBuilder
{
    public const string BookName = "Book";
    static readonly Vector2 windowSize = new(500f, 620f);
    static readonly Vector2 areaSize = new(150f, 300f);
    static readonly Vector2 forestPos = new(-95f, -20f);
    static readonly Vector2 riverPos = new(95f, -20f);

    public static OpenBook Build(SceneObject parent, SceneObject canvas, Vector2 position)
    {
        var item = new SceneObject(BookName, parent) { LocalPosition = position };
        var cover = item.AddComponent<SpriteRenderer>();
        cover.Sprite = new Sprite("ui/window", 170f);
        cover.SortingOrder = 5;
        item.AddComponent<BoxCollider>();
        page(item, lawnArt("forest"), -0.22f);
        page(item, lawnArt(BookView.RiverScene), 0.22f);
        // Above the cover, in the gap of the fence: below it the armchair and the bench leave no room for the longer Russian title.
        var title = new SceneObject("Title", item) { LocalPosition = new Vector2(0f, 0.72f) }.AddComponent<WorldLabel>();
        title.Text = LocalizationRepository.Instance.Get("book_title");
        title.SceneObject.AddComponent<LocalizeText>().Token = "book_title";
        title.Height = 0.22f;
        title.Color = Ui.Ink;
        title.SortingOrder = 6;
        var open = item.AddComponent<OpenBook>();
        open.book = BoardBuilder.Sound(item, "book");
        open.Book = View(canvas);
        return open;
    }

    /// <summary>The map's book button: a round icon on the HUD that opens a book of its own, on a canvas above the HUD.</summary>
    public static OpenBook HudButton(SceneObject hud, Vector2 anchor, Vector2 position)
    {
        var button = Ui.IconButton(hud, "Book", "ui/book", anchor, 84f, position, null);
        var open = button.SceneObject.AddComponent<OpenBook>();
        open.book = BoardBuilder.Sound(button.SceneObject, "book");
        // The HUD hides while an overlay is open, so the opened book cannot live on it.
        open.Book = View(Ui.Canvas("Travel book", 28));
        return open;
    }

    /// <summary>The area's miniature: the book shows it far smaller than its map does.</summary>
    static string pageArt(string area) => "book/" + area;

    /// <summary>The area's miniature on the lawn's closed-up book, smaller still than in the opened one.</summary>
    static string lawnArt(string area) => "book/lawn/" + area;

    /// <summary>One open page of the book: a map area in miniature.</summary>
    static void page(SceneObject book, string art, float x)
    {
        var renderer = new SceneObject("Page", book) { LocalPosition = new Vector2(x, 0f) }.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art, 2200f);
        renderer.SortingOrder = 6;
    }

    public static BookView View(SceneObject canvas)
    {
        var (window, box) = ShellUi.Window(canvas, "Travel book", windowSize);
        window.SetActive(true);
        var book = window.AddComponent<BookView>();
        book.RiverLevel = MapScenes.GateTo(BookView.RiverScene);
        book.forestPos = forestPos;
        book.riverPos = riverPos;
        ShellUi.Text(box, "Title", "book_title", 36f, new Vector2(0.5f, 0f), new Vector2(440f, 56f), new Vector2(0f, 70f));
        Ui.Picture(box, "Forest", pageArt("forest"), ShellUi.Centre, areaSize, forestPos);
        Ui.Picture(box, "River", pageArt(BookView.RiverScene), ShellUi.Centre, areaSize, riverPos);
        var head = Ui.Picture(box, "Player", null, ShellUi.Centre, new Vector2(96f, 96f));
        head.SceneObject.AddComponent<TutorialHead>();
        book.playersHead = head.SceneObject.GetComponent<RectTransform>();
        book.RiverButton = ShellUi.Button(box, "To the river", "book_river", "ui/button_green", new Vector2(0.5f, 1f), new Vector2(260f, 70f), new Vector2(0f, -70f), book.GoToRiver);
        var locked = book.RiverButton.SceneObject.AddComponent<LockedTap>();
        locked.IsLocked = () => !book.RiverButton.Interactable;
        locked.Token = "locked_river";
        locked.Opener = () => LockedAnswer.LevelNumber(book.RiverLevel);
        ShellUi.CloseButton(box, book.Hide);
        window.SetActive(false);
        return book;
    }
}
