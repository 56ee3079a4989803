/// <summary>Why a draft cannot be saved: the file it would be written to, the field at fault and what is wrong with it.</summary>
public sealed record DraftProblem(string File, string Field, string Message)
{
    public override string ToString() => $"{File}: {Field}: {Message}";
}
