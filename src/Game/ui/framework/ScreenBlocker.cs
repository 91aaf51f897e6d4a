using Engine;

namespace Orlin.ProjectMirel.UI;

/// <summary>The counted input blocker over the whole screen.</summary>
public static class ScreenBlocker
{
    static SceneObject? blocker;

    public static int Count { get; private set; }

    public static void Unblock()
    {
        if (Count == 0)
        {
            DebugLog.LogError("Blocker::UnBlock counter is less than zero.");
            return;
        }
        if (--Count == 0) blocker?.SetActive(false);
    }

    public static void Clean()
    {
        EngineObject.Destroy(blocker);
        blocker = null;
        Count = 0;
    }
}
