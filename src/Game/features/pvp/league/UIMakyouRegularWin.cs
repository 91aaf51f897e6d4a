/*
 * Shows a won fight and collects its reward. SetData takes the score change from
 * MakyouData.AfterFightData, but score, streak and challenges left from MakyouData.CurrentInfo,
 * which therefore has to hold the state after the fight by then. Confirm sends the pickup and
 * closes the popup without waiting for the reply, which opens the reward cards on its own.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>
/// A won regular fight: the division now reached with the score towards the next, the streak, the score gained and
/// the challenges left. Its confirm picks up the fight's reward and shows the three cards of it.
/// </summary>
public sealed class UIMakyouRegularWin : OrlinUIBase
{
    public const string NoData = "Makyou Error: UIMakyouRegularWin poped but no data", SentByMail = "背包已满，奖励已通过邮件发送";

    public Sprite? MakyouGroupIcon;
    public Button? ButtonConfirm;
    public Label? ComboWin, TimesLeft, ScoreChange, MakyouExpBarText;
    public Sprite? MakyouExpBar;
    public OrlinAnimatorTotalCommander? AnimIn, AnimBadge;

    protected override void DoInit()
    {
        if (ButtonConfirm is not null) ButtonConfirm.DefaultColor = Engine.Color.White;
    }

    protected override void DoPrepare()
    {
        if (ButtonConfirm is not null) ButtonConfirm.OnClickEvent = _ => Confirm();
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(AnimIn, onEnterScreen);

    public void SetData()
    {
        if (MakyouData.AfterFightData is not { } result)
        {
            DebugLog.LogError(NoData, "Makyou");
            return;
        }
        var info = MakyouData.CurrentInfo;
        var score = info?.SeasonInfo?.Score ?? 0;
        var level = MakyouUtility.GetLevelByScore(score);
        if (MakyouGroupIcon is not null) MakyouGroupIcon.SpriteName = MakyouUtility.GetMakyouBadgeLargeIconName(level);
        MakyouTexts.Set(ComboWin, Utility.F(MakyouTexts.Streak, info?.SeasonInfo?.ContinuouWinCount ?? 0));
        MakyouTexts.Set(ScoreChange, MakyouTexts.ScoreChange(result.PointChange));
        MakyouTexts.Set(TimesLeft, Utility.F(MakyouTexts.TimesLeft, info?.RemainBattleCount ?? 0));
        var groups = CrossPersonGroupTemplateManager.Instance;
        // A division without a template leaves the bar untouched. Below MaxLevel the next
        // division's template is passed as the goal: if MaxLevel were 10, level 9 would pass
        // template 10 and level 10 would pass null.
        if (groups?.GetGroupTemplate(level) is { } current)
            MakyouTexts.Progress(MakyouExpBar, MakyouExpBarText, score, current, level < groups.MaxLevel ? groups.GetGroupTemplate(level + 1) : null);
        AnimBadge?.PlayAll(null);
    }

    void Confirm()
    {
        var op = new MakyouPickupBattleRewardOp();
        op.Do(_ =>
        {
            // Any other code shows no cards; UIMakyouRoot can ask for the reward again as long as
            // CurrentInfo has a RewardGroupId above 0.
            if (op.ACK?.Code != Orlin.ProjectMirel.Protocol.S2CrossPersonPickBattleRewardAck.ResultCode.Success) return;
            PopupManager.PupupFightReward(op.FakeItem3, op.FakeItem1, op.FakeItem2, () =>
            {
                // A successful pickup without items is treated as a full bag, and the player is
                // told after the cards that the reward went by mail.
                if (op.RewardItems.Count == 0) GlobalManager.Instance?.FloatingBoardManager?.ShowOkMessage("", SentByMail, null, null, true);
            });
        }, null);
        MakyouTexts.Close(this);
    }

    protected override void DoDispose()
    {
        if (ButtonConfirm is not null) ButtonConfirm.OnClickEvent = null;
    }
}
