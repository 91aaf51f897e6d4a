namespace Game.Tests.Net.Protocol;

public class GeneratedCodeTests
{
    [Fact]
    public void The_committed_protocol_classes_are_what_the_schema_generates()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Mirel.slnx"))) root = Path.GetDirectoryName(root)!;
        string output = Path.Combine(root, ProtoGen.Generator.OutputFolder);

        var generated = ProtoGen.Generator.Generate(Path.Combine(root, ProtoGen.Generator.SchemaFolder));

        Assert.Equal(generated.Keys, Directory.GetFiles(output, "*.g.cs").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        foreach (var (name, text) in generated)
            Assert.True(text == File.ReadAllText(Path.Combine(output, name)), $"{name} is stale: run dotnet run --project tools/ProtoGen");

        var reference = Path.Combine(root, ProtoGen.Generator.ReferenceFolder, ProtoGen.ProtoFileWriter.FileName);
        Assert.True(ProtoGen.Generator.GenerateProto(Path.Combine(root, ProtoGen.Generator.SchemaFolder)) == File.ReadAllText(reference),
            $"{reference} is stale: run dotnet run --project tools/ProtoGen");
    }
}
