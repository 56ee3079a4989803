/*
 * Bit flags, so one value can hold several cell effects at once.
 */
namespace Model;

[Flags]
public enum FieldEffect
{
    Grass = 1,
    Branches = 2,
    Vine = 4,
    Stump = 8,
}
