using System.Xml.Linq;

namespace Orlin.ProjectMirel.ConfigGenerator.Xml;

/// <summary>One parsed element of an XML table: its tag, attributes, text and children.</summary>
public sealed class ConfigElement(XElement element)
{
    public XElement Element { get; } = element;
}
