namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>The base of the escort screens' popups and of the shared rule panel: each knows its id and tells its owner when it is disposed.</summary>
public abstract class UIConvoyPopupBase : OrlinUIBase
{
    public enum PopupID
    {
        LootWin = 0,
        LootLose = 1,
        DefenseWin = 2,
        DefenseLose = 3,
        Scoreboard = 4,
        ConvoyFinish = 5,
        SelfInfo = 6,
        InterceptInfo = 7,
        ShipList = 8,
        Report = 9,
        Rule = 10,
        Invalid = 11,
    }

    public Action<PopupID>? E_OnCloseBase;
    public PopupID PanelID = PopupID.Invalid;

    protected override void DoInit()
    {
        base.DoInit();
        SetID();
    }

    protected override void DoDispose()
    {
        E_OnCloseBase?.Invoke(PanelID);
        base.DoDispose();
    }

    public abstract void SetID();

    public abstract void ClosePanel();
}
