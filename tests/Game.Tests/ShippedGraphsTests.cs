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
}
