namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>The skeleton figures' renderers under a screen, which draw above the interface and must hide under a board.</summary>
public static class FigureRenderers
{
    public static void SetActive(SceneObject root, bool active)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(true)) renderer.Enabled = active;
    }
}
