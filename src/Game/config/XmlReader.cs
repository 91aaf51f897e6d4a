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

    static readonly XmlReaderSettings SafeElementsOnly = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>
    /// The file's elements one by one, for a file read straight into its tables without building a document:
    /// the element the reader stands on, its depth from 0 for the root. Comments, white space and processing
    /// instructions are skipped; text and the end of each element are not reported.
    /// </summary>
    /// <exception cref="IOException">the file cannot be read.</exception>
    /// <exception cref="XmlException">the text is not well-formed XML, or nests too deep.</exception>
    public static IEnumerable<System.Xml.XmlReader> Elements(string path)
    {
        using var reader = System.Xml.XmlReader.Create(new MemoryStream(File.ReadAllBytes(path), writable: false), SafeElementsOnly);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.Depth >= MaxDepth)
            {
                var line = (IXmlLineInfo)reader;
                throw new XmlException($"element <{reader.Name}> nests deeper than {MaxDepth} elements", null, line.LineNumber, line.LinePosition);
            }
            yield return reader;
        }
    }

    /// <summary>
    /// Hands each element of the file to <paramref name="read"/> (see <see cref="Elements"/>). A failure of the file
    /// or of the reading is raised as one <see cref="InvalidDataException"/> that names the file and the element.
    /// </summary>
    public static void ReadElements(string path, Action<System.Xml.XmlReader> read)
    {
        var element = "";
        var line = 0;
        try
        {
            foreach (var reader in Elements(path))
            {
                element = reader.Name;
                line = ((IXmlLineInfo)reader).LineNumber;
                read(reader);
            }
        }
        catch (Exception e) when (XmlValues.IsReadFailure(e))
        {
            var at = e is XmlException || element.Length == 0 ? "" : $" <{element}> on line {line}:";
            throw new InvalidDataException($"{path}:{at} {e.Message}", e);
        }
    }

    /// <summary>Whether the element the reader stands on has this name, in no namespace.</summary>
    public static bool Is(this System.Xml.XmlReader reader, string name) => reader.NamespaceURI.Length == 0 && reader.LocalName == name;

    /// <exception cref="IOException">the file cannot be read.</exception>
    /// <exception cref="XmlException">the text is not well-formed XML, or nests too deep.</exception>
    public static XDocument Read(string path)
    {
        using var reader = System.Xml.XmlReader.Create(new MemoryStream(File.ReadAllBytes(path), writable: false), Safe);
        return Build(reader);
    }

    /// <exception cref="XmlException">the text is not well-formed XML, or nests too deep.</exception>
    public static XDocument Parse(string text)
    {
        using var reader = System.Xml.XmlReader.Create(new StringReader(text), Safe);
        return Build(reader);
    }

    /// <summary>
    /// Builds the document in one pass, refusing an element deeper than the limit before it is built. Insignificant
    /// white space is dropped, as a document loaded without options drops it.
    /// </summary>
    static XDocument Build(System.Xml.XmlReader reader)
    {
        var document = new XDocument();
        XContainer parent = document;
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                    if (reader.Depth >= MaxDepth)
                    {
                        var line = reader as IXmlLineInfo;
                        throw new XmlException($"element <{reader.Name}> nests deeper than {MaxDepth} elements", null, line?.LineNumber ?? 0, line?.LinePosition ?? 0);
                    }
                    var element = new XElement(XName.Get(reader.LocalName, reader.NamespaceURI));
                    while (reader.MoveToNextAttribute())
                    {
                        // A default namespace declaration is the attribute "xmlns" itself, in no namespace.
                        var name = reader.Prefix.Length == 0 && reader.LocalName == "xmlns" ? XName.Get("xmlns") : XName.Get(reader.LocalName, reader.NamespaceURI);
                        element.Add(new XAttribute(name, reader.Value));
                    }
                    reader.MoveToElement();
                    parent.Add(element);
                    if (!reader.IsEmptyElement) parent = element;
                    break;
                case XmlNodeType.EndElement:
                    parent = parent.Parent ?? (XContainer)document;
                    break;
                case XmlNodeType.Text:
                case XmlNodeType.SignificantWhitespace:
                    parent.Add(new XText(reader.Value));
                    break;
                case XmlNodeType.CDATA:
                    parent.Add(new XCData(reader.Value));
                    break;
                case XmlNodeType.Comment:
                    parent.Add(new XComment(reader.Value));
                    break;
                case XmlNodeType.ProcessingInstruction:
                    parent.Add(new XProcessingInstruction(reader.Name, reader.Value));
                    break;
                case XmlNodeType.XmlDeclaration:
                    document.Declaration = new XDeclaration(reader.GetAttribute("version"), reader.GetAttribute("encoding"), reader.GetAttribute("standalone"));
                    break;
            }
        }
        return document;
    }
}
