using System.Xml;
using System.Xml.Linq;

namespace Orlin.ProjectMirel.Config;

/// <summary>Attribute readers of the preference and battle XML files; a required value that is missing or malformed throws.</summary>
static class XmlValues
{
    /// <exception cref="FormatException">the attribute is missing or not a decimal integer.</exception>
    public static int RequiredInt(XElement element, string name) =>
        int.Parse(Required(element, name), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">the attribute is missing or not a decimal number.</exception>
    public static float RequiredFloat(XElement element, string name) =>
        float.Parse(Required(element, name), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The attribute's value, or the fallback when it is missing or empty.</summary>
    public static int OptionalInt(XElement element, string name, int fallback) =>
        Optional(element, name) is { } text ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) : fallback;

    /// <summary>"true" or "false" in any case; the fallback when missing or empty.</summary>
    public static bool OptionalBool(XElement element, string name, bool fallback) =>
        Optional(element, name) is { } text ? bool.Parse(text) : fallback;

    /// <summary>The attribute's text, or null when it is missing or empty.</summary>
    public static string? Optional(XElement element, string name) =>
        element.Attribute(name)?.Value is { Length: > 0 } text ? text : null;

    /// <exception cref="FormatException">the attribute is missing.</exception>
    public static string Required(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new FormatException("Attribute " + name + " is missing on " + element.Name);

    /// <exception cref="FormatException">the attribute of the element the reader stands on is missing or not a decimal integer.</exception>
    public static int RequiredInt(System.Xml.XmlReader element, string name) =>
        int.Parse(Required(element, name), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">the attribute of the element the reader stands on is missing or not a decimal number.</exception>
    public static float RequiredFloat(System.Xml.XmlReader element, string name) =>
        float.Parse(Required(element, name), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">the attribute of the element the reader stands on is missing.</exception>
    public static string Required(System.Xml.XmlReader element, string name) =>
        element.GetAttribute(name) ?? throw new FormatException("Attribute " + name + " is missing on " + element.Name);

    /// <summary>The attribute of the element the reader stands on, or the fallback when it is missing or empty.</summary>
    public static int OptionalInt(System.Xml.XmlReader element, string name, int fallback) =>
        Optional(element, name) is { } text ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) : fallback;

    /// <summary>"true" or "false" in any case; the fallback when missing or empty.</summary>
    public static bool OptionalBool(System.Xml.XmlReader element, string name, bool fallback) =>
        Optional(element, name) is { } text ? bool.Parse(text) : fallback;

    /// <summary>The attribute's text on the element the reader stands on, or null when it is missing or empty.</summary>
    public static string? Optional(System.Xml.XmlReader element, string name) =>
        element.GetAttribute(name) is { Length: > 0 } text ? text : null;

    /// <summary>The failures that reading one XML file can meet: the file, the parser, a value, a duplicate key.</summary>
    public static bool IsReadFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or XmlException or FormatException or OverflowException or ArgumentException or InvalidDataException;
}
