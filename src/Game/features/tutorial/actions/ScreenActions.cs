using Orlin.ProjectMirel.Battle.Results.Popups;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.Activity;
using Orlin.ProjectMirel.Features.SideModes.Robbery;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Tutorial.Actions;

/// <summary>Shows or hides the character the activity-dungeon choice embeds, while it is the top screen.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class ActivateEmbeddedActivityNPC : TutorialAction
{
    public bool Presentation;

    protected override void OnEnter()
    {
        if (TopIntent is ActivityChooseIntent choose) choose.ActivateNPC(Presentation);
        Finish();
    }
}

/// <summary>Shows or hides the arena's figures; the choice is kept for an arena panel that opens later.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class ActivateEmbeddedArenaNPC : TutorialAction
{
    public bool Presentation;

    protected override void OnEnter()
    {
        ArenaIntent.ActivateFunnyRenderers(Presentation);
        Finish();
    }
}

/// <summary>Shows or hides the character of the card shop's draw tab, while the shop is the top screen.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class ActivateEmbeddedNPC : TutorialAction
{
    public bool Presentation;

    protected override void OnEnter()
    {
        if (TopIntent is DrawCardIntent shop) shop.ActivateEmbeddedNPC(Presentation);
        Finish();
    }
}

/// <summary>Lets the arena's tower scroll or not.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class ControlArenaDraggable : TutorialAction
{
    public bool Draggable = true;

    protected override void OnEnter()
    {
        ArenaIntent.SetDraggable(Draggable);
        Finish();
    }
}

/// <summary>Locks the reusable lists' scrolling while set.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class ControlViewDraggable : TutorialAction
{
    static Me Me => Me.Ins;

    public bool Locked = true;

    protected override void OnEnter()
    {
        Me.ReusableListDraggable = Locked;
        Finish();
    }
}

/// <summary>Shows the stage's opaque backdrop over the home screen.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class HideMainSceneUI : TutorialAction
{
    protected override void OnEnter()
    {
        Owner.FindChild("Background")?.SetActive(true);
        Finish();
    }
}

/// <summary>Hides the stage's backdrop again.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class ShowMainSceneUI : TutorialAction
{
    protected override void OnEnter()
    {
        Owner.FindChild("Background")?.SetActive(false);
        Finish();
    }
}

/// <summary>A point of a graph laid out in the editor; it does nothing.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class EditorUI : TutorialAction
{
    protected override void OnEnter() => Finish();
}

/// <summary>Sends its event once the gear strengthening's result popup has shown.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class WaitUntilCustomFloatingBoardClosed : TutorialAction
{
    public MachineEvent jumpEvent;

    protected override void OnEnter()
    {
        GearStrengthenIntents.OnceMirrorStrengthenPopupClosed(() => SendEvent(jumpEvent));
        Finish();
    }
}

/// <summary>Sends its event at once without a level-up panel, else when that panel is closed.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class CheckTeamLevelupExist : TutorialAction
{
    public MachineEvent Meet;

    protected override void OnEnter()
    {
        if (!UIUtil.AnyTagged(UITeamLevelupCtrller.TemplateName)) SendEvent(Meet);
        else
            UITeamLevelupCtrller.OnConfirmInUIScene = () =>
            {
                UITeamLevelupCtrller.OnConfirmInUIScene = null;
                SendEvent(Meet);
            };
        Finish();
    }
}

/// <summary>Keeps the robbery list's figures shown or not; a shown choice also shows them on the list now, when it is the top screen.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class ActivateEmbeddedRobFigures : TutorialAction
{
    public bool Presentation;

    protected override void OnEnter()
    {
        FragmentRobRobberyIntents.ForceShowFigures(Presentation);
        if (Presentation && TopIntent is FragmentRobRobberyIntents list) list.ShowCharacters(Presentation);
        Finish();
    }
}

/// <summary>Shows or hides the character of the refine, trial or arena shop, while that shop is the top screen.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class ActivateEmbeddedShopNPC : TutorialAction
{
    static readonly string[] Shops = ["RefineShopIntent", "TrailShopIntent", "PVPShopIntent"];

    public bool Presentation;

    protected override void OnEnter()
    {
        if (TopIntent is ShopIntent shop && Shops.Contains(shop.GetType().Name)) shop.ActivateNPC(Presentation);
        Finish();
    }
}

/// <summary>Shows or hides the hero's picture on the card strengthening's wake-up tab, while that screen is on top.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class ActivateEmbeddedWakeUpNPC : TutorialAction
{
    public bool Presentation;

    protected override void OnEnter()
    {
        if (TopIntent is CardStrengthenIntent strengthen) strengthen.ShowWakeupAvatar(Presentation);
        Finish();
    }
}

/// <summary>Hides the home screen's team figures so the stage's pictures stand alone; waits while the screens are not up.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class HideMainSceneHeroFigures : TutorialAction
{
    protected override void OnEnter()
    {
        if (!IntentStack.IsActive) return;
        if (IntentStack.Peek() is MainSceneIntents) MainSceneIntents.ShowTeamHeroes(false);
        Finish();
    }
}

/// <summary>Shows the home screen's team figures again; waits while the screens are not up.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class ShowMainSceneHeroFigures : TutorialAction
{
    protected override void OnEnter()
    {
        if (!IntentStack.IsActive) return;
        if (IntentStack.Peek() is MainSceneIntents) MainSceneIntents.ShowTeamHeroes(true);
        Finish();
    }
}
