using System.Numerics;
using Engine;

/// <summary>
/// Lays out the level scene's animation machinery as an editor would: the queue, the shared clip
/// table, the six states with their clips, trails and sounds, and the flying goal icon.
/// </summary>
public static class EffectsBuilder
{
    /// <summary>
    /// Built as one template, so every part wakes only once all exist: the states find the queue and
    /// the clip table by type. The board's pieces are given the power clips too, since the states
    /// name them in the pieces' animation.
    /// </summary>
    /// <param name="clips">The piece clips of the piece template, whose names and lengths the states use.</param>
    public static EffectsQueueController Create(SceneObject parent, AnimationClip[] clips, FieldView field, LevelView levelView, SceneObject canvas)
    {
        // The rocket take-off clip serves as the marker for the whole power set: if its name is
        // already in the clips, the piece template is left alone, so nothing is added twice.
        // Otherwise the field gets a new template with the given clips followed by the power
        // clips. Pieces already instantiated from the former template don't gain the added states,
        // so call this before the board is filled. A null field skips the step.
        if (field != null && !clips.Any(c => c.Name == PowerClips.RocketTakeOff().Name))
            field.elementTemplate = PieceTemplate.Create([.. clips, .. PowerClips.All()]);
        // The controller is added to the template's root, which is why GetComponent on the
        // instantiated object finds it without searching children.
        return SceneObject.Instantiate(new Template("Effects", root => Assemble(root, clips, field, levelView, canvas)), parent).GetComponent<EffectsQueueController>();
    }

    /// <summary>
    /// Runs while the template is being built. The clips received here are the caller's own array,
    /// without the power clips that Create may have appended for the pieces.
    /// </summary>
    static void Assemble(SceneObject root, AnimationClip[] clips, FieldView field, LevelView levelView, SceneObject canvas)
    {
        Clips(root.AddComponent<AnimationCollection>(), clips);
        var controller = root.AddComponent<EffectsQueueController>();
        controller.LightningSound = Sound(root, SoundMix.Of("lightning", ("ray", 0f, 0.8f), ("boom", 0.05f, 0.6f)));
        Default(root.AddComponent<DefaultEffectQueueState>(), root, levelView, canvas);
        root.AddComponent<PlayerMoveEffectState>();
        Rocket(root.AddComponent<RockectEffectState>(), root, field);
        Bomb(root.AddComponent<BombEffectState>(), root);
        Disco(root.AddComponent<DiscoEffectState>(), root, field);
        Chicken(root.AddComponent<ChickenEffectState>(), root, field);
    }

    static void Clips(AnimationCollection collection, AnimationClip[] clips)
    {
        // A name missing from the array yields a keyless clip of 0.3 seconds, so the table never
        // holds null. For example, without "ElementBounce" in the input, its entry lasts 0.3
        // seconds and animates nothing. If a name occurs twice, the first clip wins.
        AnimationClip Named(string name) => clips.FirstOrDefault(c => c.Name == name) ?? new AnimationClip(name, 0.3f);
        collection.ElementDeletion = Named("ElementDeletion");
        collection.ElementAppear = Named("ElementAppear");
        collection.ElementBounce = Named("ElementBounce");
        collection.ElementSendHigh = Named("ElementSendHigh");
        collection.ElementSendLow = Named("ElementSendLow");
    }

    static void Default(DefaultEffectQueueState state, SceneObject root, LevelView levelView, SceneObject canvas)
    {
        state.goalIconTemplate = GoalIcon();
        state.canvas = canvas;
        state.levelView = levelView;
        // The numbers 1 to 4 become "match_1" to "match_4", so index 0 holds "match_1". ToArray
        // matters because Sound adds a component: a lazy sequence would add four more sources each
        // time it was enumerated.
        state.Match3Sounds = Enumerable.Range(1, 4).Select(i => Sound(root, $"match_{i}")).ToArray();
        state.MatchGnome = Sound(root, SoundMix.Of("match_gnome", ("match_3", 0f, 0.8f), ("powerup_appear", 0.08f, 0.9f), ("fuse", 0.1f, 0.3f)));
        state.MatchChicken = Sound(root, SoundMix.Of("match_chicken", ("match_2", 0f, 0.8f), ("powerup_appear", 0.08f, 0.9f), ("feather", 0.12f, 0.4f)));
        state.MatchBottle = Sound(root, SoundMix.Of("match_bottle", ("match_4", 0f, 0.8f), ("powerup_appear", 0.08f, 0.9f)));
        state.MatchDisco = Sound(root, SoundMix.Of("match_disco", ("match_1", 0f, 0.8f), ("powerup_appear", 0.06f, 0.9f), ("ray", 0.15f, 0.35f)));
        state.VineRemoveSound = Sound(root, "vine_break");
        state.BoxRemoveSound = Sound(root, "stump_break");
        state.JellyRemoveSound = Sound(root, "branches_break");
    }

