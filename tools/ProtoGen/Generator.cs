namespace ProtoGen;

public static class Generator
{
    public const string SchemaFolder = "src/Game/net/protocol/schema";
    public const string OutputFolder = "src/Game/net/protocol/generated";
    public const string ReferenceFolder = "bench/Benchmarks/Reference";

    /// <summary>Reads every *.schema file of the folder and returns the generated files by name, the registry of message ids, the readers and the writers included.</summary>
    public static SortedDictionary<string, string> Generate(string schemaDir)
    {
        var catalogue = Read(schemaDir);
        var writer = new CSharpWriter(catalogue);
        var outputs = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in catalogue.Files) outputs[Path.ChangeExtension(file.Name, ".g.cs")] = writer.Write(file);
        outputs[RegistryWriter.FileName] = new RegistryWriter(catalogue).Write();
        outputs[ReaderWriter.FileName] = new ReaderWriter(catalogue).Write();
        outputs[WriterWriter.FileName] = new WriterWriter(catalogue).Write();
        return outputs;
    }

    /// <summary>The catalogue as one standard proto2 file, for the benchmark's reference decoder.</summary>
    public static string GenerateProto(string schemaDir) => new ProtoFileWriter(Read(schemaDir)).Write();

    static Catalogue Read(string schemaDir) => new(Directory.GetFiles(schemaDir, "*.schema").Order(StringComparer.Ordinal)
        .Select(p => SchemaParser.Parse(Path.GetFileName(p), File.ReadAllText(p).Replace("\r\n", "\n")))
        .ToList());
}
