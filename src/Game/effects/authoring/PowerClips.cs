using Engine;

/// <summary>
/// The power pieces' own clips. Like the ordinary piece clips they key scale, opacity and (for the
/// rocket and the chicken's rider only) a wobble of the rotation, never the position, which follows the view model.
/// </summary>
public static class PowerClips
{
    /// <summary>The five disco colours, in the order their wind-up and detonation clips are made.</summary>
    public static readonly string[] DiscoColours = ["green", "yellow", "red", "blue", "purple"];

    /// <summary>Every wind-up lasts as long as the green one, which the disco's timing is based on.</summary>
    public const float DiscoWindUpLength = 0.7f;

    /// <summary>The gnome crouches on the lit rocket, then shoots up stretched.</summary>
    public static AnimationClip RocketTakeOff() => new AnimationClip("RocketTakeOff", 0.35f)
        .Key(AnimatedProperty.ScaleX, 0f, 1f).Key(AnimatedProperty.ScaleX, 0.15f, 1.22f, Easing.EaseOut).Key(AnimatedProperty.ScaleX, 0.35f, 0.9f, Easing.EaseIn)
        .Key(AnimatedProperty.ScaleY, 0f, 1f).Key(AnimatedProperty.ScaleY, 0.15f, 0.78f, Easing.EaseOut).Key(AnimatedProperty.ScaleY, 0.35f, 1.3f, Easing.EaseIn)
        .Key(AnimatedProperty.Rotation, 0f, 0f).Key(AnimatedProperty.Rotation, 0.06f, -7f).Key(AnimatedProperty.Rotation, 0.12f, 7f)
        .Key(AnimatedProperty.Rotation, 0.18f, -5f).Key(AnimatedProperty.Rotation, 0.24f, 4f).Key(AnimatedProperty.Rotation, 0.35f, 0f);

    /// <summary>In flight the gnome and his rocket fill more than a cell, so the rocket reads at a glance.</summary>
    public static AnimationClip RocketFly() => Flutter("RocketFly", 1.5f, 1.36f);

    /// <summary>The bottle swells and pops.</summary>
    public static AnimationClip BombVanish() => new AnimationClip("BombVanish", 0.45f)
        .Key(AnimatedProperty.ScaleX, 0f, 1f).Key(AnimatedProperty.ScaleX, 0.2f, 1.45f, Easing.EaseOut).Key(AnimatedProperty.ScaleX, 0.3f, 1.25f).Key(AnimatedProperty.ScaleX, 0.45f, 2.1f, Easing.EaseIn)
        .Key(AnimatedProperty.ScaleY, 0f, 1f).Key(AnimatedProperty.ScaleY, 0.2f, 1.3f, Easing.EaseOut).Key(AnimatedProperty.ScaleY, 0.3f, 1.5f).Key(AnimatedProperty.ScaleY, 0.45f, 2.1f, Easing.EaseIn)
        .Key(AnimatedProperty.Opacity, 0f, 1f).Key(AnimatedProperty.Opacity, 0.3f, 1f).Key(AnimatedProperty.Opacity, 0.45f, 0f, Easing.EaseIn);

    public const string ChickenTakeOffName = "ChickenTakeOff";
    public const string ChickenFlyName = "ChickenFly";

    /// <summary>The chicken crouches and springs up; its turn comes from the view model's rotation.</summary>
    public static AnimationClip ChickenTakeOff() => new AnimationClip(ChickenTakeOffName, 0.5f)
        .Key(AnimatedProperty.ScaleX, 0f, 1f).Key(AnimatedProperty.ScaleX, 0.2f, 1.2f, Easing.EaseOut).Key(AnimatedProperty.ScaleX, 0.5f, 1.3f, Easing.EaseOut)
        .Key(AnimatedProperty.ScaleY, 0f, 1f).Key(AnimatedProperty.ScaleY, 0.2f, 0.75f, Easing.EaseOut).Key(AnimatedProperty.ScaleY, 0.5f, 1.3f, Easing.EaseOut);

    public static AnimationClip ChickenFly() => Flutter(ChickenFlyName, 1.4f, 1.25f);

    public const string PassengerRideName = "PassengerRide";

