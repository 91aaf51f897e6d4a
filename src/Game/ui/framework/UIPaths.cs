namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>The scene objects the interface hangs its panels and overlays under.</summary>
public static class UIPaths
{
    /// <summary>The loading screen's panel, kept across scenes; it holds the blockers and the toast.</summary>
    public const string LoadingPanel = "__Globals__/LoadingUI/UIRoot/LoadingUICamera/Anchor/Panel";

    /// <summary>The widget root of the main interface (the widget kit's own default name is not the game's).</summary>
    public const string Root = "UI Root (2D)";

    /// <summary>The anchor of the main interface.</summary>
    public const string Anchor = Root + "/Camera/Anchor";

    /// <summary>The parent of loaded feature panels.</summary>
    public const string SubUI = Anchor + "/SubUI";

    /// <summary>The object carrying the panel collector.</summary>
    public const string Panels = "__Panels__";
}
