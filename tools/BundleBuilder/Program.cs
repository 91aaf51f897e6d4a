using Orlin.ProjectMirel.DevTools;

if (args.Length == 2 && args[0] == "--characters")
{
    CharacterAssetGenerator.Generate(args[1]);
    Console.WriteLine("Body-type files and sample heroes written to " + args[1]);
    return 0;
}
if (args is ["--prelude", var assets])
{
    // The prelude's stored battle, computed by the stand-in as its host's report verb does.
    if (StandIn.Battles.SampleTables.Shipped(out var problem) is not { } tables || StandIn.Battles.PreludeBattle.Compute(tables, out problem) is not { } report)
    {
        Console.Error.WriteLine("no prelude battle: " + problem);
        return 1;
    }
    var file = Path.Combine(assets, StandIn.Battles.PreludeBattle.FileName);
    File.WriteAllBytes(file, Orlin.ProjectMirel.Protocol.ProtoCodec.Encode(report));
    Console.WriteLine("prelude battle written to " + file);
    return 0;
}
if (args is ["--resources", var package, var server])
{
    ResourceRootBuilder.BuildSample(package, server);
    Console.WriteLine("sample package written to " + package + ", download root to " + server);
    return 0;
}
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: BundleBuilder <source folder> <output file> | BundleBuilder --characters <streaming-assets folder> | BundleBuilder --prelude <streaming-assets folder> | BundleBuilder --resources <package folder> <download root>");
    return 2;
}
var errors = ConfigBundleBuilder.Build(args[0], args[1]);
foreach (var error in errors) Console.Error.WriteLine(error);
if (errors.Count > 0) return 1;
Console.WriteLine("GameConfig bundle written to " + args[1]);
return 0;
