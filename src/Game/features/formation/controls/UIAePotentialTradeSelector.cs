using Orlin.ProjectMirel.Features.Formation.Bonds;
using Orlin.ProjectMirel.Features.HeroCards.Selectors;

namespace Orlin.ProjectMirel.Features.Formation.Controls;

/// <summary>
/// The replace control on the selected card of the editor (and on a bond position's hero): it opens the hero
/// selector to put another hero in the card's place or take it off. The changed copy is committed first; the
/// player's own formation changes only once the server agreed.
/// </summary>
public sealed class UIAePotentialTradeSelector : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string UnknownError = "当前操作产生未知错误";
    /// <summary>A batch entry that takes a skill or gear off.</summary>
    public const int TakeOff = int.MinValue;

    /// <summary>Shows the formation the controls pass with that hero selected; the flag is the editor's heirloom flag.</summary>
    public static Action<BattleArray?, Hero?, bool>? OnFinished { get => Trade.OnFinished; set => Trade.OnFinished = value; }

    public Button? ReplaceButton { get; set; }
    Hero? card;
    bool shouldNoneEvent;

    public Hero? Card
    {
        get => card;
        set
        {
            Prepare();
            card = value;
        }
    }

    /// <summary>The bond position (1 to 3) this control replaces the hero of; 0 for a formation slot.</summary>
    public int SlotIndex { get; set; }

    public bool IsSelected => Object.ActiveSelf;

    /// <summary>The replace button gets no handler the next time the control is prepared (a friend's formation).</summary>
    public bool RemoveEvent
    {
        get => shouldNoneEvent;
        set => shouldNoneEvent = value;
    }

    public void set(Hero? hero) => card = hero;

    public void RemoveTradeSelectorEvent() => shouldNoneEvent = true;

    /// <summary>The player's formation in force now: the purple-card one in the purple-card league.</summary>
    internal static BattleArray? CurrentArray => Me.CrossType != 0 ? Me.ActiveArray : Me.PurchAcrdActiveArray;

    internal static void Toast(string text) => CommitArrayOp.Toast(text);

    /// <summary>Records which slot the selector works on, arming the bond positions' return for a bond control.</summary>
    public void SetFerrers() => Record(SlotIndex, SlotIndex != 0);

    internal static void Record(int slotIndex, bool bond)
    {
        Me.SlotIndex = slotIndex;
        DebugLog.Log("Slot:" + slotIndex, "UI");
        Me.FetterOnBack = bond;
        FerrersArray.EmptyChosen = false;
        if (bond) Me.FetterId = null;
    }

    public void handleReplaceBtnClicked()
    {
        SetFerrers();
        var selector = new CardArrayEditorSelectorIntents(card) { E_OnSelect = handle, E_OnCustomReturn = handleReturn, E_OnUnload = unload };
        selector.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public void handle(List<ItemHolding?>? chosen)
    {
        if (chosen is not [Hero hero, ..])
        {
            Toast(UnknownError);
            return;
        }
        if (ChooseForBond(hero)) return;
        var former = card;
        if (CurrentArray is not { } current) return;
        var copy = BattleArray.CopyBattleArray(current);
        copy.AddOrReplace(former, -1, hero);
        CommitArrayOp.Commit(copy, () =>
        {
            ArrayEditorIntent.Halting = true;
            IntentStack.RevokeCurrentIntent(() =>
            {
                var formation = CurrentArray;
                formation?.AddOrReplace(former, -1, hero);
                DelegateX.InvokeSafely(OnFinished, formation, hero, true);
            }, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, () => Toast(CommitArrayOp.RefusedText), true);
    }

    /// <summary>
    /// While a bond position is being chosen, a pick only goes back to the editor with the hero in
    /// <see cref="Me.FetterId"/>: the rebuilt bond strip stores it.
    /// </summary>
    internal static bool ChooseForBond(Hero hero)
    {
        if (!Me.FetterOnBack) return false;
        Me.FetterId = hero;
        handleReturn();
        return true;
    }

    public void unload()
    {
        DebugLog.Log("Editor Erry:" + Me.CrossType, "UI");
        var former = card;
        if (former is null || CurrentArray is not { } current) return;
        var copy = BattleArray.CopyBattleArray(current).GetOff(former);
        ArrayEditorIntent.Halting = true;
        new BatchHeirloomOperation(former, [TakeOff, TakeOff, TakeOff], [TakeOff, TakeOff, TakeOff, TakeOff]).Do(reply =>
        {
            if (reply is not Orlin.ProjectMirel.Protocol.S2CHeroBatchEquipAck { Code: Orlin.ProjectMirel.Protocol.S2CHeroBatchEquipAck.ResultCode.Success })
            {
                Toast(UnknownError);
                return;
            }
            CommitArrayOp.Commit(copy, () =>
            {
                ArrayEditorIntent.Halting = true;
                // Taken off a bond position, the position is emptied when the strip is built again.
                if (SlotIndex != 0 && Me.FetterOnBack) FerrersArray.EmptyChosen = true;
                IntentStack.RevokeCurrentIntent(() =>
                {
                    var formation = CurrentArray?.GetOff(former);
                    DelegateX.InvokeSafely(OnFinished, formation, formation?.Captain, false);
                }, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            }, () => Toast(CommitArrayOp.RefusedText), true);
        }, (_, code) => Toast(NetManager.TimeOutOr(code, UnknownError)));
    }

    /// <summary>The selector's back button: the editor shows the active formation with its captain.</summary>
    public static void handleReturn()
    {
        ArrayEditorIntent.Halting = true;
        IntentStack.RevokeCurrentIntent(() =>
        {
            var formation = Me.ActiveArray;
            DelegateX.InvokeSafely(OnFinished, formation, formation?.Captain, false);
        }, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    protected override void DoPrepare()
    {
        if (ReplaceButton is null) return;
        ReplaceButton.OnClickEvent = shouldNoneEvent ? null : _ => handleReplaceBtnClicked();
    }

    protected override void DoDispose()
    {
        if (ReplaceButton is not null) ReplaceButton.OnClickEvent = null;
        shouldNoneEvent = false;
        OnFinished = null;
    }

    /// <summary>Who this session's trade selector tells when it finishes.</summary>
    sealed class Trading
    {
        public Action<BattleArray?, Hero?, bool>? OnFinished;
    }

    static Trading Trade => ClientSession.Current.Part<Trading>();
}
