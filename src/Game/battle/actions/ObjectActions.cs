using Orlin.ProjectMirel.Battle.Runtime;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>The resource types an action may make objects of; the value's name is the type ("effect" takes the effect's bundle).</summary>
public enum LoadResourceType
{
    none = 0,
    hero = 1,
    skill = 2,
    buff = 3,
    effect = 4,
    ui = 5,
    uibattle = 6,
    uiarrayeditor = 7,
    scene = 8,
}

/// <summary>Makes an object of a resource after the delay, writes it out and puts it under the scene object of a name when one is given.</summary>
[ActionCategory("MirelBattle")]
public sealed class InstanceResourceToObject : DelayedBattleAction
{
    public LoadResourceType resourceType = LoadResourceType.effect;
    public Param<string> resourceName = "";
    public Param<SceneObject> targetObject = new();
    public Param<string> parentName = new();
    public Param<float> delay = new();

    protected override float Delay => delay.IsNone ? 0f : delay.Value;

    protected override void Act()
    {
        var name = resourceName.Value ?? "";
        var type = resourceType == LoadResourceType.effect ? ConfigTools.GetEffectBundleType(name) : resourceType.ToString();
        if (BattleActions.Make(name, type) is not { } made)
        {
            BattleActions.NotMade(this, name);
            return;
        }
        PlayEffect.Export(targetObject, made);
        if (parentName.IsNone || string.IsNullOrEmpty(parentName.Value)) return;
        if (SceneObject.FindByName(parentName.Value) is { } parent) made.SetParent(parent, false);
        else DebugLog.LogError($"{Name}: no scene object named '{parentName.Value}'", BattleActions.Category);
    }
}

/// <summary>
/// Keeps an object at a fighter's scene position plus the offset for a time (for ever, 100000 s, below 0.001), then
/// destroys it. The time stands still while the object is missing.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class MirelAttachToHero : BattleAction
{
    public Param<SceneObject> attachHero = new();
    public Param<SceneObject> attachObject = new();
    public Param<Vector3> offset = Vector3.Zero;
    public Param<float> totalTime = 0f;
    public Param<float> delay = 0f;

    bool _attached;
    float _runTime;
    float _delayTimer;
    float _runTimer;

    protected override void OnEnter()
    {
        _attached = false;
        _runTime = totalTime.Value < 0.001f ? 100000f : totalTime.Value;
        _delayTimer = _runTimer = 0;
        if (delay.Value <= 0.001f) _attached = true;
    }

    protected override void OnUpdate()
    {
        if (!_attached)
        {
            _delayTimer += Time.DeltaTime;
            if (_delayTimer > delay.Value) _attached = true;
            else return;
        }
        if (BattleActions.Present(attachObject) is not { } obj) return;
        if (BattleActions.Present(attachHero) is { } hero) obj.Transform.Position = hero.Transform.Position + offset.Value;
        _runTimer += Time.DeltaTime;
        if (_runTimer <= _runTime) return;
        GlobalManager.Instance?.ResourcesManager?.DestroyMirelObject(obj);
        _attached = false;
        Finish();
    }
}

/// <summary>Destroys the object (the graph's own when it names the owner), when it exists.</summary>
[ActionCategory("MirelBattle")]
public sealed class MirelDestroyObject : BattleAction
{
    public Param<SceneObject> gameObject = new();

    protected override void OnEnter()
    {
        if (BattleActions.Present(gameObject) is { } obj) GlobalManager.Instance?.ResourcesManager?.DestroyMirelObject(obj);
        Finish();
    }
}

/// <summary>Makes the skill's name banner after the delay and hands it to the skill controller to show.</summary>
[ActionCategory("MirelBattle")]
public sealed class SetSkillName : DelayedBattleAction
{
    public Param<string> effectName = "";
    public Param<float> delay = 0f;

    SkillCtrller? _skill;

    protected override float Delay => delay.Value;

    protected override float EntryThreshold => 0.001f;

    protected override void OnEnter()
    {
        _skill = SkillController;
        if (_skill is null) GiveUp("the skill controller");
        else base.OnEnter();
    }

    protected override void Act()
    {
        var banner = BattleActions.MakeEffect(effectName.Value ?? "");
        if (banner is null)
        {
            BattleActions.NotMade(this, effectName.Value);
            return;
        }
        _skill!.HandleChildMsg(SkillCtrllerChildMsgType.SetSkillName, banner);
    }
}
