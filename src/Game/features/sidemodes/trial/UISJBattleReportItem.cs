/*
 * Fills one row of the report list from a report message and passes a tap on its replay button on
 * to OnReplay. SetDetails does the filling and hooks the button; OnDestroy lets go of both
 * handlers. Labels and sprites are checked for null before they are written, so a row without some
 * of them still works.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>One trial fight of the report list: the guard's portrait, level, name and guild, the outcome, the VIP mark, how long ago, and its replay.</summary>
public sealed class UISJBattleReportItem : Component
{
    public const string Victory = "UISJBattleReportTxtVectory", Fail = "UISJBattleReportTxtFail";
    public const string Slot = "UISJBattleReportItemSlot", TitleBg = "UISJBattleReportTitleBg", BossSuffix = "_shen";

    public int reportID;
    public C2STrialReportDetailReq.TypeEnum t;
    public Label? lbLevel, lbName, GuildName, lbTime;
    public TextureWidget? Portrait;
    public Sprite? Profession, Frame, WinOfLose, ItemSlot, TitleBack;
    public Label? spVip;
    public EventListener? ReplayBtn;
    public Action<int, C2STrialReportDetailReq.TypeEnum>? OnReplay;

    public bool IsSuper
    {
        set
        {
            // Both pictures are set either way, so a row that showed a boss fight goes back to the
            // plain names.
            var suffix = value ? BossSuffix : "";
            if (ItemSlot is not null) ItemSlot.SpriteName = Slot + suffix;
            if (TitleBack is not null) TitleBack.SpriteName = TitleBg + suffix;
        }
    }

    public void SetDetails(TrialBattleReporProto.ReporItemProto item, C2STrialReportDetailReq.TypeEnum type)
    {
        (reportID, t) = (item.Id, type);
        // Without a summary the row shows level 0, an empty name and no VIP mark.
        var other = item.SummaryInfo;
        Set(lbLevel, (other?.Level ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(lbName, other?.Name ?? "");
        Set(GuildName, Utility.FormatGuildName(other?.GuildInfo, null));
        // If the summary is missing or its head icon matches no hero, portrait, profession and
        // frame stay as they were.
        if (other is not null && HeroConfig.TryGet(other.HeadIconId) is { } hero)
        {
            SmeltJourneyCards.ShowPortrait(Portrait, hero);
            Profession?.Object.SetActive(false);
            if (Frame is not null) Frame.SpriteName = UISJMapStageDisplayer.HeadFrame;
        }
        if (WinOfLose is not null) WinOfLose.SpriteName = item.IsWin ? Victory : Fail;
        if (spVip is not null)
        {
            spVip.Text = "VIP" + (other?.Vip ?? 0).ToString(CultureInfo.InvariantCulture);
            // With a null summary the comparison is false, which hides the mark.
            spVip.Object.SetActive(other?.Vip > 0);
        }
        IsSuper = type == C2STrialReportDetailReq.TypeEnum.SuperStage;
        Set(lbTime, SystemDateTimeX.ToProjectFormat(Utility.ToLocalServerDateTime(Utility.GetDateTime(item.Time))));
        // The handler reads OnReplay, reportID and t when tapped, not now, so OnReplay may be
        // assigned after this call.
        if (ReplayBtn is not null) ReplayBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnReplay, reportID, t);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    protected override void OnDestroy()
    {
        if (ReplayBtn is not null) ReplayBtn.OnClickEvent = null;
        OnReplay = null;
    }
}
