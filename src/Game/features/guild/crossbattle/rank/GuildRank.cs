/*
 * Shows two guild rankings on one screen, one tab at a time. DoInit gives each list the visualizer
 * that fills its rows, and DoPrepare wires the buttons and hands ShowTab to the tab pair. ShowTab
 * swaps the panels, empties the list of the tab being left and sends that tab's request; a
 * successful reply goes to the matching refresh method, which fills labels and list, while other
 * replies end in a toast. DoClearData detaches the tabs again and DoDispose releases the lists and
 * tabs.
 */
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Rank;

/// <summary>The guild rankings: by level (tab 0) and by the season's cross-server battle score (tab 1), each with the player's guild's place.</summary>
public sealed class GuildRank : OrlinUIBase
{
    /// <summary>
    /// Assigned by GuildRankIntent.SetPanelData. The close button's handler reads it at the click,
    /// so it may be set after DoPrepare has run.
    /// </summary>
    public Action? E_OnClose;
    public Label? lbGuildName, lbRank, lbGuildScore, lbGuildBattScore, lbRewardTip;
    public Button? btnClose, helpBtn;
    public OrlinAnimatorTotalCommander? anim_in;
    public OrlinUIBtnGroup? tabs;
    public SceneObject? guildLevel, guildBatter;
    public GuildRankList? List;
    public GuildRankBatterList? batterList;

    TabPair _tabs = new();

    public string? CurrentTab => _tabs.Current;

    public int CurrentIndex => _tabs.Index;

    protected override void DoInit()
    {
        if (List is not null)
        {
            // The visualizer is set before Init and passes each data item to the row's own set
            // method.
            List.Visualizer = new RankRowVisualizer<GuildSummaryInfoProto, GuildRankListItem>(GuildRankListItem.TemplateName, MirelConst.RESTYPE_GUILD, 6, (row, data) => row.set(data));
            List.Init();
        }
        if (batterList is not null)
        {
            batterList.Visualizer = new RankRowVisualizer<CrossGuildScoreRakingingProto.RankingItemProto, GuildRankBatterListItem>(GuildRankBatterListItem.TemplateName, MirelConst.RESTYPE_GUILD, 6, (row, data) => row.set(data));
            batterList.Init();
        }
        guildBatter?.SetActive(false);
        if (lbRewardTip is not null) lbRewardTip.Text = "(季赛结束奖励发到邮箱)";
        tabs?.Init();
    }

    protected override void DoPrepare()
    {
        if (btnClose is not null) btnClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        List?.Prepare();
        batterList?.Prepare();
        tabs?.Prepare();
        _tabs.Attach(tabs, ShowTab);
        if (helpBtn is not null) helpBtn.OnClickEvent = _ => HomeFeatures.Open(new GuildRankRewardIntent(), hide: false, effects: false, frees: false);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(anim_in, onEnterScreen);

    protected override void DoShowOnscreen() => _tabs.ShowOnscreen();

    public void setStatus(string? old, string? now) => _tabs.Select(old, now);

    /// <summary>
    /// The shown tab's own list is not emptied here but in its refresh method, so its old rows stay
    /// until a successful reply comes.
    /// </summary>
    void ShowTab(int tab)
    {
        guildLevel?.SetActive(tab == 0);
        guildBatter?.SetActive(tab == 1);
        if (tab == 1)
        {
            List?.DataList?.Clear();
            new GuildBatterRankOp().Do(reply =>
            {
                // A null reply or one of another type yields a null code, which matches neither
                // case and falls to the default toast.
                switch ((reply as S2CCrossGuildScoreRankingAck)?.Code)
                {
                    case S2CCrossGuildScoreRankingAck.ResultCode.Success: _refresh_batter_view_((S2CCrossGuildScoreRankingAck)reply); break;
                    case S2CCrossGuildScoreRankingAck.ResultCode.NoGuild: HomeFeatures.Toast("您未加入任何公会"); break;
                    default: HomeFeatures.Toast("尚无公会战绩"); break;
                }
            }, null);
            // Keeps the battle tab from running on into the level ranking's request below.
            return;
        }
        batterList?.DataList?.Clear();
        new GuildRankOp().Do(reply =>
        {
            switch ((reply as S2CGuildRankingAck)?.Code)
            {
                case S2CGuildRankingAck.ResultCode.Success: _refresh_view_((S2CGuildRankingAck)reply); break;
                case S2CGuildRankingAck.ResultCode.NoGuild: HomeFeatures.Toast("您未加入任何公会"); break;
                default: HomeFeatures.Toast("获取公会排行榜失败！"); break;
            }
        }, null);
    }

    /// <summary>
    /// Ranks start at 1: 3 gives "排名：第3名", while 0 or less reads as not ranked.
    /// </summary>
    static string Place(int rank) => rank < 1 ? "未上榜" : Utility.F("排名：第{0}名", rank);

    public void _refresh_view_(S2CGuildRankingAck ack)
    {
        if (List?.DataList is not { } list) return;
        // Emptied before the rows are added, so a repeated reply replaces the ranking instead of
        // appending to it.
        list.Clear();
        GuildRankListItem.Set(lbRank, Place(ack.CurRanking));
        GuildRankListItem.Set(lbGuildName, GuildData.MyGuild is { } guild ? Utility.F("你的公会：{0}", guild.Name) : "");
        foreach (var guildRow in ack.Guilds) list.Add(guildRow);
        // The visibility check runs one frame after the list's enter callback, not inside it.
        List.EnterScreen(() => Defer.Frames(1, () => list.CheckWidgetsVisibility()), playEffects: true, blockScreen: true, waitOneFrame: true);
    }

    public void _refresh_batter_view_(S2CCrossGuildScoreRankingAck ack)
    {
        if (batterList?.DataList is not { } list) return;
        list.Clear();
        // Without Info the place falls back to 0, which Place shows as not ranked; the score then
        // reads 0 and no rows are added.
        GuildRankListItem.Set(lbGuildBattScore, Place(ack.Info?.Ranking ?? 0));
        GuildRankListItem.Set(lbGuildScore, Utility.F("积分：{0}", ack.Info?.Score ?? 0));
        foreach (var row in ack.Info?.Rankings ?? []) list.Add(row);
        batterList.EnterScreen(() => Defer.Frames(1, () => list.CheckWidgetsVisibility()), playEffects: true, blockScreen: true, waitOneFrame: true);
    }

    protected override void DoClearData()
    {
        if (btnClose is not null) btnClose.OnClickEvent = null;
        _tabs.Detach();
    }

    protected override void DoDispose()
    {
        List?.Dispose();
        batterList?.Dispose();
        tabs?.Dispose();
    }
}
