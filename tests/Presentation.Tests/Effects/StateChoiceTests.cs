/*
 * Checks which effect state the controller makes current for each kind of combination. Most tests
 * send a message through the rig and read CurrentState straight afterwards, without stepping a
 * frame, because the choice is made during the send. The last test builds its own small scene to
 * see what happens when power states are missing from it.
 */
using Model;

namespace Presentation.Tests.Effects;

public sealed class StateChoiceTests : IDisposable
{
    readonly EffectsRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Source class name and the expected state's class name. A combo of two kinds has one fixed
    /// owner: chicken with rocket or bomb goes to the chicken state, rocket with bomb to the rocket
    /// state, disco with another kind to the disco state. DoubleDisco is the exception and uses the
    /// bomb state, while DeliveryElement gets the default.
    /// </summary>
    public static TheoryData<string, string> Sources => new()
    {
        { "BombElement", "BombEffectState" }, { "DoubleBomb", "BombEffectState" }, { "DoubleDisco", "BombEffectState" },
        { "ChickenElement", "ChickenEffectState" }, { "ChickenRocket", "ChickenEffectState" }, { "ChickenBomb", "ChickenEffectState" }, { "DoubleChicken", "ChickenEffectState" },
        { "RocketElement", "RockectEffectState" }, { "DoubleRocket", "RockectEffectState" }, { "RocketBomb", "RockectEffectState" },
        { "DiscoElement", "DiscoEffectState" }, { "DiscoBomb", "DiscoEffectState" }, { "DiscoRocket", "DiscoEffectState" }, { "DiscoChicken", "DiscoEffectState" },
        { "DeliveryElement", "DefaultEffectQueueState" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_combination_makes_current_the_state_of_its_source_piece(string source, string state)
    {
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(Create(source), new GridPoint(1, 1), new GridPoint(1, 1))));

        Assert.Equal(state, rig.Controller.CurrentState.GetType().Name);
    }

    [Fact]
    public void An_ordinary_match_brings_back_the_default_state_and_a_lightning_booster_changes_nothing()
    {
        // Leaves the default state first; otherwise the final check would pass even if the
        // ordinary match changed nothing.
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(new BombElement(), new GridPoint(1, 1), new GridPoint(1, 1))));
        rig.Controller.LightningSound = rig.Sound();

        // The booster plays its sound but must leave the bomb state current.
        rig.Send(new BoosterActivatedMessage(new LightningBooster()));
        Assert.Same(rig.Bomb, rig.Controller.CurrentState);
        Assert.True(rig.Controller.LightningSound.IsPlaying);

        // A combination with a null source is how an ordinary match is announced here.
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(null, new GridPoint(0, 0), new GridPoint(0, 0))));
        Assert.Same(rig.Default, rig.Controller.CurrentState);
    }

    [Fact]
    public void A_scene_without_a_power_state_names_it_and_animates_those_combinations_by_default()
    {
        var errors = new List<string>();
        // Capture starts before the scene is built, so errors raised while building it are
        // collected along with those from the send.
        using var capture = Engine.Log.Capture((_, text) => errors.Add(text));
        var runtime = new Engine.EngineRuntime();
        // This scene has only the default and player-move states, so the states for bomb, chicken,
        // rocket and disco are absent.
        var bare = Engine.SceneObject.Instantiate(new Engine.Template("bare", o =>
        {
            o.AddComponent<AnimationCollection>().ElementDeletion = new Engine.AnimationClip("ElementDeletion", 0.3f);
            o.AddComponent<EffectsQueueController>();
            o.AddComponent<DefaultEffectQueueState>();
            o.AddComponent<PlayerMoveEffectState>();
        }));
        var controller = bare.GetComponent<EffectsQueueController>();

        new BusSender().Send(new CombinationActivatedMessage(EffectsRig.Combo(new DiscoElement(), new GridPoint(1, 1), new GridPoint(1, 1))));

        // One message must name both states, so the disco's is reported together with the rocket's
        // although only a disco was activated.
        Assert.Contains(errors, e => e.Contains("DiscoEffectState") && e.Contains("RockectEffectState"));
        Assert.IsType<DefaultEffectQueueState>(controller.CurrentState);
        Engine.SceneObject.Destroy(bare);
        runtime.Step(EffectsRig.Frame);
    }

    /// <summary>
    /// ChickenRocket is built by hand because it is given a direction. The others are found by name
    /// in the Model namespace and need a parameterless constructor; a misspelt name makes GetType
    /// return null and CreateInstance throw.
    /// </summary>
    static BaseElement Create(string kind) => kind switch
    {
        "ChickenRocket" => new ChickenRocket(new GridPoint(1, 0)),
        _ => (BaseElement)Activator.CreateInstance(typeof(BaseElement).Assembly.GetType("Model." + kind)),
    };
}
