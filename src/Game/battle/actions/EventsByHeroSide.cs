using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Sends <c>leftEvent</c> to its own graph for a left-side fighter, <c>rightEvent</c> otherwise, after the delay.</summary>
[ActionCategory("MirelBattle")]
public sealed class EventsByHeroSide : DelayedBattleAction
{
    public Param<SceneObject> hero = new();
    public MachineEvent leftEvent;
    public MachineEvent rightEvent;
    public Param<float> delay = 0f;

    protected override float Delay => delay.Value;

    protected override float EntryThreshold => 0.001f;

    protected override bool ActsAboveDelay => true;

    protected override void Act()
    {
        if (HeroOf(hero.Value) is not { heroInfo: { } info }) GiveUp("the fighter");
        else SendEvent(info.IsLeft ? leftEvent : rightEvent);
    }
}
