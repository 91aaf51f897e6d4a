using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>
/// Every game file declares a namespace that mirrors its folder under src/Game (ui/widgets/popups is
/// Orlin.ProjectMirel.UI.Widgets.Popups, letter case aside), unless it keeps one of the names its classes have always
/// been known by.
/// </summary>
public sealed partial class GameNamespacesTests
{
    const string Root = "Orlin.ProjectMirel";

    /// <summary>The names the game's classes have always been known by, kept wherever their files sit.</summary>
    static readonly HashSet<string> Kept =
    [
        "Orlin.ProjectMirel.Config", "Orlin.ProjectMirel.ConfigGenerator", "Orlin.ProjectMirel.ConfigGenerator.Template",
        "Orlin.ProjectMirel.ConfigGenerator.Xml", "Orlin.ProjectMirel.Protocol", "Orlin.ProjectMirel.UI.DataModel",
        "Orlin.ProjectMirel.UI.GameOperations", "Orlin.ProjectMirel.UI.Intents", "Orlin.ProjectMirel.UI.Util",
        "Orlin.ProjectMirel.UI.GameMath", "Orlin.ProjectMirel.Util", "Orlin.Client", "Orlin.LibClient", "Orlin.LibClient.Protocol",
        "Orlin.SampleGame.LibClient", "Orlin.SampleGame.LibClient.Protocol", "Orlin.Project.Utils", "Orlin.ServerFramework.Protocol",
        "Foundation", "Defines", "Norvack",
        // The protocol generator's readers and writers, beside the messages they read and write.
        "Orlin.ProjectMirel.Protocol.Readers", "Orlin.ProjectMirel.Protocol.Writers",
    ];

    /// <summary>The lists of namespaces imported everywhere; they declare no type, so they need no namespace.</summary>
    static readonly HashSet<string> GlobalUsings = ["GlobalUsings.cs", "SharedUsings.cs"];

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    /// <summary>What is wrong with a file's namespaces, or null when each of them mirrors its folder or is kept.</summary>
    static string? Fault(string file, IReadOnlyList<string> namespaces)
    {
        var folder = Path.GetDirectoryName(file)!.Replace('\\', '/');
        var mirrored = Root + string.Concat(folder.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(s => "." + char.ToUpperInvariant(s[0]) + s[1..]));
        if (namespaces.Count == 0) return $"{file} declares no namespace; it belongs in {mirrored}";
        var wrong = namespaces.Where(n => !n.Equals(mirrored, StringComparison.OrdinalIgnoreCase) && !Kept.Contains(n)).ToList();
        return wrong.Count == 0 ? null : $"{file} declares {string.Join(", ", wrong)}; its folder's namespace is {mirrored}, letter case aside";
    }

    [Theory]
    [InlineData("ui/widgets/popups/UIGainItemPop.cs", "Orlin.ProjectMirel.UI.Widgets.Popups", true)]
    [InlineData("features/herocards/bag/UICardBag.cs", "Orlin.ProjectMirel.Features.HeroCards.Bag", true)]
    [InlineData("config/tables/CardTemplate.cs", "Orlin.ProjectMirel.Config", true)]
    [InlineData("ui/widgets/popups/UIGainItemPop.cs", "Orlin.ProjectMirel.UI.Widgets", false)]
    [InlineData("features/arena/UIArena.cs", "Orlin.ProjectMirel.Features.Chat", false)]
    [InlineData("features/arena/UIArena.cs", "", false)]
    public void A_namespace_mirrors_its_folder_or_keeps_an_old_name(string file, string declared, bool passes)
    {
        string[] namespaces = declared.Length == 0 ? [] : [declared];
        Assert.Equal(passes, Fault(file, namespaces) is null);
    }

    [Fact]
    public void Every_game_file_declares_the_namespace_of_its_folder()
    {
        var game = Path.Combine(GameFolders.RepositoryRoot(), "src", "Game");
        var faults = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(game, path).Replace('\\', '/'))
            .Where(file => !file.StartsWith("obj/", StringComparison.Ordinal) && !file.StartsWith("bin/", StringComparison.Ordinal) && !GlobalUsings.Contains(file))
            .Order(StringComparer.Ordinal)
            .Select(file => Fault(file, NamespaceDeclaration().Matches(File.ReadAllText(Path.Combine(game, file))).Select(m => m.Groups[1].Value).ToList()))
            .OfType<string>().ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} files out of their folder's namespace:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_global_using_list_holds_only_the_house_so_a_file_names_the_features_it_uses()
    {
        var game = Path.Combine(GameFolders.RepositoryRoot(), "src", "Game");
        var upstairs = GlobalUsings.SelectMany(file => File.ReadAllLines(Path.Combine(game, file)))
            .Select(line => GlobalUsing().Match(line)).Where(m => m.Success).Select(m => m.Groups[1].Value)
            .Where(ns => ns.StartsWith("Orlin.ProjectMirel.Features", StringComparison.Ordinal) || ns.StartsWith("Orlin.ProjectMirel.Battle", StringComparison.Ordinal)
                || ns.StartsWith("Orlin.ProjectMirel.DevTools", StringComparison.Ordinal) && !ns.StartsWith("Orlin.ProjectMirel.DevTools.Art", StringComparison.Ordinal))
            .ToList();
        Assert.True(upstairs.Count == 0, "global usings of the battle, the tools or a feature (name them in the files that use them):\n" + string.Join("\n", upstairs));
    }

    [GeneratedRegex(@"^\s*global\s+using\s+([\w.]+)\s*;")]
    private static partial Regex GlobalUsing();
}
