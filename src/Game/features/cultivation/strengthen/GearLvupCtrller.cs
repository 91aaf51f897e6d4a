/*
 * Takes one gear through repeated level-ups. SetData stores the gear, passes it to the head, data
 * and result parts and works out the cost; a click goes through Refusal and then out as a
 * StrengthenGearOp. OnLevelupResponse builds a new holding from the reply, gives it to the luggage
 * and calls SetData again, so the next click starts from the new level and cost. The picker does
 * not hand its choice to this object directly but goes through GearPickers.ReturnToScreen.
 */
using Orlin.ProjectMirel.UI.GameMath;

namespace Orlin.ProjectMirel.Features.Cultivation.Strengthen;

using Luggage = Orlin.ProjectMirel.UI.DataModel.Luggage;

/// <summary>
/// The level-up tab: the chosen gear, its level and major attribute now and one level on, the step's coins and the
/// player's. Both buttons check the gear, the caps and the coins before one request; the reply's gear replaces the
/// bag's, keeping its wearer.
/// </summary>
public sealed class GearLvupCtrller : OrlinUIBase
{
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "UI";
    public const string NoGearText = "请选择需要强化的装备", UnknownErrorText = "当前操作产生未知错误";

    public GearLvupHeadCtrller? HeadCtrller;
    public GearLvupDataCtrller? DataCtrller;
    public GearLvupResultCtrller? ResultCtrller;
    public Button? LvupBtn, AutoLvupBtn;
    public Label? CoinLabel, ConsumeLabel;
    public Sprite? ConsumeCoin;
    public OrlinAnimatorTotalCommander? PickAnim, BtnsAnim;

    GearHolding? gear;
    /// <summary>
    /// Refreshed by SetData only for gear below Gear.MaxLevel; for other gear the earlier value
    /// stays, and Refusal returns before reading it.
    /// </summary>
    int lvupCost;
    /// <summary>
    /// The gold last written to the label. Starting at -1 makes the first update write it even when
    /// the player has 0.
    /// </summary>
    int coinCounter = -1;
    /// <summary>
    /// Kept from the click until the reply, where ShowResult needs it.
    /// </summary>
    bool isAutoUp;

    public GearHolding? Shown => gear;

    public int LvupCost => lvupCost;

    /// <summary>
    /// Falls back to the key itself when there is no translator or the translation is missing or
    /// empty, so a message is never blank for a key that is not.
    /// </summary>
    public static string Text(string key) => Config.Translator?.TryToGetString(key) is { Length: > 0 } text ? text : key;

    protected override void DoPrepare()
    {
        if (HeadCtrller is not null)
        {
            HeadCtrller.Prepare();
            HeadCtrller.E_OnClick = OpenPicker;
        }
        if (LvupBtn is not null) LvupBtn.OnClickEvent = _ => OnStrengthenClicked();
        if (AutoLvupBtn is not null) AutoLvupBtn.OnClickEvent = _ => OnAutoStrengthenClicked();
    }

    /// <summary>Shows the gear (or none); the refresh flag changes nothing.</summary>
    public void SetData(GearHolding? holding, bool refresh)
    {
        gear = holding;
        DebugLog.Log(holding is null ? "Set head, gear is null!" : "Set head, gear name " + holding.Gear?.Name, Category);
        HeadCtrller?.SetData(holding);
        DataCtrller?.SetData(holding);
        ResultCtrller?.SetData(holding);
        BtnsAnim?.ResetAll();
        // At the top level there is no next step to pay for, so coin and cost are hidden. One
        // level below it the cost still shows.
        if (holding is null || holding.Level > Gear.MaxLevel - 1)
        {
            ConsumeCoin?.Object.SetActive(false);
            if (ConsumeLabel is not null) ConsumeLabel.Text = "";
            return;
        }
        lvupCost = GearMath.GetStrengthenCost(holding);
        ConsumeCoin?.Object.SetActive(true);
        if (ConsumeLabel is not null) ConsumeLabel.Text = lvupCost.ToString(CultureInfo.InvariantCulture);
        // The holding's own cap can lie below Gear.MaxLevel; gear that has reached it still shows
        // a cost, but the buttons' animation stays at its reset state.
        if (holding.Level < holding.MaxLevel) BtnsAnim?.PlayAll(null);
    }