    static void Rocket(RockectEffectState state, SceneObject root, FieldView field)
    {
        // Create accepts a null field and it is handed on unchanged, so the state then holds null
        // here too.
        state.field = field;
        state.RocketParticles = EffectParticles.RocketTrail();
        // Made by the same factory whose clip name Create checks for, so renaming that clip
        // changes both the check and what this state refers to.
        state.takeOff = PowerClips.RocketTakeOff();
        state.fly = PowerClips.RocketFly();
        state.RocketSound = Sound(root, SoundMix.Of("rocket_launch", ("rocket", 0f, 0.9f), ("whoosh", 0.1f, 0.6f)));
        state.DoubleRocketSound = Sound(root, SoundMix.Of("double_rocket_launch", ("double_rocket", 0f, 0.9f), ("whoosh", 0.1f, 0.6f), ("combo", 0f, 0.5f)));
        state.BombRocketSound = Sound(root, SoundMix.Of("bomb_rocket_launch", ("combo", 0f, 0.9f), ("double_rocket", 0.05f, 0.7f), ("boom", 0.1f, 0.5f)));
    }

    /// <summary>
    /// Pull of the blast: a neighbour is flung out about half a cell with the shockwave, then sucked
    /// into the bottle within the deletion clip, so the player sees it travel before it is gone.
    /// </summary>
    const float BlastPull = 3f;

    static void Bomb(BombEffectState state, SceneObject root)
    {
        state.BombStrength = BlastPull;
        state.dissapear = PowerClips.BombVanish();
        state.BombSound = Sound(root, SoundMix.Of("bomb_burst", ("bomb", 0f, 0.9f), ("boom", 0.05f, 0.6f)));
        state.DoubleBombSound = Sound(root, SoundMix.Of("double_bomb_burst", ("double_bomb", 0f, 0.9f), ("boom", 0.05f, 0.8f), ("combo", 0f, 0.4f)));
        state.DoubleDiscoSound = Sound(root, SoundMix.Of("double_disco_burst", ("double_disco", 0f, 0.9f), ("combo", 0f, 0.6f), ("ray", 0.2f, 0.4f)));
    }

    static void Disco(DiscoEffectState state, SceneObject root, FieldView field)
    {
        state.field = field;
        state.Particles = EffectParticles.DiscoRay();
        state.Hit = EffectParticles.DiscoHit();
        (state.greenBegin, state.greenDet) = DiscoClips("green");
        (state.yellowBegin, state.yellowDet) = DiscoClips("yellow");
        (state.redBegin, state.redDet) = DiscoClips("red");
        (state.blueBegin, state.blueDet) = DiscoClips("blue");
        (state.purpleBegin, state.purpleDet) = DiscoClips("purple");
        state.DiscoSound = Sound(root, "disco");
        state.DiscoFireSound = Sound(root, "ray");
    }

    /// <summary>
    /// Returns both clips of one colour together so that the caller can assign a begin and detonate
    /// pair in one statement. The same string goes to both factories, so the two halves of a pair
    /// can't end up with different colours.
    /// </summary>
    static (AnimationClip begin, AnimationClip detonate) DiscoClips(string colour) =>
        (PowerClips.DiscoBegin(colour), PowerClips.DiscoDetonate(colour));

    /// <summary>A chicken flies a board's width in about two seconds: quick enough to keep the turn lively.</summary>
    const float ChickenCellsPerSecond = 3.5f;

    static void Chicken(ChickenEffectState state, SceneObject root, FieldView field)
    {
        state.field = field;
        state.ChickenSpeed = ChickenCellsPerSecond;
        state.takeOff = PowerClips.ChickenTakeOff();
        state.fly = PowerClips.ChickenFly();
        state.ChickenSound = Sound(root, SoundMix.Of("chicken_launch", ("chicken", 0f, 0.9f), ("whoosh", 0.25f, 0.5f)));
        state.DoubleChickenSound = Sound(root, SoundMix.Of("double_chicken_launch", ("double_chicken", 0f, 0.9f), ("combo", 0f, 0.6f), ("whoosh", 0.25f, 0.5f)));
        state.ChickenRocketSound = Sound(root, SoundMix.Of("chicken_rocket_launch", ("chicken", 0f, 0.8f), ("rocket", 0.1f, 0.6f), ("combo", 0f, 0.5f)));
        state.ChickenBombSound = Sound(root, SoundMix.Of("chicken_bomb_launch", ("chicken", 0f, 0.8f), ("fuse", 0.1f, 0.5f), ("combo", 0f, 0.5f)));
    }

    /// <summary>The flying goal icon: the collected piece's picture at goal-icon size.</summary>
    static Template GoalIcon() => new("GoalIcon", icon =>
    {
        // Anchors and pivot all sit at 0.5, so the icon's position refers to its own centre,
        // measured from the centre of its parent. With another pivot the 56 by 56 picture would
        // appear shifted from its target point.
        var rect = icon.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(56f, 56f);
        // The icon passes over other controls, and with raycasts off it can't catch clicks meant
        // for them.
        icon.AddComponent<Image>().RaycastTarget = false;
        icon.AddComponent<PlaceUIElementAtWorldPosition>();
    });

    /// <summary>
    /// Looks the clip up in the audio library, then shares the component setup with the overload
    /// below.
    /// </summary>
    static AudioSource Sound(SceneObject root, string name) => Sound(root, AudioLibrary.Get(name));

    /// <summary>
    /// Each call adds another AudioSource to the same root, even for a clip used before. The root
    /// therefore carries many sources, and looking one up by type wouldn't tell them apart: keep
    /// the returned reference.
    /// </summary>
    static AudioSource Sound(SceneObject root, AudioClip clip)
    {
        var source = root.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
