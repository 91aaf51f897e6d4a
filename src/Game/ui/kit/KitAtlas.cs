using System.Runtime.CompilerServices;

namespace Orlin.ProjectMirel.UI.Kit;

/// <summary>
/// The atlases the screens built in code draw from. Each is the shipped file when it holds every sprite the art kit
/// makes for it; otherwise (a test's folder, or a package older than the kit) the kit paints them on the spot, once
/// for the run, and every screen shares that one picture. A file that this very build of the kit wrote holds them
/// all: only the files of another build are checked against the kit's sprite list, whose walk loads most of the kit.
/// </summary>
public static class KitAtlas
{
    public const string ComplexPath = "Atlas/Complex";
    const string Category = "UI";

    /// <summary>The file beside the built-in resources that names the build of the art kit that wrote them.</summary>
    public const string StampFile = "ArtKit.stamp";

    /// <summary>This build of the art kit: the version id of the game's assembly, which holds the kit and every module's sprites and changes with any change of its code.</summary>
    public static string Stamp => typeof(KitAtlas).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    static readonly Lock Gate = new();
    static readonly Dictionary<string, Atlas> Painted = new(StringComparer.Ordinal);

    /// <summary>
    /// The art kit's sprites of the shared atlas, which the kit hands over as the game's assembly loads: the kit
    /// sits above the screens that draw from the atlas.
    /// </summary>
    internal static Func<IEnumerable<KitSprite>>? ComplexSprites { get; set; }

    /// <summary>The shared UI atlas: frames, boards, buttons, bars, badges and marks.</summary>
    public static Atlas Complex() =>
        Load(ComplexPath, ComplexSprites ?? throw new InvalidOperationException("the art kit's shared sprites were not handed over as the game loaded"));

    /// <summary>The atlas at the built-in path, or the art kit's sprites for it painted once when the file lacks any of them.</summary>
    public static Atlas Load(string path, Func<IEnumerable<KitSprite>> sprites)
    {
        if (BuiltInResources.Load<Atlas>(path) is { } shipped && HoldsAll(shipped, path, sprites)) return shipped;
        lock (Gate)
        {
            if (Painted.TryGetValue(path, out var painted)) return painted;
            using var _ = StartupTrace.Time("art kit paint", path);
            var builder = new AtlasBuilder(path[(path.LastIndexOf('/') + 1)..]);
            foreach (var sprite in sprites()) builder.Add(sprite.Name, sprite.Paint(), sprite.Border);
            return Painted[path] = builder.Build();
        }
    }

    static readonly ConditionalWeakTable<Atlas, StrongBox<bool>> Complete = [];

    static bool HoldsAll(Atlas shipped, string path, Func<IEnumerable<KitSprite>> sprites) =>
        Complete.GetValue(shipped, atlas =>
        {
            if (WrittenByThisKit()) return new StrongBox<bool>(true);
            var missing = sprites().Select(s => s.Name).Where(n => !atlas.HasSprite(n)).ToList();
            if (missing.Count > 0) DebugLog.LogWarning($"the shipped '{path}' lacks {missing.Count} sprites ({string.Join(", ", missing.Take(5))}); the kit paints them", Category);
            return new StrongBox<bool>(missing.Count == 0);
        }).Value;

    /// <summary>Whether the built-in resources were written by this very build of the art kit.</summary>
    static bool WrittenByThisKit()
    {
        var file = Path.Combine(DataPaths.StreamingAssets, BuiltInResources.Folder, StampFile);
        try
        {
            // Compared as ids, not as text: writing an id out as text takes a vector path that the JIT compiles at every start.
            return File.Exists(file) && Guid.TryParseExact(File.ReadAllText(file).Trim(), "N", out var written) && written == typeof(KitAtlas).Assembly.ManifestModule.ModuleVersionId;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogWarning($"cannot read {file}: {e.Message}; the shipped atlases are checked sprite by sprite", Category);
            return false;
        }
    }
}
