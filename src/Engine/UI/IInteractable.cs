namespace Engine;

/// <summary>A control whose graphics (its object's and its children's) are drawn dimmed while it is not interactable.</summary>
internal interface IInteractable
{
    bool Interactable { get; }
}
