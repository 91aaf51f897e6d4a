/*
 * Decides whether a stage may be fought or swept and carries the player through whatever is
 * lacking. SetStage stores the stage in the public fields, which the later steps and the sweep
 * half of the class read instead of taking arguments. With attempts left it goes to CheckEnergy,
 * otherwise to SetAddLevelTimesMenu, whose successful purchase leads back to CheckEnergy. From
 * there sweepType picks the sweep menu or BattleCallback. SetStage therefore has to run before any
 * other step.
 */
namespace Orlin.ProjectMirel.Features.Pve.Sweep;

/// <summary>
/// The campaign's stage gate, created once by the global manager: before a battle or a sweep it checks today's
/// attempts (offering a paid reset) and the energy (offering a purchase), then starts the battle or opens the sweep
/// menu, whose reply it shows on the result board and, after a level rise, the level-up screen.
/// </summary>
public sealed partial class SweepManager
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;
    static PriceTemplateManager? PriceTemplates => PriceTemplateManager.Instance;
    static ConfigManager Config => ConfigManager.Instance;

    /// <summary>
    /// CheckEnergy acts on Sweep and Battle; any other value passes the energy test and starts
    /// nothing.
    /// </summary>
    public enum EType
    {
        None = 0,
        Sweep = 1,
        Battle = 2,
        _NUM = 3,
    }

    const string Category = "UIPVE";
    const string ResetTag = "今日可重置次数:{0}/{1}";
    const string ResetText = "[000000]该关卡挑战次数不足,花费[-]/crystal[872812]{0}[-][000000]可重置[-]/return[000000]是否继续？[-]";

    public EType sweepType;
    public int duplicationID;
    public int chapterType;
    public int countLeft;
    public int remainSweepTimes;
    public int energy;
    public int dupEnergyReq;
    public int dupLimitTimes;
    public int addLevelTimesPrice;
    public int addSweepTimesPrice;
    public int sweepTimes;
    public int usableRemainSweepCount;
    public bool sweepResult;
    public bool isSweeped;
    /// <summary>
    /// The start values lie in the wrong order on purpose: until a settlement is counted, beforeLv
    /// &lt; afterLv is false and no level-up screen opens.
    /// </summary>
    public int beforeLv = int.MaxValue;
    public int afterLv = 1;

    public Action? BattleCallback { get; set; }

    /// <summary>Set by the caller of a sweep; runs when the result board is shown.</summary>
    public Action? UpdateInfo { get; set; }

    /// <summary>The settlements of a paid sweep's reply that arrived while no sweep menu was open.</summary>
    public List<DuplicateSettlementProto> Settlements { get; } = [];

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    static PVEProgress? Progress => Me.PveProgress;

    static VIPLevelTemplate? Vip => Me.VIP?.Template;

    static PriceTemplate? PriceRow(int times) => PriceTemplates?.GetPriceTemplate(times);

    /// <summary>
    /// Fills the shared fields first and only then checks the bags, so the fields describe the new
    /// stage even when a full bag stops the flow.
    /// </summary>
    public void SetStage(int duplicationID, int chapterType, EType type, Action? callback)
    {
        BattleCallback = callback;
        sweepType = type;
        this.duplicationID = duplicationID;
        this.chapterType = chapterType;
        // SetPopupItem adds this list to the menu's, so leftovers from an earlier stage would
        // inflate the next result.
        Settlements.Clear();
        var today = Progress?.DuplicationDailyTimes.GetValueOrDefault(duplicationID) ?? 0;
        if (chapterType == (int)ChapterType.Normal && Config.DuplicateDesc.GetDuplicationInfo(duplicationID) is { } stage)
        {
            countLeft = stage.LimitTimes - today;
            // The VIP level's free sweeps less those used, never below zero: 5 granted and 7 used
            // give 0, which later code reads as "pay for it".
            remainSweepTimes = Math.Max(0, (Vip?.FreeSweepCount ?? 0) - (Progress?.FreeSweepUsedCount ?? 0));
            dupEnergyReq = stage.Energy;
            dupLimitTimes = stage.LimitTimes;
        }
        if (!PopupManager.CheckAllSpaceEnoughOne(allowPopup: true, bCheckCardBag: true, bCheckGearBag: true, bCheckSkillBag: true)) return;
        // A fallback price, the sweep price times the attempts restored; SetAddLevelTimesMenu
        // replaces it when the price table has a row.
        addLevelTimesPrice = ModelConfig.Global.SweepPrice * dupLimitTimes;
        if (countLeft > 0) CheckEnergy();
        else SetAddLevelTimesMenu();
    }

    void CheckEnergy()
    {
        energy = Me.PlayerInfo.Energy;
        // Energy equal to the cost is enough; only less leads to the purchase.
        if (energy < dupEnergyReq) SetAddEnergyMenu();
        else if (sweepType == EType.Sweep) PopupSweepMenu(true);
        else if (sweepType == EType.Battle) DelegateX.InvokeSafely(BattleCallback);
    }

    void SetAddLevelTimesMenu()
    {
        var bought = Progress?.DuplicationDailyBuyTimes.GetValueOrDefault(duplicationID) ?? 0;
        var max = Vip?.BuyPVE ?? 0;
        // Resets are limited by the VIP level. Without a VIP template the limit is 0, so even the
        // first reset ends in the VIP dialog.
        if (bought >= max)
        {
            Boards?.ShowVipRelatedDialog(VipRelatedDialogType.ResetPve, max, false);
            return;
        }
        // The row is looked up by the resets already bought today, so the first reset asks for row
        // 0.
        if (PriceRow(bought)?.Euplicate is { } price) addLevelTimesPrice = price.Count;
        // The title shows the resets left of the maximum: 1 bought of 3 reads 2/3.
        Boards?.ShowOkCancelMessage(Utility.F(ResetTag, max - bought, max), Utility.F(ResetText, addLevelTimesPrice),
            OnAddLevelTimesEnsure, OnAddLevelTimesCancel, OnAddLevelTimesCancel, true);
    }

    void OnAddLevelTimesEnsure()
    {
        // Uses the price that was shown in the dialog, so the check and the offer agree.
        if (Me.PlayerInfo.Crystal < addLevelTimesPrice)
        {
            Boards?.CloseFloatingBoard(null);
            Boards?.ShowMessage("", ModelConfig.Tr("shop_general_refresh_lacked"), () => { }, null, true);
            return;
        }
        Boards?.CloseFloatingBoard(null);
        var op = new BuyPVEDuplicationTimesOp(duplicationID, ChapterType.Normal);
        op.Do(_ =>
        {
            if (!op.isOk) return;
            Boards?.ShowMessage("挑战次数已重置", null, null);
            // Takes up the interrupted action again, so the player need not choose the sweep or
            // battle anew.
            CheckEnergy();
        }, null);
    }

    static void OnAddLevelTimesCancel() => Boards?.CloseFloatingBoard(null);
}
