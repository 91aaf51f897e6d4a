using System.Collections;

namespace Orlin.ProjectMirel.Root;

/// <summary>Starts the battle as soon as its scene runs.</summary>
public sealed class InitObjectsToGpu : Component
{
    protected override void OnStart() => StartRoutine(EnterBattle());

    static IEnumerator EnterBattle()
    {
        GlobalManager.Instance?.SceneManager?.EnterBattleMainStage();
        yield return null;
    }
}
