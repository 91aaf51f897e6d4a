/*
 * Shows one sparring report in a row that the list may reuse. SetData keeps the report, turns its
 * summary of the other player into a Friend for the texts and the head, and switches the marks; a
 * press on the replay button passes the kept report to OnReplay.
 */
namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>A sparring report: the other player, when it was, who challenged whom, its outcome for me, and its replay.</summary>
public sealed class ItemFriendBattle : OrlinUIBase, IFriendRow<FriendBattleReportProto.ReportItemProto>
{
    public const string TemplateName = "ItemFriendBattle";

    public Label? lbLevel, lbName, lbGuild, lbTime;
    public Engine.SceneObject? goChallage, goBeChallage, goWin, goLose;
    public Button? bnReplay;
    public UIFriendHead? Head;

    public Action<FriendBattleReportProto.ReportItemProto>? OnReplay;

    public FriendBattleReportProto.ReportItemProto? Item { get; private set; }

    public void SetData(FriendBattleReportProto.ReportItemProto item)
    {
        Item = item;
        foreach (var label in new[] { lbLevel, lbName, lbGuild, lbTime }) if (label is not null) label.Text = "";
        // A report without a summary gets a blank Friend, so the row shows that object's defaults
        // and not the player of the report before.
        var other = item.Targeter is { } summary ? Friend.CreateFromSummaryProto(summary) : new Friend();
        if (lbLevel is not null) lbLevel.Text = "Lv." + other.Level;
        if (lbName is not null) lbName.Text = other.Name;
        if (lbGuild is not null) lbGuild.Text = Utility.FormatGuildName(other.GuildInfo, null);
        if (lbTime is not null) lbTime.Text = SystemDateTimeX.ToProjectFormat(Utility.ToLocalServerDateTime(item.Time));
        goChallage?.SetActive(item.IsAttacker);
        goBeChallage?.SetActive(!item.IsAttacker);
        // The report's outcome is the attacker's: a defender whose attacker lost has won.
        var won = item.IsAttacker == item.IsWin;
        goWin?.SetActive(won);
        goLose?.SetActive(!won);
        Head?.SetData(other);
    }

    protected override void DoInit()
    {
        // The report is read at the press, so one handler serves a reused row; before the first
        // SetData a press does nothing.
        if (bnReplay is not null) bnReplay.OnClickEvent = _ => { if (Item is { } item) DelegateX.InvokeSafely(OnReplay, item); };
    }
}
