using Engine;

namespace Orlin.ProjectMirel.UI;

/// <summary>The counted full-screen loading blocker.</summary>
public static class ScreenLoadingBlocker
{
    static SceneObject? blocker;

    public static int Count { get; private set; }

    public static void Block() => Count++;

    /// <summary>Counts down, never below 0.</summary>
    public static void Unblock()
    {
        if (Count > 0) Count--;
    }

    public static void Clean()
    {
        EngineObject.Destroy(blocker);
        blocker = null;
        Count = 0;
    }
}
