/*
 * Fills one reusable report row and plays its fight on request. Setting Data prepares the row,
 * resets what the previous entry left, then writes the other player's details and the change of
 * place. The entry's ID is kept in reportID, and the replay button uses it to fetch the full
 * report from the server, which is handed to the battle player.
 */
using Orlin.ProjectMirel.Battle;
using ReportItem = Orlin.ProjectMirel.Protocol.RankingBattleReportProto.ReportItemProto;
using Orlin.ProjectMirel.Battle.Report;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>One arena report: the other player, attack or defence, the places won or lost, how long ago, and its replay.</summary>
public sealed class UIArBattleReporterItem : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string BattleReportChallenge = "UIPVPBRChallenge", BattleReportDefense = "UIPVPBRDefense";

    public Sprite? Profession, Frame, Direction, Vip;
    public TextureWidget? Portrait;
    public Label? LvText, NameText, TimeLabel, GuildName;
    public UIArRankDrift? Vectory, Defeated;
    public Button? ReplayBtn;
    /// <summary>
    /// ID of the last entry filled in; Replay reads it at click time, so a reused row asks for the
    /// report it shows now.
    /// </summary>
    int reportID;

    public int ReportId => reportID;

    public ReportItem? Data
    {
        set
        {
            Prepare();
            Fill(value);
        }
    }

    protected override void DoInit()
    {
        Assert.AssertNotNull(Portrait);
        Assert.AssertNotNull(Profession);
        Assert.AssertNotNull(Frame);
        Assert.AssertNotNull(NameText);
        Assert.AssertNotNull(LvText);
        Assert.AssertNotNull(ReplayBtn);
    }

    protected override void DoPrepare()
    {
        if (ReplayBtn is not null) ReplayBtn.OnClickEvent = _ => Replay();
    }

    void Fill(ReportItem? entry)
    {
        // Rows are reused, so both displays go off before the new result is chosen; otherwise the
        // previous report's win could stay beside the new loss.
        Vectory?.Object.SetActive(false);
        Defeated?.Object.SetActive(false);
        ArenaPopups.Empty(TimeLabel, NameText, LvText);
        if (entry is null) return;
        reportID = entry.Id;
        // A report that lacks the other player is shown from an empty summary, so the lines below
        // need no null checks on him.
        var other = entry.Targeter ?? new PlayerSummaryInfoProto();
        if (LvText is not null) LvText.Text = other.Level.ToString(CultureInfo.InvariantCulture);
        if (NameText is not null) NameText.Text = other.Name ?? "";
        if (GuildName is not null) GuildName.Text = Utility.FormatGuildName(other.GuildInfo, null);
        if (TimeLabel is not null) TimeLabel.Text = SystemDateTimeX.ToProjectFormat(Utility.ToLocalServerDateTime(entry.Time));
        Direction?.SetSprite(entry.IsAttacker ? BattleReportChallenge : BattleReportDefense);
        if (HeroConfig.Get(other.HeadIconId) is { } hero)
        {
            Global?.BundleManager?.SetUITexture(Portrait, "icon_heroes", hero.Icon, null);
            if (Portrait is not null) Portrait.UvRect = UIArena.LayoutRect;
            Profession?.Object.SetActive(false);
            if (Frame is not null) Frame.SpriteName = "HeadFrame_0";
        }
        Drift(entry.RankIngChange, entry.IsAttacker);
        if (Vip is not null)
        {
            // Visibility depends on the global VIP switch alone, while the sprite follows the
            // other player's level: level 3 gives VIP3.
            Vip.Object.SetActive(MirelConst.bEnableVIP_Function);
            Vip.SetSprite(other.Vip >= 1 ? "VIP" + other.Vip : "");
        }
    }

    /// <summary>A rise shows in the win display, a fall in the loss one; no change counts as a loss for the attacker.</summary>
    void Drift(int d, bool attacker)
    {
        // The sign picks the display and the number is shown without it: 3 goes to Vectory as 3,
        // -2 to Defeated as 2. A 0 goes to Defeated for an attacker and to Vectory for a defender.
        if (d >= 1) Vectory?.SetDrift(d);
        else if (d < 0) Defeated?.SetDrift(-d);
        else (attacker ? Defeated : Vectory)?.SetDrift(0);
    }

    void Replay()
    {
        // The reply is read back from the operation's ACK inside the callback. Only a detail reply
        // with the code Success starts the replay; another class or code shows the unknown-error
        // text, and a failed request lets NetManager choose between a timeout text and that one.
        var op = new PVPBattleReportDetailOperation(reportID);
        op.Do(_ =>
        {
            if (op.ACK is S2CRankIngBattleReportDetailAck { Code: S2CRankIngBattleReportDetailAck.CodeResult.Success } ack)
                BattleIntents.Play(ack.BattleReport, BattleReportType.PVP_Video);
            else Toast(UIArena.UnknownError);
        }, (_, code) => Toast(NetManager.TimeOutOr(code, UIArena.UnknownError)));
    }

    static void Toast(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    protected override void DoDispose()
    {
        ArenaPopups.Empty(NameText, LvText);
        if (ReplayBtn is not null) ReplayBtn.OnClickEvent = null;
        // Lets go of the hero icon, so that the disposed row no longer holds the texture.
        if (Portrait is not null) Portrait.MainTexture = null;
    }
}
