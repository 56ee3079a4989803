/*
 * Turns the messages of one disco blast into coroutines queued under a single phase. Init stores
 * the combo and must run before any message, since the handlers read its point and timing. Each
 * handler only works out a delay and queues a routine that waits it out, so the routines need no
 * signals between them: a target's ray and its removal meet because both delays come from the same
 * distance and speed. For combos, the running delays advance with each message, so arrival order
 * sets firing order.
 */
using System.Collections;
using Engine;
using Model;

/// <summary>
/// The disco winds up in its target colour and fires a ray to every target, each removed when its
/// ray arrives. For the disco combos the targets go one after another, and the power pieces put
/// in their place show up at the same stagger. Its effects form a batch of their own.
/// </summary>
public sealed class DiscoEffectState : EffectQueueState
{
    public const string DISCO_PHASE = "disco";

    public AnimationClip greenBegin;
    public AnimationClip greenDet;
    public AnimationClip yellowBegin;
    public AnimationClip yellowDet;
    public AnimationClip redBegin;
    public AnimationClip redDet;
    public AnimationClip blueBegin;
    public AnimationClip blueDet;
    public AnimationClip purpleBegin;
    public AnimationClip purpleDet;
    Combination combination;
    public Template Particles;

    /// <summary>Sparks left where a ray strikes; a look only, it adds no time.</summary>
    public Template Hit;
    public FieldView field;
    /// <summary>
    /// Runs apart from InitialDelay, so additions and deletions each count their own stagger steps,
    /// however their messages interleave.
    /// </summary>
    float addedDelay;
    bool userReplacementAnimation;
    AnimationClip begin;
    AnimationClip detonate;
    public AudioSource DiscoSound;
    public AudioSource DiscoFireSound;
    /// <summary>
    /// In cells per second. Rays, removals and replacements all divide by it, so it must stay above
    /// zero, and they must keep sharing it to stay in step.
    /// </summary>
    public float raySpeed = 10f;

    /// <summary>The stagger between the targets of a combo: most of a deletion clip.</summary>
    float Stagger => Length(animations.ElementDeletion) * 0.8f;

    /// <summary>When the rays leave, counted from the disco's start; every colour's wind-up is timed by the green one.</summary>
    float RayLeave => Length(greenBegin) * 0.9f;

    public void Init(Combination combo, float delay = 0)
    {
        InitialDelay = delay;
        addedDelay = delay;
        combination = combo;
        userReplacementAnimation = combo.SourceElement is not DiscoElement;
        (begin, detonate) = combo.SourceElement is DiscoElement disco ? ClipsFor(disco.GetElementType()) : (blueBegin, blueDet);
    }

    (AnimationClip begin, AnimationClip detonate) ClipsFor(SimpleElementType type) => type switch
    {
        SimpleElementType.Berry => (purpleBegin, purpleDet),
        SimpleElementType.Acorn => (greenBegin, greenDet),
        SimpleElementType.Bean => (redBegin, redDet),
        SimpleElementType.Leaf => (yellowBegin, yellowDet),
        _ => (blueBegin, blueDet),
    };

    public override void ElementDeleted(ElementDeletedMessage message)
    {
        // The disco's own deletion takes a step too. With a start delay of 0 and a stagger of 0.4
        // s, the first three messages get 0.4, 0.8 and 1.2 s.
        if (userReplacementAnimation) InitialDelay += Stagger;
        var d = InitialDelay;
        var point = combination.Point;
        if (message.OldPos == point)
        {
            // Copied to locals because the lambda reads them when it runs, and another Init may
            // have replaced the fields by then.
            var (windUp, blast) = (begin, detonate);
            Enqueue(DISCO_PHASE, () => animateDisco(message, windUp, blast, d));
            return;
        }
        var d2 = d + RayLeave;
        // A target 5 cells away at speed 10 gives 0.5 s, so its removal waits that much longer
        // than its ray.
        var travel = (point - message.OldPos).Magnitude / raySpeed;
        Enqueue(DISCO_PHASE, () => animateElementDeletion(message, travel + d2));
        Enqueue(DISCO_PHASE, () => animateRay(message, point, d2));
    }

    public override void ElementAdded(ElementAddedMessage message)
    {
        if (!userReplacementAnimation)
        {
            defaultState.ElementAdded(message);
            return;
        }
        addedDelay += Stagger;
        // The same sum as for a deletion, so the nth piece added waits as long as the nth deletion
        // message at that distance.
        var d = (combination.Point - message.NewPos).Magnitude / raySpeed + addedDelay + RayLeave;
        Enqueue(DISCO_PHASE, () => defaultState.AnimateElementReplaced(message, d));
    }

    public override void EffectRemoved(EffectRemovedMessage message)
    {
        // Takes the delay reached by the deletions so far without advancing it; the copy keeps
        // later deletions from shifting it.
        var delay = InitialDelay;
        Enqueue(DISCO_PHASE, () => defaultState.AnimateBoxExplosion(message, delay));
    }

    IEnumerator animateDisco(ElementDeletedMessage message, AnimationClip begin, AnimationClip detonate, float d)
    {
        var e = message.Element;
        yield return new WaitForSeconds(d);
        DiscoSound?.Play();
        e.AnimationName = NameOf(begin);
        // The same 0.9 share as in RayLeave, so with a wind-up as long as the green one the blast
        // starts as the rays leave.
        yield return Frames.HoldAfterFrame(Length(begin) * 0.9f);
        e.AnimationName = NameOf(detonate);
        yield return Frames.Hold(Length(detonate));
        DefaultEffectQueueState.Vanish(message);
    }

    IEnumerator animateRay(ElementDeletedMessage message, GridPoint sourcePoint, float d)
    {
        yield return new WaitForSeconds(d);
        // Without a template or field there is no ray, but the sound and the flight time still
        // run.
        var ray = Spawned(Particles != null && field != null ? SceneObject.Instantiate(Particles, field.SceneObject) : null);
        var light = PieceLight.Of(message.Element);
        PlaceRay(ray, sourcePoint.x, sourcePoint.y);
        if (ray != null)
        {
            ray.LocalRotation = field.GetDirection(sourcePoint, message.OldPos);
            ray.Tint = light;
        }
        yield return null;
        DiscoFireSound?.Play();
        var duration = (sourcePoint - message.OldPos).Magnitude / raySpeed;
        yield return null;
        yield return Travel.Line(sourcePoint, message.OldPos, duration, (x, y) =>
        {
            PlaceRay(ray, x, y);
            return true;
        });
        Strike(message.OldPos, light);
        Despawn(ray);
    }

    void Strike(GridPoint target, Color light)
    {
        if (Hit == null || field == null || field.IsDestroyed) return;
        var sparks = SceneObject.Instantiate(Hit, field.SceneObject);
        sparks.LocalPosition = field.GetPosition(target.x, target.y);
        sparks.Tint = light;
    }

    void PlaceRay(SceneObject ray, float x, float y)
    {
        // Checked at every step, because the ray or the board can be destroyed while the routine
        // is waiting.
        if (ray != null && !ray.IsDestroyed && field != null && !field.IsDestroyed) ray.LocalPosition = field.GetPosition(x, y);
    }

    IEnumerator animateElementDeletion(ElementDeletedMessage message, float d)
    {
        yield return new WaitForSeconds(d);
        BeginDeletion(message);
        yield return Frames.HoldAfterFrame(Length(animations.ElementDeletion));
        DefaultEffectQueueState.Vanish(message);
    }
}
