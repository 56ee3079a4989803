/// <summary>What the game model asks of the notifications when lives drop from full or are bought.</summary>
public interface ILivesNotifications
{
    void ScheduleLivesRestored(DateTime date);
    void CancelLivesRestoredNotificatino();
}
