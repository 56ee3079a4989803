using System.Numerics;
using Engine;
using Model;

/// <summary>A level's flower token on the map with its number and its star marker.</summary>
public static class LevelButtonBuilder
{
    const float TokenPixelsPerUnit = 30f;
    const int TokenOrder = 10;

    public static LevelButton Build(SceneObject parent, LevelParameters level, int number, Vector2 position, string art = MapArea.DefaultTokens)
    {
        var root = new SceneObject(level.AssetName, parent) { LocalPosition = position };
        var token = root.AddComponent<SpriteRenderer>();
        token.Sprite = look(art + "_locked");
        token.SortingOrder = TokenOrder;
        root.AddComponent<BoxCollider>();
        root.AddComponent<AudioSource>().Clip = AudioLibrary.Get("button_click");
        var button = root.AddComponent<LevelButton>();
        button.Level = level;
        button.Token = token;
        button.DoneLook = look(art + "_done");
        button.CurrentLook = look(art);
        button.LockedLook = look(art + "_locked");
        button.Star = star(root);
        button.EarnedStars = earnedStars(root);
        (button.StarOn, button.StarOff) = (look("ui/star"), look("ui/star_empty"));
        numberLabel(root, number);
        return button;
    }

    /// <summary>The closed token of a level file that could not be loaded: its number stays on the map, with a line saying why it is closed.</summary>
    public static SceneObject BuildRefused(SceneObject parent, int number, Vector2 position, string art = MapArea.DefaultTokens)
    {
        var root = new SceneObject($"Level {number} (not loaded)", parent) { LocalPosition = position };
        var token = root.AddComponent<SpriteRenderer>();
        token.Sprite = look(art + "_locked");
        token.SortingOrder = TokenOrder;
        token.Color = new Color(1f, 1f, 1f, 0.6f);
        numberLabel(root, number);
        var note = new SceneObject("Not loaded", root) { LocalPosition = new Vector2(0f, 1.9f) };
        var text = note.AddComponent<WorldLabel>();
        text.Text = LocalizationRepository.Instance.Get(NotLoadedToken);
        text.Height = 0.7f;
        text.Color = Color.FromHex("#7a2e1d");
        text.Halo = Color.FromHex("#fff4dc");
        text.SortingOrder = MapForeground.Order + 1;
        return root;
    }

    /// <summary>The language-table token of the line on a level that could not be loaded.</summary>
    public const string NotLoadedToken = "level_not_loaded";

    static SceneObject star(SceneObject parent)
    {
        var star = new SceneObject("Star", parent) { LocalPosition = new Vector2(1.3f, 1.3f), LocalScale = new Vector2(0.45f, 0.45f) };
        var renderer = star.AddComponent<SpriteRenderer>();
        renderer.Sprite = look("ui/star");
        renderer.SortingOrder = TokenOrder + 2;
        return star;
    }

    /// <summary>Three small stars in an arc over the token, the middle one highest.</summary>
    static SpriteRenderer[] earnedStars(SceneObject parent) => Enumerable.Range(0, 3).Select(i =>
    {
        var star = new SceneObject("Earned star " + i, parent) { LocalPosition = new Vector2((i - 1) * 1.15f, i == 1 ? 2.1f : 1.7f), LocalScale = new Vector2(0.44f, 0.44f) };
        var renderer = star.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = TokenOrder + 1;
        star.SetActive(false);
        return renderer;
    }).ToArray();

    static void numberLabel(SceneObject parent, int number)
    {
        var label = new SceneObject("Number", parent) { LocalPosition = new Vector2(0f, -2.3f) };
        var text = label.AddComponent<WorldLabel>();
        text.Text = number.ToString();
        text.Height = 1.2f;
        text.Color = Color.FromHex("#4a2c1d");
        // The picture's trees and their dark outlines reach under some numbers, and leaves drift over the map.
        text.Halo = Color.FromHex("#fff4dc");
        // One above the leaves, so they pass behind the number while still covering the token and
        // star.
        text.SortingOrder = MapForeground.Order + 1;
    }

    static Sprite look(string art) => new(art, TokenPixelsPerUnit);
}
