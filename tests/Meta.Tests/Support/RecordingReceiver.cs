/// <summary>Writes down every payout it receives, in order.</summary>
public sealed class RecordingReceiver : IPayoutReceiver
{
    /// <summary>
    /// Tests compare these entries as whole strings, so a change of wording or spacing breaks their
    /// expectations.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// An amount of zero is still recorded, as "coins 0".
    /// </summary>
    public void AddCoins(int c) => Calls.Add($"coins {c}");
    public void AddLives(int quantity) => Calls.Add($"lives {quantity}");
    public void AddChickens(int quantity) => Calls.Add($"chickens {quantity}");
    public void AddBombs(int quantity) => Calls.Add($"bombs {quantity}");
    public void AddDiscos(int quantity) => Calls.Add($"discos {quantity}");
    public void AddRockets(int quantity) => Calls.Add($"rockets {quantity}");
}
