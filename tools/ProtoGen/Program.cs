using ProtoGen;

// Generates the protocol classes from the schema files:
//   dotnet run --project tools/ProtoGen [schema folder] [output folder]
// Defaults are the game's schema and generated folders of the repository that holds the current folder.
// With the defaults it also writes the benchmark's reference copy of the schema as a standard proto2 file.
string root = Directory.GetCurrentDirectory();
while (!File.Exists(Path.Combine(root, "Mirel.slnx")) && Path.GetDirectoryName(root) is string parent) root = parent;
string schemaDir = args.Length > 0 ? args[0] : Path.Combine(root, Generator.SchemaFolder);
string outputDir = args.Length > 1 ? args[1] : Path.Combine(root, Generator.OutputFolder);
try
{
    var outputs = Generator.Generate(schemaDir);
    Directory.CreateDirectory(outputDir);
    foreach (var stale in Directory.GetFiles(outputDir, "*.g.cs").Where(p => !outputs.ContainsKey(Path.GetFileName(p))))
        File.Delete(stale);
    foreach (var (name, text) in outputs) File.WriteAllText(Path.Combine(outputDir, name), text);
    Console.WriteLine($"{outputs.Count} files written to {outputDir}");
    if (args.Length == 0)
    {
        var referenceDir = Path.Combine(root, Generator.ReferenceFolder);
        Directory.CreateDirectory(referenceDir);
        File.WriteAllText(Path.Combine(referenceDir, ProtoFileWriter.FileName), Generator.GenerateProto(schemaDir));
    }
    return 0;
}
catch (Exception e) when (e is FormatException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
