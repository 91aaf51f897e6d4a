using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Results;
using Orlin.ProjectMirel.Battle.Settlements;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;

namespace Game.Tests.Battle.Results;

/// <summary>
/// The stand-in's guest in the game with an interface root holding a result controller, as the battle screen holds
/// one; the real resources manager makes the result panels from the game's own templates. Time moves only when
/// frames are stepped with a fixed delta; leaving for a scene shows in the scene loads.
/// </summary>
sealed class ResultSession : IDisposable
{
    public const float Delta = 1 / 60f;
    readonly Dictionary<string, List<Orlin.Client.BuildTargetContent>> _targets;

    public ResultSession(StandIn.StandInOptions? standIn = null)
    {
        Session = new GameSession(standIn);
        _targets = new(Targets);
        Assert.True(Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml")));
        Game = Session.EnterGame();
        Root = UiRoot.Create(UIPaths.Root, manualHeight: 640);
        // Intents hang their panels where the main interface keeps them, under its camera.
        new SceneObject("SubUI", new SceneObject("Anchor", Root.Camera.Object));
        new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
        IntentStack.ResetForTests();
        Results = new SceneObject("ResultCtrller", Root.Object).AddComponent<BattleResultCtrller>();
        Loads = Session.App.Loads.Count;
    }

    static Dictionary<string, List<Orlin.Client.BuildTargetContent>> Targets => Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    public GameSession Session { get; }

    public Connection Game { get; }

    public UiRoot Root { get; }

    public BattleResultCtrller Results { get; }

    /// <summary>The scene loads before the result was shown.</summary>
    int Loads { get; }

    public BattleReportM Holder => GlobalManager.Instance!.BattleReportManager!;

    public CapturingLogSink Log => Session.App.Log;

    public int Count(string fragment) => Log.Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    /// <summary>A stand-by campaign settlement with the given fields set, as a won or lost battle.</summary>
    public static DuplicateSettlement Settlement(bool won, int stars = 3, int beforeLv = 3, float before = 0.9f, int afterLv = 5, float after = 0.2f,
        int exp = 120, int gold = 300, int friendPoint = 15, int loots = 0)
    {
        var s = new DuplicateSettlement(true, new DuplicateSettlementProto { CurLevel = beforeLv, CurExpPercentage = "0" }, won)
        {
            stars = stars, beforeLv = beforeLv, beforeExpPer = before, afterLv = afterLv, afterExpPer = after,
            expGet = exp, moneyGet = gold, friendPoint = friendPoint,
        };
        for (var i = 0; i < loots; i++) s.allLoots!.Add(ThingsFactory.CreateHoldingForAchivement((int)ItemChangeProto.ItemType.Item, SampleItem, i + 1)!);
        return s;
    }

    public const int SampleItem = 40000002;

    /// <summary>Holds a report of the kind and outcome, as a feature does before the battle scene.</summary>
    public void Hold(BattleReportType type, bool won, DuplicateSettlement? settlement = null)
    {
        Holder.InitBattleReport(new BattleReport(new BattleReportProto { WinnerIsLeft = won }), type, 10101);
        if (settlement is not null) Holder.duplicateSettlement = settlement;
    }

    public T Show<T>() where T : Component
    {
        Results.ShowBattleResult();
        return Results.resultObject?.GetComponent<T>() ?? throw new Xunit.Sdk.XunitException("no " + typeof(T).Name + " shown:\n" + Session.RecentTraffic);
    }

    public void Frames(int n) => Session.App.Host.StepFrames(n, Delta);

    /// <summary>Steps fixed frames for the game time, at the current time scale.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Delta / Time.TimeScale));

    /// <summary>Whether the scene has loaded since the result was shown (waiting for its load to finish).</summary>
    public bool Entered(string scene) => Session.Until(() => Session.App.Loads.Skip(Loads).Contains(scene));

    public void Dispose()
    {
        IntentStack.ResetForTests();
        Session.Dispose();
        Targets.Clear();
        foreach (var (type, list) in _targets) Targets[type] = list;
    }
}
