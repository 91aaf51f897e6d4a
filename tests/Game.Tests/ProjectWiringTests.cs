/*
 * Reads the direct references of both the game and the engine assembly from their metadata and
 * fails if either names a MonoGame assembly.
 */
namespace Game.Tests;

public class ProjectWiringTests
{
    [Fact]
    public void Game_assembly_loads_without_the_window_backend()
    {
        foreach (var assembly in new[] { typeof(GlobalManager).Assembly, typeof(Engine.SceneObject).Assembly })
        {
            var names = assembly.GetReferencedAssemblies().Select(a => a.Name);
            Assert.DoesNotContain(names, n => n != null && n.StartsWith("MonoGame", StringComparison.Ordinal));
        }
    }
}
