using System.Text.RegularExpressions;

namespace Game.Tests.Core.Modules;

/// <summary>
/// A feature plugs in through its module: the home bar's grid, the play-mode hub, the shared atlas and the module base
/// name none of the features whose modules declare their part, so that adding one edits nothing outside its folder.
/// </summary>
public sealed partial class FeaturePlugInTests
{

    static string Game => Path.Combine(GameFolders.RepositoryRoot(), "src", "Game");

    static string Source(string relative) => File.ReadAllText(Path.Combine(Game, relative));

    static IEnumerable<string> Literals(string source) => Literal().Matches(source).Select(m => m.Groups[1].Value);

    // One line's literal at a time, escapes included, so that a quote inside a literal does not pair the rest wrongly.
    [GeneratedRegex("\"((?:[^\"\\\\\n]|\\\\.)+)\"")]
    private static partial Regex Literal();

    [Fact]
    public void The_home_bar_and_the_shared_atlas_name_nothing_a_module_declares()
    {
        var entries = InstalledModules.All.SelectMany(m => m.HomeEntries).ToList();
        var sprites = InstalledModules.All.SelectMany(m => m.Sprites).Select(s => s.Name).ToList();
        Assert.Contains(entries, e => e.Caption is not null);
        Assert.NotEmpty(sprites);

        var barLiterals = Literals(Source("features/home/HomeTemplates.cs")).ToHashSet();
        None("the home bar's template names", entries.Where(e => e.Caption is not null).SelectMany(e => new[] { e.Button, e.Caption! }).Where(barLiterals.Contains));

        var artLiterals = Directory.GetFiles(Path.Combine(Game, "devtools", "art"), "*.cs").SelectMany(f => Literals(File.ReadAllText(f))).ToHashSet();
        None("the art kit paints", sprites.Where(artLiterals.Contains));
        // A sprite declared twice would hide one picture behind the other in the atlas.
        None("declared twice", sprites.GroupBy(s => s).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Fact]
    public void The_play_mode_hub_and_the_house_name_no_card_a_module_declares()
    {
        var cards = InstalledModules.All.SelectMany(m => m.HubCards).ToList();
        Assert.NotEmpty(cards);
        var hub = Directory.GetFiles(Path.Combine(Game, "features", "pve", "playpoint"), "*.cs")
            .Append(Path.Combine(Game, "features", "pve", "templates", "PlayPointTemplates.cs"))
            .Concat(Directory.GetFiles(Path.Combine(Game, "core", "modules"), "*.cs")).Concat(Directory.GetFiles(Path.Combine(Game, "root", "modules"), "*.cs"));
        var hubLiterals = hub.SelectMany(f => Literals(File.ReadAllText(f))).ToHashSet();
        None("the hub's names", cards.SelectMany(c => new[] { c.Button, c.Caption, c.Picture, c.ClosedText, c.Note }).OfType<string>().Where(hubLiterals.Contains));

        var house = Directory.GetDirectories(Game).Where(d => Path.GetFileName(d) is not ("features" or "bin" or "obj"))
            .SelectMany(d => Directory.GetFiles(d, "*.cs", SearchOption.AllDirectories));
        var houseLiterals = house.SelectMany(f => Literals(File.ReadAllText(f))).ToHashSet();
        None("the house's names", cards.SelectMany(c => new[] { c.Button, c.Picture }).Where(houseLiterals.Contains));
        // Two cards in one cell would lie one over the other.
        None("cells taken twice", cards.GroupBy(c => c.Cell).Where(g => g.Count() > 1).Select(g => string.Join("/", g.Select(c => c.Button))));
    }

    static void None(string what, IEnumerable<string> found)
    {
        var names = found.ToList();
        Assert.True(names.Count == 0, what + ": " + string.Join(", ", names));
    }

    [Fact]
    public void No_central_list_grows_with_a_feature()
    {
        // A feature's sprites are its module's; the art kit keeps no partial per feature.
        None("the art kit's partials", Directory.GetFiles(Path.Combine(Game, "devtools", "art"), "UiSprites.*.cs").Select(Path.GetFileName).OfType<string>());
        // The module base's members carry names and actions, never a value per feature; the home panel binds what
        // the modules declare by the bar's names, not case by case.
        None("enums in the modules' folders", Directory.GetFiles(Path.Combine(Game, "core", "modules"), "*.cs").Concat(Directory.GetFiles(Path.Combine(Game, "root", "modules"), "*.cs"))
            .Where(f => EnumDeclaration().IsMatch(File.ReadAllText(f))));
        Assert.DoesNotMatch(EnumDeclaration(), Source("features/home/MainSceneManager.cs").Replace("public enum ButtonType", ""));
        Assert.DoesNotContain("switch", Source("features/home/MainSceneManager.cs"));
    }

    [Fact]
    public void The_built_list_makes_every_module_class_of_the_game_once_in_the_order_of_their_names()
    {
        // A module declared in a form the build's reading of the sources misses fails here, named.
        var declared = typeof(FeatureModule).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(FeatureModule)) && !t.IsAbstract)
            .OrderBy(t => t.Name, StringComparer.Ordinal).Select(t => t.FullName).ToList();
        Assert.Equal(declared, InstalledModules.All.Select(m => m.GetType().FullName).ToList());
        Assert.Contains(typeof(Orlin.ProjectMirel.Features.Login.LoginFeature).FullName, declared);
        Assert.Contains(typeof(Orlin.ProjectMirel.Battle.BattleFeature).FullName, declared);
    }

    [GeneratedRegex(@"\benum\s+\w+")]
    private static partial Regex EnumDeclaration();
}
