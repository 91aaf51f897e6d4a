/*
 * Shows the sweep choices and turns a click into a request or into a call to its owner. SetData
 * fills the fields and labels, and OnActiveClick attaches the buttons later, once the owner has
 * set its callbacks. OnSweepCall then chooses the path, and OnResponse stores the settlements
 * before it reports through OnResponsed.
 */
namespace Orlin.ProjectMirel.Features.Pve.Sweep;

/// <summary>
/// The sweep menu: the free sweeps left, a sweep once and a sweep N times. A sweep without free sweeps asks for the
/// paid offer, one without the energy asks for energy, else it sends the sweep; any reply is reported to the owner.
/// </summary>
public sealed class UISweepMenu : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string TemplateName = "UISweepMenu", Bundle = "uisweepmenu";

    public Label? LabelTitle, LabelTimes, LabelTips;
    public EventListener? SweepOnceButton, SweepNTimesButton, OnCloseButton;

    /// <summary>
    /// The owner reads this list while closing the menu, so it must be filled before OnResponsed
    /// runs.
    /// </summary>
    public List<DuplicateSettlementProto> Settlements { get; } = [];
    public Action<bool>? OnResponsed { get; set; }
    public Action<int>? OnBuySweepTimes { get; set; }
    public Action<int>? OnBuyEnergy { get; set; }

    public int DuplicationID, SweepTimes, chapterType, RemainSweepTimes, DupEnergy;

    public void SetData(int duplicationId, int chapterType, int remainSweepTimes, int sweepTimes, int dupEnergy)
    {
        (DuplicationID, this.chapterType, RemainSweepTimes, DupEnergy) = (duplicationId, chapterType, remainSweepTimes, dupEnergy);
        // Free sweeps limit the N-times count unless there are none: 3 free and 5 asked give 3,
        // while 0 free keep 5 for the paid offer.
        SweepTimes = RemainSweepTimes != 0 && RemainSweepTimes < sweepTimes ? RemainSweepTimes : sweepTimes;
        if (LabelTitle is not null) LabelTitle.Text = ModelConfig.Tr("today_free_sweep_times") + ":" + remainSweepTimes;
        if (LabelTips is not null) LabelTips.Text = ModelConfig.Tr("touch_anyplace_to_close");
        if (LabelTimes is not null) LabelTimes.Text = SweepTimes.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnActiveClick()
    {
        if (SweepOnceButton is not null) SweepOnceButton.OnClickEvent = _ => OnSweepCall(1);
        if (SweepNTimesButton is not null) SweepNTimesButton.OnClickEvent = _ => OnSweepCall(SweepTimes);
        if (OnCloseButton is not null) OnCloseButton.OnClickEvent = _ => Global?.FloatingBoardManager?.CloseFloatingBoard(null);
    }

    /// <summary>
    /// The free sweeps are tested first, so a paid sweep leaves the energy check to the owner's
    /// confirm step. Five sweeps at 12 energy need 60, and that total is handed to OnBuyEnergy.
    /// </summary>
    public void OnSweepCall(int count)
    {
        if (RemainSweepTimes == 0) DelegateX.InvokeSafely(OnBuySweepTimes, count);
        else if (Me.PlayerInfo.Energy < count * DupEnergy) DelegateX.InvokeSafely(OnBuyEnergy, count * DupEnergy);
        else new SweepPVEOp(DuplicationID, count, chapterType).Do(OnResponse, null);
    }

    public void OnResponse(object reply)
    {
        var ack = reply as S2CDuplicateBattleAck;
        // A reply of another type leaves ack null, and the comparison is then false.
        var ok = ack?.Code == S2CDuplicateBattleAck.ResultCode.Success;
        if (ok)
        {
            Settlements.AddRange(ack!.Settlements);
            StartPVEOp.ApplyDrops(ack.Settlements);
        }
        DelegateX.InvokeSafely(OnResponsed, ok);
    }

    protected override void DoDispose()
    {
        // Handlers are detached before the object is destroyed, so the buttons keep no hold on
        // this menu.
        foreach (var button in (EventListener?[])[SweepOnceButton, SweepNTimesButton, OnCloseButton])
            if (button is not null) button.OnClickEvent = null;
        UILoader.Destroy(Object);
    }
}
