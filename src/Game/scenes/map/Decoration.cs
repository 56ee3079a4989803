using System.Numerics;

/// <summary>
/// A decoration placed in the home: its id (the art's name), where it stands on the picture, how large
/// its art is drawn there, and its notice text.
/// </summary>
public sealed record Decoration(string Id, Vector2 Pixel, float Scale)
{
    public string NoticeToken => "unlocked_" + Id;

    public string Art(int look) => $"home/{Id}_{look}";
}
