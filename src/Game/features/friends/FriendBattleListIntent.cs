namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>The sparring reports over the friend screen; it shows the list the notice tab fetched.</summary>
public sealed class FriendBattleListIntent : SimpUIIntent
{
    public override string getUIName() => UIFriendBattleList.TemplateName;

    public override string getUIType() => FriendIntent.ResCategory;

    public override void SetPanelData()
    {
        if (Panel<UIFriendBattleList>() is { } ui) ui.E_OnClose = IntentStack.GoBack;
        base.SetPanelData();
    }

    public override void ClearPanelData()
    {
        if (Panel<UIFriendBattleList>() is { } ui) ui.E_OnClose = null;
        base.ClearPanelData();
    }
}
