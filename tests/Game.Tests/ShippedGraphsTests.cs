using System.Reflection;
using Engine;
using StateMachines;

namespace Game.Tests;

public sealed class ShippedGraphsTests
{
    [Fact]
    public void Every_graph_file_the_game_ships_loads_and_validates()
    {
        using var host = new HeadlessHost();
        Assembly.Load("Game"); // the graphs name the game's own action classes
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Mirel.slnx"))) root = Path.GetDirectoryName(root)!;
        var folder = Path.Combine(root, "assets");

        var errors = Directory.GetFiles(folder, "*" + GraphFile.Extension, SearchOption.AllDirectories)
            .SelectMany(file => GraphFile.Load(file).Errors);

        Assert.Empty(errors);
    }

    [Fact]
    public void The_built_finder_finds_every_action_class_of_the_game_by_its_name()
    {
        // An action declared in a form the build's reading of the sources misses fails here, named.
        var declared = typeof(Orlin.ProjectMirel.Features.Login.LoginFeature).Assembly.GetTypes()
            .Where(t => typeof(StateAction).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition).ToList();

        Assert.Empty(declared.Where(t => Orlin.ProjectMirel.Features.StateActionList.Find(t.Name) != t).Select(t => t.FullName));
        // Graphs name actions by simple name: of two of one name the finder has only the first (register the other under a name of its own).
        Assert.Empty(declared.GroupBy(t => t.Name).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Contains(typeof(Orlin.ProjectMirel.Features.Login.Update.CheckIsFirstTimeLogin), declared);
        Assert.Null(Orlin.ProjectMirel.Features.StateActionList.Find(nameof(Orlin.ProjectMirel.Features.Tutorial.Actions.TutorialAction)));
    }
}
