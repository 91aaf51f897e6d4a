namespace Orlin.ProjectMirel.UI.Kit;

/// <summary>The interface root of a game scene: its camera fitting the design size and the anchor the screens hang under.</summary>
public static class GameUiRoot
{
    /// <summary>Design units from the bottom of the screen to the top on screens at least as wide as the design.</summary>
    public const int DesignHeight = 640;

    /// <summary>
    /// The widest layout the screens are built for, the widest design screen: on windows narrower than its aspect
    /// (down to 4:3) the width stays whole and the height grows, so no screen is cropped at the sides.
    /// </summary>
    public const int DesignWidth = 1136;

    public static (UiRoot Root, SceneObject Anchor) Create(Color? clearColor = null, string name = UIPaths.Root)
    {
        var root = Fitted(UiRoot.Create(name, DesignHeight));
        if (clearColor is { } clear) root.Camera.ClearColor = clear;
        return (root, new SceneObject("Anchor", root.Camera.Object));
    }

    /// <summary>Makes the root keep the whole design size in view, fitting the narrower side of the window.</summary>
    public static UiRoot Fitted(UiRoot root)
    {
        root.Scaling = ScalingMode.Fit;
        root.DesignSize = new Vector2(DesignWidth, DesignHeight);
        return root;
    }
}
