/*
 * Types of ordinary pieces; 0 to 5 share names and numbers with LevelParametersElementType.
 */
namespace Model;

public enum SimpleElementType
{
    Dummy = 0,
    Bell = 1,
    Berry = 2,
    Acorn = 3,
    Bean = 4,
    Leaf = 5,
}
