/// <summary>A component that shows a line of text; what a localised label writes into.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
