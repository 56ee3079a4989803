/*
 * Load reads the text, parses it and hands the root to readProducts, which goes down through
 * readProduct and readPayout. Each value passes through field, which checks that it is present and
 * has the right JSON kind, while the readers check its range and form. The argument "at" carries
 * the path so far, such as products[2].payouts[0], so that an error can say where it arose. A
 * failed check throws CatalogueFieldException, which Load turns into a logged error and null.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;

/// <summary>
/// The products on sale, read from a JSON file under content/. A catalogue with any damage is
/// refused whole, with a message naming the file and the field, so the store never sells a guess.
/// </summary>
public sealed partial class StoreCatalogue
{
    public const string DefaultPath = "store/catalogue.json";

    /// <summary>
    /// Private, so an instance comes only from Load, after the whole list has passed its checks.
    /// </summary>
    StoreCatalogue(IReadOnlyList<StoreProduct> products) => Products = products;

    public IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>
    /// The match is exact, including case; an unknown id gives null.
    /// </summary>
    public StoreProduct Find(string id) => Products.FirstOrDefault(p => p.Id == id);

    /// <summary>The catalogue, or null (with a logged error) when it is missing or damaged.</summary>
    public static StoreCatalogue Load(string relativePath = DefaultPath)
    {
        var text = Resources.LoadText(relativePath);
        if (text == null)
        {
            Log.Error($"Store catalogue '{relativePath}' is missing; the store stays closed");
            return null;
        }
        try
        {
            // The document is disposed on return, so nothing may read its elements later. The
            // ToList calls in the readers matter here: they build the products while the document
            // is still open.
            using var document = JsonDocument.Parse(text);
            return new StoreCatalogue(readProducts(document.RootElement));
        }
        catch (Exception e) when (e is JsonException or FormatException or CatalogueFieldException)
        {
            Log.Error($"Store catalogue '{relativePath}' refused: {e.Message}; the store stays closed");
            return null;
        }
    }

    static List<StoreProduct> readProducts(JsonElement root)
    {
        // "catalogue" stands for the root in messages, as in "catalogue.products is missing".
        var products = array(root, "products", "catalogue");
        if (products.Count == 0) throw new CatalogueFieldException("products", "lists no product");
        var result = products.Select((p, i) => readProduct(p, $"products[{i}]")).ToList();
        // Find returns the first match, so a second product with the same id could never be
        // bought.
        var twice = result.GroupBy(p => p.Id).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) throw new CatalogueFieldException("products", $"id '{twice.Key}' is used twice");
        return result;
    }

    static StoreProduct readProduct(JsonElement product, string at)
    {
        var id = text(product, "id", at);
        if (id.Length == 0) throw new CatalogueFieldException(at + ".id", "is empty");
        // A number outside the decimal range makes GetDecimal throw FormatException, which Load
        // also treats as a refusal. A price of 0 is accepted.
        var price = number(product, "price", at).GetDecimal();
        if (price < 0) throw new CatalogueFieldException(at + ".price", "is negative");
        var currency = text(product, "currency", at);
        // Only the form is checked: "usd" is refused, but three capitals that name no currency
        // pass.
        if (!CurrencyCode().IsMatch(currency)) throw new CatalogueFieldException(at + ".currency", $"'{currency}' is not a three-letter ISO code");
        var payouts = array(product, "payouts", at);
        if (payouts.Count == 0) throw new CatalogueFieldException(at + ".payouts", "lists no payout");
        return new StoreProduct(id, price, currency, payouts.Select((p, i) => readPayout(p, $"{at}.payouts[{i}]")).ToList());
    }

    static StorePayout readPayout(JsonElement payout, string at)
    {
        var typeName = text(payout, "type", at);
        // Enum.TryParse also accepts digits, so "1" would pass as Currency without the
        // int.TryParse test; IsDefined rejects values outside the enum, such as the 3 that
        // "currency,item" combines to.
        if (!Enum.TryParse<PayoutType>(typeName, ignoreCase: true, out var type) || !Enum.IsDefined(type) || int.TryParse(typeName, out _))
            throw new CatalogueFieldException(at + ".type", $"'{typeName}' is not one of currency, item, other");
        var quantity = number(payout, "quantity", at).GetDouble();
        // Fractions are accepted here and cut off only when paid or shown. The subtype below is
        // required for every type, currency included.
        if (!double.IsFinite(quantity) || quantity < 0) throw new CatalogueFieldException(at + ".quantity", "must be a number of at least 0");
        return new StorePayout(type, text(payout, "subtype", at), quantity);
    }

    static JsonElement field(JsonElement parent, string name, string at, JsonValueKind kind)
    {
        // This test has to come first, because TryGetProperty throws InvalidOperationException on
        // anything but an object, and Load does not catch that. A JSON null fails the kind test
        // below, so text never returns null.
        if (parent.ValueKind != JsonValueKind.Object) throw new CatalogueFieldException(at, "is not an object");
        if (!parent.TryGetProperty(name, out var value)) throw new CatalogueFieldException($"{at}.{name}", "is missing");
        if (value.ValueKind != kind) throw new CatalogueFieldException($"{at}.{name}", $"must be {kind.ToString().ToLowerInvariant()}");
        return value;
    }

    static string text(JsonElement parent, string name, string at) => field(parent, name, at, JsonValueKind.String).GetString();
    static JsonElement number(JsonElement parent, string name, string at) => field(parent, name, at, JsonValueKind.Number);

    static List<JsonElement> array(JsonElement parent, string name, string at) =>
        field(parent, name, at, JsonValueKind.Array).EnumerateArray().ToList();

    [GeneratedRegex("^[A-Z]{3}$")]
    private static partial Regex CurrencyCode();

    sealed class CatalogueFieldException(string field, string problem) : Exception($"{field} {problem}");
}
