using System.Collections;
using System.Numerics;
using Engine;
using Model;

/// <summary>
/// The rocket or bottle a combo chicken carries to its target, riding on its back so the player
/// sees what will go off where it lands. Only a look: it follows the chicken, adds no time to the
/// flight and leaves the moment the chicken vanishes, when the real piece takes over on that cell.
/// </summary>
public sealed class ChickenPassenger
{
    /// <summary>Cells above the chicken's centre: the rider sits on its back, not over its face.</summary>
    public const float Lift = 0.45f;

    /// <summary>Draw-order steps of the rider over the hen: its glow sits in the step between them.</summary>
    const int RiderSortingLift = 2;
    const float GlowSize = 1.1f;
    const float BobHeight = 0.06f;
    const float BobsPerSecond = 3f;

    ChickenPassenger(ElementViewModel chicken, string look)
    {
        Chicken = chicken;
        Rider = new ElementViewModel { X = chicken.X, Y = chicken.Y - Lift, Rotated = false, SpecialState = look, RenderOrder = chicken.RenderOrder + RiderSortingLift };
    }

    public ElementViewModel Chicken { get; }

    public ElementViewModel Rider { get; }

    /// <summary>The look of what the combo puts on the target: the rocket the way it will fly, or the bottle; none for other chickens.</summary>
    public static string LookFor(BaseElement source) => source switch
    {
        ChickenRocket rocket => rocket.direction.x == 1 ? "gnome_left" : "gnome",
        ChickenBomb => "bomb",
        _ => null,
    };

    /// <summary>A rider for the chicken if its combo carries one, boarding with a sparkle.</summary>
    public static ChickenPassenger For(ElementViewModel chicken, BaseElement source)
    {
        var look = LookFor(source);
        if (look == null) return null;
        var passenger = new ChickenPassenger(chicken, look);
        passenger.Rider.AnimationName = PowerClips.PassengerRideName;
        passenger.Rider.Effect = "powerup_appear";
        return passenger;
    }

    /// <summary>Keeps the rider on the chicken's back, bobbing with its wing beats, until it leaves.</summary>
    public IEnumerator Ride()
    {
        var elapsed = 0f;
        while (!Rider.Deleted)
        {
            elapsed += Time.DeltaTime;
            Rider.X = Chicken.X;
            Rider.Y = Chicken.Y - Lift - BobHeight * MathF.Abs(MathF.Sin(elapsed * BobsPerSecond * MathF.PI));
            Rider.RenderOrder = Chicken.RenderOrder + RiderSortingLift;
            yield return null;
        }
    }

    /// <summary>A golden glow between rider and hen keeps the white rocket from melting into the white hen.</summary>
    public static void Dress(SceneObject riderView)
    {
        if (riderView == null) return;
        var glow = new SceneObject("RiderGlow", riderView).AddComponent<SpriteRenderer>();
        glow.Sprite = new Sprite("power/combo_glow");
        glow.Size = new Vector2(GlowSize, GlowSize);
        glow.Color = Color.FromHex("#ffd86ad0");
        glow.SortingOrder = ElementView.LookSortingOrder + RiderSortingLift;
    }

    public void Leave()
    {
        Rider.Visibility = false;
        Rider.Deleted = true;
    }
}
