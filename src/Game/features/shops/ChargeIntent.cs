using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class ChargeIntent : SimpUIIntent
{
    /// <summary>Open unless the app setting "EnableCharge" reads as false.</summary>
    public override bool IsPerformable(bool showMessage)
    {
        var setting = Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings.GetValueOrDefault("EnableCharge", "");
        if (!bool.TryParse(setting, out var enabled) || enabled) return true;
        if (showMessage) GlobalManager.Instance?.FloatingBoardManager?.ShowMessage("充值商店功能尚未开启", null, null);
        return false;
    }

    public override string getUIName() => "UICharge";

    public override string getUIType() => "uicharge";
}
