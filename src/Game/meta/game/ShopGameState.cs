namespace Model;

/// <summary>A state without data; screens treat it like any state that is not a level, line or notice.</summary>
public sealed class ShopGameState : GameState
{
}
