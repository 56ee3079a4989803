namespace Model;

/// <summary>One paid continuation offered when a level runs out of turns.</summary>
public struct NoTurnsOffer
{
    public int Price;
    public int ExtraTurns;
    public int ExtraChickens;
    public int ExtraGnomes;
    public int ExtraBottles;
    public int ExtraDiscoshrooms;
}
