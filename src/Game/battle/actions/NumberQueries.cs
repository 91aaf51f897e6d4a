using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>The walking or running speed, per second.</summary>
[ActionCategory("MirelBattle")]
public sealed class GetMoveSpeed : BattleAction
{
    public BattleGlobalData.BattleMoveType moveType;
    public Param<float> speed = new();

    protected override void OnEnter()
    {
        speed.Value = BattleGlobalData.GetMoveSpeed(moveType);
        Finish();
    }
}

/// <summary>A key time of the fighter's profession's animations; -1 where its profession has none.</summary>
[ActionCategory("MirelBattle")]
public sealed class GetProfessionKeyTime : BattleAction
{
    public Param<SceneObject> hero = new();
    public Param<float> keyTime = new();
    public ProfessionKeyTimeType keyName;

    protected override void OnEnter()
    {
        Finish();
        if (HeroOf(hero.Value)?.heroInfo is not { } info) GiveUp("the fighter");
        else keyTime.Value = ConfigTools.GetProfessionKeyTime(info.ProfessionIndex, keyName.ToString());
    }
}

/// <summary>A position of the fighter's profession; the zero vector where its profession has none.</summary>
[ActionCategory("MirelBattle")]
public sealed class GetProfessionPosition : BattleAction
{
    public Param<SceneObject> hero = new();
    public Param<Vector3> position = new();
    public ProfessionPositionType positionType;

    protected override void OnEnter()
    {
        Finish();
        if (HeroOf(hero.Value)?.heroInfo is not { } info) GiveUp("the fighter");
        else position.Value = ConfigManager.Instance.ProfessionDesc.GetPosition(info.ProfessionIndex, positionType.ToString());
    }
}

/// <summary>The distance at which the character's profession casts a melee attack; -1 where its profession has none.</summary>
[ActionCategory("MirelBattle")]
public sealed class GetProfessionSkillDistance : BattleAction
{
    public Param<SceneObject> character = new();
    public Param<float> skillDistance = new();
    public ProfessionSkillDistanceType skillType;

    protected override void OnEnter()
    {
        Finish();
        if (HeroOf(character.Value)?.heroInfo is not { } info) GiveUp("the character");
        else skillDistance.Value = ConfigManager.Instance.ProfessionDesc.GetSkillDistance(info.ProfessionIndex, skillType.ToString());
    }
}

/// <summary>How long the skill's wave takes to reach the fighter.</summary>
[ActionCategory("MirelBattle")]
public sealed class GetWaveHitTime : BattleAction
{
    public Param<SceneObject> hero = new();
    public Param<float> export = new();

    protected override void OnEnter()
    {
        Finish();
        if (SkillController is not { } skill) GiveUp("the skill controller");
        else export.Value = skill.GetWaveHitTime(hero.Value);
    }
}

/// <summary>A number of the client data table by name; 0 where the table has none.</summary>
[ActionCategory("MirelBattle")]
public sealed class GetClientConfigData : BattleAction
{
    public Param<string> name = "";
    public Param<float> export = new();

    protected override void OnEnter()
    {
        export.Value = ConfigTools.GetClientConfigData(name.Value ?? "");
        Finish();
    }
}
