/// <summary>How a level button shows its level: won, open to play, or not reached yet.</summary>
public enum LevelButtonState
{
    Locked,
    Current,
    Done,
}
