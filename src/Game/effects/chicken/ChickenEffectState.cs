using System.Collections;
using Engine;
using Model;

/// <summary>
/// The chicken's neighbours go at once; the chicken turns towards its target while taking off,
/// flies there and the target piece is removed under it in a puff of feathers. The target's
/// deletion arrives first and is held back until the chicken lands.
/// </summary>
public sealed class ChickenEffectState : EffectQueueState
{
    public const string CHICKEN_PHASE = "deleted";

    public float ChickenSpeed = 1f;
    GridPoint epicenter;
    GridPoint target1;
    GridPoint? target2;
    GridPoint? target3;
    public AnimationClip takeOff;
    public AnimationClip fly;
    public FieldView field;
    Combination combination;
    public AudioSource ChickenSound;
    public AudioSource DoubleChickenSound;
    public AudioSource ChickenRocketSound;
    public AudioSource ChickenBombSound;
    ElementDeletedMessage targetMessage1;
    ElementDeletedMessage targetMessage2;
    ElementDeletedMessage targetMessage3;

    float DeletionLength => Length(animations.ElementDeletion);

    public void Init(Combination combo, float delay = 0)
    {
        InitialDelay = delay;
        combination = combo;
        epicenter = combo.Point;
        (targetMessage1, targetMessage2, targetMessage3) = (null, null, null);
        (target2, target3) = (null, null);
        var cells = combo.Cells ?? [];
        // Without cells the target falls back to the start cell. The first branch of
        // ElementDeleted catches that cell, so no target message is stored and the flight covers
        // no distance.
        target1 = cells.Count > 0 ? cells[0] : combo.Point;
        // Only a double chicken gets a second and third target; further cells of other
        // combinations go through the ordinary deletion.
        if (cells.Count == 0 || combo.SourceElement is not DoubleChicken) return;
        if (cells.Count > 1) target2 = cells[1];
        if (cells.Count > 2) target3 = cells[2];
    }

    public override void ElementDeleted(ElementDeletedMessage message)
    {
        var d = InitialDelay;
        var p = message.OldPos;
        if (p == epicenter) LaunchChickens(message, d);
        else if (p == target1) targetMessage1 = message;
        else if (p == target2) targetMessage2 = message;
        else if (p == target3) targetMessage3 = message;
        else Enqueue(CHICKEN_PHASE, () => defaultState.AnimateElementDeletion(message, null, d));
    }

    public override void EffectRemoved(EffectRemovedMessage message)
    {
        // Bursts the cell effect halfway through the feathers: 0.9 of the take-off clip for the
        // turn, distance over speed for the flight, then half a deletion clip. With clips of 1 s
        // and 0.4 s, speed 1 and a first target 3 by 4 cells away, that is 0.9 + 5 + 0.2 = 6.1 s
        // after the initial delay. Keep it in step with TurnAndFly.
        var delay = InitialDelay + DeletionLength * 0.5f + Length(takeOff) * 0.9f + (target1 - epicenter).Magnitude / ChickenSpeed;
        Enqueue(CHICKEN_PHASE, () => defaultState.AnimateBoxExplosion(message, delay));
    }

    void LaunchChickens(ElementDeletedMessage message, float d)
    {
        var source = combination.SourceElement;
        var replace = source is ChickenBomb or ChickenRocket;
        var sound = source switch
        {
            ChickenRocket => ChickenRocketSound,
            ChickenBomb => ChickenBombSound,
            DoubleChicken => DoubleChickenSound,
            _ => ChickenSound,
        };
        // Copied now because the routines start later, and the next Init clears the messages and
        // replaces the targets.
        var (first, second, third) = (targetMessage1, targetMessage2, targetMessage3);
        var (to1, to2, to3, speed) = (target1, target2, target3, ChickenSpeed);
        Enqueue(CHICKEN_PHASE, () => animateChickenFly(message, first, to1, speed, d, sound, replace, source));
        // A spare flies only if its target's message has been stored. A null target never equals a
        // position, so a stored message means to2 has a value.
        if (second != null) Enqueue(CHICKEN_PHASE, () => animateSpareChickenFly(message.OldPos, second, to2.Value, speed, d));
        if (third != null) Enqueue(CHICKEN_PHASE, () => animateSpareChickenFly(message.OldPos, third, to3.Value, speed, d));
    }

