namespace Engine;

/// <summary>
/// The attributes of an SVG file's root element, read from its start tag alone: the art's sizes are all a start
/// needs from the files once their pictures are cached, and a full XML reader would be loaded for that only.
/// Declarations, comments and a doctype before the root are skipped.
/// </summary>
public static class SvgRootTag
{
    /// <summary>How far into a file its root's start tag may end.</summary>
    const int MostChars = 64 * 1024;

    /// <summary>The root element's attributes; throws <see cref="InvalidDataException"/> when the file has no readable start tag.</summary>
    public static IReadOnlyDictionary<string, string> Read(string path)
    {
        using var reader = new StreamReader(path);
        var buffer = new char[MostChars];
        var text = new string(buffer, 0, reader.ReadBlock(buffer));
        return Attributes(text, StartOfRoot(text));
    }

    static int StartOfRoot(string text)
    {
        var at = 0;
        while (true)
        {
            at = text.IndexOf('<', at);
            if (at < 0 || at + 1 >= text.Length) throw new InvalidDataException("no root element");
            var skipped = Skip(text, at);
            if (skipped == at) return at + 1;
            at = skipped;
        }
    }

    /// <summary>Past a declaration, comment or doctype starting at <paramref name="at"/>; <paramref name="at"/> itself when an element starts there.</summary>
    static int Skip(string text, int at) => text[at + 1] switch
    {
        '?' => Past(text, "?>", at),
        '!' when string.CompareOrdinal(text, at, "<!--", 0, 4) == 0 => Past(text, "-->", at),
        '!' => PastDoctype(text, at),
        _ => at,
    };

    /// <summary>A doctype may carry an internal subset in brackets, whose declarations hold a '>' of their own.</summary>
    static int PastDoctype(string text, int at)
    {
        var open = text.IndexOf('[', at);
        var close = text.IndexOf('>', at);
        var from = open >= 0 && (close < 0 || open < close) ? Past(text, "]", open) - 1 : at;
        return Past(text, ">", from);
    }

    static int Past(string text, string end, int from)
    {
        var found = text.IndexOf(end, from + 1, StringComparison.Ordinal);
        if (found < 0) throw new InvalidDataException($"'{end}' is missing before the root element");
        return found + end.Length;
    }

    static Dictionary<string, string> Attributes(string text, int at)
    {
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        at = SkipName(text, at);
        while (true)
        {
            at = SkipSpace(text, at);
            if (at >= text.Length) throw new InvalidDataException("the root element's start tag is not closed");
            if (text[at] is '>' or '/') return attributes;
            var nameEnd = SkipName(text, at);
            var name = text[at..nameEnd];
            var equals = SkipSpace(text, nameEnd);
            var quoteAt = SkipSpace(text, equals + 1);
            if (name.Length == 0 || equals >= text.Length || text[equals] != '=' || quoteAt >= text.Length || text[quoteAt] is not ('"' or '\''))
                throw new InvalidDataException($"the root element's attribute '{name}' has no quoted value");
            var close = text.IndexOf(text[quoteAt], quoteAt + 1);
            if (close < 0) throw new InvalidDataException($"the root element's attribute '{name}' is not closed");
            attributes[name] = text[(quoteAt + 1)..close];
            at = close + 1;
        }
    }

    static int SkipName(string text, int at)
    {
        while (at < text.Length && !char.IsWhiteSpace(text[at]) && text[at] is not ('=' or '>' or '/')) at++;
        return at;
    }

    static int SkipSpace(string text, int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at])) at++;
        return at;
    }
}
