namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>Shows a change of battle power over the main interface; the widget is made for each display and cleaned after it.</summary>
public static class ScreenPowerChange
{
    public const string TemplatePath = "UI/Common/ScreenPowerChange";

    static UIScreenPowerChange? uiScreenPowerChange { get => Panels.uiScreenPowerChange; set => Panels.uiScreenPowerChange = value; }

    /// <summary>The widget of the display running now, or none.</summary>
    public static UIScreenPowerChange? Current => EngineObject.IsNullOrDestroyed(uiScreenPowerChange) ? null : uiScreenPowerChange;

    public static void ShowPowerChange(int delta)
    {
        if (delta == 0) return;
        DebugLog.Log("Power change: " + delta, "UI");
        if (EngineObject.IsNullOrDestroyed(uiScreenPowerChange))
        {
            var anchor = SceneObject.Find(UIPaths.Anchor);
            if (!Assert.AssertNotNull(anchor)) return;
            var widget = UIOverlay.Instantiate(TemplatePath, anchor!);
            if (widget is null) return;
            uiScreenPowerChange = Assert.AssertComponent<UIScreenPowerChange>(widget);
            if (uiScreenPowerChange is null)
            {
                EngineObject.Destroy(widget);
                return;
            }
        }
        uiScreenPowerChange!.Show(delta, Clean);
    }

    public static void Clean()
    {
        if (uiScreenPowerChange is not null) EngineObject.Destroy(uiScreenPowerChange.Object);
        uiScreenPowerChange = null;
    }

    /// <summary>The power-change panel this session shows.</summary>
    sealed class Shown
    {
        public UIScreenPowerChange? uiScreenPowerChange;
    }

    static Shown Panels => ClientSession.Current.Part<Shown>();
}
