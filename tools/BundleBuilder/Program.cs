/*
 * Command-line tool that builds game data files, choosing its job from the first argument. Each
 * named mode does its work, prints what it wrote and returns; with no mode matched, two plain
 * arguments build the config bundle. The exit code is 0 on success, 1 when a build reports errors
 * and 2 for wrong usage.
 */
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.DevTools.Art;

// The named modes must be tested before the plain build, because several of them also have exactly
// two arguments.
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
        // The message comes from whichever step failed first: when no tables are returned, the ||
        // skips Compute.
        Console.Error.WriteLine("no prelude battle: " + problem);
        return 1;
    }
    var file = Path.Combine(assets, StandIn.Battles.PreludeBattle.FileName);
    File.WriteAllBytes(file, Orlin.ProjectMirel.Protocol.ProtoCodec.Encode(report));
    Console.WriteLine("prelude battle written to " + file);
    return 0;
}
if (args is ["--table-readers"])
{
    // Writes into the source tree, not next to the binary, so the result is a source file to be
    // compiled later.
    var readers = Path.Combine(SourceRoot(), TableReaderSource.File);
    File.WriteAllText(readers, TableReaderSource.Write());
    Console.WriteLine("table readers written to " + readers);
    return 0;
}
if (args is ["--resources", var package, var server])
{
    ResourceRootBuilder.BuildSample(package, server);
    Console.WriteLine("sample package written to " + package + ", download root to " + server);
    return 0;
}
if (args is ["--art", var config, var assetsFolder, var output])
{
    var started = DateTime.UtcNow;
    var report = ArtKit.Generate(new ArtKit.Sources(config, assetsFolder), output);
    foreach (var error in report.Errors) Console.Error.WriteLine("error ART001: " + error);
    // MSBuild shows a line of this shape as a build warning.
    if (report.Missing.Count > 0) Console.WriteLine("warning ART002: the tables name art the kit does not make: " + string.Join(", ", report.Missing));
    Console.WriteLine($"{report.Pieces.Count} art pieces, {report.Files.Count} files written to {output} in {(DateTime.UtcNow - started).TotalSeconds:0.0} s");
    // Only errors fail the run; missing art is reported as a warning and still returns 0.
    return report.Errors.Count > 0 ? 1 : 0;
}
if (args is ["--art-sheet", var sheet])
{
    // Takes no folders from the caller: config and assets are read from the checkout that
    // SourceRoot finds.
    var root = SourceRoot();
    var pieces = ArtCatalog.Pieces(new ArtKit.Sources(Path.Combine(root, "data", "config"), Path.Combine(root, "assets")).Data());
    File.WriteAllBytes(sheet, ContactSheet.Draw(pieces).ToPng("sheet"));
    Console.WriteLine($"contact sheet of {pieces.Count} pieces written to {sheet}");
    return 0;
}
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: BundleBuilder <source folder> <output file> | BundleBuilder --characters <streaming-assets folder> | BundleBuilder --prelude <streaming-assets folder> | BundleBuilder --table-readers | BundleBuilder --resources <package folder> <download root> | BundleBuilder --art <config folder> <assets folder> <streaming-assets folder> | BundleBuilder --art-sheet <sheet.png>");
    return 2;
}
var errors = ConfigBundleBuilder.Build(args[0], args[1]);
foreach (var error in errors) Console.Error.WriteLine(error);
if (errors.Count > 0) return 1;
Console.WriteLine("GameConfig bundle written to " + args[1]);
return 0;

/// <summary>The checkout this tool was built in: the folder above it holding the solution file.</summary>
static string SourceRoot()
{
    // Climbs from the folder of the running binary until a parent holds the solution file. Past
    // the drive's root Parent is null, which ends the loop and falls back to the current
    // directory.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Mirel.slnx"))) return dir.FullName;
    return Directory.GetCurrentDirectory();
}
