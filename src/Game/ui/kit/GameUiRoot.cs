using Engine;
using Widgets;

namespace Orlin.ProjectMirel.UI;

/// <summary>The interface root of a game scene: its camera at the design height and the anchor the screens hang under.</summary>
public static class GameUiRoot
{
    /// <summary>Design units from the bottom of the screen to the top; wider screens show more width.</summary>
    public const int DesignHeight = 640;

    public static (UiRoot Root, SceneObject Anchor) Create(Color? clearColor = null, string name = UIPaths.Root)
    {
        var root = UiRoot.Create(name, DesignHeight);
        if (clearColor is { } clear) root.Camera.ClearColor = clear;
        return (root, new SceneObject("Anchor", root.Camera.Object));
    }
}
