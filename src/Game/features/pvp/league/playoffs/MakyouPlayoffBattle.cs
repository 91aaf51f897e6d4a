/*
 * Draws one fight from its BattleOnceProto and turns its two buttons into a popup or a request.
 * Setup binds the buttons and hides them, so it has to come before SetData, which stores the
 * record, sets status and buttons, hands each side to PlayerA or PlayerB and ends in Animate.
 * Animate compares the round wins with the time point last passed and keeps its played flags in
 * MakyouData, not in this component. ClearData drops the handlers, and using the fight again needs
 * another Setup.
 */
using BattleOnceProto = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.BattleOnceProto;

namespace Orlin.ProjectMirel.Features.Pvp.League.Playoffs;

/// <summary>
/// One fight of the bracket: its two sides with their round wins counted from the played rounds, the support
/// button before it starts, the reports once it has, and each round's result animated once, at the first redraw
/// after its time.
/// </summary>
public sealed class MakyouPlayoffBattle : Component
{
    public enum EBattleStatus { Prepare = 0, Fighting = 1, Over = 2 }

    public const string SupportTemplate = "UIMakyouSupport";

    public MakyouPlayoffPlayer? PlayerA, PlayerB;
    public Button? ButtonSupport, ButtonViewBattle;
    public Action? E_InfoChanged;
    public BattleOnceProto? BattleData;
    public int BattleIndex;
    public EBattleStatus BattleStatus;
    public MakyouData.PlayoffsFightType BattleType;

    /// <summary>
    /// Integer division gives the highest win count that is still no majority: five rounds would
    /// give 2, so the third win decides the fight.
    /// </summary>
    const int Half = MakyouData.CombatCountEachBattle / 2;

    public void Setup()
    {
        BattleStatus = EBattleStatus.Prepare;
        ShowButtons(support: false, view: false);
        if (ButtonSupport is not null) ButtonSupport.OnClickEvent = _ => OnSupportClicked();
        if (ButtonViewBattle is not null) ButtonViewBattle.OnClickEvent = _ => OnViewClicked();
        PlayerA?.Setup();
        PlayerB?.Setup();
    }

    void ShowButtons(bool support, bool view)
    {
        ButtonSupport?.Object.SetActive(support);
        ButtonViewBattle?.Object.SetActive(view);
    }

    /// <summary>
    /// The place in the record's list fixes the stage: 0 to 3 are the first four fights, 4 and 5
    /// the next two, 6 the last. The controller finds the player's fight by the same mapping.
    /// </summary>
    public static MakyouData.PlayoffsFightType TypeOf(int index) =>
        index < 4 ? MakyouData.PlayoffsFightType.Fight8to4 : index < 6 ? MakyouData.PlayoffsFightType.Fight4to2 : MakyouData.PlayoffsFightType.Fight2to1;

    public void SetData(BattleOnceProto? data, int index)
    {
        BattleData = data;
        BattleIndex = index;
        BattleType = TypeOf(index);
        if (data is null)
        {
            ResetUI();
            return;
        }
        // A true in Results is a round won by the left side, so true, false, true gives l = 2 and
        // r = 1.
        int l = data.Results.Count(r => r), r = data.Results.Count(r => !r);
        // There is no default case: a status not listed keeps the previous BattleStatus and
        // buttons.
        switch (data.Status)
        {
            case CrossPersonPlayOffInfoProto.BattleStatusEnum.Over:
                BattleStatus = EBattleStatus.Over;
                ShowButtons(support: false, view: true);
                break;
            case CrossPersonPlayOffInfoProto.BattleStatusEnum.Fighting:
                BattleStatus = EBattleStatus.Fighting;
                ShowButtons(support: false, view: true);
                break;
            case CrossPersonPlayOffInfoProto.BattleStatusEnum.Pre:
                BattleStatus = EBattleStatus.Prepare;
                ShowButtons(support: true, view: false);
                break;
        }
        // The winner's mark follows the counts, not the status, so it can show while the fight
        // still counts as Fighting.
        bool leftWins = l > Half, rightWins = !leftWins && r > Half;
        PlayerA?.SetData(data.Left, l, leftWins, data.IsBet == CrossPersonPlayOffInfoProto.BetStatusEnum.Left, index);
        PlayerB?.SetData(data.Right, r, rightWins, data.IsBet == CrossPersonPlayOffInfoProto.BetStatusEnum.Right, index);
        Animate(data, l, r);
    }

