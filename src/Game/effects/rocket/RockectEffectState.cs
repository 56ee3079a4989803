/*
 * Init fixes the combination, its mode and the promised delays, and must run before the level
 * messages that follow are handled. Those messages become effects under one phase token, so
 * neighbours in the queue start as one batch and differ only by the delay each waits out. The
 * deletion at the combination's own point launches the real piece plus temporary spare pieces for
 * further routes; deletions elsewhere wait for their promised moment. Both kinds of rocket share
 * Launch and Fly, which keeps them in step.
 */
using System.Collections;
using Engine;
using Model;

/// <summary>
/// The rocket lights its fuse, takes off and flies off the board along its line while a trail runs
/// the other way; pieces on its line go as it reaches them. Promises per-cell delays so a power
/// piece it reaches starts its own animation at that moment.
/// </summary>
public sealed class RockectEffectState : EffectQueueState
{
    public enum Mode
    {
        Single = 0,
        Double = 1,
        Triple = 2,
    }

    /// <summary>
    /// Cells per second, read by both the wave and the flight duration: 10 cells at 10 take 1
    /// second.
    /// </summary>
    public float RocketSpeed = 10f;
    Combination combination;
    public Template RocketParticles;
    public FieldView field;
    public AnimationClip takeOff;
    public AnimationClip fly;
    Mode mode;
    public AudioSource RocketSound;
    public AudioSource DoubleRocketSound;
    public AudioSource BombRocketSound;

    /// <summary>
    /// Built anew on each read from the current fields, so combination and InitialDelay must be set
    /// first.
    /// </summary>
    RocketWave Wave => new(combination.Point, InitialDelay, RocketSpeed, Length(takeOff));

    public void Init(Combination combo, float delay = 0)
    {
        InitialDelay = delay;
        combination = combo;
        mode = combo.SourceElement switch
        {
            DoubleRocket => Mode.Double,
            RocketBomb => Mode.Triple,
            _ => Mode.Single,
        };
        var wave = Wave;
        // Null Cells promises nothing, and a repeated cell just overwrites its entry.
        foreach (var cell in combo.Cells ?? []) Delays[cell] = wave.DelayAt(cell);
    }

    public override void ElementDeleted(ElementDeletedMessage message)
    {
        if (message.OldPos != combination.Point)
        {
            // The delay is copied when the message arrives, because a chained combination may take
            // the entry out of Delays before the effect starts.
            if (Delays.TryGetValue(message.OldPos, out var delay)) Enqueue(DELETED_PHASE, () => animateElementDeletion(message, delay));
            else defaultState.ElementDeleted(message);
            return;
        }
        var direction = combination.SourceElement is RocketElement rocket ? rocket.direction : new GridPoint(0, 1);
        var sound = mode switch
        {
            Mode.Double => DoubleRocketSound,
            Mode.Triple => BombRocketSound,
            _ => RocketSound,
        };
        // The first route belongs to the deleted piece, the others to spares.
        var routes = RocketRoute.For(mode, message.OldPos, direction);
        // Copied because the routines start later, when a chained rocket's Init may already have
        // replaced InitialDelay.
        var start = InitialDelay;
        Enqueue(DELETED_PHASE, () => animateRocketFly(message, routes[0].To, start, sound));
        foreach (var spare in routes.Skip(1)) Enqueue(DELETED_PHASE, () => animateSpareRocketFly(spare.From, spare.To, start));
    }

    public override void EffectRemoved(EffectRemovedMessage message)
    {
        var delay = Wave.EffectDelayAt(message.OldPos);
        Enqueue(DELETED_PHASE, () => defaultState.AnimateBoxExplosion(message, delay));
    }

    IEnumerator animateElementDeletion(ElementDeletedMessage message, float delay)
    {
        yield return new WaitForSeconds(delay);
        BeginDeletion(message);
        yield return Frames.Hold(Length(animations.ElementDeletion) * 0.5f);
        DefaultEffectQueueState.Vanish(message);
        Delays.Remove(message.OldPos);
    }

    IEnumerator animateRocketFly(ElementDeletedMessage message, GridPoint target, float delay, AudioSource sound = null)
    {
        var e = message.Element;
        yield return new WaitForSeconds(delay);
        yield return Launch(e, sound);
        yield return Fly(e, message.OldPos, target);
        // Fly may stop before the target, so the end position is set explicitly.
        e.X = target.x;
        e.Y = target.y;
        DefaultEffectQueueState.Vanish(message);
        Delays.Remove(message.OldPos);
        yield return null;
    }

    IEnumerator animateSpareRocketFly(GridPoint oldPos, GridPoint target, float delay)
    {
        // Hidden until it flies: before that it would stand on a live piece, or on the main rocket's cell.
        var spare = new ElementViewModel { X = oldPos.x, Y = oldPos.y, Rotated = false, SpecialState = new RocketRoute(oldPos, target).SpecialState, Visibility = false };
        // Registered as spawned so that loading a level mid-flight removes it; without a field
        // only the view model flies.
        var view = Spawned(field != null ? field.CreatePieceObjectFor(spare).SceneObject : null);
        yield return new WaitForSeconds(delay);
        // Launched while still hidden, and without sound, to spend the same fuse and take-off time
        // as the main rocket.
        yield return Launch(spare, null);
        spare.Visibility = true;
        yield return Fly(spare, oldPos, target);
        spare.X = target.x;
        spare.Y = target.y;
        spare.Deleted = true;
        Despawn(view);
        yield return null;
    }

    /// <summary>The lit fuse, then the take-off clip for most of its length.</summary>
    IEnumerator Launch(ElementViewModel e, AudioSource sound)
    {
        e.Effect = "before_boom";
        yield return new WaitForSeconds(RocketWave.FuseTime);
        sound?.Play();
        e.AnimationName = NameOf(takeOff);
        yield return Frames.HoldAfterFrame(Length(takeOff) * 0.9f);
    }

    IEnumerator Fly(ElementViewModel e, GridPoint from, GridPoint target)
    {
        var (startX, startY) = (e.X, e.Y);
        var forward = CreateTrail(startX, startY, from, target);
        var backward = CreateTrail(startX, startY, target, from);
        e.RenderOrder = 10;
        e.AnimationName = NameOf(fly);
        yield return Travel.Line(from, target, RocketFlight.Duration(from, target, RocketSpeed), (x, y) =>
        {
            e.X = x;
            e.Y = y;
            // Starting at x 4, a rocket at x 6 has its mirror at 2. Flying left along row 4 it
            // ends early only below x -6, where the mirror passes 14.
            var mirror = RocketFlight.Mirror(startX, startY, x, y);
            PlaceTrail(forward, x, y);
            PlaceTrail(backward, mirror.x, mirror.y);
            return RocketFlight.NearBoard(x, y, mirror);
        });
        Despawn(forward);
        Despawn(backward);
    }

    /// <summary>A trail at (x, y), turned so its flame streams back from the way it goes (from <paramref name="from"/> towards <paramref name="to"/>).</summary>
    SceneObject CreateTrail(float x, float y, GridPoint from, GridPoint to)
    {
        // Without a template or field the flight runs with no trail; PlaceTrail and Despawn accept
        // null.
        if (RocketParticles == null || field == null) return null;
        var trail = Spawned(SceneObject.Instantiate(RocketParticles, field.SceneObject));
        PlaceTrail(trail, x, y);
        trail.LocalRotation = field.GetDirection(from, to);
        return trail;
    }

    void PlaceTrail(SceneObject trail, float x, float y)
    {
        if (trail != null && !trail.IsDestroyed) trail.LocalPosition = field.GetPosition(x, y);
    }
}
