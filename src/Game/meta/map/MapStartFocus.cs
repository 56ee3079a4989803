using Engine;

/// <summary>Once the map has been fitted and the character placed, brings the character's level into view.</summary>
public sealed class MapStartFocus : Component
{
    public override void LateUpdate()
    {
        var map = GetComponent<Paralax>();
        var player = SceneObject.GetComponentInChildren<PlayerView>();
        if (map != null && player != null) map.CenterOn(player.SceneObject.Position);
        Enabled = false;
    }
}
