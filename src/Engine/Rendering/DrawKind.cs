/*
 * Selects which DrawCommand fields apply; lines use Start, End and LineWidth.
 */
namespace Engine;

public enum DrawKind { Sprite, Text, Line, Rectangle }
