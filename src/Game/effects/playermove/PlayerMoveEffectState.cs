using System.Collections;

/// <summary>
/// Animates the swap of a player move: the piece leaving the drag's start cell rises over its
/// neighbour, the neighbour passes under it. Two power pieces merging into a combo: only the first moves.
/// </summary>
public sealed class PlayerMoveEffectState : EffectQueueState
{
    int specialMoves;
    ElementMovedMessage message1;

    public void Init()
    {
        specialMoves = 2;
        message1 = null;
    }

    public override void ElementMoved(ElementMovedMessage elementMovedMessage)
    {
        var m = specialMoves;
        if (m == 1 && IsPower(elementMovedMessage) && IsPower(message1))
        {
            specialMoves = 0;
            return;
        }
        if (m == 2) message1 = elementMovedMessage;
        effectsQueue.Enqueue(new ElementMovementEffect(MOVED_PHASE, () => animateElementMovement(elementMovedMessage, m), elementMovedMessage.Element));
        specialMoves--;
    }

    static bool IsPower(ElementMovedMessage message) => !string.IsNullOrEmpty(message?.Element?.SpecialState);

    IEnumerator animateElementMovement(ElementMovedMessage args, int moves)
    {
        var e = args.Element;
        if (moves == 2)
        {
            e.AnimationName = NameOf(animations.ElementSendHigh);
            e.RenderOrder += 1;
        }
        else e.AnimationName = NameOf(animations.ElementSendLow);
        var speed = 1f / Length(animations.ElementSendHigh);
        yield return null;
        var duration = (args.NewPos - args.OldPos).Magnitude / speed;
        yield return Travel.Piece(e, args.OldPos, args.NewPos, duration);
        e.X = args.NewPos.x;
        e.Y = args.NewPos.y;
        e.RenderOrder = 0;
        yield return null;
    }
}
