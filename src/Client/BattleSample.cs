using Engine;
using Orlin.ProjectMirel.Battle.Progress;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// "--sample battle": the game with a guest logged in; once the home screen is up the stand-in computes a fresh battle
/// of six heroes against six monsters and the battle scene plays it to its result panel, which waits for the player.
/// "--sample cutin" is the same battle, its screenshot counted from the first skill's zoom on its caster.
/// </summary>
sealed class BattleSample : Component
{
    public const string Sample = "battle";
    public const string CutIn = "cutin";
    const float ShowAfter = 1f;
    float _wait = ShowAfter;

    /// <summary>The battle's fighters are on the field: its first round has begun to fight.</summary>
    public static bool Fighting() =>
        SceneObject.FindByName(BattleProgressCtrller.ObjectName)?.GetComponent<BattleProgressCtrller>() is { CurrentState: >= BattleProgressCtrller.BattleState.Fight };

    /// <summary>The battle camera has closed in on a fighter for a skill's cut-in.</summary>
    public static bool ZoomedIn() =>
        Fighting() && BattleCameraCtrller.Find()?.GetComponent<Camera>() is { } camera && camera.OrthographicSize < BattleGlobalData.FullCameraSize * 0.65f;

    public static void Register(EngineHost host)
    {
        var started = false;
        host.Scenes.LoadFinished += load =>
        {
            if (started || load.SceneName != MirelConst.SCENENAME_MAIN) return;
            started = true;
            new SceneObject(nameof(BattleSample)).AddComponent<BattleSample>();
        };
        StartScene.Register(host, "guest");
    }

    protected override void OnUpdate()
    {
        if ((_wait -= Time.UnscaledDeltaTime) > 0 || GlobalManager.Instance is not { BattleReportManager: { } holder, SceneManager: { } scenes }) return;
        Destroy(Object);
        if (Compute(out var error) is not { } report)
        {
            Log.Error(nameof(BattleSample), "no battle: " + error);
            return;
        }
        Log.Info(nameof(BattleSample), $"computed a 6-vs-6 battle ({report.UniqueSign}): {report.Rounds.Count} rounds");
        holder.InitBattleReport(new BattleReport(report), BattleReportType.PVE_Activity, 0);
        scenes.EnterBattleMainStage();
    }

    static BattleReportProto? Compute(out string error)
    {
        if (SampleTables.Shipped(out error) is not { } tables) return null;
        var left = BattleFormations.Parse(tables, "0=140101@60,1=140401@60,2=140601@60,3=140501@60,4=140701@60,5=140801@60", 1, out error);
        var right = BattleFormations.Parse(tables, "0=1000301,1=1000302,2=1000303,3=1000301,4=1000304,5=1000302", 0, out error);
        return left is null || right is null ? null : new BattleSimulator(tables).Fight(left, right, Environment.TickCount64, out error);
    }
}
