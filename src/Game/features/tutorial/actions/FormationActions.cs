using Orlin.ProjectMirel.Features.Formation.Confirm;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Tutorial.Actions;

/// <summary>Keeps the formation editor, once prepared, from opening its trade selectors on a slot click.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class RemoveTradeSelectorsEvent : TutorialAction
{
    protected override void OnEnter()
    {
        ArrayEditorIntent.OnceEditorPrepared(() =>
        {
            if (TopIntent is ArrayEditorIntent editor) editor.RemoveTradeSelectorsEvent();
        });
        Finish();
    }
}

/// <summary>A formation of one own hero gets him into the first slot, where the lesson's pictures expect him.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class InCaseOfSecondArrayPositionOccupied : TutorialAction
{
    static Me Me => Me.Ins;

    protected override void OnEnter()
    {
        MoveLoneHeroFirst(Me.ActiveArray);
        Finish();
    }

    public static void MoveLoneHeroFirst(BattleArray? formation)
    {
        if (formation is null || formation.MyCardCount != 1) return;
        if (formation.FindHero(formation.MyCards.First(), out var row, out var column) && (row, column) != (0, 0)) formation.Swap(row, column, 0, 0);
    }
}

/// <summary>On the campaign's formation confirmation: a card click opens nothing, and any slot change takes the dragging finger away.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class WaitForArraySwapped : TutorialAction
{
    protected override void OnEnter()
    {
        if (TopIntent is ArrayConfirmPVEIntent confirm)
        {
            confirm.DropCardClicks();
            if (ArrayConfirmPVEIntent.GetActiveArray() is { } formation) formation.OnArrayChanged += (_, _, _, _) => DropDraggingFinger();
        }
        Finish();
    }

    static void DropDraggingFinger()
    {
        if (LoadDraggingFinger.InitFinger is { IsDestroyed: false } finger) Engine.SceneObject.Destroy(finger);
    }
}
