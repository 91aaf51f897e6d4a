using ProtoGen;

// Generates the protocol classes from every schema of the game:
//   dotnet run --project tools/ProtoGen [game folder]
// The default is src/Game of the repository that holds the current folder. Generated files whose schema has gone are
// deleted. With the default it also writes the benchmark's reference copy of the schema as a standard proto2 file.
string root = Directory.GetCurrentDirectory();
while (!File.Exists(Path.Combine(root, "Mirel.slnx")) && Path.GetDirectoryName(root) is string parent) root = parent;
string gameDir = args.Length > 0 ? args[0] : Path.Combine(root, Generator.GameFolder);
try
{
    var outputs = Generator.Generate(gameDir);
    foreach (var stale in Generator.WrittenFiles(gameDir).Where(p => !outputs.ContainsKey(p)).ToList())
        File.Delete(Path.Combine(gameDir, stale));
    foreach (var (path, text) in outputs)
    {
        var full = Path.Combine(gameDir, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
    Console.WriteLine($"{outputs.Count} files written under {gameDir}");
    if (args.Length == 0)
    {
        var referenceDir = Path.Combine(root, Generator.ReferenceFolder);
        Directory.CreateDirectory(referenceDir);
        File.WriteAllText(Path.Combine(referenceDir, ProtoFileWriter.FileName), Generator.GenerateProto(gameDir));
    }
    return 0;
}
catch (Exception e) when (e is FormatException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
