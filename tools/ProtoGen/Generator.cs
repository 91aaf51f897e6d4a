namespace ProtoGen;

public static class Generator
{
    public const string SchemaFolder = "src/Game/net/protocol/schema";
    public const string OutputFolder = "src/Game/net/protocol/generated";

    /// <summary>Reads every *.schema file of the folder and returns the generated files by name, the registry of message ids included.</summary>
    public static SortedDictionary<string, string> Generate(string schemaDir)
    {
        var files = Directory.GetFiles(schemaDir, "*.schema").Order(StringComparer.Ordinal)
            .Select(p => SchemaParser.Parse(Path.GetFileName(p), File.ReadAllText(p).Replace("\r\n", "\n")))
            .ToList();
        var catalogue = new Catalogue(files);
        var writer = new CSharpWriter(catalogue);
        var outputs = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files) outputs[Path.ChangeExtension(file.Name, ".g.cs")] = writer.Write(file);
        outputs[RegistryWriter.FileName] = new RegistryWriter(catalogue).Write();
        return outputs;
    }
}
