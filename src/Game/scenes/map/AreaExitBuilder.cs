using System.Numerics;
using Engine;

/// <summary>The ways out of a map area: the door to the home and the signposts to the neighbouring areas.</summary>
public static class AreaExitBuilder
{
    const int Order = 8;

    /// <summary>A round cottage icon that leads into the home, its name below it.</summary>
    public static void HomeDoor(SceneObject parent, Vector2 position)
    {
        var door = new SceneObject(TutorialController.HomeDoorName, parent) { LocalPosition = position };
        var picture = door.AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite("ui/home", 24f);
        picture.SortingOrder = Order;
        door.AddComponent<BoxCollider>();
        door.AddComponent<LoadSceneButton>().SceneName = HomeSceneBuilder.Name;
        label(door, "map_home", new Vector2(0f, -2.7f), 1.1f);
    }

    /// <summary>A signpost to another area, open once <paramref name="levelToUnlock"/> (if any) is won.</summary>
    public static void Signpost(SceneObject parent, Vector2 position, string area, string levelToUnlock, string token)
    {
        var post = new SceneObject("To " + area, parent) { LocalPosition = position };
        var picture = post.AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite("ui/turns_plate", 30f);
        picture.SortingOrder = Order;
        post.AddComponent<BoxCollider>();
        var exit = post.AddComponent<LoadSceneButton>();
        exit.SceneName = area;
        exit.LevelToUnlock = levelToUnlock ?? "";
        label(post, token, new Vector2(0f, 0.2f), 0.85f);
    }

    static void label(SceneObject parent, string token, Vector2 position, float height)
    {
        var text = new SceneObject("Label", parent) { LocalPosition = position }.AddComponent<WorldLabel>();
        text.Text = LocalizationRepository.Instance.Get(token);
        text.SceneObject.AddComponent<LocalizeText>().Token = token;
        text.Height = height;
        text.Color = Color.FromHex("#4a2c1d");
        text.SortingOrder = Order + 1;
    }
}
