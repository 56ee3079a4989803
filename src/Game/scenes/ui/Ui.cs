using System.Numerics;
using Engine;

/// <summary>Small builders for the screens laid out in code: rectangles, pictures, labels, buttons and toggles in screen units.</summary>
public static class Ui
{
    public static readonly Color Ink = Color.FromHex("#5a3a22");
    public static readonly Color Cream = Color.FromHex("#fff8e6");

    /// <summary>Captions on the light button art (green, orange, round); a test holds every style to a contrast of 4.5 : 1.</summary>
    public static readonly Color ButtonInk = Color.FromHex("#3b2414");

    public static SceneObject Canvas(string name, int order)
    {
        var root = new SceneObject(name);
        root.AddComponent<Canvas>().SortingOrder = order;
        root.AddComponent<RectTransform>().Stretch();
        return root;
    }

    /// <summary>An empty element anchored at a point of its parent (0,0 top-left .. 1,1 bottom-right).</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<RectTransform>().Place(anchor, size, position);
        return node;
    }

    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<RectTransform>().Stretch();
        return node;
    }

    public static Image Picture(SceneObject parent, string name, string art, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var image = Node(parent, name, anchor, size, position).AddComponent<Image>();
        image.Sprite = art == null ? null : new Sprite(art);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture stretched as a 9-slice with the art's border insets in its own pixels.</summary>
    public static Image Sliced(SceneObject parent, string name, string art, float inset, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var image = Picture(parent, name, art, anchor, size, position);
        image.Border = SliceBorder.Uniform(inset);
        return image;
    }

    /// <summary>Makes every button click with a sound source on <paramref name="host"/> while the host lives.</summary>
    public static void ClickSoundOn(SceneObject host)
    {
        var click = host.AddComponent<AudioSource>();
        click.Clip = AudioLibrary.Get("button_click");
        host.AddComponent<ClickSound>().click = click;
    }

    /// <summary>A bar that fills from the left with a slider's value (0..1 unless its range is changed); the player cannot drag it.</summary>
    public static Slider ProgressBar(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var back = Sliced(parent, name, "ui/progress_bar_back", 14f, anchor, size, position).SceneObject;
        var fill = Stretched(back, "Fill").AddComponent<Image>();
        fill.Sprite = new Sprite("ui/progress_bar_fill");
        fill.Border = SliceBorder.Uniform(14f);
        fill.RaycastTarget = false;
        var slider = back.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Fill = fill.SceneObject.GetComponent<RectTransform>();
        return slider;
    }

    /// <summary>A full-screen veil that darkens what is behind a window and keeps the pointer from reaching it.</summary>
    public static void Veil(SceneObject parent)
    {
        var veil = Stretched(parent, "Veil").AddComponent<Image>();
        veil.Color = Color.FromHex("#1d2a1480");
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 size, Vector2 position = default, Color? color = null)
    {
        var label = Node(parent, name, anchor, size, position).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Ink;
        return label;
    }

    /// <summary>A pill button with a caption; <paramref name="onClick"/> runs on release over it.</summary>
    public static Button Button(SceneObject parent, string name, string caption, string art, Vector2 anchor, Vector2 size, Vector2 position, Action onClick)
    {
        var image = Sliced(parent, name, art, 30f, anchor, size, position);
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick += onClick;
        if (caption != null) Label(image.SceneObject, "Caption", caption, 30f, new Vector2(0.5f, 0.45f), size, color: ButtonInk);
        return button;
    }

    /// <summary>A round picture button without caption.</summary>
    public static Button IconButton(SceneObject parent, string name, string art, Vector2 anchor, float size, Vector2 position, Action onClick)
    {
        var image = Picture(parent, name, art, anchor, new Vector2(size, size), position);
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick += onClick;
        return button;
    }

    /// <summary>A picture that switches on and off, with a tick shown while it is on.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string art, Vector2 anchor, float size, Vector2 position)
    {
        var image = Picture(parent, name, art, anchor, new Vector2(size, size), position);
        image.RaycastTarget = true;
        var tick = Picture(image.SceneObject, "Tick", "ui/level_button_done", new Vector2(0.85f, 0.85f), new Vector2(size * 0.45f, size * 0.45f));
        var toggle = image.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = tick.SceneObject;
        return toggle;
    }
}
