using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Sends an attack state's event to the fighter's hero graph (or below), after the delay.</summary>
[ActionCategory("MirelBattle")]
public sealed class HeroAttackEvents : DelayedBattleAction
{
    public Param<SceneObject> hero = new();
    public HeroAttackFsmEvents attackEvent;
    public Param<float> delay = 0f;

    protected override float Delay => delay.Value;

    protected override void Act() => SendToHeroGraph(hero.Value, attackEvent.ToString());
}

/// <summary>Sends a common state's event to the fighter's hero graph (or below), after the delay.</summary>
[ActionCategory("MirelBattle")]
public sealed class HeroCommonEvents : DelayedBattleAction
{
    public Param<SceneObject> hero = new();
    public HeroCommonFsmEvents stateEvent;
    public Param<float> delay = 0f;

    protected override float Delay => delay.Value;

    protected override void Act() => SendToHeroGraph(hero.Value, stateEvent.ToString());
}

/// <summary>Sends the event named <c>stateName</c> to the character's state machine (or below), after the delay.</summary>
[ActionCategory("MirelBattle")]
public sealed class CharacterState : DelayedBattleAction
{
    public Param<SceneObject> character = new();
    public Param<string> stateName = "";
    public Param<float> delay = 0f;

    protected override float Delay => delay.Value;

    protected override float EntryThreshold => 0.001f;

    protected override void Act() => SendToHeroGraph(character.Value, stateName.Value ?? "");
}
