/*
 * Carries one combination, set at construction, to the message's receivers.
 */
using Model;
using MVVM;

public class CombinationActivatedMessage : MessageBase
{
    public Combination Combination;

    public CombinationActivatedMessage(Combination comb) => Combination = comb;
}
