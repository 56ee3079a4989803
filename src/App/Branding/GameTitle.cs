using Engine;

namespace App;

/// <summary>The game's name in both languages and the dark ink it is written in on the start-up screens.</summary>
public static class GameTitle
{
    public const string English = "Meadow Match";
    public const string Russian = "Луговые узоры";
    public static readonly Color Ink = Color.FromHex("#3b2a1a");
}
