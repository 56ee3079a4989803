/*
 * Checks that a Handler matches its registered type against the type argument of Call, not against
 * the run-time type of the message or its base types.
 */
using MVVM;

namespace Presentation.Tests.Mvvm;

public class HandlerTests
{
    sealed class Derived : MessageBase;

    public static TheoryData<Type, bool, bool> Cases => new()
    {
        // registered type, sent as derived type?, delivered?
        { typeof(Derived), true, true },
        { typeof(Derived), false, false },
        { typeof(MessageBase), true, false },
        { typeof(MessageBase), false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void MatchesOnlyTheExactTypeTheSenderNamed(Type registered, bool sendAsDerived, bool delivered)
    {
        var calls = 0;
        var handler = new Handler(_ => calls++, registered);
        var message = new Derived();

        // The same object is sent both ways: here T is inferred as Derived, below it is named as
        // MessageBase.
        if (sendAsDerived) handler.Call(message);
        else handler.Call<MessageBase>(message);

        Assert.Equal(delivered ? 1 : 0, calls);
    }
}
