namespace Window.Tests;

/// <summary>The player's steps away from the board: the map, the home and its decorations, the shop and the settings.</summary>
public sealed partial class Player
{
    /// <summary>
    /// Drags the map until the named target is in reach (towards the start of the path first, then the other way),
    /// and taps it.
    /// </summary>
    public void TapOnMap(string name)
    {
        ScrollMapTo(name, WaitFor(l => l.Reachable("Settings") != null, "the map"));
        Tap(name);
    }

    void ScrollMapTo(string name, ScreenLook look)
    {
        for (var drag = 0; drag < MapDrags && look.Reachable(name) == null; drag++)
        {
            var (from, to) = drag < MapDrags / 2 ? (0.7f, 0.3f) : (0.3f, 0.7f);
            window.Drag(0.5f * ScreenWidth, from * ScreenHeight, 0.5f * ScreenWidth, to * ScreenHeight);
            window.Frames(10);
            look = window.Look();
        }
    }

    /// <summary>From the map after the door's hint: into the home, opens the book its hint points at, closes it and goes back.</summary>
    public void FollowTheDoorHint()
    {
        Tap("Home door");
        WaitFor(l => l.Reachable("Book") != null && l.Shows("travel book"), "the hint to open the book");
        window.Shot("home-first-visit");
        Tap("Book");
        WaitFor(l => l.Reachable("Close") != null, "the book");
        window.Shot("book");
        TapUntil("Close", l => l.Reachable("Book") != null, "the book to close");
        Tap("Back to the map");
    }

    /// <summary>
    /// Visits the shop from the map and buys a coin pack through its confirmation; the coins shown grow by the pack.
    /// </summary>
    public void BuyCoinsInTheShop()
    {
        Tap("Shop");
        var shop = WaitFor(l => l.Reachable("Buy") != null, "the shop's offers");
        window.Shot("shop");
        BuyACoinPack(shop);
        window.Shot("shop-bought");
        Tap("Close");
    }

    /// <summary>In the open shop: buys its first offer, a coin pack, through the confirmation; the coins shown grow.</summary>
    void BuyACoinPack(ScreenLook shop)
    {
        // Over a level the shop's balance is not the only one on screen: the out-of-turns window shows one too.
        static int most(ScreenLook look) => look.Labels.Where(l => l.Name == "Amount").Max(l => int.Parse(l.Text, System.Globalization.CultureInfo.InvariantCulture));
        var before = most(shop);
        window.Tap(shop.Targets.Where(t => t.Name == "Buy" && t.Reached && t.Interactable).OrderBy(t => t.Y).First());
        var bought = TapUntil("Yes", l => l.Shows("Bought"), "the purchase to be confirmed");
        Assert.True(most(bought) > before, $"the coins stayed at {before} after buying a coin pack");
    }

    /// <summary>From the map: opens the settings, flips the sound switch and closes them; answers the switch's new state.</summary>
    public bool? FlipSound()
    {
        Tap("Settings");
        var before = WaitFor(l => l.Reachable("Sound") != null, "the sound switch").Reachable("Sound").On;
        Tap("Sound");
        var after = WaitFor(l => l.Reachable("Sound")?.On != before, "the sound switch to flip").Reachable("Sound").On;
        window.Shot("settings");
        Tap("Close");
        return after;
    }

    /// <summary>
    /// From the map: goes into the home, holds a finger on the decoration until its panel opens, picks the last of
    /// its looks and confirms; answers the look the decoration shows then.
    /// </summary>
    public string RestyleDecoration(string decoration)
    {
        var home = EnterHome(decoration);
        var before = home.Reachable(decoration).Picture;
        window.Hold(home.Reachable(decoration), LongPress);
        var panel = WaitFor(l => Options(l).Count == 3, $"the panel of the {decoration}'s looks");
        window.Shot("decoration-panel");
        window.Tap(Options(panel)[^1]);
        Tap("Yes");
        var after = WaitFor(l => l.Reachable("Back to the map") != null && Options(l).Count == 0, "the panel to close");
        var look = after.Reachable(decoration)?.Picture;
        Assert.True(look != null && look != before, $"the {decoration} still shows {before} after a new look was chosen");
        window.Shot("home-restyled");
        return look;
    }

    /// <summary>From the map: the look the decoration shows in the home, and back to the map.</summary>
    public string DecorationLook(string decoration)
    {
        var home = EnterHome(decoration);
        Tap("Back to the map");
        return home.Reachable(decoration).Picture;
    }

    /// <summary>From the map: through the door into the home, once the way back and the decoration are in reach.</summary>
    ScreenLook EnterHome(string decoration)
    {
        TapOnMap("Home door");
        return WaitFor(l => l.Reachable("Back to the map") != null && l.Reachable(decoration) != null, $"the home with its {decoration}");
    }

    static List<ScreenLook.Target> Options(ScreenLook look) =>
        look.Targets.Where(t => t.Name == "Option" && t.Reached).OrderBy(t => t.X).ToList();
}
