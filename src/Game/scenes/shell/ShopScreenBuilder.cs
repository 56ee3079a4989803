/*
 * Builds the shop's object tree in code and returns its controller, wired up and hidden. Create
 * lays out the overlay, adds the ShopController and fills its fields with the labels, the offers
 * node, the row template and the confirmation dialog. Each controller is added before the buttons
 * that call it, because those take its methods as click handlers. Product names and prices start
 * empty; the fixed captions come from the language table.
 */
using System.Numerics;
using Engine;

/// <summary>The shop overlay with a row per product, and its purchase confirmation dialog above it.</summary>
public static class ShopScreenBuilder
{
    /// <summary>
    /// The template's size and the shop's row step both derive from this, so changing it alters how
    /// many rows fit.
    /// </summary>
    const float RowHeight = 66f;

    public static ShopController Create()
    {
        var canvas = Ui.Canvas("Shop", 40);
        var bg = Ui.Stretched(canvas, "Background").AddComponent<Image>();
        bg.Color = Color.FromHex("#1d2a14a0");
        var blocker = Ui.Stretched(canvas, "Blocker").AddComponent<Image>();
        blocker.Color = Color.Clear;
        var panel = Ui.Sliced(canvas, "Panel", "ui/window", 64f, ShellUi.Centre, new Vector2(500f, 880f)).SceneObject;
        ShellUi.Text(panel, "Title", "shop_title", 40f, new Vector2(0.5f, 0f), new Vector2(300f, 50f), new Vector2(0f, 60f));
        var shop = canvas.AddComponent<ShopController>();
        shop.Balance = CoinBalance(panel, new Vector2(0f, 0f), new Vector2(100f, 60f));
        // Under the last row: the result line needs a band of its own.
        shop.ResultLine = Ui.Label(panel, "Result", "", 22f, new Vector2(0.5f, 1f), new Vector2(420f, 34f), new Vector2(0f, -46f));
        shop.bg = bg;
        // Centred 450 below the panel's top and 700 high, the node spans 100 to 800 of the panel's
        // 880; the result line sits below that, centred at 834.
        shop.Content = Ui.Node(panel, "Offers", new Vector2(0.5f, 0f), new Vector2(460f, 700f), new Vector2(0f, 450f));
        // 66 + 4 = 70 leaves a gap of 4 between rows, and ten such steps fill the 700-high offers
        // node.
        shop.RowStep = RowHeight + 4f;
        shop.OfferTemplate = offer();
        shop.ClosedMessage = ShellUi.Text(panel, "Closed", "shop_closed", 28f, ShellUi.Centre, new Vector2(400f, 80f)).GetComponent<TextLabel>();
        shop.Confirmation = confirmation();
        ShellUi.CloseButton(panel, shop.Hide);
        canvas.SetActive(false);
        return shop;
    }

    /// <summary>The player's coins on a small plate: a coin and the amount.</summary>
    public static TextLabel CoinBalance(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var plate = Ui.Sliced(parent, "Balance", "ui/panel", 30f, anchor, new Vector2(150f, 56f), position).SceneObject;
        Ui.Picture(plate, "Coin", "ui/coin", new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(28f, 0f));
        var amount = Ui.Label(plate, "Amount", "0", 26f, new Vector2(0.6f, 0.5f), new Vector2(90f, 36f));
        return amount;
    }

    /// <summary>
    /// The template supplies the row's root, so its rectangle and sliced plate are set up here by
    /// hand instead of through Ui.Sliced.
    /// </summary>
    static Template offer() => new("Offer", root =>
    {
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(460f, RowHeight));
        var plate = root.AddComponent<Image>();
        plate.Sprite = new Sprite("ui/panel");
        plate.Border = SliceBorder.Uniform(20f);
        plate.RaycastTarget = false;
        var view = root.AddComponent<ShopOfferView>();
        view.Title = Ui.Label(root, "Title", "", 22f, new Vector2(0f, 0.3f), new Vector2(280f, 28f), new Vector2(156f, 0f));
        view.Title.Alignment = TextAlignment.Left;
        // The left edge is 161 - 290 / 2 = 16, the same as the title's 156 - 280 / 2, so both
        // lines start flush.
        view.Payouts = Ui.Node(root, "Payouts", new Vector2(0f, 0.7f), new Vector2(290f, 30f), new Vector2(161f, 0f)).AddComponent<PayoutRow>();
        view.Payouts.IconSize = 26f;
        view.Payouts.Spacing = 8f;
        view.Payouts.FontSize = 17f;
        // The caption is null because the price label takes its place, and no click action is
        // attached here, as the template knows no product yet.
        view.BuyButton = Ui.Button(root, "Buy", null, "ui/button_green", new Vector2(1f, 0.5f), new Vector2(136f, 58f), new Vector2(-76f, 0f), null);
        view.Price = Ui.Label(view.BuyButton.SceneObject, "Price", "", 22f, new Vector2(0.5f, 0.56f), new Vector2(130f, 30f), color: Ui.ButtonInk);
    });

    static PurchaseConfirmationDialog confirmation()
    {
        // Order 45 puts this above the shop's 40. It is a root canvas of its own, so switching the
        // shop's canvas off does not hide it.
        var canvas = Ui.Canvas("Purchase confirmation", 45);
        var (window, panel) = ShellUi.Window(canvas, "Confirm", new Vector2(440f, 420f));
        var dialog = window.AddComponent<PurchaseConfirmationDialog>();
        ShellUi.Text(panel, "Question", "purchase_confirm_question", 28f, new Vector2(0.5f, 0.15f), new Vector2(360f, 40f));
        dialog.Title = Ui.Label(panel, "Product", "", 32f, new Vector2(0.5f, 0.3f), new Vector2(360f, 44f));
        dialog.Payouts = Ui.Node(panel, "Payouts", new Vector2(0.5f, 0.47f), new Vector2(360f, 44f)).AddComponent<PayoutRow>();
        dialog.Payouts.Centered = true;
        dialog.Price = Ui.Label(panel, "Price", "", 30f, new Vector2(0.5f, 0.62f), new Vector2(300f, 40f));
        ShellUi.Button(panel, "Yes", "purchase_confirm_yes", "ui/button_green", new Vector2(0.28f, 0.84f), new Vector2(170f, 72f), Vector2.Zero, dialog.Yes);
        var no = ShellUi.Button(panel, "No", "purchase_confirm_no", "ui/button_orange", new Vector2(0.72f, 0.84f), new Vector2(170f, 72f), Vector2.Zero, dialog.No);
        no.SceneObject.AddComponent<AddCloseSound>();
        ShellUi.BackOn(no);
        return dialog;
    }
}
