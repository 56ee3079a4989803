/*
 * Tells Field what each cell is; only Active counts as playable.
 */
namespace Model;

public enum CellType
{
    Active = 0,
    None = 1,
    Emmiter = 2,
    Acceptor = 3,
}
