/*
 * Carries one attempt at a level's lottery board, from the server's reply to the board panel. The
 * constructor feeds the prizes and the cells already turned into a GuessIterator, and SetPanelData
 * gives that same iterator to the board, so both work on one set of steps. The intent owns the
 * iterator, so progress does not depend on the panel's life.
 */
namespace Orlin.ProjectMirel.Features.Pve.Activity;

/// <summary>A level's lottery board for one attempt: the server's prizes in order, the cells already turned, then the boss and the battle.</summary>
public sealed class ActivityLotteryIntent : OrlinUIIntent
{
    public const string IntentKeyword = "ActivityLottery", TemplateName = "UIActivityLottery";

    public ActivityChapter mAc { get; }

    public ActivityLevel mLv { get; }

    public List<ThingHolding> mAwardList { get; }

    public List<int> mUsedStep { get; }

    public GuessIterator mGuess { get; } = new();

    /// <summary>Set when the board should give way on its next entry (the battle is under way).</summary>
    public bool bRevoke { get; set; }

    /// <summary>
    /// Turned cells must come in the order they were turned, as the order decides what each shows.
    /// With 3 prizes and cells 5, 2, 9, 0, the first three show prizes 1 to 3 and cell 0 the boss.
    /// The iterator ignores repeated cells and those outside 0-15.
    /// </summary>
    public ActivityLotteryIntent(ActivityChapter chapter, ActivityLevel level, List<ThingHolding> awards, List<int> usedSteps)
    {
        (mAc, mLv, mAwardList, mUsedStep) = (chapter, level, awards, usedSteps);
        mGuess.SetAwardList(awards);
        foreach (var cell in usedSteps) mGuess.AddNextStep(cell);
    }

    UIActivityLottery? Board => Panel<UIActivityLottery>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) =>
        PvePanels.GetOrLoad(panelCollector, IntentKeyword, TemplateName, ActivityChooseIntent.Bundle);

    public override void SetPanelData()
    {
        if (Board is { } board)
        {
            board.mCurLevel = mLv;
            board.mGuess = mGuess;
            if (board.eventBack is { } back) back.OnClickEvent = _ => IntentStack.GoBack();
            if (board.eventHome is { } home) home.OnClickEvent = _ => IntentStack.GoHome();
        }
        base.SetPanelData();
    }

    public override void EnterScreen(Action? callback, bool playEffects)
    {
        // Going back before the base call keeps a finished board from being shown again when the
        // stack returns to it.
        if (bRevoke)
        {
            IntentStack.GoBack();
            return;
        }
        base.EnterScreen(callback, playEffects);
    }

    public override void ClearPanelData()
    {
        if (Board is { } board)
        {
            if (board.eventBack is { } back) back.OnClickEvent = null;
            if (board.eventHome is { } home) home.OnClickEvent = null;
            board.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        }
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
    }
}