    IEnumerator animateChickenFly(ElementDeletedMessage chickenMessage, ElementDeletedMessage targetMessage, GridPoint target, float speed, float delay, AudioSource sound, bool replace = false, BaseElement delivery = null)
    {
        var c = chickenMessage.Element;
        yield return new WaitForSeconds(delay);
        sound?.Play();
        var (passenger, view) = Board(c, replace ? delivery : null);
        yield return TurnAndFly(c, chickenMessage.OldPos, target, speed);
        // With a delivered rocket or bomb there is no landing clip, so the target's PostAction
        // runs as soon as the chicken arrives.
        if (!replace) yield return Feathers(c, targetMessage);
        // Leave also ends the Ride coroutine, which loops until the rider is marked deleted.
        passenger?.Leave();
        Despawn(view);
        DefaultEffectQueueState.Vanish(chickenMessage);
        RemoveTarget(targetMessage);
    }

    /// <summary>
    /// A combo chicken takes the rocket or bottle it delivers on its back, so the flight shows what
    /// will go off. The combo is the one queued with the flight: a later chicken of the same move may have replaced the current one.
    /// </summary>
    (ChickenPassenger passenger, SceneObject view) Board(ElementViewModel chicken, BaseElement delivery)
    {
        var passenger = ChickenPassenger.For(chicken, delivery);
        if (passenger == null) return (null, null);
        var view = Spawned(field != null ? field.CreatePieceObjectFor(passenger.Rider).SceneObject : null);
        ChickenPassenger.Dress(view);
        StartCoroutine(passenger.Ride());
        return (passenger, view);
    }

    IEnumerator animateSpareChickenFly(GridPoint oldPos, ElementDeletedMessage targetMessage, GridPoint target, float speed, float delay)
    {
        // Hidden until it flies out from under the real chicken, so two hens never stand on one cell.
        var spare = new ElementViewModel { X = oldPos.x, Y = oldPos.y, Rotated = false, SpecialState = "chicken", Visibility = false };
        var view = Spawned(field != null ? field.CreatePieceObjectFor(spare).SceneObject : null);
        yield return new WaitForSeconds(delay);
        yield return TurnAndFly(spare, oldPos, target, speed);
        yield return Feathers(spare, targetMessage);
        spare.Visibility = false;
        spare.Deleted = true;
        Despawn(view);
        RemoveTarget(targetMessage);
    }

    /// <summary>Turns towards the target during most of the take-off clip, then flies there in a straight line.</summary>
    IEnumerator TurnAndFly(ElementViewModel c, GridPoint from, GridPoint target, float speed)
    {
        c.AnimationName = NameOf(takeOff);
        c.RenderOrder = 1;
        var turn = Length(takeOff) * 0.9f;
        var aim = ChickenAim.Rotation(target.x - from.x, target.y - from.y);
        var start = c.Rotation;
        var elapsed = 0f;
        while (elapsed < turn)
        {
            elapsed += Time.DeltaTime;
            c.Rotation = ChickenAim.Turn(start, aim, elapsed / turn);
            yield return null;
        }
        c.Rotation = aim;
        var duration = (target - from).Magnitude / speed;
        c.Visibility = true;
        c.AnimationName = NameOf(fly);
        yield return null;
        yield return Travel.Piece(c, from, target, duration);
        c.X = target.x;
        c.Y = target.y;
        yield return null;
    }

    /// <summary>The landing: feathers on the chicken while the piece under it plays its deletion clip.</summary>
    IEnumerator Feathers(ElementViewModel c, ElementDeletedMessage targetMessage)
    {
        var deletion = NameOf(animations.ElementDeletion);
        c.AnimationName = deletion;
        c.Effect = "feather";
        if (targetMessage?.Element != null)
        {
            targetMessage.Element.AnimationName = deletion;
            targetMessage.Element.Effect = "delete";
        }
        yield return Frames.Hold(DeletionLength);
    }

    static void RemoveTarget(ElementDeletedMessage targetMessage)
    {
        // Runs only the held PostAction; unlike Vanish, it leaves the piece's Visibility and
        // Deleted as they are.
        if (targetMessage?.Element != null) targetMessage.PostAction?.Invoke();
    }
}
