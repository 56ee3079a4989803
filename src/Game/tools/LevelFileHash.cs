using System.Security.Cryptography;
using System.Text;
using Engine;
using Model;

/// <summary>A short fingerprint of a level file, so a balance row measured on an older version of the file shows as stale.</summary>
public static class LevelFileHash
{
    const int HexDigits = 12;

    /// <summary>The fingerprint of content/levels/&lt;asset name&gt;.json; "-" when the file cannot be read.</summary>
    public static string Of(string assetName)
    {
        var text = Resources.LoadText($"{LevelLibrary.Folder}/{assetName}.json");
        return text == null ? "-" : OfText(text);
    }

    /// <summary>Line endings do not count: a checkout that converts them keeps its rows valid.</summary>
    public static string OfText(string text)
    {
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes(text.Replace("\r\n", "\n")));
        return Convert.ToHexStringLower(bytes)[..HexDigits];
    }
}
