using Orlin.Client;
using Orlin.ProjectMirel.Resources;
using Orlin.ProjectMirel.UI.Kit;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>
/// The game art kit: makes every piece of <see cref="ArtCatalog"/> and writes it where the resource manager looks, by
/// each type's build description in "Preference/BuildTarget.xml": "Resources/DIR/NAME.assetbundle" for built-in types,
/// "LANGUAGE/DIR/NAME.assetbundle" for bundles and pictures, "LANGUAGE/DIR/NAME.mp3" for sounds, plus the package's
/// version list "version.assetbundle" naming every bundle as shipped. The same input writes the same bytes.
/// </summary>
public static class ArtKit
{
    public const string PackageVersion = ResourceRootBuilder.SampleVersion;

    /// <summary>The tables, the preference and battle files of a source tree: data/config and assets/.</summary>
    public sealed record Sources(string ConfigFolder, string AssetsFolder)
    {
        public string BuildTargetFile => Path.Combine(AssetsFolder, "Preference", "BuildTarget.xml");

        public string BattleFsmFile => Path.Combine(AssetsFolder, "GameXml", "BattleFsmResourceConfig.xml");

        /// <summary>The tables the pieces are made from; the words the pieces bear are then drawn in the shipped font of the assets folder.</summary>
        public ArtData Data()
        {
            Canvas.WordsFont ??= Engine.Font.LoadShipped(AssetsFolder);
            return ArtData.Load(ConfigFolder, BattleFsmFile);
        }
    }

    /// <summary>What a run made, and the names the tables hold that no piece makes (each "table.field: name").</summary>
    public sealed record Report(IReadOnlyList<ArtPiece> Pieces, IReadOnlyList<string> Files, IReadOnlyList<string> Missing, IReadOnlyList<string> Errors);

    /// <summary>Writes every piece under the streaming-assets folder; errors (a type without a build description) are reported, and the rest still written.</summary>
    public static Report Generate(Sources sources, string streamingAssets)
    {
        var data = sources.Data();
        var pieces = ArtCatalog.Pieces(data);
        var targets = new CfgBuildTargetDesc();
        var errors = new List<string>();
        if (!targets.Initialize(sources.BuildTargetFile)) errors.Add("cannot read " + sources.BuildTargetFile);
        var works = pieces.AsParallel().AsOrdered().Select(p => (Piece: p, Work: p.Make())).ToList();
        var files = new SortedDictionary<string, List<BundleEntry>>(StringComparer.Ordinal);
        var raw = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        var listed = new Dictionary<string, (BuildTargetContent Config, List<string> Names)>(StringComparer.Ordinal);
        foreach (var (piece, work) in works)
        {
            if (piece.Type == ArtCatalog.BuiltIn)
            {
                Entries(files, Path.Combine(BuiltInResources.Folder, piece.Name + DownloadManager.RES_EXTENSION)).AddRange(work.Entries);
                continue;
            }
            if (targets.BuildTargetList.GetValueOrDefault(piece.Type)?.FirstOrDefault() is not { } config)
            {
                errors.Add("no build description for resource type " + piece.Type + " (of " + piece.Name + ") in " + sources.BuildTargetFile + " or a feature module's resource categories");
                continue;
            }
            var path = RelativePath(config, piece);
            if (config.ResourceType == BuildTargetContent.ResourceEnum.Jpg) raw[path] = work.Entries[0].Payload;
            else Entries(files, path).AddRange(work.Entries);
            if (config.IsResources) continue;
            if (!listed.TryGetValue(path, out var entry)) listed[path] = entry = (config, []);
            entry.Names.Add(piece.Name);
        }
        var written = new List<string>();
        foreach (var (path, entries) in files) written.Add(Write(streamingAssets, path, AssetBundleWriter.Write(entries)));
        foreach (var (path, bytes) in raw) written.Add(Write(streamingAssets, path, bytes));
        var versions = listed.OrderBy(l => l.Key, StringComparer.Ordinal).Select(l => new ResourceRootBuilder.Listed(
            l.Value.Config.LoadResourceType, l.Value.Config.LanguageVersion, l.Value.Config.ResourceDirectory ?? "", Path.GetFileName(l.Key), PackageVersion,
            new FileInfo(Path.Combine(streamingAssets, l.Key)).Length, l.Value.Names));
        written.Add(Write(streamingAssets, "version.assetbundle", ResourceRootBuilder.VersionList("1", versions)));
        written.Add(Write(streamingAssets, Path.Combine(BuiltInResources.Folder, KitAtlas.StampFile), System.Text.Encoding.UTF8.GetBytes(KitAtlas.Stamp)));
        if (TestTableBundle(sources) is { } test) written.Add(Write(streamingAssets, TestBundleFile, test));
        written.Add(Write(streamingAssets, TestHeroBundle + DownloadManager.RES_EXTENSION, TestHero(data)));
        return new Report(pieces, written, MissingNames(data, pieces), errors);
    }

