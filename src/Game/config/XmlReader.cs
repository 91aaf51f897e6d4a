using System.Xml;
using System.Xml.Linq;

namespace Orlin.ProjectMirel.Config;

/// <summary>
/// Parses the game's XML files. Some come from the writable folder, so DTDs and external entities are refused;
/// a byte-order mark is optional and never costs a real character.
/// </summary>
public static class XmlReader
{
    static readonly XmlReaderSettings Safe = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <exception cref="IOException">the file cannot be read.</exception>
    /// <exception cref="XmlException">the text is not well-formed XML.</exception>
    public static XDocument Read(string path)
    {
        using var reader = System.Xml.XmlReader.Create(path, Safe);
        return XDocument.Load(reader);
    }

    /// <exception cref="XmlException">the text is not well-formed XML.</exception>
    public static XDocument Parse(string text)
    {
        using var reader = System.Xml.XmlReader.Create(new StringReader(text), Safe);
        return XDocument.Load(reader);
    }
}