    /// <summary>The result of the round just passed plays once; every other redraw shows the end poses.</summary>
    void Animate(BattleOnceProto data, int l, int r)
    {
        if (MakyouData.GetTimePointJustPassedBy() is not { } passed) return;
        bool decided = l > Half || r > Half, leftWon = l > Half;
        // An undecided fight also names PlayerB as winner here, so both names may be used only
        // where decided is true.
        var (winner, loser) = leftWon ? (PlayerA, PlayerB) : (PlayerB, PlayerA);
        // The flag is read before the last line sets it. A null or too short list counts as not
        // played and cannot be marked.
        var flags = MakyouData.PlayoffsAnimationPlayed[BattleIndex];
        var played = flags is not null && passed.PointIndex < flags.Count && flags[passed.PointIndex];
        if (passed.Type == BattleType)
        {
            // The score must already include the round just passed: with a Round value of 3, a 2-1
            // record plays, while a 1-1 record does not.
            if (!played && l + r == (int)passed.Round)
            {
                PlayerA?.PlayWinCountUpdateAni();
                PlayerB?.PlayWinCountUpdateAni();
                if (decided)
                {
                    winner?.PlayWinAni();
                    loser?.PlayLoseAni();
                }
            }
            else if (decided)
            {
                winner?.PlayWinAniFinalFrame();
                loser?.PlayLoseAniFinalFrame();
            }
        }
        else if (decided)
        {
            // The last point passed belongs to another stage, so the pose follows
            // IsPlayerStillAlive instead of this score: the side that won here takes the losing
            // pose once that returns false.
            EndPose(PlayerA, MakyouData.IsPlayerStillAlive(data.Left?.Summary));
            EndPose(PlayerB, MakyouData.IsPlayerStillAlive(data.Right?.Summary));
        }
        // The point is marked whatever was shown above, which sends later redraws to the end
        // poses.
        if (flags is not null && passed.PointIndex < flags.Count) flags[passed.PointIndex] = true;
    }

    static void EndPose(MakyouPlayoffPlayer? player, bool alive)
    {
        if (alive) player?.PlayWinAniFinalFrame();
        else player?.PlayLoseAniFinalFrame();
    }

    public void ResetUI()
    {
        BattleStatus = EBattleStatus.Prepare;
        ShowButtons(support: false, view: false);
        foreach (var player in new[] { PlayerA, PlayerB })
        {
            player?.SetData(playerInfo: null, 0, winner: false, supported: false, 0);
            player?.ResetAllAni();
        }
    }

    public void ClearData()
    {
        if (ButtonSupport is not null) ButtonSupport.OnClickEvent = null;
        if (ButtonViewBattle is not null) ButtonViewBattle.OnClickEvent = null;
        PlayerA?.ClearData();
        PlayerB?.ClearData();
    }

    public void Clear() => ClearData();

    void OnSupportClicked()
    {
        // The popup needs two fighters, so a fight with an unfilled side ignores the press.
        if (BattleData is not { Left: not null, Right: not null } fight) return;
        MakyouTexts.Open<UIMakyouSupport>(SupportTemplate, MakyouTexts.ResCategory, Object.Parent, popup =>
        {
            // E_InfoChanged is read when the popup raises its event, not when it opens; the
            // controller has it redraw the whole page.
            popup.E_InfoChanged = () => DelegateX.InvokeSafely(E_InfoChanged);
            popup.SetData(fight, BattleIndex);
        });
    }

    void OnViewClicked()
    {
        var op = new MakyouPlayoffBattleReportOp(BattleIndex);
        op.Do(_ =>
        {
            // A refused request opens nothing, while a success without report info opens an empty
            // list.
            if (op.ACK is not { Code: S2CCrossPersonPlayOffBattleReportAck.ResultCode.Success } ack) return;
            new MakyouPlayoffBattleReportIntent(ack.ReportInfo?.Reports ?? []).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
    }
}
