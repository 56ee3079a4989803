/*
 * Supplies the scene, messages and clock that the effect tests share. The constructor starts a
 * runtime, lets Build assemble the components on one root object and then fetches them for the
 * tests to use. A test queues effects through Send, advances time with Steps or StepUntilIdle, and
 * has to call Dispose at the end, because the controller listens on a bus that outlives the scene.
 */
using Engine;
using Model;
using MVVM;
using Presentation.Tests.Support;

namespace Presentation.Tests.Effects;

/// <summary>
/// The effect machinery of a level scene with clips of known lengths, fed with hand-made level
/// messages on the bus and stepped at 30 frames per second.
/// </summary>
public sealed class EffectsRig : IDisposable
{
    public const float Frame = 1f / 30;
    /// <summary>
    /// Tests derive their expected times from these lengths, for example 0.9 * TakeOffLength = 0.36
    /// s, so they must stay the lengths that Build gives to the clips.
    /// </summary>
    public const float DeletionLength = 0.6f;
    public const float SendLength = 0.3f;
    public const float TakeOffLength = 0.4f;
    public const float WindUpLength = 1f;

    /// <summary>
    /// Owns the components and, as parent, the sounds made by Sound, so destroying it removes them
    /// together.
    /// </summary>
    readonly SceneObject root;
    readonly BusSender sender = new();

    /// <summary>
    /// Without rows the level is built from TestLevels.Meadow. No level message is sent here; a
    /// test that needs one sends Level itself.
    /// </summary>
    public EffectsRig(string[] rows = null)
    {
        Runtime = new EngineRuntime();
        root = SceneObject.Instantiate(new Template("effects", Build));
        Controller = root.GetComponent<EffectsQueueController>();
        Default = root.GetComponent<DefaultEffectQueueState>();
        Rocket = root.GetComponent<RockectEffectState>();
        Bomb = root.GetComponent<BombEffectState>();
        Chicken = root.GetComponent<ChickenEffectState>();
        Level = new LevelViewModel(TestLevels.Start(TestLevels.Definition(rows ?? TestLevels.Meadow)), TestLevels.Config(), new Game(TestLevels.Offers));
    }

    public EngineRuntime Runtime { get; }
    public EffectsQueueController Controller { get; }
    public DefaultEffectQueueState Default { get; }
    public RockectEffectState Rocket { get; }
    public BombEffectState Bomb { get; }
    public ChickenEffectState Chicken { get; }
    public LevelViewModel Level { get; }

    public float Now => Time.TimeSinceStart;

    /// <summary>When the batch of effects queued now starts: the next frame's update.</summary>
    public float NextFrame => Now + Frame;

    /// <summary>
    /// The message goes out under the name of T, the static type. Passed through a variable of a
    /// base type, it would be sent under the base type's name.
    /// </summary>
    public void Send<T>(T message) where T : MessageBase => sender.Send(message);

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Steps until nothing is queued or playing; returns the frames it took.</summary>
    public int StepUntilIdle(int maxFrames = 1000)
    {
        var frames = 0;
        // Tested before stepping, so an idle queue returns 0. The limit ends the loop when an
        // effect never finishes, and the assertion then fails the test instead of letting it hang.
        while (Controller.IsEffectsLive && frames < maxFrames)
        {
            Runtime.Step(Frame);
            frames++;
        }
        Assert.False(Controller.IsEffectsLive, $"effects still live after {maxFrames} frames");
        return frames;
    }

    /// <summary>Gives the default state match sounds with short silent clips, so their playing can be seen.</summary>
    public List<AudioSource> AddMatchSounds(int count)
    {
        // ToList creates the sounds once, so the state and the caller hold the same sources.
        var sounds = Enumerable.Range(0, count).Select(_ => Sound()).ToList();
        Default.Match3Sounds = [.. sounds];
        return sounds;
    }

    public AudioSource Sound()
    {
        var source = new SceneObject("sound", root).AddComponent<AudioSource>();
        // As many zero samples as the default rate has in a second, long enough for IsPlaying
        // still to be true a couple of frames after the start.
        source.Clip = new AudioClip("test", new float[AudioClip.DefaultSampleRate]);
        return source;
    }

    public static ElementViewModel Piece(float x, float y, string special = "") => new() { X = x, Y = y, SpecialState = special };

    /// <summary>
    /// A null source stands for an ordinary match. Cells keep the order in which the caller gives
    /// them.
    /// </summary>
    public static Combination Combo(BaseElement source, GridPoint point, params GridPoint[] cells) =>
        new() { SourceElement = source, Point = point, Cells = [.. cells] };

    public void Dispose()
    {
        SceneObject.Destroy(root);
        // After Destroy and this step the controller takes no more messages and its Instance is
        // null, so it can't react to those of the next test.
        Runtime.Step(Frame);
    }

    static void Build(SceneObject o)
    {
        var clips = o.AddComponent<AnimationCollection>();
        clips.ElementDeletion = new AnimationClip("ElementDeletion", DeletionLength);
        clips.ElementAppear = new AnimationClip("ElementAppear", 0.3f);
        clips.ElementBounce = new AnimationClip("ElementBounce", 0.2f);
        clips.ElementSendHigh = new AnimationClip("ElementSendHigh", SendLength);
        clips.ElementSendLow = new AnimationClip("ElementSendLow", SendLength);
        o.AddComponent<EffectsQueueController>();
        o.AddComponent<DefaultEffectQueueState>();
        o.AddComponent<PlayerMoveEffectState>();
        var rocket = o.AddComponent<RockectEffectState>();
        rocket.takeOff = new AnimationClip("RocketTakeOff", TakeOffLength);
        rocket.fly = new AnimationClip("RocketFly", 0.3f);
        o.AddComponent<BombEffectState>().dissapear = new AnimationClip("BombVanish", 0.5f);
        var disco = o.AddComponent<DiscoEffectState>();
        foreach (var colour in new[] { "green", "yellow", "red", "blue", "purple" })
        {
            // The fields are found by name and must be public; for a name that doesn't exist
            // GetField returns null and this line throws.
            typeof(DiscoEffectState).GetField(colour + "Begin").SetValue(disco, new AnimationClip(colour + "Begin", WindUpLength));
            typeof(DiscoEffectState).GetField(colour + "Det").SetValue(disco, new AnimationClip(colour + "Det", 0.5f));
        }
        var chicken = o.AddComponent<ChickenEffectState>();
        chicken.takeOff = new AnimationClip("ChickenTakeOff", TakeOffLength);
        chicken.fly = new AnimationClip("ChickenFly", 0.3f);
    }
}
