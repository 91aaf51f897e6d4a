using System.Reflection;
using System.Runtime.CompilerServices;

namespace Game.Tests;

/// <summary>
/// The game's state lives in its session, not in statics: a static field that is neither readonly nor const (an
/// auto-property's backing field and a field-like event's among them) outlives the session that set it. Their count
/// in Game.dll is held to the ceiling in static-ceiling.txt beside the tests, which may only fall. The compiler's own
/// caches (lambda closures, fixed data) are not ours and do not count.
/// </summary>
public sealed class GameStaticsTests
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static string CeilingPath => Path.Combine(GameFolders.RepositoryRoot(), "tests", "Game.Tests", "static-ceiling.txt");

    static bool IsCompilerGenerated(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<')) return true;
        return false;
    }

    /// <summary>Each static mutable field of an assembly as "Type.field".</summary>
    static List<string> MutableStatics(Assembly assembly) =>
        assembly.GetTypes().Where(t => !IsCompilerGenerated(t))
            .SelectMany(t => t.GetFields(Declared).Where(f => !f.IsInitOnly && !f.IsLiteral).Select(f => $"{t.FullName}.{f.Name}"))
            .Order(StringComparer.Ordinal).ToList();

    static class Sample
    {
        public static int Field;
        public static int Property { get; set; }
        public static event Action? Changed;
        public static readonly int Fixed = 1;
        public const int Constant = 2;
        public static int Read { get; } = 3;
        public static Func<int> Lambda() => () => Fixed + Constant + Read;
        public static void Raise() { Field++; Changed?.Invoke(); }
    }

    [Fact]
    public void A_field_a_settable_auto_property_and_an_event_count_and_nothing_readonly_or_generated_does()
    {
        var found = MutableStatics(typeof(GameStaticsTests).Assembly).Where(n => n.Contains("GameStaticsTests+Sample.", StringComparison.Ordinal))
            .Select(n => n[(n.LastIndexOf('.') + 1)..]);
        Assert.Equal(["<Property>k__BackingField", "Changed", "Field"], found);
    }

    [Fact]
    public void Static_mutable_fields_in_the_game_stay_under_the_ceiling()
    {
        var found = MutableStatics(typeof(GlobalManager).Assembly);
        var ceiling = int.Parse(File.ReadAllText(CeilingPath).Split('\n').First(l => l.Length > 0 && !l.StartsWith('#')).Trim());
        var byType = found.GroupBy(n => n[..n.LastIndexOf('.')]).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => $"{g.Count(),3} {g.Key}: {string.Join(", ", g.Select(n => n[(n.LastIndexOf('.') + 1)..]))}");
        Assert.True(found.Count <= ceiling,
            $"{found.Count} static mutable fields in the game, above the ceiling of {ceiling} in {CeilingPath}; keep such state in the session.\n"
            + string.Join("\n", byType));
        Assert.True(found.Count == ceiling,
            $"{found.Count} static mutable fields in the game, below the ceiling of {ceiling}: lower it in {CeilingPath} to {found.Count}.");
    }
}
