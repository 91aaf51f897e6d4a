using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.Activity;
using Orlin.ProjectMirel.Features.Pve.Chapter;
using Orlin.ProjectMirel.Features.Pve.Info;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.Features.Pve.Map;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;

namespace Orlin.ProjectMirel.Features.Pve;

/// <summary>
/// The client's routes into the campaign after a login: the adventure button opens the play-mode hub ("playpoint"),
/// whose campaign card opens the world map ("campaign"), its
/// first chapter then opens the chapter screen ("chapter"), whose fight goes through the supporter choice (the first
/// candidate) and the pre-battle confirmation into the battle ("pvefight").
/// </summary>
public static class PveScripts
{
    const string Category = "Script";

    static UIPVERoot? Map => (IntentStack.Peek() as PveIntents)?.Panel<UIPVERoot>();

    static ScriptStep[] ToHub() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the adventure button", () => ScriptInput.Named("btnPlayPoint"), () => IntentStack.Peek() is PlayPointIntents),
        ScriptStep.WaitFor("the play-mode hub at rest", PlayPointIntents.IsUp),
    ];

    public static readonly ScreenScript PlayPoint = new("playpoint", ToHub()) { IsRoute = true };

    static UIActivityChoose? Activity => (IntentStack.Peek() as ActivityChooseIntent)?.Panel<UIActivityChoose>();

    /// <summary>The activity dungeons open at a higher level than a new guest's.</summary>
    public static readonly ScreenScript ActivityDungeons = new("activity",
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the activity button", () => ScriptInput.Named(PveFeature.ActivityButton), () => IntentStack.Peek() is ActivityChooseIntent),
        ScriptStep.WaitFor("the activity chapters at rest", () => Activity is { State: UIState.Onscreen, mLoadChaperItems.Count: > 0 } && ScreenBlocker.Counter == 0),
        ScriptStep.Do("count the chapter cards", () =>
            Log.Info(Category, $"the activity screen shows {Activity?.mLoadChaperItems.Count(c => c.GetData() is not null)} chapters")),
    ])
    { IsRoute = true, GuestLevel = 40 };

    static ScriptStep[] ToMap() =>
    [
        .. ToHub(),
        ScriptStep.Press("the hub's campaign card", () => ScriptInput.Named(PveFeature.CampaignCard.Button), () => IntentStack.Peek() is PveIntents),
        ScriptStep.WaitFor("the world map at rest", () => ScriptStep.IsOnTop<PveIntents>(out _) && Map is { CurrentUIStatus: 0, PVEDupList.Count: > 0 }),
        ScriptStep.Do("count the chapters", () => Log.Info(Category, $"the world map shows {Map?.PVEDupList.Count} chapters")),
    ];

    public static readonly ScreenScript Campaign = new("campaign", ToMap()) { IsRoute = true };

    public static readonly ScreenScript Chapter = new("chapter",
    [
        .. ToMap(),
        ScriptStep.Press("the first chapter", () => Map?.PVEDupList.FirstOrDefault()?.btnEvent, () => IntentStack.Peek() is PveChapterIntent),
        ScriptStep.OnTop<PveChapterIntent>("the chapter screen"),
        ScriptStep.Do("count the levels", () =>
            Log.Info(Category, $"the chapter screen shows {(IntentStack.Peek() as PveChapterIntent)?.Panel<UIPVEChapterRoot>()?.View?.ChapterList?.DataList?.DataCount} levels")),
    ])
    { IsRoute = true };

    static PveChapterIntent? ChapterOnTop => IntentStack.Peek() as PveChapterIntent;

    const int FirstLevel = 10101;

    /// <summary>The second record list, once shown.</summary>
    public static UIPVERecordReplay? RecordReplayShown => SceneObject.FindFirst<UIPVERecordReplay>() is { State: UIState.Onscreen } list ? list : null;

    /// <summary>
    /// No screen of the game opens the second record list: the sample wins the first level with the stand-in, so that
    /// it holds a clear of it, asks for the level's records and shows them in that list over the home screen.
    /// </summary>
    public static readonly ScreenScript RecordReplay = new("recordreplay",
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("win the first level and ask for its records", () =>
            Operation.Send(new C2SDuplicateBattleReq { DuplicateId = FirstLevel }, LibClientProtoProvider.MsgId_S2CDuplicateBattleAck, _ =>
            {
                var records = new PVERecordReplayOp(FirstLevel, RecordDuplicationType.Normal);
                records.Do(_ => ShowRecordReplay(FirstLevel), null);
            }, code => Log.Error(Category, "sample: the campaign battle failed: " + code), true)),
        ScriptStep.WaitFor("the second record list with its rows", () => RecordReplayShown?.Rows.Any() == true && ScreenBlocker.Counter == 0),
    ]);

    public static void ShowRecordReplay(int levelId)
    {
        if (UILoader.Load<UIPVERecordReplay>(UIPVERecordReplay.TemplateName, UIPVERecordReplay.Bundle, SceneObject.Find(UIPaths.Anchor)) is not { } list) return;
        list.duplicationID = levelId;
        list.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>No step of the game shows a drop's tip: the route shows the chapter screen's one of the first level's first drop.</summary>
    public static readonly ScreenScript DropTips = new("droptips",
    [
        .. Chapter.Steps,
        ScriptStep.Do("show the first drop's tip", () => ChapterOnTop?.Panel<UIPVEChapterRoot>()?.View?.ChapterInfo?.SpawnDropTips(DropName(), "", DropText())),
        ScriptStep.BoardUp("the drop's tip"),
    ])
    { IsRoute = true };

    static Thing? FirstDrop => ChapterOnTop?.Panel<UIPVEChapterRoot>()?.View?.ChapterInfo?.iconDrops.Select(i => i?.Thing).FirstOrDefault(t => t is not null);

    static string DropName() => FirstDrop?.Name ?? "";

    static string DropText() => FirstDrop?.Desc ?? "";

    public static readonly ScreenScript Fight = new("pvefight",
    [
        .. Chapter.Steps,
        ScriptStep.Press("the fight button", () => ChapterOnTop?.Panel<UIPVEChapterRoot>()?.View?.ChapterInfo?.btnBattleStart, () => IntentStack.Peek() is SupportersIntent),
        ScriptStep.OnTop<SupportersIntent>("the supporter choice"),
        ScriptStep.Press("the first supporter's choose button", () => ScriptInput.OnTop("ChooseBtn"), () => IntentStack.Peek() is ArrayConfirmPVEIntent),
        ScriptStep.OnTop<ArrayConfirmPVEIntent>("the pre-battle confirmation"),
        ScriptStep.Press("the challenge button", () => ScriptInput.OnTop("ChallengeBtn"),
            () => !IntentStack.IsActive || IntentStack.Peek() is not ArrayConfirmPVEIntent),
        // A level not passed yet opens with its story, which waits for the player's taps.
        ScriptStep.WaitFor("the campaign battle under way", BattleIntents.IsUnderWay),
    ])
    { IsRoute = true };
}
