/*
 * Turns the removal messages of a bomb or double-disco combination into queued animation routines.
 * Init must run before the messages it covers: it records the combination's cells, centre and
 * delay, and ElementDeleted then picks a routine by cell, passing cells that were not recorded on
 * to defaultState. The routines start later from the queue, so they work from values copied when
 * the message came in. BombPull computes the path of the dragged pieces, and the piece routines
 * end in DefaultEffectQueueState.Vanish.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Model;

/// <summary>
/// The bomb bursts in place; every other piece of the blast is pushed a little away and then
/// sucked into the bomb's cell, vanishing as it passes the centre. A double disco pulls its
/// pieces in the same way around its own centre effect.
/// </summary>
public sealed class BombEffectState : EffectQueueState
{
    public const string BOMB_PHASE = "deleted";

    /// <summary>Steps of the pull before a piece that never reaches the centre is let go.</summary>
    const int MaxPullFrames = 1000;

    public float BombStrength = 1f;
    public float BombSpreadTime = 0.1f;
    /// <summary>
    /// Cells this state animates itself, despite the name. Init only adds to the list and
    /// ElementDeleted takes a cell out once handled, so a second deletion at the same cell goes to
    /// defaultState.
    /// </summary>
    readonly List<GridPoint> deletionIgnoreList = new();
    GridPoint epicenter;
    bool isDouble;
    public AnimationClip dissapear;
    bool isDisco;
    public AudioSource BombSound;
    public AudioSource DoubleBombSound;
    public AudioSource DoubleDiscoSound;

    public void Init(Combination combo, float delay = 0)
    {
        foreach (var cell in combo.Cells ?? [])
            if (!deletionIgnoreList.Contains(cell)) deletionIgnoreList.Add(cell);
        epicenter = combo.Point;
        InitialDelay = delay;
        isDouble = combo.SourceElement is DoubleBomb;
        isDisco = combo.SourceElement is DoubleDisco;
    }

    public override void ElementDeleted(ElementDeletedMessage message)
    {
        if (!deletionIgnoreList.Contains(message.OldPos))
        {
            defaultState.ElementDeleted(message);
            return;
        }
        // Copies the fields because the queued lambda runs later, when another Init may have
        // replaced them; isDisco needs no copy since it is read here.
        var (center, d, doubleBomb) = (epicenter, InitialDelay, isDouble);
        Func<IEnumerator> routine;
        if (isDisco && message.OldPos == center) routine = () => animateDisco(message, d);
        else if (message.OldPos == center) routine = () => animateBombDeletion(message, d, doubleBomb);
        else routine = () => animateElementsDeletion(message, center, d);
        Enqueue(BOMB_PHASE, routine);
        deletionIgnoreList.Remove(message.OldPos);
    }

    public override void EffectRemoved(EffectRemovedMessage message)
    {
        var delay = InitialDelay;
        Enqueue(BOMB_PHASE, () => defaultState.AnimateBoxExplosion(message, delay));
    }

    IEnumerator animateBombDeletion(ElementDeletedMessage elementDeletedMessage, float delay, bool doubleBomb)
    {
        yield return new WaitForSeconds(delay);
        (doubleBomb ? DoubleBombSound : BombSound)?.Play();
        var e = elementDeletedMessage.Element;
        e.AnimationName = NameOf(dissapear);
        e.Effect = doubleBomb ? "double_bomb" : "boom";
        yield return Frames.HoldAfterFrame(Length(dissapear));
        DefaultEffectQueueState.Vanish(elementDeletedMessage);
    }

    IEnumerator animateDisco(ElementDeletedMessage message, float d)
    {
        yield return new WaitForSeconds(d);
        DoubleDiscoSound?.Play();
        message.Element.Effect = "double_disco";
        yield return Frames.Hold(1f);
        DefaultEffectQueueState.Vanish(message);
    }

    IEnumerator animateElementsDeletion(ElementDeletedMessage message, GridPoint epicenter, float d)
    {
        var e = message.Element;
        yield return new WaitForSeconds(d);
        if (message.GoalIndex >= 0) StartAnimateGoal(message);
        yield return null;
        var pull = new BombPull(new Vector2(message.OldPos.x, message.OldPos.y), new Vector2(epicenter.x, epicenter.y), BombStrength);
        var elapsed = 0f;
        // With strength 1 and frames of 0.03 s the push lasts four frames and moves the piece away
        // by 0.03, 0.06, 0.09 and 0.12, which is 0.3 cells in all.
        while (elapsed < BombSpreadTime)
        {
            elapsed += Time.DeltaTime;
            pull.Push(Time.DeltaTime);
            Place(e, pull.Position);
            yield return null;
        }
        // A piece that was not displaced, for instance at strength 0, skips the pull, which would
        // otherwise idle until the frame limit.
        var moving = pull.HasMoved;
        var frames = MaxPullFrames;
        e.AnimationName = NameOf(animations.ElementDeletion);
        while (moving && --frames > 0)
        {
            // Placed before the next Pull, so the position beyond the centre that ends the loop is
            // never shown.
            Place(e, pull.Position);
            moving = pull.Pull(Time.DeltaTime);
            yield return null;
        }
        DefaultEffectQueueState.Vanish(message);
    }

    static void Place(ElementViewModel e, Vector2 position)
    {
        e.X = position.X;
        e.Y = position.Y;
    }
}
