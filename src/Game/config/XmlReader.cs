using System.Xml;
using System.Xml.Linq;

namespace Orlin.ProjectMirel.Config;

/// <summary>
/// Parses the game's XML files. Some come from the writable folder, so DTDs and external entities are refused,
/// and so is nesting deeper than <see cref="MaxDepth"/> elements, which no file of ours needs and which would make
/// the parse slow far beyond the file's size. A byte-order mark is optional and never costs a real character.
/// </summary>
public static class XmlReader
{
    public const int MaxDepth = 64;

    static readonly XmlReaderSettings Safe = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <exception cref="IOException">the file cannot be read.</exception>
    /// <exception cref="XmlException">the text is not well-formed XML, or nests too deep.</exception>
    public static XDocument Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return Load(() => System.Xml.XmlReader.Create(new MemoryStream(bytes, writable: false), Safe, path));
    }

    /// <exception cref="XmlException">the text is not well-formed XML, or nests too deep.</exception>
    public static XDocument Parse(string text) => Load(() => System.Xml.XmlReader.Create(new StringReader(text), Safe));

    /// <summary>Checks the depth in a first pass that stops at the limit, then builds the document.</summary>
    static XDocument Load(Func<System.Xml.XmlReader> open)
    {
        using (var scan = open())
        {
            while (scan.Read())
            {
                if (scan.NodeType == XmlNodeType.Element && scan.Depth >= MaxDepth)
                {
                    var line = scan as IXmlLineInfo;
                    throw new XmlException($"element <{scan.Name}> nests deeper than {MaxDepth} elements", null, line?.LineNumber ?? 0, line?.LinePosition ?? 0);
                }
            }
        }
        using var reader = open();
        return XDocument.Load(reader);
    }
}
