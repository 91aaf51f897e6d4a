using BuyCode = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>
/// The arena's challenges left today, or while the challenge cool-down runs its countdown with a button that offers
/// to end it for crystals. Every ladder reply decides again; the countdown gives way to the count by itself.
/// </summary>
public sealed class UIArChallengeCounter : Component
{
    static VIPLevelTemplateManager? VIPLevelTemplates => VIPLevelTemplateManager.Instance;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string ClearCDTemplate = "ArenaPopUpClearCD", Countdown = "{0}后可再次挑战";
    public const string NoDiamonds = "钻石不足", BoughtOut = "今日购买挑战次数已用完";

    public Label? ChallengeCounter, ChallengeCDDisplayer;
    public Button? RefreshBtn;
    public SceneObject? RefreshGO;
    public Sprite? RemainLabelBG;

    public int usedCount;
    int seconds;
    TimeSpan remaining;
    Timer? t;
    int ccount;

    public int CCount
    {
        get => ccount;
        set
        {
            ccount = value;
            if (ChallengeCounter is not null) ChallengeCounter.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The running countdown's timer, none once it stopped.</summary>
    internal Timer? Ticker => t is { bKilled: false } ? t : null;

    protected override void OnStart()
    {
        if (RefreshBtn is not null) RefreshBtn.OnClickEvent = _ => OpenClearCD();
    }

    protected override void OnDestroy()
    {
        if (RefreshBtn is not null) RefreshBtn.OnClickEvent = null;
        t?.Stop();
    }

    public void SetUsed(int used)
    {
        usedCount = used;
        ShowCount();
    }

    /// <summary>The countdown while attempts or purchases are left and the cool-down runs more than a second, else the count.</summary>
    public void SetDetails(long cool, int used)
    {
        RefreshGO?.SetActive(true);
        ChallengeCDDisplayer?.Object.SetActive(true);
        RemainLabelBG?.Object.SetActive(false);
        usedCount = used;
        var bought = UIArena.Arena?.BoughtTimes ?? 0;
        var max = VIPLevelTemplates?.GetBuyChallengePVPMaxCount(Me.VIPLevel) ?? 0;
        if (bought - max < 0 || ModelConfig.Global.UseableChallengeTimes - usedCount > 0)
        {
            remaining = Utility.GetDateTime(cool) - Utility.CurDateTime;
            seconds = (int)remaining.TotalSeconds;
            if (seconds > 1)
            {
                if (ChallengeCounter is not null) ChallengeCounter.Text = "";
                WriteCountdown();
                t?.Stop();
                t = new Timer(1, _ => Tick(), bAutoRun: true, bRunOnce: false);
                return;
            }
        }
        ShowCount();
    }

    void Tick()
    {
        seconds--;
        remaining -= TimeSpan.FromSeconds(1);
        if (seconds < 1)
        {
            ShowCount();
            t?.Stop();
        }
        else WriteCountdown();
    }

    void WriteCountdown()
    {
        if (ChallengeCDDisplayer is not null)
            ChallengeCDDisplayer.Text = Utility.F(Countdown, new DateTime(Math.Max(0, remaining.Ticks)).ToString("HH:mm:ss", CultureInfo.InvariantCulture));
    }

    /// <summary>The challenges left (none below zero), without the countdown.</summary>
    public void ShowCount()
    {
        CCount = Math.Max(0, ModelConfig.Global.UseableChallengeTimes - usedCount);
        RefreshGO?.SetActive(false);
        ChallengeCDDisplayer?.Object.SetActive(false);
        RemainLabelBG?.Object.SetActive(true);
    }

    void OpenClearCD()
    {
        var cost = ModelConfig.Global.ChallengableClearCDCost;
        var popup = UILoader.Load<UIArPopUpClearCD>(ClearCDTemplate, UIArena.ResCategory, Object.Parent?.Parent);
        if (popup is null) return;
        popup.SetDetail(cost, () => ClearCoolDown(cost));
        popup.Prepare();
        popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    void ClearCoolDown(int cost)
    {
        if (Me.PlayerInfo.Crystal < cost)
        {
            Board(NoDiamonds);
            return;
        }
        var op = new PVPBuy(C2SBuyFunctionReq.TypeEnum.ClearPVPChallengeCDTime);
        op.Do(_ =>
        {
            switch ((op.ACK as S2CBuyFunctionAck)?.Code)
            {
                case BuyCode.Success:
                    if (MeDisplayer.Self?.Player is { } own) own.ChallengeCoolDownOverTime = 0;
                    t?.Stop();
                    ShowCount();
                    break;
                case BuyCode.MoneyLess: Board(NoDiamonds); break;
                case BuyCode.TimesMax: Board(BoughtOut); break;
                case BuyCode.Error or null: Board(UIArena.UnknownError); break;
            }
        }, null);
    }

    /// <summary>A board with a close action; the arena's figures are off while it shows.</summary>
    static void Board(string text)
    {
        UIArena.Arena?.ActivateFunnyRenderers(false);
        Action back = () => UIArena.Arena?.ActivateFunnyRenderers(true);
        // A confirm board reports its one button: the figures come back with it.
        Global?.FloatingBoardManager?.ShowMessage(text, back, back);
    }
}