    protected override void DoShowOnscreen()
    {
        ResultCtrller?.ResetAnimators();
        // The flag is used up here, so the pick animation plays once per change and not each time
        // the screen is shown.
        if (!GearUpData.GearChanged) return;
        GearUpData.GearChanged = false;
        PickAnim?.PlayAll(null);
    }

    protected override void OnUpdate()
    {
        // Gold is polled each update, and the label text is rebuilt only when the amount differs.
        var gold = Me.PlayerInfo.Gold;
        if (gold == coinCounter) return;
        coinCounter = gold;
        if (CoinLabel is not null) CoinLabel.Text = gold.ToString(CultureInfo.InvariantCulture);
    }

    protected override void DoClearData()
    {
        HeadCtrller?.ClearData();
        if (LvupBtn is not null) LvupBtn.OnClickEvent = null;
        if (AutoLvupBtn is not null) AutoLvupBtn.OnClickEvent = null;
    }

    public void OnStrengthenClicked()
    {
        DebugLog.Log(" >> OnStrengthenClicked ", Category);
        Strengthen(false);
    }

    public void OnAutoStrengthenClicked()
    {
        DebugLog.Log(" >> OnAutoStrengthenClicked ", Category);
        Strengthen(true);
    }

    /// <summary>The refusal of a strengthen of the shown gear, or null when it may be sent.</summary>
    public string? Refusal()
    {
        // The order matters: the later checks read the gear, the top level is tested before the
        // gear's own cap so that its message wins, and the cost comes last because it is current
        // only below the top level. Gold equal to the cost is enough.
        if (gear is null) return NoGearText;
        if (gear.Level >= Gear.MaxLevel) return Text("equipment_levelup_max");
        if (gear.Level >= gear.MaxLevel)
        {
            DebugLog.Log("Gear lv high than teamlv * 2!", Category);
            return Text("equipment_levelup_max2");
        }
        if (Me.PlayerInfo.Gold < lvupCost) return Text("equip_money_lacked");
        return null;
    }

    void Strengthen(bool auto)
    {
        if (Refusal() is { } refusal)
        {
            GearStrengthenIntents.Toast(refusal);
            return;
        }
        isAutoUp = auto;
        // The gear sent is captured, so the gains in the reply are measured against it even if
        // another gear is shown by then.
        var old = gear!;
        new StrengthenGearOp(old, auto).Do(reply => OnLevelupResponse(old, reply), null);
    }

    void OnLevelupResponse(GearHolding old, object reply)
    {
        // Any reply other than a success carrying gear info ends in the error toast, with the bag
        // and the shown gear left as they were.
        if (reply is not S2CEquipmentLevelupAck { Code: S2CEquipmentLevelupAck.ResultCode.Sucess, Info: { } info })
        {
            GearStrengthenIntents.Toast(UnknownErrorText);
            return;
        }
        var strengthened = Luggage.BuildGearHoldingFromProto(info);
        // The wearer is carried over before the luggage takes the new holding, so the bag's copy
        // keeps him.
        strengthened.SetUser(old.User);
        // The gains are new less old: from level 12 to 15 the result shows 3.
        ResultCtrller?.ShowResult(isAutoUp, strengthened.Level - old.Level, strengthened.MajorValue - old.MajorValue);
        Me.Luggage.ApplyChangeByGearHolding(strengthened);
        SetData(strengthened, true);
    }

    /// <summary>The picker of the bag's gear, leaving the shown one out; the screen comes back on the choice.</summary>
    void OpenPicker()
    {
        // With no gear shown, -1 is passed as the LocalID to leave out.
        var picker = new GearStrengthSelectorIntents(gear?.LocalID ?? -1);
        // An empty choice, or a first item that is not gear, returns to the tab with no gear;
        // backing out returns with GearUpData.LastGear instead.
        picker.E_OnSelect = chosen => GearPickers.ReturnToScreen(chosen?.FirstOrDefault() as GearHolding, GearStrengthenIntents.ETab.Levelup);
        picker.E_OnCustomReturn = () => GearPickers.ReturnToScreen(GearUpData.LastGear, GearStrengthenIntents.ETab.Levelup);
        picker.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }
}
