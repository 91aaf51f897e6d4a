using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orlin.ProjectMirel.Core.Util;

/// <summary>
/// The general helpers nearly every screen calls: composite text format, text layout, the server clock
/// (in Utility.ServerClock.cs), ten-thousandth multipliers and flags, and list lookups.
/// </summary>
public static partial class Utility
{
    /// <summary>The line length used when a caller gives none.</summary>
    public const int DefaultCharPerLine = 20;

    /// <summary>Composite format: "{0}", "{1:D2}" and doubled braces, numbers written the same on every device.</summary>
    public static string F(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>Turns every backslash-n written in table text into a line break.</summary>
    public static string ReplaceLine(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>Parses table or server text; malformed text throws, as the caller passes data it trusts.</summary>
    public static double ToDouble(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <inheritdoc cref="ToDouble"/>
    public static float ToFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    static readonly JsonWriterOptions FlatJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// A flat JSON object with no blanks, or the empty text for no pairs. Values are escaped by JSON rules so a
    /// quote in an account name cannot change the structure; plain identifiers and Chinese text come out as they are.
    /// </summary>
    public static string ToJsonString(IDictionary<string, string>? map)
    {
        if (map is null || map.Count == 0) return "";
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, FlatJson))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in map) writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Breaks the text so no line holds more than <paramref name="maxCharPerLine"/> counted characters
    /// (20 below 1); bracketed markup such as a colour tag counts nothing.
    /// </summary>
    public static string AutoLineSkipTag(string text, int maxCharPerLine)
    {
        var limit = maxCharPerLine < 1 ? DefaultCharPerLine : maxCharPerLine;
        var result = new StringBuilder(text.Length + text.Length / limit);
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '[')
            {
                var close = text.IndexOf(']', i + 1);
                if (close >= 0)
                {
                    result.Append(text, i, close - i + 1);
                    i = close;
                    continue;
                }
            }
            if (ch == '\n') count = 0;
            else if (ch != ']' && ++count > limit)
            {
                result.Append('\n');
                count = 1;
            }
            result.Append(ch);
        }
        return result.ToString();
    }

    /// <summary>
    /// Seconds a typewriter effect needs: per character one frame plus 1 / cps, or 4 / cps for a line break,
    /// "!", "." and "?". The frame duration defaults to the current frame's.
    /// </summary>
    public static float TypeWriterDuration(string text, int charsPerSecond, float? frameDuration = null)
    {
        var frame = frameDuration ?? Engine.Time.DeltaTime;
        var total = 0f;
        foreach (var ch in text)
        {
            var pause = ch is '\n' or '!' or '.' or '?' ? 4f : 1f;
            total += frame + pause / charsPerSecond;
        }
        return total;
    }

    /// <summary>The width of a character in name-length checks: every character counts once.</summary>
    public static int CharBytes(char c) => 1;

    /// <summary>
    /// The guild line of a player card: "无公会" without a guild, else "公会：" and the name, with six blanks
    /// before it when the label shows the guild icon in front of the name.
    /// </summary>
    public static string FormatGuildName(string? guildName, bool roomForIcon = false)
    {
        if (string.IsNullOrEmpty(guildName)) return "无公会";
        return F("公会：{0}", roomForIcon ? "      " + guildName : guildName);
    }

    /// <summary>
    /// The guild line for a label whose first child carries the guild icon sprite: without a guild the icon is
    /// disabled; with one it shows the sprite named by the icon number at its own size, and the text leaves room for it.
    /// </summary>
    public static string FormatGuildName(string? guildName, Widgets.Label? label, int icon)
    {
        var sprite = label is { Object.Children.Count: > 0 } ? label.Object.Children[0].GetComponent<Widgets.Sprite>() : null;
        if (string.IsNullOrEmpty(guildName))
        {
            if (sprite is not null) sprite.Enabled = false;
            return FormatGuildName(guildName);
        }
        if (label is null) return FormatGuildName(guildName);
        if (sprite is not null)
        {
            sprite.Enabled = true;
            sprite.SetSprite(icon.ToString(CultureInfo.InvariantCulture));
        }
        return FormatGuildName(guildName, roomForIcon: true);
    }
}
