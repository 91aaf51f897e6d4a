using Engine;

namespace Orlin.ProjectMirel.UI;

/// <summary>The overlay that shows a change of combat power.</summary>
public static class ScreenPowerChange
{
    static SceneObject? overlay;

    public static int Count { get; private set; }

    public static void Clean()
    {
        EngineObject.Destroy(overlay);
        overlay = null;
        Count = 0;
    }
}
