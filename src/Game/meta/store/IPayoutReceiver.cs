/// <summary>What store payouts go into: the game model's counters.</summary>
public interface IPayoutReceiver
{
    void AddCoins(int c);
    void AddLives(int quantity);
    void AddChickens(int quantity);
    void AddBombs(int quantity);
    void AddDiscos(int quantity);
    void AddRockets(int quantity);
}
