using Engine;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample result</c>: the guest logs in against the embedded stand-in; once the home screen is up it
/// fights the first campaign stage there, holds the report and its settlement as the campaign does, and the
/// battle's result controller shows the result over the home screen: the victory panel when the stored guest's
/// formation wins, else the defeat panel.
/// </summary>
static class ResultSample
{
    public const string Sample = "result";
    const int Stage = 10101;
    const string Category = "Client";

    public static void Register(EngineHost host)
    {
        StartScene.Register(host, "guest");
        var driver = new SceneObject("ResultSampleDriver");
        driver.DontDestroyOnLoad();
        driver.AddComponent<Driver>();
    }

    sealed class Driver : Component
    {
        bool _asked;

        protected override void OnUpdate()
        {
            if (_asked || IntentStack.GetIntentByType(typeof(MainSceneIntents)) is not { IsPresent: true } home) return;
            if (home.Panel<MainSceneManager>() is not { State: UIState.Onscreen }) return;
            _asked = true;
            Operation.Send(new C2SDuplicateBattleReq { DuplicateId = Stage }, LibClientProtoProvider.MsgId_S2CDuplicateBattleAck, Show,
                code => Log.Error(Category, "sample: the campaign battle failed: " + code), true);
        }

        static void Show(object reply)
        {
            if (reply is not S2CDuplicateBattleAck { BattleReport: { } proto } ack || ack.Settlements.Count == 0
                || GlobalManager.Instance?.BattleReportManager is not { } holder || SceneObject.Find(UIPaths.SubUI) is not { } parent)
            {
                Log.Error(Category, "sample: no campaign battle to show");
                return;
            }
            holder.InitBattleReport(new BattleReport(proto), BattleReportType.PVE, Stage);
            holder.duplicateSettlement = new DuplicateSettlement(true, ack.Settlements[0], proto.WinnerIsLeft);
            var results = new SceneObject("ResultCtrller", parent).AddComponent<BattleResultCtrller>();
            results.Object.SetLayerRecursively(parent.Layer);
            results.ShowBattleResult();
            Log.Info(Category, "sample: result of stage " + Stage + " shown, won: " + proto.WinnerIsLeft);
        }
    }
}
