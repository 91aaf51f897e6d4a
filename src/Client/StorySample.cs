using Engine;
using Widgets;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// "--sample story": the guest logs in, fights the first campaign stage with the stand-in and watches it in the
/// battle scene; a stage the guest has not passed opens on its story. The driver taps the story panel through the
/// window's pointer input once a line is whole, as a player would, until the line that holds the player's name.
/// </summary>
sealed class StorySample : Component
{
    public const string Sample = "story";
    const int Stage = 10101;
    const float TapGap = 0.6f;
    const string Category = "StorySample";

    bool _asked;
    float _wait = TapGap;

    public static void Register(EngineHost host)
    {
        StartScene.Register(host, "guest");
        var driver = new SceneObject(nameof(StorySample));
        driver.DontDestroyOnLoad();
        driver.AddComponent<StorySample>();
    }

    static BattleStoryCtrller? Story => SceneObject.FindFirst<BattleStoryCtrller>();

    /// <summary>The story shows the whole line that names the player: the panel took the taps before it.</summary>
    public static bool NamedLineShown() =>
        Story is { Playing: true, DialogShowing: false } story && story.nextButton?.ActiveSelf == true && story.DialogText.Contains(Me.Ins.Name, StringComparison.Ordinal);

    protected override void OnUpdate()
    {
        if (!_asked)
        {
            AskForTheBattle();
            return;
        }
        if (Story is not { Playing: true, DialogShowing: false, SkeletonPlaying: false } story || story.nextButton?.ActiveSelf != true) return;
        if (NamedLineShown() || (_wait -= Time.UnscaledDeltaTime) > 0) return;
        _wait = TapGap;
        if (UiRoot.Find(story.textLabel!.Object) is not { } root) return;
        var at = root.Camera.WorldToScreen(story.textLabel.Transform.Position);
        Log.Info(Category, "tapping the story panel after: " + story.DialogText);
        EngineHost.RequireCurrent().Input.Click(new System.Numerics.Vector2(at.X, at.Y));
    }

    void AskForTheBattle()
    {
        if (IntentStack.GetIntentByType(typeof(MainSceneIntents)) is not { IsPresent: true } home) return;
        if (home.Panel<MainSceneManager>() is not { State: UIState.Onscreen }) return;
        _asked = true;
        var passed = Me.Ins.PveProgress?.GetByDuplicationId(Stage) is { Star: > 0 };
        Operation.Send(new C2SDuplicateBattleReq { DuplicateId = Stage }, LibClientProtoProvider.MsgId_S2CDuplicateBattleAck, reply => Enter(reply, passed),
            code => Log.Error(Category, "the campaign battle failed: " + code), true);
    }

    static void Enter(object reply, bool passed)
    {
        if (reply is not S2CDuplicateBattleAck { BattleReport: { } proto } ack || ack.Settlements.Count == 0
            || GlobalManager.Instance is not { BattleReportManager: { } holder, SceneManager: { } scenes })
        {
            Log.Error(Category, "no campaign battle to play");
            return;
        }
        holder.isPassed = passed;
        holder.InitBattleReport(new BattleReport(proto), BattleReportType.PVE, Stage);
        holder.duplicateSettlement = new DuplicateSettlement(true, ack.Settlements[0], proto.WinnerIsLeft);
        Log.Info(Category, "playing stage " + Stage + ", passed before: " + passed);
        scenes.EnterBattleMainStage();
    }
}
