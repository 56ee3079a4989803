/*
 * Carries one booster, set at construction, to the message's receivers.
 */
using Model;
using MVVM;

public class BoosterActivatedMessage : MessageBase
{
    public Booster Booster;

    public BoosterActivatedMessage(Booster booster) => Booster = booster;
}
