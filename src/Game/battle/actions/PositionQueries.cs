using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Report;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// A random ground point anywhere on the field but the strip along the fighter's own side edge (bounds included),
/// at the depth of its height.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class GetMirelPosition : BattleAction
{
    public Param<SceneObject> hero = new();
    public MirelBattlePosType type;
    public Param<Vector3> export = new();

    BattleHeroInfo? info;

    protected override void OnEnter()
    {
        Finish();
        if (HeroOf(hero.Value)?.heroInfo is { } found) info = found;
        if (type != MirelBattlePosType.RandomGroundPos_451511)
        {
            DebugLog.LogError("Unknow mirel pos type!", LogType);
            return;
        }
        if (info is null)
        {
            GiveUp("the fighter");
            return;
        }
        float left = BattleGlobalData.SCENE_FIGHT_LEFT_EDGE, right = BattleGlobalData.SCENE_FIGHT_RIGHT_EDGE;
        if (info.IsLeft) left += BattleGlobalData.MOVE_DISTANCE_FROM_LEFT_EDGE;
        else right -= BattleGlobalData.MOVE_DISTANCE_FROM_RIGHT_EDGE;
        var x = Random.Range(left, right);
        var y = Random.Range((float)BattleGlobalData.BottomLineY, BattleGlobalData.TopLineY);
        export.Value = new Vector3(x, y, BattleGlobalData.GetZ(y));
    }
}

/// <summary>Where a fighter goes: its formation place, its duel place, the jump-in point, the centre, or an offset or edge its graph needs.</summary>
[ActionCategory("MirelBattle")]
public sealed class GetHeroMoveTargetPos : BattleAction
{
    public static readonly Vector3 CutInNameOffset = new(0, -55, -3000);
    public const float SpeedlineZ = -2500;
    public const float CenterZOut = -1800;

    public Param<SceneObject> hero = new();
    public BattleHeroPosType type;
    public Param<Vector3> export = new();

    protected override void OnEnter()
    {
        Finish();
        if (type > BattleHeroPosType.BattleCenterZOut)
        {
            DebugLog.LogError("Unknow change line type!", LogType);
            return;
        }
        var fighter = HeroOf(hero.Value);
        if (type is not (BattleHeroPosType.BattleCenter or BattleHeroPosType.SpeedlineOffset or BattleHeroPosType.CutInNameOffset or BattleHeroPosType.BattleCenterZOut)
            && fighter?.heroInfo is null)
        {
            GiveUp("the fighter");
            return;
        }
        export.Value = type switch
        {
            BattleHeroPosType.Common => BattleGlobalData.GetPostion(fighter!.heroInfo!),
            BattleHeroPosType.Duel => BattleGlobalData.GetDuelPosition(fighter!.heroInfo!),
            BattleHeroPosType.SupportJumpIn => BattleGlobalData.GetSupportJumpInPosition(fighter!.heroInfo!),
            BattleHeroPosType.BattleCenter => BattleGlobalData.GetBattleCenterPosition(),
            BattleHeroPosType.SpeedlineOffset => new Vector3(0, BattleGlobalData.CameraCutIn_Y_OffSet, SpeedlineZ),
            BattleHeroPosType.CutInNameOffset => CutInNameOffset,
            BattleHeroPosType.SceneEdge => SceneEdge(fighter!),
            _ => BattleGlobalData.GetBattleCenterPosition() with { Z = CenterZOut },
        };
    }

    /// <summary>The edge on the opponents' side, 100 inside it, at the fighter's height and depth.</summary>
    static Vector3 SceneEdge(BattleHeroCtrller fighter)
    {
        var p = fighter.Transform.Position;
        var x = fighter.heroInfo!.IsLeft ? BattleGlobalData.SCENE_FIGHT_RIGHT_EDGE - 100 : BattleGlobalData.SCENE_FIGHT_LEFT_EDGE + 100;
        return new Vector3(x, p.Y, p.Z);
    }
}

/// <summary>Adds an offset written for a left-side fighter to a vector, with x mirrored for a right-side one.</summary>
[ActionCategory("MirelBattle")]
public sealed class Vector3AddByHeroSide : BattleAction
{
    public Param<SceneObject> hero = new();
    public Param<Vector3> vector3Variable = new();
    public Param<float> addX = new();
    public Param<float> addY = new();
    public Param<float> addZ = new();

    protected override void OnEnter()
    {
        Finish();
        if (HeroOf(hero.Value)?.heroInfo is not { } info)
        {
            GiveUp("the fighter");
            return;
        }
        vector3Variable.Value += new Vector3(info.IsLeft ? addX.Value : -addX.Value, addY.Value, addZ.Value);
    }
}
