/*
 * Turns a dictionary into one string and back; UserStateController keeps its per-name tables in
 * the preference store this way. Numbers are written and read in the invariant culture, so a
 * change of locale does not affect them. Reading accepts only string, bool and int; another type
 * counts as damage.
 */
using System.Globalization;
using System.Text;
using Engine;

/// <summary>
/// The saved-table text: "key:value;" pairs run together with nothing around them.
/// Reading stops at the first damaged pair and keeps what came before it.
/// </summary>
public static class FTSerializer
{
    const string DamagedWarning = "Exception in serializing dictionary! Object string: ";

    /// <summary>
    /// Keys and string values must not contain ':' or ';', which are written unescaped.
    /// </summary>
    public static string SerializeDictionary<TKey, TValue>(Dictionary<TKey, TValue> obj)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in obj)
            text.Append(ToText(key)).Append(':').Append(ToText(value)).Append(';');
        return text.ToString();
    }

    public static Dictionary<TKey, TValue> DeserializeDictionary<TKey, TValue>(string str)
    {
        var result = new Dictionary<TKey, TValue>();
        foreach (var piece in (str ?? "").Split(';'))
        {
            // The closing ';' leaves an empty last piece: "a:1;" splits into "a:1" and "". Null or
            // empty input ends here too, giving an empty table.
            if (piece.Length == 0) continue;
            var parts = piece.Split(':');
            if (parts.Length < 2 || !TryParse(parts[0], out TKey key) || !TryParse(parts[1], out TValue value))
            {
                Log.Warning(DamagedWarning + str);
                break;
            }
            // Assigning by index lets a repeated key keep its last value, where Add would throw.
            result[key] = value;
        }
        return result;
    }

    static string ToText<T>(T value) => value switch
    {
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? ""
    };

    static bool TryParse<T>(string text, out T value)
    {
        value = default;
        object parsed;
        if (typeof(T) == typeof(string)) parsed = text;
        else if (typeof(T) == typeof(bool) && bool.TryParse(text, out var flag)) parsed = flag;
        else if (typeof(T) == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) parsed = number;
        else return false;
        value = (T)parsed;
        return true;
    }
}
