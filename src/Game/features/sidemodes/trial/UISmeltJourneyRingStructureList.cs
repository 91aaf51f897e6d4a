/*
 * Fills two tables with the guards' and bosses' challenge results and shows one of them at a time.
 * SetDetail writes the mail hour, has Fill load the rows of both tables and then opens the guards'
 * tab through Show, which the tab buttons use too. The loaded rows are kept in one shared list
 * until DoDispose destroys them.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// Today's guards ("Host") and bosses ("Master") of the player's tower, one row each named "A", "B", … in the
/// server's order, with the hour their rewards go to the mailbox; two tabs switch the tables.
/// </summary>
public sealed class UISmeltJourneyRingStructureList : OrlinUIBase
{
    public const string TemplateName = "UISmeltJourneryRingStructureList", RowTemplate = "RingStructureListItem";
    public const string UpdateTime = "（每天{0}点发到邮箱）", HostName = "Host", MasterName = "Master";

    public Label? LblUpdateTime;
    public Table? Host, Master;
    public EventListener? CloseBtn, HelpBtn;
    public OrlinUIToggleButton? HostTab, MasterTab;
    public Action? OnClose;

    readonly List<UISJRingItem> _rows = [];

    public IReadOnlyList<UISJRingItem> Rows => _rows;

    protected override void DoInit()
    {
        // The tabs' listeners come from the tab objects and are not kept in fields, so DoDispose
        // looks them up again with GetComponent.
        if (HostTab is not null) EventListener.Get(HostTab.Object).OnClickEvent = _ => Show(true);
        if (MasterTab is not null) EventListener.Get(MasterTab.Object).OnClickEvent = _ => Show(false);
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnClose);
        // The rank rewards of the guards and bosses, on a board of their own.
        if (HelpBtn is not null) HelpBtn.OnClickEvent = _ => UIPVPAwardPopup.Open<UITrailAwardPopup>(UITrailAwardPopup.TemplateName, p => p.AddDataFromTrailGuard());
    }

    /// <summary>"0%" without challenges, else the share of wins with its decimals cut off.</summary>
    public static string WinRate(int wins, int challenges)
    {
        // Without this exit 0 / 0 would format as "NaN", which has no dot, and the slice below
        // would throw.
        if (challenges == 0) return "0%";
        // Formatting to one decimal rounds before the cut: 2 wins of 3 give "66.7" and then "66%",
        // while 2499 of 2500 give 99.96, "100.0" and so "100%".
        var text = ((double)wins / challenges * 100).ToString("f1", CultureInfo.InvariantCulture);
        return text[..text.IndexOf('.', StringComparison.Ordinal)] + "%";
    }

    public void SetDetail(TrialChallengeWinningProto info)
    {
        if (LblUpdateTime is not null) LblUpdateTime.Text = Utility.F(UpdateTime, ConfigManager.Instance.GlobalConfigDesc?.TrialRefreshTime);
        Fill(Host, info.StageWinnings, false);
        Fill(Master, info.SuperStageWinnings, true);
        Show(true);
    }

    void Fill(Table? table, List<TrialWinningStageProto> winnings, bool isManito)
    {
        if (table is null) return;
        var rank = 0;
        for (var k = 0; k < winnings.Count; k++)
        {
            // A row that fails to load is skipped without using up a rank, but its letter is
            // passed over: if the second of three fails, the third is named "C" with rank 2.
            if (UILoader.Load<UISJRingItem>(RowTemplate, UISmeltJourneryMap.ResCategory, table.Object) is not { } row) continue;
            // 65 is the code of 'A', so k = 0 gives "A" and k = 25 gives "Z".
            row.Object.Name = ((char)(65 + k)).ToString();
            var w = winnings[k];
            var summary = w.SummaryInfo;
            var name = (summary?.Name ?? "") + (w.IsMirror ? SmeltJourney.ShadowSuffix : "");
            // An entry without a summary still gets its row, with icon, level and VIP 0, no guild
            // name and guild icon -1.
            row.SetDetails(isManito, summary?.HeadIconId ?? 0, name, summary?.GuildInfo?.Name, summary?.GuildInfo?.Icon ?? -1, summary?.Level ?? 0, summary?.Vip ?? 0,
                w.TotalChallengeaCount, WinRate(w.WinCount, w.TotalChallengeaCount), ++rank);
            _rows.Add(row);
        }
        table.Reposition();
    }

    void Show(bool host)
    {
        Master?.Object.SetActive(!host);
        Host?.Object.SetActive(host);
        Host?.Reposition();
        Master?.Reposition();
        TrialTabs.Light(HostTab, host);
        TrialTabs.Light(MasterTab, !host);
    }

    protected override void DoDispose()
    {
        foreach (var button in new[] { HostTab?.GetComponent<EventListener>(), MasterTab?.GetComponent<EventListener>(), CloseBtn, HelpBtn })
            if (button is not null) button.OnClickEvent = null;
        foreach (var row in _rows) EngineObject.Destroy(row.Object);
        _rows.Clear();
    }
}
