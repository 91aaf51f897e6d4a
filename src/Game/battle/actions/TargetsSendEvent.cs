using Orlin.ProjectMirel.Battle.Runtime;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Sends the event, after the delay, to the first state machine of this graph's object and of each sibling whose
/// name begins with "Target" (skill graphs) or "Affect" (buff graphs), in child order.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class TargetsSendEvent : DelayedBattleAction
{
    public Param<string> eventName = "";
    public Param<float> delay = 0f;
    public BattleFsmType type;

    string? _prefix;

    protected override float Delay => delay.Value;

    protected override float EntryThreshold => 0.001f;

    protected override void OnEnter()
    {
        _prefix = type switch
        {
            BattleFsmType.Skill => SkillCtrller.TargetPrefix,
            BattleFsmType.Buff => "Affect",
            _ => null,
        };
        if (_prefix is null)
        {
            DebugLog.LogError("Unknow BattleFsmType!", LogType);
            Finish();
            return;
        }
        base.OnEnter();
    }

    protected override void Act()
    {
        if (Owner.Parent is not { } parent)
        {
            GiveUp("the parent object");
            return;
        }
        var name = eventName.Value ?? "";
        foreach (var child in parent.Children.ToList())
            if (child.Name.StartsWith(_prefix!, StringComparison.Ordinal) && HeroGraphOrBelow(child) is { } graph) graph.Send(name);
    }
}
