/*
 * Fills two lists of guild members, one for the last battle and one for the season.
 * UIGuildMembersListBatter requests its data each time it comes on screen, while
 * UIGuildMemberValueListBatter is given a reply through SetData. Both remove the old rows, load
 * one row component per item in the order of the reply and then ask the table to lay itself out.
 * The rows write their labels through the shared Set helper.
 */
using Row = Orlin.ProjectMirel.Protocol.CrossGuildBattleResultProto.RakingItemProto;
using ValueRow = Orlin.ProjectMirel.Protocol.CrossGuildPlayerRankingProto.RankingItemProto;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Members;

/// <summary>The members' results of the last battle: the guild, which battle, how many fought and the player's place, then one row each.</summary>
public sealed class UIGuildMembersListBatter : OrlinUIBase
{
    public Action? E_OnClose;
    public Button? closeBtn;
    public Sprite? guildIcon;
    public Label? guildName, roundLabel, countLabel, rankLabel;
    public SceneObject? Holder;

    public IReadOnlyList<GuildMemberListBatterItem> Rows => Holder?.GetComponentsInChildren<GuildMemberListBatterItem>(true) ?? [];

    protected override void DoPrepare()
    {
        // E_OnClose is read at the click, not here, so the intent may assign it after the panel
        // was prepared.
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    protected override void DoShowOnscreen() => new GuildBatterMemberRecordOp().Do(reply =>
    {
        // A null or unexpected reply gives a null code and ends in the default toast. Failures
        // leave the rows as they were.
        switch ((reply as S2CCrossGuildBattleResultAck)?.Code)
        {
            case S2CCrossGuildBattleResultAck.ResultCode.Success: SetData(((S2CCrossGuildBattleResultAck)reply).Info); break;
            case S2CCrossGuildBattleResultAck.ResultCode.NoGuild: HomeFeatures.Toast("您未加入任何公会"); break;
            case S2CCrossGuildBattleResultAck.ResultCode.NoBattleResult: HomeFeatures.Toast("尚无成员战绩"); break;
            default: HomeFeatures.Toast("获取公会排行榜失败！"); break;
        }
    }, null);

    public void SetData(CrossGuildBattleResultProto? info)
    {
        if (info is null || Holder is null) return;
        guildIcon?.SpriteName = GuildTools.GetGuildIconSprite(info.GuildIcon);
        // The name stays blank when the player has no guild, whatever the reply holds.
        if (guildName is not null) guildName.Text = GuildData.MyGuild is null ? "" : (info.GuildName ?? "") + Utility.F("（{0}区）", info.ReamNum);
        Set(roundLabel, Utility.F("第{0}场", info.CurBattleCount));
        Set(countLabel, info.Items.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The player counts as unranked when the list is empty or his rank is below 1: with 20
        // rows, rank 0 shows the unranked text and rank 7 shows 7.
        Set(rankLabel, info.Items.Count == 0 || info.RankingOfMy < 1 ? "未上榜" : info.RankingOfMy.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The children are copied first, so destroying them cannot disturb the collection being
        // walked.
        foreach (var child in Holder.Children.ToList()) EngineObject.Destroy(child);
        // The place is the position in the reply, so the first item becomes 1; the reply's order
        // is therefore the ranking shown.
        for (var i = 0; i < info.Items.Count; i++)
            UILoader.Load<GuildMemberListBatterItem>(GuildMemberListBatterItem.TemplateName, MirelConst.RESTYPE_GUILD, Holder)?.Set(i + 1, info.Items[i]);
        Holder.GetComponent<Table>()?.RepositionLater();
    }

    /// <summary>
    /// Shared by the rows of both lists, so a label missing from a template is skipped.
    /// </summary>
    internal static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

/// <summary>One member's result: place, name, kills and score, and what he earned; the first three coloured by place.</summary>
public sealed class GuildMemberListBatterItem : Component
{
    public const string TemplateName = "GuildMemberListBatterItem";
    static readonly Color[] Places = [new(140 / 255f, 100 / 255f, 70 / 255f)];

    public Label? position, nameLabel, kills, score;
    public SceneObject? rewards;

    public void Set(int place, Row row)
    {
        // Places 1 to 3 share the one colour in the array; from 4 on the text is black.
        var color = place is >= 1 and <= 3 ? Places[0] : Color.Black;
        UIGuildMembersListBatter.Set(position, place.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UIGuildMembersListBatter.Set(nameLabel, row.Name ?? "");
        foreach (var l in new[] { position, nameLabel }) l?.Color = color;
        // A member without a result gets an empty one, so his row shows 0 kills and 0 score
        // instead of failing.
        var r = row.ResultInfo ?? new CrossGuildBattleOverProto.RewardOfPlayerProto();
        UIGuildMembersListBatter.Set(kills, r.KillHeroCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UIGuildMembersListBatter.Set(score, r.Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (rewards is null) return;
        // Each pair joins a holding's id with the amount earned. Zero amounts are not filtered out
        // here, and a null icon is passed over.
        foreach (var (id, count) in new[] { (10, r.GuildContribution), (100, r.ReliveCount), (11, r.CourageProof) })
            if (UniIcon.Add(rewards, ThingsFactory.CreateHoldingForAchivement(6, id, count)) is { } icon) icon.ShowNum(true);
        rewards.GetComponent<Grid>()?.RepositionLater();
    }
}

/// <summary>The members by score this season: place, name, kills and score, the player's own row coloured.</summary>
public sealed class UIGuildMemberValueListBatter : OrlinUIBase
{
    public Action? E_OnClose;
    public Button? closeBtn;
    public SceneObject? Holder;

    public IReadOnlyList<UIGuildMemberValueBatterItem> Rows => Holder?.GetComponentsInChildren<UIGuildMemberValueBatterItem>(true) ?? [];

    protected override void DoPrepare()
    {
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    public void SetData(S2CCrossGuildPlayerRankingAck ack)
    {
        if (Holder is null) return;
        foreach (var child in Holder.Children.ToList()) EngineObject.Destroy(child);
        // A reply without Info leaves the list empty, as the old rows are already gone.
        foreach (var row in ack.Info?.Items ?? []) UILoader.Load<UIGuildMemberValueBatterItem>(UIGuildMemberValueBatterItem.TemplateName, MirelConst.RESTYPE_GUILD, Holder)?.Set(row);
        Holder.GetComponent<Table>()?.RepositionLater();
    }
}

public sealed class UIGuildMemberValueBatterItem : Component
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UIGuildMemberValueBatterItem";
    static readonly Color Own = new(167 / 255f, 100 / 255f, 19 / 255f);

    public Label? rank, nameLabel, kills, score;

    public void Set(ValueRow row)
    {
        // The rank comes from the row itself, not from its position as in the battle list.
        UIGuildMembersListBatter.Set(rank, row.Ranking.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UIGuildMembersListBatter.Set(nameLabel, row.Name ?? "");
        UIGuildMembersListBatter.Set(kills, row.KillHeroCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UIGuildMembersListBatter.Set(score, row.Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The player's own row is found by an exact, case-sensitive match of names, since the row
        // is not compared by id.
        var color = row.Name == Me.Name ? Own : Color.Black;
        foreach (var l in new[] { rank, nameLabel, kills, score }) l?.Color = color;
    }
}
