/*
 * Compares the generator's output with the committed files, so a schema change without a
 * regeneration fails here.
 */
namespace Game.Tests.Net.Protocol;

public class GeneratedCodeTests
{
    [Fact]
    public void The_committed_protocol_classes_are_what_the_schema_generates()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Mirel.slnx"))) root = Path.GetDirectoryName(root)!;
        string game = Path.Combine(root, ProtoGen.Generator.GameFolder);

        var generated = ProtoGen.Generator.Generate(game);

        // The file lists are compared first, so a leftover or missing file fails before its text
        // is read.
        Assert.Equal(generated.Keys, ProtoGen.Generator.WrittenFiles(game));
        foreach (var (path, text) in generated)
            Assert.True(text == File.ReadAllText(Path.Combine(game, path)), $"{path} is stale: run dotnet run --project tools/ProtoGen");
    }
}
