using System.Xml;

namespace Orlin.ProjectMirel.Core.Util;

/// <summary>Typed readers of XML attributes and inner texts; a bad value is reported with its path and the fallback returned.</summary>
public static class XmlX
{
    static readonly Logger logger = new("XmlX");

    /// <summary>The names from the top element down to the node, joined by "/"; empty for a missing node.</summary>
    public static string GetPath(XmlNode? node)
    {
        var names = new List<string>();
        for (var n = node; n is not null && n is not XmlDocument; n = n.ParentNode) names.Add(n.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>The attribute's text; the fallback when it is absent or empty, or (reported) when the node or name is missing or the node is no element.</summary>
    public static string? GetStrAttr(XmlNode? node, string? name, string? fallback)
    {
        if (!Assert.AssertNotNull(node) || !Assert.AssertString(name)) return fallback;
        var element = Assert.AssertIs<XmlElement>(node);
        if (element is null) return fallback;
        var text = element.GetAttribute(name!);
        return string.IsNullOrEmpty(text) ? fallback : text;
    }

    public static int GetIntAttr(XmlNode? node, string? name, int fallback) =>
        GetNumberAttr(node, name, fallback, NumberStyles.Integer, "Not an integer: {0}.{1} = {2}");

    public static float GetFloatAttr(XmlNode? node, string? name, float fallback) =>
        GetNumberAttr(node, name, fallback, NumberStyles.Float, "Not a float: {0}.{1} = {2}");

    /// <summary>The comma-separated ints of the attribute; a part that is no int is reported and skipped. The fallback only when the attribute is absent.</summary>
    public static int[]? GetIntArrayAttr(XmlNode? node, string? name, int[]? fallback)
    {
        var text = GetStrAttr(node, name, null);
        if (text is null) return fallback;
        var values = new List<int>();
        foreach (var raw in text.Split(','))
        {
            var part = raw.Trim();
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) values.Add(value);
            else Assert.Fail("Not an int: {0}.{1} = {2}", GetPath(node), name, part);
        }
        return values.ToArray();
    }

    public static int GetIntInnerValue(XmlNode? node, int fallback)
    {
        if (!Assert.AssertNotNull(node)) return fallback;
        var text = node!.InnerText.Trim();
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Assert.Fail("Not an Int: {0}.InnerText = {1}", GetPath(node), text);
        return fallback;
    }

    /// <summary>
    /// The ints of the children that <paramref name="childPath"/> selects, in document order. The verifier gives a
    /// reason for a bad value (null for a good one). Bad children are reported and skipped: through the "XmlX"
    /// logger when <paramref name="continueOnError"/> is set, else through <see cref="Assert.Fail"/>.
    /// The fallback is not used; the result may be empty.
    /// </summary>
    public static List<int> GetIntArrayInnerValue(XmlNode? node, string childPath, Func<int, string?>? verifier, List<int>? fallback, bool continueOnError)
    {
        var values = new List<int>();
        if (!Assert.AssertNotNull(node)) return values;
        var children = node!.SelectNodes(childPath);
        if (children is null) return values;
        foreach (XmlNode child in children)
        {
            var text = child.InnerText;
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                Report(continueOnError, "Not an int: {0}.InnerText = {1}", childPath, text);
                continue;
            }
            var reason = verifier?.Invoke(value);
            if (reason is not null)
            {
                Report(continueOnError, "{0}: {1}.InnerText = {2}", reason, childPath, value);
                continue;
            }
            values.Add(value);
        }
        return values;
    }

    static void Report(bool continueOnError, string format, params object?[] args)
    {
        if (continueOnError) logger.Error(format, args);
        else Assert.Fail(format, args);
    }

    static T GetNumberAttr<T>(XmlNode? node, string? name, T fallback, NumberStyles styles, string failure) where T : INumberBase<T>
    {
        var text = GetStrAttr(node, name, null);
        if (text is null) return fallback;
        if (T.TryParse(text, styles, CultureInfo.InvariantCulture, out var value)) return value;
        Assert.Fail(failure, GetPath(node), name, text);
        return fallback;
    }
}
