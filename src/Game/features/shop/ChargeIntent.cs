/*
 * Gates the recharge screen on one app setting and wires its two ways out. AbleToPerform reads the
 * setting, and IsPerformable turns it into a refusal with an optional floating message. GetPanel
 * takes the panel registered under PanelKey or loads it through KeyedPanel. SetPanelData then
 * hangs the click handlers, which ClearPanelData takes off again before it drops the registration.
 */
using Orlin.ProjectMirel.Features.Arena;

namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>The recharge screen, open while the app setting "EnableCharge" allows charging.</summary>
public sealed class ChargeIntent : OrlinUIIntent
{
    static Orlin.Client.PreferenceConfigManager Preferences => Orlin.Client.PreferenceConfigManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string PanelKey = "ChargeUI", SettingKey = "EnableCharge", RefusedText = "充值商店功能尚未开启";

    /// <summary>An unparsable setting leaves charging on; a missing one turns it off and says so in the log.</summary>
    public static bool AbleToPerform
    {
        get
        {
            if (!Preferences.GameSettingsDesc.AppSettings.TryGetValue(SettingKey, out var setting))
            {
                DebugLog.LogError("GameSetting has no key " + SettingKey + ": charging is off", "UI");
                return false;
            }
            // Charging is refused here just for a value that parses to false: "False" gives false,
            // while "1" cannot be parsed, so the first half is already true and charging stays on.
            return !bool.TryParse(setting, out var enabled) || enabled;
        }
    }

    public override bool IsPerformable(bool showMessage)
    {
        if (AbleToPerform) return true;
        if (showMessage) Global?.FloatingBoardManager?.ShowMessage(RefusedText, null, null);
        return false;
    }

    UICharge? Screen => Panel<UICharge>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => KeyedPanel.Get(panelCollector, PanelKey, UICharge.TemplateName);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Screen is not { } screen) return;
        if (screen.eventMain is not null) screen.eventMain.OnClickEvent = _ => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: false, playExitEffects: false);
        if (screen.eventBack is not null)
            screen.eventBack.OnClickEvent = _ =>
            {
                ClientSession.Current.Part<ArenaScreenState>().GuidanceActivate = false;
                IntentStack.GoBack();
            };
    }

    public override void ClearPanelData()
    {
        if (Screen is { } screen)
        {
            if (screen.eventMain is not null) screen.eventMain.OnClickEvent = null;
            if (screen.eventBack is not null) screen.eventBack.OnClickEvent = null;
        }
        base.ClearPanelData();
        // KeyedPanel.Get hands back a registered panel as it is, so the key has to go for the next
        // GetPanel on this collector to load the template anew.
        GetPanelCollector()?.UnregistPanel(PanelKey);
    }
}
