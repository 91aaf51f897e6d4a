using System.Collections;
using Skeletons;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Loads every body type's skeleton data; once the list is ready the character <see cref="source"/> is copied, its
/// animations started, and the copy destroyed four seconds later.
/// </summary>
public sealed class TestSkeletonLoad : Component
{
    const float Keep = 4f;

    public SceneObject? source;
    public bool start;
    public SceneObject? go;

    public event Action<bool>? Done;

    protected override void OnStart() => CharactersSkeletonDataList.InitAllSkeletonData();

    protected override void OnUpdate()
    {
        CharactersSkeletonDataList.PollLoad();
        if (!CharactersSkeletonDataList.Initialized || start || source is null) return;
        go = SceneObject.Instantiate(source);
        go.SetActive(true);
        Destroy(source);
        source = null;
        if (go.GetComponentInChildren<SkeletonView>() is not AnimatedSkeletonView animated) return;
        animated.SetAnimation(loadUIAnimation: true, loadBattleAnimation: true);
        start = true;
        StartRoutine(DestroyLater());
    }

    IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(Keep);
        Destroy(go);
        go = null;
        GC.Collect();
        Log.Info(nameof(TestSkeletonLoad), "the copy is gone");
        Done?.Invoke(true);
    }
}
