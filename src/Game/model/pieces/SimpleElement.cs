/*
 * Holds a piece's type; the setter notifies on every assignment, equal values included, while the
 * constructor writes the field silently.
 */
namespace Model;

/// <summary>An ordinary coloured piece.</summary>
public class SimpleElement : BaseElement
{
    SimpleElementType type;

    public SimpleElement(SimpleElementType type) => this.type = type;

    public SimpleElementType Type
    {
        get => type;
        set
        {
            type = value;
            NotifyPropertyChanged("Type");
        }
    }
}
