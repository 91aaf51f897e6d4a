using Engine;

namespace Orlin.ProjectMirel.UI;

/// <summary>A short text over the screen, on the loading screen's panel; nothing shows while that panel does not exist.</summary>
public static class ScreenMessage
{
    public const string TemplatePath = "UI/Common/ScreenMessage";
    public const string PanelPath = "__Globals__/LoadingUI/UIRoot/LoadingUICamera/Anchor/Panel";

    static SceneObject? overlay;

    public static int Count { get; private set; }

    /// <summary>The text shown now, or none.</summary>
    public static string? Text => overlay is { IsDestroyed: false } o ? o.GetComponentInChildren<TextRenderer>(true)?.Text : null;

    public static void ShowMessage(string text)
    {
        if (overlay is null || overlay.IsDestroyed)
        {
            var panel = SceneObject.Find(PanelPath);
            if (panel is null) return;
            overlay = EngineHost.RequireCurrent().Templates.Instantiate(TemplatePath, panel);
            if (overlay is null) return;
        }
        var label = overlay.GetComponentInChildren<TextRenderer>(true);
        if (label is null)
        {
            DebugLog.LogError("the screen message has no label");
            return;
        }
        label.Text = text;
        overlay.SetActive(true);
        Count++;
    }

    public static void Clean()
    {
        EngineObject.Destroy(overlay);
        overlay = null;
        Count = 0;
    }
}
