/*
 * Assembles an "Effects" object with the clip table and queue controller on its root and every
 * animation state on a child of its own. Build instantiates the template, and Assemble fills the
 * table, creates the state hosts and adds the controller last. Each state's sounds are placed on
 * the same child as the state, while the lightning sound stays on the root. It needs just a parent
 * and the piece clips, which must contain all five names used by the table.
 */
using Engine;

/// <summary>
/// The board's animation machinery: the effect queue, one object per animation state, the shared clips and their sounds.
/// Built as a template so that every part wakes only once all parts exist, as the parts find each other by type.
/// </summary>
public static class EffectsRigBuilder
{
    /// <summary>
    /// GetComponent succeeds because the controller sits on the rig's root; moving it to a child
    /// would break this lookup.
    /// </summary>
    public static EffectsQueueController Build(SceneObject parent, AnimationClip[] clips) =>
        SceneObject.Instantiate(new Template("Effects", rig => Assemble(rig, clips)), parent).GetComponent<EffectsQueueController>();

    static void Assemble(SceneObject rig, AnimationClip[] clips)
    {
        var collection = rig.AddComponent<AnimationCollection>();
        collection.ElementDeletion = Clip(clips, "ElementDeletion");
        collection.ElementAppear = Clip(clips, "ElementAppear");
        collection.ElementBounce = Clip(clips, "ElementBounce");
        collection.ElementSendHigh = Clip(clips, "ElementSendHigh");
        collection.ElementSendLow = Clip(clips, "ElementSendLow");
        // The helpers receive a fresh child rather than the rig, so a state and its audio sources
        // can be found or switched off together.
        Default(new SceneObject("Default state", rig));
        new SceneObject("Player move state", rig).AddComponent<PlayerMoveEffectState>();
        Rocket(new SceneObject("Rocket state", rig));
        Bomb(new SceneObject("Bomb state", rig));
        Disco(new SceneObject("Disco state", rig));
        Chicken(new SceneObject("Chicken state", rig));
        var controller = rig.AddComponent<EffectsQueueController>();
        controller.LightningSound = BoardBuilder.Sound(rig, "ray");
    }

    /// <summary>
    /// First throws an InvalidOperationException when no clip has the name, so an incomplete array
    /// stops the build at once. With duplicate names, the earliest one is taken.
    /// </summary>
    static AnimationClip Clip(AnimationClip[] clips, string name) => clips.First(c => c.Name == name);

    static void Default(SceneObject host)
    {
        var state = host.AddComponent<DefaultEffectQueueState>();
        // The spread runs the sequence once and stores the results, so exactly four sources are
        // created, with "match_1" at index 0.
        state.Match3Sounds = [.. Enumerable.Range(1, 4).Select(i => BoardBuilder.Sound(host, "match_" + i))];
        state.MatchGnome = BoardBuilder.Sound(host, "powerup_appear");
        // The four power-piece fields share one audio source. Changing its clip or stopping it
        // through one field affects the others, and MatchGnome has to be assigned before it is
        // copied.
        state.MatchChicken = state.MatchGnome;
        state.MatchBottle = state.MatchGnome;
        state.MatchDisco = state.MatchGnome;
        state.VineRemoveSound = BoardBuilder.Sound(host, "vine_break");
        state.BoxRemoveSound = BoardBuilder.Sound(host, "stump_break");
        state.JellyRemoveSound = BoardBuilder.Sound(host, "branches_break");
    }

    static void Rocket(SceneObject host) => host.AddComponent<RockectEffectState>();

    static void Bomb(SceneObject host)
    {
        var state = host.AddComponent<BombEffectState>();
        state.BombSound = BoardBuilder.Sound(host, "bomb");
        state.DoubleBombSound = BoardBuilder.Sound(host, "double_bomb");
        // The double disco sound is held by the bomb state; the disco state below has just its own
        // two sounds.
        state.DoubleDiscoSound = BoardBuilder.Sound(host, "double_disco");
    }

    static void Disco(SceneObject host)
    {
        var state = host.AddComponent<DiscoEffectState>();
        state.DiscoSound = BoardBuilder.Sound(host, "disco");
        state.DiscoFireSound = BoardBuilder.Sound(host, "ray");
    }

    static void Chicken(SceneObject host)
    {
        var state = host.AddComponent<ChickenEffectState>();
        state.ChickenSound = BoardBuilder.Sound(host, "chicken");
        state.DoubleChickenSound = BoardBuilder.Sound(host, "double_chicken");
        state.ChickenRocketSound = BoardBuilder.Sound(host, "double_rocket");
        state.ChickenBombSound = BoardBuilder.Sound(host, "combo");
    }
}
