/*
 * Reads the engine assembly's direct references from its metadata and fails if one's name starts
 * with MonoGame.
 */
namespace Game.Tests;

public class ProjectWiringTests
{
    [Fact]
    public void Game_assembly_loads_without_the_window_backend()
    {
        var names = typeof(Engine.SceneObject).Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(names, n => n != null && n.StartsWith("MonoGame", StringComparison.Ordinal));
    }
}
