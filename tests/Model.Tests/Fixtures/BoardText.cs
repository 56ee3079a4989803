using Model;

namespace Model.Tests;

/// <summary>The board's pieces as rows of fixture codes, '_' for an empty cell, so assertions read like the board.</summary>
internal static class BoardText
{
    public static string[] Rows(Field field) => Enumerable.Range(0, field.Height)
        .Select(y => new string(Enumerable.Range(0, field.Width).Select(x => code(field.Elements[x, y])).ToArray()))
        .ToArray();

    public static char code(BaseElement element) => element switch
    {
        null => '_',
        SimpleElement simple => (char)('0' + (int)simple.Type),
        BombElement => 'B',
        RocketElement rocket => rocket.direction.x == 1 ? 'H' : 'V',
        ChickenElement => 'C',
        DiscoElement => 'D',
        DeliveryElement => 'P',
        _ => '?',
    };
}
