/*
 * Checks how GeneratorUtility turns XML into typed rows, value arrays and single child objects.
 * One path goes through ServerInfoTemplate.Load, which reads a file under
 * GeneratorConfig.RootFolder; the other passes XML strings straight in. The root folder and the
 * delayed-init chain are static, so the constructor points the first at a scratch folder and
 * Dispose clears both. DelayedRow is a small row type that counts its DelayInit calls, which lets
 * a test see when the chain runs and how often.
 */
using System.Xml;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.ConfigGenerator.Xml;

namespace Game.Tests.Config;

public sealed class XmlTableTests : IDisposable
{
    readonly ScratchFolder _folder = new();

    public XmlTableTests() => GeneratorConfig.RootFolder = _folder.Root;

    public void Dispose()
    {
        GeneratorConfig.RootFolder = "";
        // Rows read here may still wait in this static chain; clearing it keeps a later
        // InvokeDelayInitAction from finishing rows of a test that has ended.
        GeneratorConfig.DelayInitAction = null;
        _folder.Dispose();
    }

    [Fact]
    public void A_server_list_reads_only_its_ServerInfo_children_with_their_attributes()
    {
        // The Notice between the two rows must be skipped without ending the list. The second row
        // covers the defaults: an absent Name or IpAddress reads as null, while an empty Port and
        // an absent Status read as 0. Status fills the property State.
        _folder.Write("ServerInfosConfig.xml", """
            <?xml version="1.0" encoding="utf-8"?>
            <Root>
              <ServerInfos>
                <ServerInfo Id="s1" Name="一区" IpAddress="127.0.0.1" Port="9000" Status="2" />
                <Notice Id="x" />
                <ServerInfo Id="s2" Port="" />
              </ServerInfos>
            </Root>
            """);

        var rows = ServerInfoTemplate.Load()!;

        Assert.Equal(
            [("s1", "一区", "127.0.0.1", 9000, 2), ("s2", null, null, 0, 0)],
            rows.Select(r => (r.ID, r.Name, r.IpAddress, r.Port, r.State)));
    }

    [Theory]
    [InlineData("<Root><ServerInfos><Other /></ServerInfos></Root>")]
    [InlineData("<Root><ServerInfos /></Root>")]
    [InlineData("<Root />")]
    public void A_list_without_matching_rows_reads_as_null(string xml)
    {
        Assert.Null(GeneratorUtility.LoadFromXml<ServerInfoTemplate>(xml, "ServerInfos"));
    }

    [Fact]
    public void A_malformed_number_or_document_is_a_failure()
    {
        // Only an empty or absent number falls back to 0; text that is present but not a number,
        // such as 90x, must throw.
        Assert.Throws<FormatException>(() =>
            GeneratorUtility.LoadFromXml<ServerInfoTemplate>("""<Root><ServerInfos><ServerInfo Port="90x" /></ServerInfos></Root>""", "ServerInfos"));
        Assert.Throws<XmlException>(() => GeneratorUtility.LoadFromXml<ServerInfoTemplate>("<Root><ServerInfos>", "ServerInfos"));
        // No file was written to the scratch folder in this test, so a missing table file surfaces
        // as an exception and not as the null of an empty list.
        Assert.Throws<FileNotFoundException>(() => ServerInfoTemplate.Load());
    }

    [Fact]
    public void A_document_type_definition_is_refused()
    {
        const string xml = """
            <?xml version="1.0"?>
            <!DOCTYPE Root [<!ENTITY e SYSTEM "file:///etc/passwd">]>
            <Root><ServerInfos><ServerInfo Name="&e;" /></ServerInfos></Root>
            """;

        Assert.Throws<XmlException>(() => GeneratorUtility.LoadFromXml<ServerInfoTemplate>(xml, "ServerInfos"));
    }

    [Fact]
    public void Value_lists_and_child_rows_read_element_texts_the_same_way()
    {
        var root = GeneratorUtility.LoadRootFromXmlString("""
            <Row>
              <Counts><Count>3</Count><Count></Count><Skip>9</Skip></Counts>
              <Rates><Rate>0.5</Rate></Rates>
              <Names><Name>a</Name></Names>
              <Probe Value="4" />
            </Row>
            """);

        // The element name inside the list matters: Skip is passed over, so its 9 is dropped. The
        // empty Count still takes a place as 0, which gives [3, 0] and not [3].
        GeneratorUtility.GetArray(root, "Counts", out int[]? counts);
        GeneratorUtility.GetArray(root, "Rates", out float[]? rates);
        GeneratorUtility.GetArray(root, "Names", out string[]? names);
        GeneratorUtility.GetArray(root, "Missing", out int[]? missing);

        Assert.Equal([3, 0], counts!);
        Assert.Equal([0.5f], rates!);
        Assert.Equal(["a"], names!);
        Assert.Null(missing);
        Assert.Equal(4, GeneratorUtility.Get<DelayedRow>(root, "Probe")!.Value);
        Assert.Null(GeneratorUtility.Get<DelayedRow>(root, "Absent"));
    }

    [Fact]
    public void Delayed_rows_finish_once_when_the_chain_is_invoked()
    {
        var rows = GeneratorUtility.LoadFromXml<DelayedRow>("""<Root><Probes><Probe Value="1" /><Probe Value="2" /></Probes></Root>""", "Probes")!;
        Assert.All(rows, r => Assert.Equal(0, r.Finished));

        GeneratorConfig.InvokeDelayInitAction();
        // The first call must empty the chain. If the rows stayed in it, this second call would
        // raise Finished to 2.
        GeneratorConfig.InvokeDelayInitAction();

        Assert.All(rows, r => Assert.Equal(1, r.Finished));
        Assert.Null(GeneratorConfig.DelayInitAction);
    }

    public sealed class DelayedRow : IGeneratorObject, IDelayInit
    {
        public int Value;
        public int Finished;

        public void Read(ConfigElement element) => GeneratorUtility.Get(element, "Value", out Value);

        public void Init()
        {
        }

        public void DelayInit() => Finished++;
    }
}
