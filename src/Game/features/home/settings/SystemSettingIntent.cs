/*
 * Ties the settings panel to the intent stack: setting the data points the panel's close callback
 * at IntentStack.GoBack, and Unhook takes it off again.
 */
namespace Orlin.ProjectMirel.Features.Home.Settings;

/// <summary>The settings screen over the profile; its close revokes it.</summary>
public sealed class SystemSettingIntent : KeyedUIIntent
{
    public override string IntentKeyword => "SystemSetting";

    protected override string Template => "UISystemSetting";

    public override void SetPanelData()
    {
        if (Panel<UISystemSettings>() is { } ui) ui.E_OnClose = IntentStack.GoBack;
    }

    protected override void Unhook()
    {
        // Works on the cached panel only; without one there is nothing to clear.
        if (CachedPanel?.Object.GetComponent<UISystemSettings>() is { } ui) ui.E_OnClose = null;
    }
}
