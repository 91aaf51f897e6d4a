using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Battle;

/// <summary>The battlefield's geometry and the battle rules that only read the report.</summary>
public static partial class BattleGlobalData
{
    /// <summary>The fight edges from the interface's screen width.</summary>
    public static void AdaptScreenEdge()
    {
        var w = Common.ScreenWidth;
        SCENE_FIGHT_LEFT_EDGE = -(w / 2);
        SCENE_FIGHT_RIGHT_EDGE = w / 2;
        SCENE_COLLIDE_EDGE = w / 2 - 30;
    }

    public static float AdaptorScale => Common.AdaptorScale;

    /// <summary>The size the battle backgrounds are painted at.</summary>
    public const float BackgroundWidth = 960, BackgroundHeight = 640;

    /// <summary>
    /// How far a camera shake may carry the view past the whole field: a shake's own default reach (10, more than any
    /// skill's 8), from a view left resting up to 2 off the centre (the camera recentres only beyond that), and a
    /// shake begun while another still carries the view.
    /// </summary>
    public const float CameraShakeReach = 16;

    /// <summary>
    /// The battle background's scale: the interface's adaptation, or more where the battle camera's whole view, shaken
    /// to its reach, is wider or taller still (the design width stops at 1136), so no edge of it shows at any zoom.
    /// </summary>
    public static Vector3 BackgroundScale(float cameraAspect) => new(
        MathF.Max(AdaptorScale, (FullCameraSize * cameraAspect + CameraShakeReach) * 2 / BackgroundWidth),
        MathF.Max(1, (FullCameraSize + CameraShakeReach) * 2 / BackgroundHeight), 1);

    public static int GetLeftMoveEdgeX() => SCENE_FIGHT_LEFT_EDGE + MOVE_DISTANCE_FROM_LEFT_EDGE;

    public static int GetRightMoveEdgeX() => SCENE_FIGHT_RIGHT_EDGE - MOVE_DISTANCE_FROM_RIGHT_EDGE;

    public static int TopLineY => Line_Y[0] + SMALL_LINE_Y_FIX;

    public static int BottomLineY => Line_Y[2] - SMALL_LINE_Y_FIX;

    public static float GetYByLine(int line, BattleSmallLineType smallLine) => Line_Y[line] + smallLine switch
    {
        BattleSmallLineType.Bottom => -SMALL_LINE_Y_FIX,
        BattleSmallLineType.Top => SMALL_LINE_Y_FIX,
        _ => 0,
    };

    /// <summary>Depth by height: the near band's front at y 100 and above, its back at y −300, linear between and beyond.</summary>
    public static float GetZ(float y) =>
        -(Z_Layers_Interval[3] + (ActiveTopY - Math.Min(y, ActiveTopY)) / (ActiveTopY - ActiveBottomY) * (Z_Layers_Interval[4] - Z_Layers_Interval[3]));

    public static float GetBackEffectZ() => -Z_Layers_Interval[1];

    /// <summary>Column 0 stands 150 inside the edge; further columns wait off screen, 300 apart.</summary>
    public static Vector3 GetPostion(int line, int column, bool isLeft, BattleSmallLineType smallLine)
    {
        var x = isLeft ? SCENE_FIGHT_LEFT_EDGE - 300 * column + 150 : SCENE_FIGHT_RIGHT_EDGE + 300 * column - 150;
        var y = GetYByLine(line, smallLine);
        return new Vector3(x, y, GetZ(y));
    }

    public static Vector3 GetPostion(BattleHeroInfo info) => GetPostion(info.Line, info.Column, info.IsLeft, info.SmallLine);

    public static Vector3 GetBattleCenterPosition()
    {
        float y = Line_Y[1];
        return new Vector3(0, y, GetZ(y));
    }

    public static Vector3 GetEnterBattlePostion(int line, bool isLeft, bool randomOffset)
    {
        var x = isLeft ? SCENE_FIGHT_LEFT_EDGE + 200 : SCENE_FIGHT_RIGHT_EDGE - 200;
        if (randomOffset) x += EngineHost.RequireCurrent().Random.Range(-70, 100);
        float y = Line_Y[line];
        return new Vector3(x, y, GetZ(y));
    }

    public static Vector3 GetSupportStartPosition(int line, bool isLeft) => OutsideEdge(line, isLeft, 200);

    public static Vector3 GetStoryHeroStartPosition(int line, bool isLeft, bool front) => OutsideEdge(line, isLeft, front ? 100 : 270);

    static Vector3 OutsideEdge(int line, bool isLeft, int distance)
    {
        float y = Line_Y[line];
        return new Vector3(isLeft ? SCENE_FIGHT_LEFT_EDGE - distance : SCENE_FIGHT_RIGHT_EDGE + distance, y, GetZ(y));
    }

    public static Vector3 GetDuelPosition(BattleHeroInfo info)
    {
        var x = info.IsLeft ? SCENE_FIGHT_LEFT_EDGE + 70 : SCENE_FIGHT_RIGHT_EDGE - 70;
        float y;
        switch (info.Line)
        {
            case 2: y = -250; break;
            case 1: y = -70; break;
            case 0: y = 110; break;
            default:
                DebugLog.LogError("illegal line: " + info.Line + " fighter: " + info.FighterId, "Battle");
                y = 0;
                break;
        }
        return new Vector3(x, y, -1000);
    }

    public static Vector3 GetSupportJumpInPosition(BattleHeroInfo info) => new(info.IsLeft ? SCENE_FIGHT_LEFT_EDGE + 150 : SCENE_FIGHT_RIGHT_EDGE - 150, 0, 0);

    public static int GetMoveSpeed(BattleMoveType type) => type switch
    {
        BattleMoveType.HeroWalk => MOVESPEED_HERO_WALK,
        BattleMoveType.HeroRun => MOVESPEED_HERO_RUN,
        _ => 0,
    };

    public static BattleCollideWallType GetCollideWallType(string stateName) => stateName switch
    {
        "HurtFlyState" => BattleCollideWallType.Rebound_down,
        "HurtHeavyState" => BattleCollideWallType.Rebound_up,
        _ => BattleCollideWallType.Slide,
    };

    public static float GetThrowY(float vyStart, float gravity, float time) => vyStart * time - 0.5f * gravity * time * time;

    public static int GetEnterBattleSkillId(EnterBattleType type) =>
        type is >= EnterBattleType.WarkIn and <= EnterBattleType.FallDown ? SKILLID_ENTER_CARDIN + (int)type : SKILLID_ENTER_CARDIN;

    public static int GetProfessionIndex(int profession, int gender) => profession * 10 + gender;
}
