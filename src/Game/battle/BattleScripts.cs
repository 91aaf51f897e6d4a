using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Results;
using Orlin.ProjectMirel.Battle.Settlements;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Battle;

/// <summary>
/// The battle's result over the home screen: the first campaign stage fought with the server, its report and
/// settlement held as the campaign holds them, and the result controller's panel shown to its end.
/// </summary>
public static class BattleScripts
{
    const int Stage = 10101;
    const string Category = "Script";

    public static ScreenScript Result()
    {
        var asked = false;
        return new("result",
        [
            MainSceneIntents.Up(),
            ScriptStep.Do("fight the first campaign stage", () =>
                Operation.Send(new C2SDuplicateBattleReq { DuplicateId = Stage }, LibClientProtoProvider.MsgId_S2CDuplicateBattleAck, reply => asked = Show(reply),
                    code => Log.Error(Category, "sample: the campaign battle failed: " + code), true)),
            ScriptStep.WaitFor("the result panel at its end", () => asked
                && (SceneObject.FindFirst<Result_PVE_Win_Ctrller>() is { showOver: true } || SceneObject.FindFirst<Result_Lose_Ctrller>() is not null)),
        ]);
    }

    /// <summary>
    /// The first campaign stage fought with the server and watched in the battle scene; a stage the guest has not passed
    /// opens on its story, tapped through once each line is whole, as a player would, to the line with the player's name.
    /// </summary>
    public static ScreenScript Story()
    {
        var wait = TapGap;
        return new("story",
        [
            MainSceneIntents.Up(),
            ScriptStep.Do("fight the first campaign stage", () =>
            {
                var passed = Me.Ins.PveProgress?.GetByDuplicationId(Stage) is { Star: > 0 };
                Operation.Send(new C2SDuplicateBattleReq { DuplicateId = Stage }, LibClientProtoProvider.MsgId_S2CDuplicateBattleAck, reply => Enter(reply, passed),
                    code => Log.Error(Category, "the campaign battle failed: " + code), true);
            }),
            new("tap through the story to the line with the player's name", () =>
            {
                if (StoryPanel is not { Playing: true, DialogShowing: false, SkeletonPlaying: false } story || story.nextButton?.ActiveSelf != true) return false;
                if (NamedLineShown()) return true;
                if ((wait -= Time.UnscaledDeltaTime) > 0 || !ScriptInput.Press(story.textLabel?.Object, "the story panel")) return false;
                wait = TapGap;
                Log.Info(Category, "tapping the story panel after: " + story.DialogText);
                return false;
            }),
        ]);
    }

    const float TapGap = 0.6f;

    static BattleStoryCtrller? StoryPanel => SceneObject.FindFirst<BattleStoryCtrller>();

    /// <summary>The story shows the whole line that names the player: the panel took the taps before it.</summary>
    static bool NamedLineShown() =>
        StoryPanel is { Playing: true, DialogShowing: false } story && story.nextButton?.ActiveSelf == true && story.DialogText.Contains(Me.Ins.Name, StringComparison.Ordinal);

    static void Enter(object reply, bool passed)
    {
        if (reply is not S2CDuplicateBattleAck { BattleReport: { } proto } ack || ack.Settlements.Count == 0
            || GlobalManager.Instance is not { BattleReportManager: not null, SceneManager: { } scenes })
        {
            Log.Error(Category, "no campaign battle to play");
            return;
        }
        BattleIntents.HoldStage(proto, new BattleStart(BattleReportType.PVE, Stage, passed), ack.Settlements[0]);
        Log.Info(Category, "playing stage " + Stage + ", passed before: " + passed);
        scenes.EnterBattleMainStage();
    }

    static bool Show(object reply)
    {
        if (reply is not S2CDuplicateBattleAck { BattleReport: { } proto } ack || ack.Settlements.Count == 0
            || GlobalManager.Instance?.BattleReportManager is not { } holder || SceneObject.Find(UIPaths.SubUI) is not { } parent)
        {
            Log.Error(Category, "sample: no campaign battle to show");
            return false;
        }
        holder.InitBattleReport(new BattleReport(proto), BattleReportType.PVE, Stage);
        holder.duplicateSettlement = new DuplicateSettlement(true, ack.Settlements[0], proto.WinnerIsLeft);
        var results = new SceneObject("ResultCtrller", parent).AddComponent<BattleResultCtrller>();
        results.Object.SetLayerRecursively(parent.Layer);
        results.ShowBattleResult();
        Log.Info(Category, "sample: result of stage " + Stage + " shown, won: " + proto.WinnerIsLeft);
        return true;
    }
}
