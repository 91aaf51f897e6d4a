/*
 * Fills the battle result panel and closes it again. SetData wires the buttons, draws the guild
 * figures, then the player's portrait, kills and reward icons, and leaves behind two flags:
 * hasReward, which Confirm reads to choose its toasts, and targetNull, which ShowMembers reads to
 * tell a bye from a real match. Confirm sends the reward request and then empties and hides the
 * panel without looking at the answer. It also clears the reward held by the CrossPkRoot, so the
 * root must pass itself in with the data.
 */
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Members;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

/// <summary>
/// The battle's result: won or lost, both guilds with their halves' scores, the guild's season figures, and the
/// player's own kills, score and rewards (or that he did not take part); confirming takes the reward.
/// </summary>
public sealed class CrossPkBattleResultCtrller : Component
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public SceneObject? winLog, loseLog, RewardContent, rewardGrid;
    public Sprite? myIcon, targetIcon;
    public Label? myName, targetName, myServer, targetServer, turn, round1, round2, total, guildPoint, guildBatterWin, guildExpAdd, guildWinCounter, guildRank;
    public Label? playerName, playerLevel, myKill, myLose, NoInTip, spvip;
    public TextureWidget? txheadicon;
    public Button? MemResultBtn, ConfirmBtn;

    public bool hasReward { get; private set; }
    public bool targetNull { get; private set; }

    public void SetData(CrossGuildBattleOverPlayerRewardProto? data, CrossPkRoot root)
    {
        if (ConfirmBtn is not null) ConfirmBtn.OnClickEvent = _ => Confirm(root);
        if (MemResultBtn is not null) MemResultBtn.OnClickEvent = _ => ShowMembers();
        // Without a guild part there is nothing to draw, so the panel confirms itself: the request
        // still goes out, and the root's reward and both objects are put away.
        if (data?.GuildInfo is not { } guild)
        {
            Confirm(root);
            return;
        }
        // A missing opponent, a null name and an empty name all count as a bye; the opponent's
        // icon, name and server are then hidden or left blank.
        targetNull = guild.TargetGuildInfo is not { Name.Length: > 0 };
        // Empty messages take the place of missing guilds, so the lines below can read scores and
        // icons without null checks.
        var mine = guild.SelfGuildInfo ?? new CrossGuildBattleOverBaseProto.GuildInfoProto();
        var theirs = guild.TargetGuildInfo ?? new CrossGuildBattleOverBaseProto.GuildInfoProto();
        winLog?.SetActive(guild.IsWin);
        loseLog?.SetActive(!guild.IsWin);
        myIcon?.SpriteName = GuildTools.GetGuildIconSprite(mine.Icon);
        targetIcon?.Object.SetActive(!targetNull);
        targetIcon?.SpriteName = GuildTools.GetGuildIconSprite(theirs.Icon);
        Set(myName, mine.Name ?? "");
        Set(targetName, targetNull ? "" : theirs.Name ?? "");
        Set(myServer, Utility.F("（{0}区）", mine.ReamNum));
        Set(targetServer, targetNull ? "" : Utility.F("（{0}区）", theirs.ReamNum));
        Set(turn, Utility.F("第{0}场", guild.CurBattleCount));
        Set(round1, mine.ScoreOfRound1 + ":" + theirs.ScoreOfRound1);
        Set(round2, mine.ScoreOfRound2 + ":" + theirs.ScoreOfRound2);
        // The left sum is added as numbers before the colon makes the rest text; the right sum
        // needs its brackets. Rounds of 3 and 2 against 1 and 4 give "5:5", while without the
        // brackets they would give "5:14".
        Set(total, mine.ScoreOfRound1 + mine.ScoreOfRound2 + ":" + (theirs.ScoreOfRound1 + theirs.ScoreOfRound2));
        Set(guildPoint, guild.CurTotalScore.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(guildBatterWin, guild.ContinuouWinCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(guildExpAdd, guild.RewardGuildExp.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(guildWinCounter, guild.WinCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(guildRank, guild.Ranking < 1 ? "未上榜" : guild.Ranking.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(playerName, Me.Name);
        Set(playerLevel, "Lv." + Me.PlayerInfo.Level);
        ShowPortrait();
        // The children are copied to a list first because destroying them changes the collection
        // being walked. Icons from an earlier result must go before new ones are added.
        foreach (var child in rewardGrid?.Children.ToList() ?? []) EngineObject.Destroy(child);
        // The wire always carries the player's part; one of player 0 stands for a player who did not fight.
        var part = data.RewardInfo is { PlayerId: not 0 } own ? own : null;
        hasReward = part is not null;
        RewardContent?.SetActive(hasReward);
        NoInTip?.Object.SetActive(!hasReward);
        if (part is not { } reward)
        {
            Set(myKill, "0");
            Set(myLose, "0");
            Set(NoInTip, "您未参加本场比赛");
            return;
        }
        Set(myKill, reward.KillHeroCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The label named myLose carries the player's Score, not a number of defeats.
        Set(myLose, reward.Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        (int Id, int Count, bool Shown)[] things = [(10, reward.GuildContribution, reward.GuildContribution != 0), (11, reward.CourageProof, reward.CourageProof >= 1), (100, reward.ReliveCount, reward.ReliveCount > 0)];
        // Only entries marked Shown get an icon: with a contribution of 0, a CourageProof of 5 and
        // a ReliveCount of 0, the grid receives the single pair (11, 5).
        foreach (var (id, count, _) in things.Where(t => t.Shown))
            if (rewardGrid is not null && UniIcon.Add(rewardGrid, ThingsFactory.CreateHoldingForAchivement(6, id, count)) is { } icon) icon.ShowNum(true);
        // Asked for after the loop, so that the layout takes in the icons just added.
        rewardGrid?.GetComponent<Grid>()?.RepositionLater();
    }

    /// <summary>The player's portrait hero and his VIP mark; a portrait id without its hero row leaves both as they were.</summary>
    void ShowPortrait()
    {
        if (HeroConfig.TryGet(Me.PortraHeroID) is not { } hero) return;
        if (txheadicon is not null && Global?.BundleManager is { } bundles) bundles.SetUITextureNew1(txheadicon, UIAeCardDisplayer.ResCategory, hero.Icon, null);
        var vip = Me.VIPLevel;
        // The mark is hidden at VIP level 0, though its text is still written.
        spvip?.Object.SetActive(vip >= 1);
        Set(spvip, "VIP" + vip.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Takes the reward icons away and lets the portrait go.</summary>
    public void Clear()
    {
        foreach (var child in rewardGrid?.Children.ToList() ?? []) EngineObject.Destroy(child);
        if (txheadicon is not null) txheadicon.MainTexture = KitTextures.Blank();
    }

    /// <summary>
    /// After a bye there are no member records to open, so only a toast appears.
    /// </summary>
    void ShowMembers()
    {
        if (targetNull)
        {
            HomeFeatures.Toast("本场战斗轮空，无成员战绩");
            return;
        }
        HomeFeatures.Open(new GuildMemberBatterIntent(), hide: false, effects: false, frees: false);
    }

    /// <summary>Takes the reward and marks the result seen; a refusal says so only when the panel showed a reward.</summary>
    void Confirm(CrossPkRoot root)
    {
        // Copied before the request because SetData may change hasReward before the answer comes;
        // the toast must match the panel the player confirmed.
        var shown = hasReward;
        var op = new CrossGuidPickBattleOverRewardOp();
        op.Do(_ =>
        {
            if (!shown) return;
            // A missing answer counts as a failure too: it gives the failure toast but has no code
            // to log.
            if (op.ACK?.Code == S2CCrossGuidPickBattleOverRewardAck.ResultCode.Success) HomeFeatures.Toast("领取成功");
            else
            {
                if (op.ACK is { } ack) DebugLog.LogError("Pick fail code: " + ack.Code, GuildPkData.Category);
                HomeFeatures.Toast("领取奖励失败");
            }
        }, null);
        // With the root's reward gone, ShowPlayerAward does nothing until a new one is stored. It
        // also switches on both objects hidden below when it next shows a result.
        root.ClearReward();
        Clear();
        Object.SetActive(false);
        root.ResultRoot?.SetActive(false);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
