/*
 * Plays the arena victory panel as a timed sequence. ShowResult loads the ranks from before the
 * fight, resets the clock and starts the entry animation; OnUpdate then adds up frame time and
 * fires each step once, guarded by its own flag. The last step sets showOver, which ends the
 * updates, makes further ShowResult calls do nothing and lets the two buttons work. A new record
 * hides this panel until the record-break panel is closed.
 */
using Orlin.ProjectMirel.Battle.Results.Widgets;

namespace Orlin.ProjectMirel.Battle.Results;

/// <summary>
/// The arena victory panel: the coins count up at 0.3 s, the two ranks swap at 2.0 s, and at 2.3 s a rank better
/// than the best ever opens the record-break panel. The buttons do nothing before then.
/// </summary>
public sealed class Result_PVP_Win_Ctrller : Component
{
    const string Category = "Battle";
    public const string TemplateName = "Result_PVP_Win";
    public const string RecordBreakTemplate = "Result_PvP_RecordBreak";
    public const float CoinTime = 0.3f, SwapTime = 2.0f, RecordTime = 2.3f;

    public SceneObject? UIAnimations;
    public Label? MyName;
    public Label? MyPosition;
    public Label? EnemyName;
    public Label? EnemyPosition;
    public BattleResultAddCounterCtrller? moneyCtrller;
    public Button? replayBtn;
    public Button? nextBtn;
    public bool showOver;
    public bool orderChanged;
    public bool historyMaxShow;
    public bool moneyStart;
    public float timer;
    public PVPEstimate? pvpInfo;

    protected override void OnCreate()
    {
        ResultPanels.Wire(replayBtn, Click_Replay);
        ResultPanels.Wire(nextBtn, Click_Next);
    }

    public void ShowResult()
    {
        if (showOver) return;
        // A call before the sequence has ended starts it over, with the ranks shown unswapped
        // again.
        orderChanged = moneyStart = false;
        timer = 0;
        var info = pvpInfo = Me.Ins.RanksBeforePVPEntrance ?? new PVPEstimate();
        Set(MyName, info.MineName);
        Set(MyPosition, info.MineRank.ToString());
        Set(EnemyName, info.OpponentName);
        Set(EnemyPosition, info.OpponentRank.ToString());
        moneyCtrller?.HideLabel();
        if (UIAnimations is not null) BattleGlobalData.PlayOrlinAnimations(UIAnimations);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    protected override void OnUpdate()
    {
        // pvpInfo stays null until ShowResult runs, so the clock does not start before the panel
        // has its data.
        if (showOver || pvpInfo is not { } info) return;
        timer += Time.DeltaTime;
        // The three checks are separate ifs, not alternatives: one long frame that carries the
        // timer from 0 to 2.5 runs all the steps, in order.
        if (timer > CoinTime && !moneyStart)
        {
            moneyStart = true;
            moneyCtrller?.PlayAddAnimator(ModelConfig.Global.ChallengeGoldBonus);
        }
        if (timer > SwapTime && !orderChanged)
        {
            orderChanged = true;
            // The winner takes the opponent's rank: 50 against 40 shows 40 against 50 from here
            // on.
            Set(MyPosition, info.OpponentRank.ToString());
            Set(EnemyPosition, info.MineRank.ToString());
        }
        if (timer > RecordTime && !historyMaxShow)
        {
            DebugLog.Log("Current rank:" + info.OpponentRank + " HistoryMax:" + info.MaxRankingDisplay, Category);
            historyMaxShow = true;
            showOver = true;
            // A smaller number is a better rank, and OpponentRank is now the player's own.
            // Reaching 40 with a best of 45 is a record; equalling 45 is not.
            if (info.OpponentRank < info.MaxRankingDisplay) ShowRecordBreak();
        }
    }

    void ShowRecordBreak()
    {
        var panel = GlobalManager.Instance?.ResourcesManager?.Instance(RecordBreakTemplate, BattleResultCtrller.ResourceType);
        // This check comes before anything is hidden, so without the record panel the victory
        // panel simply stays up.
        if (panel?.GetComponent<Result_PVP_RecordBreak_Ctrller>() is not { } record) return;
        Object.SetActive(false);
        // The parent is preferred because a child of this object, just switched off, would be
        // hidden with it.
        BattleGlobalData.InitPoolObject(panel, Object.Parent ?? Object);
        panel.SetActive(true);
        record.SetData(() => Object.SetActive(true));
    }

    public void Click_Replay()
    {
        if (showOver) ResultPanels.Replay();
    }

    public void Click_Next()
    {
        if (showOver) ResultPanels.EnterMainScene();
    }
}
