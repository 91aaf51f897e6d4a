using ProtoGen;

// Generates the protocol classes from every schema of the game:
//   dotnet run --project tools/ProtoGen [game folder]
// The default is src/Game of the repository that holds the current folder. Generated files whose schema has gone are
// deleted. The build of this tool runs it as
//   ProtoGen --proto <game folder> <file>
// to write the whole schema as one standard proto2 file, which the reference decoder compiles.
string root = Directory.GetCurrentDirectory();
while (!File.Exists(Path.Combine(root, "Mirel.slnx")) && Path.GetDirectoryName(root) is string parent) root = parent;
try
{
    if (args is ["--proto", var schemaDir, var protoFile])
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(protoFile))!);
        File.WriteAllText(protoFile, Generator.GenerateProto(schemaDir));
        return 0;
    }
    string gameDir = args.Length > 0 ? args[0] : Path.Combine(root, Generator.GameFolder);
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
    return 0;
}
catch (Exception e) when (e is FormatException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
