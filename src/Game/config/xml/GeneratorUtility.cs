using System.Text;
using System.Xml.Linq;

namespace Orlin.ProjectMirel.ConfigGenerator.Xml;

/// <summary>
/// Reads rows written as XML. A list "Xs" is the first child with that tag, and its rows are the children tagged "X".
/// A missing or empty number reads as 0; a malformed one throws <see cref="FormatException"/>.
/// </summary>
public static class GeneratorUtility
{
    /// <summary>The root element of the file, read as one row.</summary>
    public static T? Load<T>(string fileName) where T : class, IGeneratorObject, new() =>
        Convert<T>(LoadRootFromXmlString(GetContent(fileName)));

    /// <summary>The rows of a list under the file's root; null when the list is missing or has no rows.</summary>
    public static T[]? Load<T>(string fileName, string listName) where T : class, IGeneratorObject, new() =>
        LoadFromXml<T>(GetContent(fileName), listName);

    public static T[]? LoadFromXml<T>(string xml, string listName) where T : class, IGeneratorObject, new() =>
        GetArray<T>(LoadRootFromXmlString(xml), listName);

    public static string GetContent(string fileName) =>
        File.ReadAllText(Path.Combine(GeneratorConfig.RootFolder, fileName + ".xml"), Encoding.UTF8);

    public static ConfigElement LoadRootFromXmlString(string xml) => new(Config.XmlReader.Parse(xml).Root!);

    public static void Get(ConfigElement element, string name, out int value) => value = ParseInt(element.Element.Attribute(name)?.Value);

    public static void Get(ConfigElement element, string name, out float value) => value = ParseFloat(element.Element.Attribute(name)?.Value);

    public static void Get(ConfigElement element, string name, out string? value) => value = element.Element.Attribute(name)?.Value;

    /// <summary>The first child element of that tag, read as a row.</summary>
    public static T? Get<T>(ConfigElement element, string name) where T : class, IGeneratorObject, new()
    {
        var child = element.Element.Element(name);
        return child == null ? null : Convert<T>(new ConfigElement(child));
    }

    public static void GetArray(ConfigElement element, string listName, out int[]? values) =>
        values = Rows(element, listName)?.Select(e => ParseInt(e.Value)).ToArray();

    public static void GetArray(ConfigElement element, string listName, out float[]? values) =>
        values = Rows(element, listName)?.Select(e => ParseFloat(e.Value)).ToArray();

    public static void GetArray(ConfigElement element, string listName, out string[]? values) =>
        values = Rows(element, listName)?.Select(e => e.Value).ToArray();

    public static T[]? GetArray<T>(ConfigElement element, string listName) where T : class, IGeneratorObject, new() =>
        Rows(element, listName)?.Select(e => Convert<T>(new ConfigElement(e))!).ToArray();

    public static void Convert(ConfigElement element, out int value) => value = ParseInt(element.Element.Value);

    public static void Convert(ConfigElement element, out float value) => value = ParseFloat(element.Element.Value);

    public static void Convert(ConfigElement element, out string value) => value = element.Element.Value;

    /// <summary>A new row read from the element, or null for no element; a delayed row joins the pending chain.</summary>
    public static T? Convert<T>(ConfigElement? element) where T : class, IGeneratorObject, new()
    {
        if (element == null) return null;
        var row = new T();
        row.Read(element);
        row.Init();
        if (row is IDelayInit delayed) GeneratorConfig.DelayInitAction += delayed.DelayInit;
        return row;
    }

    static List<XElement>? Rows(ConfigElement element, string listName)
    {
        if (listName.Length == 0) return null;
        var list = element.Element.Element(listName);
        if (list == null) return null;
        var rows = list.Elements(listName[..^1]).ToList();
        return rows.Count == 0 ? null : rows;
    }

    static int ParseInt(string? text) =>
        string.IsNullOrEmpty(text) ? 0 : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    static float ParseFloat(string? text) =>
        string.IsNullOrEmpty(text) ? 0 : float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