    /// <summary>The bundle the developer scenes read a text table out of: the sample chapter table's text, by its table name. It and the test hero's bundle are in no version list.</summary>
    public const string TestBundleFile = "test.assetbundle", TestBundleTable = "ChaptersConfig";

    /// <summary>The bundle the developer scene of bundle loading always loads: the card portrait of the hero of that figure.</summary>
    public const string TestHeroBundle = "Hero_13";

    static byte[] TestHero(ArtData data)
    {
        var hero = data.Rows("HerosConfig").FirstOrDefault(r => r.Text("Prefab") == TestHeroBundle) ?? ArtRow.Empty;
        return AssetBundleWriter.Write(ArtWorks.Standing(TestHeroBundle, PortraitPainter.Card(PortraitSubject.Of(hero, TestHeroBundle))).Entries);
    }

    static byte[]? TestTableBundle(Sources sources)
    {
        var table = Path.Combine(sources.ConfigFolder, TestBundleTable + ".json");
        return File.Exists(table) ? AssetBundleWriter.Write([new BundleEntry(TestBundleTable, BundleEntryKind.Text, File.ReadAllBytes(table))]) : null;
    }

    /// <summary>Names the tables hold in columns that name art, which no piece of the catalogue makes.</summary>
    public static IReadOnlyList<string> MissingNames(ArtData data, IReadOnlyList<ArtPiece> pieces)
    {
        var made = pieces.Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        return data.NameLikeValues()
            .Where(v => !ArtCatalog.NotArt.Contains((v.Table, v.Field)) && !made.Contains(v.Value))
            .Select(v => v.Table + "." + v.Field + ": " + v.Value).Distinct().ToList();
    }

    /// <summary>The bundle's path under the package folder, as the bundle manager builds it.</summary>
    static string RelativePath(BuildTargetContent config, ArtPiece piece)
    {
        var directory = config.ResourceDirectory ?? "";
        if (config.IsResources) return Path.Combine(BuiltInResources.Folder, directory, piece.Name + DownloadManager.RES_EXTENSION);
        if (config.ResourceType == BuildTargetContent.ResourceEnum.Music) return Path.Combine(config.LanguageVersion, directory, piece.Name + AudioDownloadManager.audio_SUFFIX);
        var file = config.BuildType == BuildTargetContent.BuildEnum.AllPrefabsOneAB ? config.LoadResourceType : piece.Name;
        return Path.Combine(config.LanguageVersion, directory, file + DownloadManager.RES_EXTENSION);
    }

    static List<BundleEntry> Entries(SortedDictionary<string, List<BundleEntry>> files, string path)
    {
        if (!files.TryGetValue(path, out var entries)) files[path] = entries = [];
        return entries;
    }

    static string Write(string root, string relative, byte[] bytes)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // An unchanged file keeps its time, so the copies into the programs' folders stay up to date cheaply.
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) File.WriteAllBytes(path, bytes);
        return relative.Replace('\\', '/');
    }
}
