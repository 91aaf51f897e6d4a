using System.Text;

namespace Orlin.ProjectMirel.Core;

/// <summary>Base64 of the addresses in the app settings, which store them followed by two filler characters.</summary>
public static class Encode64
{
    public static string Base64Encode(string source) => Base64Encode(Encoding.UTF8, source);

    /// <summary>The text's bytes in the encoding as Base64; the source itself when it cannot be encoded.</summary>
    public static string Base64Encode(Encoding encodeType, string source)
    {
        try
        {
            return Convert.ToBase64String(encodeType.GetBytes(source));
        }
        catch (EncoderFallbackException)
        {
            return source;
        }
    }

    /// <summary>Drops the two filler characters and decodes the rest; text shorter than two characters or not Base64
    /// throws <see cref="FormatException"/>.</summary>
    public static string Base64Decode(string source) => Base64Decode(Encoding.UTF8, source);

    public static string Base64Decode(Encoding encodeType, string source)
    {
        if (source.Length < 2) throw new FormatException("an encoded address ends with two filler characters");
        var bytes = Convert.FromBase64String(source[..^2]);
        try
        {
            return encodeType.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return source;
        }
    }
}
