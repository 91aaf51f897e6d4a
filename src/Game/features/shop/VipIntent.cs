using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of the VIP detail screen; the screen itself belongs to its feature. It opens while the VIP switch is on.</summary>
public sealed class VipIntent : SimpUIIntent
{
    public override bool IsPerformable(bool showMessage)
    {
        if (MirelConst.bEnableVIP_Function) return true;
        if (showMessage) GlobalManager.Instance?.FloatingBoardManager?.ShowMessage("VIP功能尚未开启", null, null);
        return false;
    }

    public override string getUIName() => "UIVip";

    public override string getUIType() => "uivip";
}
