/*
 * Shows one fighter of a bracket fight and plays the poses that MakyouPlayoffBattle chooses for
 * him. SetData fills the labels and marks but leaves the animators alone; the battle calls the
 * Play methods separately afterwards. PlayerInfoCache and BattleIndex, stored by SetData, are what
 * a press on ButtonView later sends to ask for the formation.
 */
using FighterProto = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.FighterProto;

namespace Orlin.ProjectMirel.Features.Pvp.League.Playoffs;

/// <summary>
/// One side of a playoff fight: the fighter's name, server and round wins, the marks of the winner and of the side
/// the player supported, the press that shows the fighter's latest formation, and the result animations.
/// </summary>
public sealed class MakyouPlayoffPlayer : Component
{
    public Label? PlayerName, PlayerServer, WinCount;
    public SceneObject? WinCountGroup;
    public Sprite? IconWin, IconSupported;
    public Button? ButtonView;
    public OrlinAnimatorTotalCommander? WinCountUpdateAni, WinAni, LoseAni;
    public int BattleIndex;
    public FighterProto? PlayerInfoCache;

    public void Setup()
    {
        Empty();
        if (ButtonView is not null) ButtonView.OnClickEvent = _ => OnButtonViewClick();
    }

    void Empty()
    {
        MakyouTexts.Set(PlayerName, "");
        MakyouTexts.Set(PlayerServer, "");
        MakyouTexts.Set(WinCount, "");
        WinCountGroup?.SetActive(false);
        IconWin?.Object.SetActive(false);
        IconSupported?.Object.SetActive(false);
    }

    public void SetData(FighterProto? playerInfo, int winCount, bool winner, bool supported, int battle_index)
    {
        // The cache is replaced before the null check, so an emptied side also stops answering the
        // view button.
        PlayerInfoCache = playerInfo;
        BattleIndex = battle_index;
        if (playerInfo is null)
        {
            Empty();
            return;
        }
        MakyouTexts.Set(PlayerName, playerInfo.Summary?.SummaryInfo?.Name ?? "");
        MakyouTexts.Set(PlayerServer, Utility.F(MakyouTexts.Server, playerInfo.Summary?.ReamNum ?? 0));
        MakyouTexts.Set(WinCount, MakyouTexts.N(winCount));
        WinCountGroup?.SetActive(true);
        IconWin?.Object.SetActive(winner);
        IconSupported?.Object.SetActive(supported);
    }

    public void ClearData()
    {
        if (ButtonView is not null) ButtonView.OnClickEvent = null;
        PlayerInfoCache = null;
    }

    public void Clear() => ClearData();

    /// <summary>Shows the fighter's formation as it stands now; the editor then reads it as an orange-card league formation.</summary>
    void OnButtonViewClick()
    {
        if (PlayerInfoCache is not { } fighter) return;
        // The fighter is held in a local for the callback, so a redraw during the request cannot
        // pair the reply with somebody else.
        var op = new MakyouPlayoffGetLatestFormationOp(fighter.Id ?? "", BattleIndex);
        op.Do(_ =>
        {
            if (op.ACK?.Code != C2SCrossPersonPlayOffGetFormationAck.ResultCode.Success) return;
            var friend = MakyouPlayoffFormation.FriendOf(fighter, op.LatestFormation);
            // The kind and the inspect mark are set after a successful reply and before the intent
            // is built; a failed request changes neither.
            Me.Ins.CrossType = 1;
            ArrayEditorIntent.InspectNext();
            new ArrayEditorIntent(friend, false).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
    }

    public void PlayWinCountUpdateAni() => WinCountUpdateAni?.PlayAll(null);

    public void PlayWinAni()
    {
        ResetWinLose();
        WinAni?.PlayAll(null);
    }

    public void PlayLoseAni()
    {
        ResetWinLose();
        LoseAni?.PlayAll(null);
    }

    /// <summary>
    /// Both animators are reset now and the winning one is finished a frame later, which shows the
    /// end pose without playing the motion.
    /// </summary>
    public void PlayWinAniFinalFrame()
    {
        ResetWinLose();
        Defer.Frames(1, () => WinAni?.FinishAll());
    }

    public void PlayLoseAniFinalFrame()
    {
        ResetWinLose();
        Defer.Frames(1, () => LoseAni?.FinishAll());
    }

    /// <summary>
    /// Win and lose are reset together, so a side whose result changes does not keep the opposite
    /// pose.
    /// </summary>
    void ResetWinLose()
    {
        WinAni?.ResetAll();
        LoseAni?.ResetAll();
    }

    public void ResetAllAni()
    {
        WinCountUpdateAni?.ResetAll();
        ResetWinLose();
    }
}
