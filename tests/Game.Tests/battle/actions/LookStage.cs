using System.Numerics;
using Engine;
using Orlin.ProjectMirel.Battle.Actions;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.Battle;
using StateMachines;

namespace Game.Tests.Battle.Actions;

/// <summary>
/// One effect, sound or look action in a graph of its own on a child of a skill or buff object: the graph waits in
/// "Idle" for "Go", runs the action in "Run" and goes to "Done" when it finishes, or to "Sent" on the event it sends.
/// The battle manager has its effect node; the camera named "BattleCamera" darkens a background. Frames step by
/// quarter seconds unless a test says otherwise, so sums of them are exact.
/// </summary>
public abstract class LookStage : ActionStage
{
    protected const float Quarter = 0.25f;
    protected const string Sent = "Sent";

    protected readonly SceneObject Effects;
    protected readonly BattleCameraCtrller Camera;
    protected readonly List<(string Type, string Name)> Created = [];

    protected LookStage()
    {
        Effects = new SceneObject("Effects") { Layer = 9 };
        Manager.EffectsNode = Effects;
        var camera = new SceneObject(BattleCameraCtrller.CameraObjectName);
        camera.AddComponent<Camera>().OrthographicSize = BattleGlobalData.FullCameraSize;
        Camera = camera.AddComponent<BattleCameraCtrller>();
        Camera.bgEffectCtrller = new SceneObject("BattleBgEffect").AddComponent<BattleBgEffectCtrller>();
        BattleActions.Created += OnCreated;
    }

    void OnCreated(string type, string name) => Created.Add((type, name));

    /// <summary>An effect template of the effect table's name, with the children an effect flips.</summary>
    protected void EffectTemplate(string name, string type)
    {
        Host.Templates.Register(type + "/" + name, () =>
        {
            var root = new SceneObject(name);
            foreach (var child in new[] { "R", "S", "N" }) new SceneObject(child, root);
            return root;
        });
    }

    /// <summary>The action (an instance) in a graph on a child named <paramref name="name"/> of the parent (a fresh object by default), with variables "Main", "Target", "Out", "OutOffset" and "OutTime".</summary>
    protected StateMachine Graph(StateAction action, SceneObject? parent = null, string name = "Source")
    {
        var graph = new GraphBuilder("Under" + name)
            .Variable<SceneObject>("Main").Variable<SceneObject>("Target").Variable<SceneObject>("Out").Variable<Vector3>("OutOffset").Variable<float>("OutTime")
            .Event("Go", Sent)
            .Start("Idle")
            .State("Idle", s => s.On("Go", "Run"))
            .State("Run", s => s.Do(action).OnFinished("Done").On(Sent, Sent))
            .State("Done")
            .State(Sent)
            .Build();
        var child = new SceneObject(name, parent ?? new SceneObject("Skill"));
        var machine = child.AddComponent<StateMachine>();
        Assert.True(machine.Use(graph), string.Join("\n", graph.Problems));
        return machine;
    }

    protected void Tick(int frames = 1, float delta = Quarter) => Step(delta, frames);

    /// <summary>Errors of the battle and of the graphs and their actions.</summary>
    protected IEnumerable<string> GraphErrors => Log.Lines.Where(l => l.StartsWith("[ERROR] [Battle]", StringComparison.Ordinal) || l.StartsWith("[ERROR] [StateMachine]", StringComparison.Ordinal));

    public override void Dispose()
    {
        BattleActions.Created -= OnCreated;
        base.Dispose();
    }
}
