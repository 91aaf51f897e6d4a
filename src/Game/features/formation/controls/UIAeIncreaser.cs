using Orlin.ProjectMirel.Features.HeroCards.Selectors;

namespace Orlin.ProjectMirel.Features.Formation.Controls;

/// <summary>
/// The add control on an empty open slot (and on an open bond position without a hero): it opens the hero selector
/// and puts the pick into its cell, committing a copy first.
/// </summary>
public sealed class UIAeIncreaser : Component
{
    public static Action<BattleArray?, Hero?, bool>? OnFinished { get => Increase.OnFinished; set => Increase.OnFinished = value; }

    /// <summary>The working copy taken when an add button was pressed, shared by every add control.</summary>
    static BattleArray? cp { get => Increase.cp; set => Increase.cp = value; }

    /// <summary>The server slot (row + column × 3) of its cell; 1 to 3 on a bond position.</summary>
    public int SlotIndex { get; set; }

    public Button? AddBtn { get; set; }

    public bool IsFetter { get; set; }

    protected override void OnEnable()
    {
        if (AddBtn is not null) AddBtn.OnClickEvent = _ => handleAddBtnClicked();
    }

    protected override void OnDestroy()
    {
        if (AddBtn is not null) AddBtn.OnClickEvent = null;
        OnFinished = null;
    }

    public void SetFerrers() => UIAePotentialTradeSelector.Record(SlotIndex, IsFetter);

    public void handleAddBtnClicked()
    {
        SetFerrers();
        cp = UIAePotentialTradeSelector.CurrentArray is { } current ? BattleArray.CopyBattleArray(current) : null;
        var selector = new CardArrayEditorSelectorIntents(null) { E_OnSelect = handle, E_OnCustomReturn = handleReturn };
        selector.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public void handle(List<ItemHolding?>? chosen)
    {
        if (chosen is not [Hero hero, ..])
        {
            UIAePotentialTradeSelector.Toast(UIAePotentialTradeSelector.UnknownError);
            return;
        }
        if (UIAePotentialTradeSelector.ChooseForBond(hero)) return;
        if (cp is not { } copy)
        {
            UIAePotentialTradeSelector.Toast(UIAePotentialTradeSelector.UnknownError);
            return;
        }
        var slot = SlotIndex;
        copy.AddOrReplace(null, slot, hero);
        CommitArrayOp.Commit(copy, () =>
        {
            ArrayEditorIntent.Halting = true;
            var formation = UIAePotentialTradeSelector.CurrentArray;
            IntentStack.RevokeCurrentIntent(() =>
            {
                formation?.AddOrReplace(null, slot, hero);
                DelegateX.InvokeSafely(OnFinished, formation, hero, false);
            }, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, () => UIAePotentialTradeSelector.Toast(CommitArrayOp.RefusedText), true);
    }

    public static void handleReturn() => UIAePotentialTradeSelector.handleReturn();

    /// <summary>The tutorial's add step: stage 3 done, stage 4 not, and the front two cells filled.</summary>
    public static bool verify(BattleArray? formation) =>
        ITutorialController.I is { IsUnderGuide: true } guide && guide.IsStageFinished(3) && !guide.IsStageFinished(4) && formation?[0, 0] is not null && formation[1, 0] is not null;

    /// <summary>The formation this session's increaser works on.</summary>
    sealed class Increasing
    {
        public Action<BattleArray?, Hero?, bool>? OnFinished;
        public BattleArray? cp;
    }

    static Increasing Increase => ClientSession.Current.Part<Increasing>();
}