    /// <summary>The rocket or bottle riding a combo chicken: small enough to leave the hen in view, rocking with its wing beats.</summary>
    public static AnimationClip PassengerRide() => new AnimationClip(PassengerRideName, 0.3f, loop: true)
        .Key(AnimatedProperty.ScaleX, 0f, 0.8f).Key(AnimatedProperty.ScaleX, 0.15f, 0.74f, Easing.EaseInOut).Key(AnimatedProperty.ScaleX, 0.3f, 0.8f, Easing.EaseInOut)
        .Key(AnimatedProperty.ScaleY, 0f, 0.76f).Key(AnimatedProperty.ScaleY, 0.15f, 0.82f, Easing.EaseInOut).Key(AnimatedProperty.ScaleY, 0.3f, 0.76f, Easing.EaseInOut)
        .Key(AnimatedProperty.Rotation, 0f, -8f).Key(AnimatedProperty.Rotation, 0.15f, 8f, Easing.EaseInOut).Key(AnimatedProperty.Rotation, 0.3f, -8f, Easing.EaseInOut);

    /// <summary>
    /// The mushroom's wind-up: pulses that grow, each colour with its own rhythm, and with each pulse it
    /// glows more in the colour of the pieces it is about to take.
    /// </summary>
    public static AnimationClip DiscoBegin(string colour)
    {
        var index = Array.IndexOf(DiscoColours, colour);
        var pulses = 3 + index % 3;
        var light = PieceLight.OfColour(colour);
        var clip = new AnimationClip(colour + "Begin", DiscoWindUpLength);
        for (var i = 0; i <= pulses * 2; i++)
        {
            var t = DiscoWindUpLength * i / (pulses * 2);
            var size = i % 2 == 0 ? 1f + 0.05f * i : 1.1f + 0.06f * i;
            var glow = i % 2 == 0 ? 0.5f * i / (pulses * 2) : 0.7f + 0.3f * i / (pulses * 2);
            clip.Key(AnimatedProperty.ScaleX, t, size, Easing.EaseInOut).Key(AnimatedProperty.ScaleY, t, size, Easing.EaseInOut)
                .KeyTint(t, Color.Lerp(Color.White, light, glow), Easing.EaseInOut);
        }
        return clip;
    }

    /// <summary>The mushroom bursts into light of its colour.</summary>
    public static AnimationClip DiscoDetonate(string colour) => new AnimationClip(colour + "Det", 0.3f)
        .Key(AnimatedProperty.ScaleX, 0f, 1.4f).Key(AnimatedProperty.ScaleX, 0.3f, 2.2f, Easing.EaseOut)
        .Key(AnimatedProperty.ScaleY, 0f, 1.4f).Key(AnimatedProperty.ScaleY, 0.3f, 2.2f, Easing.EaseOut)
        .KeyTint(0f, PieceLight.OfColour(colour)).KeyTint(0.3f, Color.Lerp(PieceLight.OfColour(colour), Color.White, 0.5f))
        .Key(AnimatedProperty.Opacity, 0f, 1f).Key(AnimatedProperty.Opacity, 0.3f, 0f, Easing.EaseIn);

    /// <summary>Every clip the piece view must be able to play for the power animations.</summary>
    public static AnimationClip[] All() =>
    [
        RocketTakeOff(), RocketFly(), BombVanish(), ChickenTakeOff(), ChickenFly(), PassengerRide(),
        .. DiscoColours.SelectMany(c => new[] { DiscoBegin(c), DiscoDetonate(c) }),
    ];

    /// <summary>A flight pose: enlarged, beating between two sizes.</summary>
    static AnimationClip Flutter(string name, float high, float low) => new AnimationClip(name, 0.3f, loop: true)
        .Key(AnimatedProperty.ScaleX, 0f, high).Key(AnimatedProperty.ScaleX, 0.15f, low, Easing.EaseInOut).Key(AnimatedProperty.ScaleX, 0.3f, high, Easing.EaseInOut)
        .Key(AnimatedProperty.ScaleY, 0f, low).Key(AnimatedProperty.ScaleY, 0.15f, high, Easing.EaseInOut).Key(AnimatedProperty.ScaleY, 0.3f, low, Easing.EaseInOut);
}
