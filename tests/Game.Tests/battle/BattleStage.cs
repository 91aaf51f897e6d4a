using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle;
using StateMachines;

namespace Game.Tests.Battle;

/// <summary>
/// The battle scene on a headless host over the sample configuration: the global manager with its managers, the
/// battle manager, fighters as objects with their controllers, and graphs read from the graph file format.
/// </summary>
public abstract class BattleStage : SampleFixture
{
    protected readonly HeadlessHost Host = new();
    protected readonly GlobalManager Globals;

    protected BattleStage(params (string Asset, string Json)[] replaced) : base(replaced)
    {
        Globals = new SceneObject(GlobalManager.ObjectName).AddComponent<GlobalManager>();
        Manager.ClearAll();
    }

    protected static BattleManager Manager => BattleManager.Instance;

    protected BattleReportM Holder => Globals.BattleReportManager!;

    /// <summary>A registered fighter standing at x on the line.</summary>
    protected BattleHeroCtrller AddFighter(int fighterId, int heroId = 140101, int hp = 1000, int line = 1, float x = 0, bool left = true)
    {
        var report = new ReportHeroInfo();
        report.InitForStory(heroId, fighterId, left);
        var info = new BattleHeroInfo(report) { Hp = hp, Line = line };
        var obj = new SceneObject("Hero" + fighterId);
        obj.Transform.Position = new System.Numerics.Vector3(x, 0, 0);
        info.HeroObject = obj;
        var hero = obj.AddComponent<BattleHeroCtrller>();
        hero.heroInfo = info;
        hero.SetAttachment(new SceneObject("Attachment" + fighterId).AddComponent<UIBtFighterAttachments>());
        Manager.GetBattleHeroDic()[fighterId] = info;
        return hero;
    }

    protected static Graph ReadGraph(string json)
    {
        var load = GraphFile.Parse(json, "fixture");
        Assert.True(load.Succeeded, string.Join("\n", load.Errors));
        return load.Graph!;
    }

    /// <summary>A child object running the graph.</summary>
    protected static SceneObject GraphChild(SceneObject parent, string name, Graph graph)
    {
        var child = new SceneObject(name, parent);
        child.AddComponent<StateMachine>().Use(graph);
        return child;
    }

    protected void Frames(int count) => Host.StepFrames(count, HeadlessHost.DefaultDelta);

    protected IEnumerable<string> Lines(string fragment) => Log.Lines.Where(l => l.Contains(fragment, StringComparison.Ordinal));

    public override void Dispose()
    {
        EngineObject.DestroyImmediate(Manager.Object);
        BattleGlobalData.IsStandaloneMode = false;
        Orlin.ProjectMirel.UI.DataModel.Me.ResetForTests();
        Host.Dispose();
        base.Dispose();
    }
}

/// <summary>The message a skill or buff graph sends to the controller on its parent, as the battle actions do.</summary>
public sealed class SendControllerMessage : StateAction
{
    /// <summary>A <see cref="SkillCtrllerChildMsgType"/> value, or a <see cref="BuffCtrllerMsgType"/> one on a buff object.</summary>
    public int msg;
    public Param<SceneObject> target = new();
    public int repeat = 1;

    protected override void OnEnter()
    {
        for (var i = 0; i < repeat; i++)
        {
            if (Owner.Parent?.GetComponent<SkillCtrller>() is { } skill) skill.HandleChildMsg((SkillCtrllerChildMsgType)msg, target.Value);
            else Owner.Parent?.GetComponent<BuffCtrller>()?.HandleMsg((BuffCtrllerMsgType)msg, target.Value);
        }
        Finish();
    }
}
