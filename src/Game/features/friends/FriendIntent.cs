using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>The friend screen; <see cref="OpenPanel"/> names the tab to open (1-4), -1 keeps the one shown last.</summary>
public sealed class FriendIntent : KeyedUIIntent
{
    public const string TemplateName = "FriendUI", ResCategory = "uifriend";

    /// <summary>The sub-panel to open.</summary>
    public int OpenPanel { get; set; } = -1;

    public override string IntentKeyword => "Friend";

    protected override string Template => TemplateName;

    protected override string Bundle => ResCategory;

    public override void SetPanelData()
    {
        if (Panel<FriendUI>() is not { } ui) return;
        ui.SubPanelToOpen = OpenPanel;
        ui.E_OnHome = IntentStack.GoHome;
        ui.E_OnBack = IntentStack.GoBack;
        base.SetPanelData();
    }

    protected override void Unhook()
    {
        if (CachedPanel?.Object.GetComponent<FriendUI>() is { } ui) ui.E_OnHome = ui.E_OnBack = null;
    }
}
