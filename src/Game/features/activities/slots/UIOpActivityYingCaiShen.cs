/*
 * Runs the slot machine from the server's list of spin costs and the place of the next spin.
 * OnInfo stores both, and _refresh_widget_ sets the button by them. A spin goes from Spin through
 * the reply in OnPick to _playanimation_, which blocks the screen and plays the start animation.
 * The win then stays up until time or input calls _stop_animation_, whose callback unblocks the
 * screen and readies the next spin. Cost and win come from the server's reply; nothing here
 * computes them.
 */
using System.Collections;
using PickCode = Orlin.ProjectMirel.Protocol.S2CSlotMachinePickAck.ResultCode;
using Orlin.ProjectMirel.Features.Activities.Widgets;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Wheel;
using Orlin.ProjectMirel.Features.Shop;

namespace Orlin.ProjectMirel.Features.Activities.Slots;

/// <summary>
/// The slot machine: a fixed row of spins, each with its own crystal cost and made once, in order; a spin shows its
/// cost and then its win on the six digit strips, which a touch or a key cuts short.
/// </summary>
public sealed class UIOpActivityYingCaiShen : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "OpActivity";
    public const string ChanceFormat = "还有{0}次机会哟", NoChanceText = "机会已用尽", UsedUpText = "次数已用完",
        WinnerFormat = "{0}受到财富女神的恩赐，获得{1}钻石", GainFormat = "恭喜获得{0}钻石";

    /// <summary>
    /// The two are set separately: btnSlotMachine carries the click handler, while
    /// buttonSlotMachine is the one enabled and disabled.
    /// </summary>
    public Button? btnSlotMachine, buttonSlotMachine;
    public Label? lbConsume, lbCrystal, lbChance, lbMaxRatio;
    public EventListener? btnAddCrystal, btnHomePage;
    public UIOpActivityNumCtrller? numCtrller;
    public UIOpActivityTimerDowncounter? downCounter;
    public UIOpActivityNotification? notification;
    public OrlinAnimatorTotalCommander? anim_start, anim_stop;

    /// <summary>
    /// One cost per spin, in playing order, with curIndex as the zero-based next spin. With five
    /// costs and curIndex 2, the next spin costs moneyList[2] and three remain.
    /// </summary>
    public List<int> moneyList = [];
    public int curIndex, gain;
    public DateTime endTime;
    /// <summary>
    /// True only from the start animation's callback until the first stop, so input before that
    /// cannot cut the spin short.
    /// </summary>
    public bool isAnimating;
    public float timeWait = 1.65f;

    Routine? mWait;

    /// <summary>
    /// Guards each read of moneyList[curIndex]: an empty list, a negative index or one past the end
    /// all count as no spins left.
    /// </summary>
    bool HasChance => curIndex >= 0 && curIndex < moneyList.Count;

    static void Toast(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    protected override void OnCreate() => _set_button_state_(0, false);

    protected override void DoPrepare()
    {
        if (buttonSlotMachine is not null) buttonSlotMachine.IsEnabled = false;
        _bind_widget_event_();
        _send_info_op_();
    }

    void _bind_widget_event_()
    {
        if (lbCrystal is not null) lbCrystal.Text = Utility.F("{0}", Me.PlayerInfo.Crystal);
        if (btnAddCrystal is not null) btnAddCrystal.OnClickEvent = _ => new ChargeIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        if (btnHomePage is not null) btnHomePage.OnClickEvent = _ => IntentStack.GoBack();
        if (buttonSlotMachine is not null) buttonSlotMachine.IsEnabled = false;
    }

    void _send_info_op_() => new SlotMachineInfoOp().Do(OnInfo, (_, code) => Toast(NetManager.TimeOutOr(code, OpActivityTexts.InfoFailedText)));

    void OnInfo(object reply)
    {
        var ack = reply as S2CSlotMachineInfoAck;
        // A refused or foreign reply returns before anything is stored, so the button stays
        // disabled as DoPrepare left it.
        if (ack is null || !OpActivityInfoReply.Accepted((int)ack.Code)) return;
        var info = ack.Info;
        moneyList = [.. info?.Slots ?? []];
        curIndex = info?.Index ?? 0;
        endTime = Utility.ToLocalServerDateTime(Utility.GetDateTime(info?.ConfigInfo?.EndTime ?? 0));
        DebugLog.Log(Utility.F("the slot machine stands at {0} of {1}", curIndex, moneyList.Count), Category);
        downCounter?.StartTimer(endTime);
        if (lbMaxRatio is not null) lbMaxRatio.Text = RatioText(info?.ConfigInfo?.RatioMax);
        _refresh_widget_();
        _refresh_notifications_(info?.Records ?? []);
    }

    /// <summary>The largest win ratio: one decimal unless its tenths make a whole number; empty (logged) when it is no number.</summary>
    public static string RatioText(string? ratioMax)
    {
        if (!double.TryParse(ratioMax, NumberStyles.Float, CultureInfo.InvariantCulture, out var x))
        {
            DebugLog.LogError("slot machine ratio is not a number: " + ratioMax, Category);
            return "";
        }
        // The cast drops all past the first decimal: 2.5 gives 25, whose last digit 5 keeps the
        // decimal, "2.5"; 3.04 gives 30, which prints as "3".
        var t = (int)(x * 10);
        return t % 10 != 0 ? x.ToString("0.0", CultureInfo.InvariantCulture) : (t / 10).ToString(CultureInfo.InvariantCulture);
    }

    public void _set_button_state_(int cost, bool enabled)
    {
        if (buttonSlotMachine is not null) buttonSlotMachine.IsEnabled = enabled;
        if (lbConsume is not null) lbConsume.Text = Utility.F("{0}", cost);
    }

    void _refresh_chance_()
    {
        if (lbChance is not null) lbChance.Text = HasChance ? Utility.F(ChanceFormat, moneyList.Count - curIndex) : NoChanceText;
    }

    void _refresh_widget_()
    {
        if (buttonSlotMachine is not null) buttonSlotMachine.IsEnabled = true;
        _refresh_chance_();
        if (btnSlotMachine is null) return;
        if (!HasChance)
        {
            // This replaces the handler that spins, so a click on a used-up machine sends no
            // request.
            btnSlotMachine.OnClickEvent = _ => Toast(UsedUpText);
            _set_button_state_(0, false);
            return;
        }
        btnSlotMachine.Object.SetActive(true);
        _set_button_state_(moneyList[curIndex], true);
        // Bound once per info reply. Spin reads curIndex at each click, so the handler stays right
        // as the index moves on.
        btnSlotMachine.OnClickEvent = _ => Spin();
    }

    void Spin()
    {
        if (!HasChance) return;
        // Checks the local balance first to spare a request that must fail; the server may still
        // answer MoneyLess, which OnPick handles.
        if (Me.PlayerInfo.Crystal < moneyList[curIndex])
        {
            Toast(OpActivityTexts.NoCrystalText);
            return;
        }
        // A lost pick changes nothing here: there is no failure handler.
        new SlotMachinePickOp().Do(OnPick, null);
    }

    void OnPick(object reply)
    {
        var ack = reply as S2CSlotMachinePickAck;
        switch (ack?.Code)
        {
            case PickCode.MoneyLess:
                Toast(OpActivityTexts.NoCrystalText);
                break;
            case PickCode.NotOpen:
                UIBigWhell.ShowLeavingBoard(OpActivityTexts.NotOpenText);
                break;
            case PickCode.Success:
                DebugLog.LogError(Utility.F("Cost:{0}, Obtain:{1}", ack.Cost, ack.Obtain), Category);
                // Moves on before the label is refreshed, so the count already leaves out this
                // spin. The next cost appears only when the stop animation ends.
                curIndex += 1;
                _refresh_chance_();
                _playanimation_(ack.Cost, ack.Obtain);
                break;
            default:
                Toast(OpActivityTexts.FailedText);
                break;
        }
    }

    void _refresh_notifications_(IEnumerable<SlotMachineInfoProto.RecordProto> records) =>
        notification?.SetData(records.Select(r => Utility.F(WinnerFormat, r.Name ?? "", r.Count)).ToList());

    void _playanimation_(int lost, int won)
    {
        // Kept in a field because the digit strips and the closing toast use it in later
        // callbacks.
        gain = won;
        // Paired with the Unblock in _stop_animation_; a path that skipped that callback would
        // leave the screen blocked.
        ScreenBlocker.Block();
        numCtrller?.SetNumber(lost);
        // Display only, PlayerInfo is not written: a balance of 1000 and a cost of 200 show 800
        // until the stop callback prints the balance again.
        if (lbCrystal is not null) lbCrystal.Text = Utility.F("{0}", Me.PlayerInfo.Crystal - lost);
        anim_start.PlayAllSafely(() =>
        {
            numCtrller?.SetNumber(gain);
            isAnimating = true;
            mWait = StartRoutine(wait_animation_stop());
        });
    }

    IEnumerator wait_animation_stop()
    {
        yield return Wait.Seconds(timeWait);
        _stop_animation_();
    }

    protected override void OnUpdate()
    {
        if (!isAnimating) return;
        var input = EngineHost.Current?.Input;
        // Input is polled from the engine host rather than taken from a widget's click event.
        if (input is { TouchCount: > 0 } or { AnyKeyDown: true }) _stop_animation_();
    }

    void _stop_animation_()
    {
        // Both the timed wait and OnUpdate can call this; the flag lets only the first through, so
        // the stop animation and the toast run once per spin.
        if (!isAnimating) return;
        StopRoutine(mWait);
        mWait = null;
        isAnimating = false;
        anim_stop.PlayAllSafely(() =>
        {
            ScreenBlocker.Unblock();
            if (lbCrystal is not null) lbCrystal.Text = Utility.F("{0}", Me.PlayerInfo.Crystal);
            // curIndex was advanced in OnPick, so this is the next spin's cost. After the last of
            // five it is 5, and the button shows 0 and stays disabled.
            if (HasChance) _set_button_state_(moneyList[curIndex], true);
            else _set_button_state_(0, false);
            Toast(Utility.F(GainFormat, gain));
        });
    }
}
