namespace Model;

/// <summary>A delivery item: never matched, collected at the bottom of the board.</summary>
public class DeliveryElement : BaseElement
{
}
