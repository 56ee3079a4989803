namespace Model;

/// <summary>What the rules read and write of the player's saved state; the player state adapts itself to it.</summary>
public interface ILevelProgress
{
    int GetLevelFailedAttempts(string level_name);
    void AddLevelFailedAttempt(string level_name);
    void DecreaseLevelFailedAttempt(string level_name);
    void SetLevelCompleted(string level_name);
    void UnlockReplaceable(string id);
    int Gnomes { get; set; }
    int Chickens { get; set; }
    int Bottles { get; set; }
    int Mushrooms { get; set; }
}
