/*
 * Names the statistics a Goal can target; values 0 to 4 are the matching SimpleElementType values
 * minus one.
 */
namespace Model;

public enum LevelStats
{
    BellsCollected = 0,
    BerrysCollected = 1,
    AcornsCollected = 2,
    BeansCollected = 3,
    LeafsCollected = 4,
    CellsCovered = 5,
    StumpsRemoved = 6,
    BranchesRemoved = 7,
    VineRemoved = 8,
    DeliveredItems = 9,
}
