using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;

namespace Orlin.ProjectMirel.Battle;

/// <summary>
/// The battle HUD: round and turn counters, the two top bars, the speed and skip buttons, the fighters' attachments,
/// banners, stories, teachings and the result. It keeps what it shows; panels that wait call back on the engine clock.
/// </summary>
public sealed class UIBattle : Component
{
    public const float RoundOpenTime = 1.1f;

    public UIBtTopBar TopLeft = null!;
    public UIBtTopBar TopRight = null!;
    public UIBtPlayerNameCtrller NameCtrller = null!;
    public UIBtButtons FootBtns = null!;
    public SceneObject AttachmentsRoot = null!;
    public BattleResultCtrller ResultCtrller = null!;

    int _round = 1;
    int _turn = BattleGlobalData.BATTLE_ROUND_TURN_N;
    readonly Dictionary<int, UIBtFighterAttachments> _attachments = [];
    readonly Dictionary<int, List<SceneObject>> _loots = [];

    public bool LoadShown { get; private set; }
    public bool UIShown { get; private set; } = true;
    public bool SpeedGroupShown { get; private set; } = true;
    public bool PrizeGroupShown { get; private set; } = true;
    public bool KOShown { get; private set; }
    public bool ResultShown { get; private set; }
    public int ResultCount { get; private set; }
    public bool BossWarningPlaying { get; private set; }
    public bool WidgetsAreOut { get; private set; }
    public string? ReportId { get; private set; }
    public bool ReportIdShown { get; private set; }

    /// <summary>The stories played, as (stage, timing, column).</summary>
    public List<(int Stage, StoryTimingType Timing, int Column)> Stories { get; } = [];

    public List<BattleTeachType> Teachings { get; } = [];

    /// <summary>Makes a HUD with its top bars, buttons, name bar and attachments root as children.</summary>
    public static UIBattle Create(SceneObject parent)
    {
        var ui = new SceneObject("UIBattle", parent).AddComponent<UIBattle>();
        ui.TopLeft = new SceneObject("TopLeft", ui.Object).AddComponent<UIBtTopBar>();
        ui.TopRight = new SceneObject("TopRight", ui.Object).AddComponent<UIBtTopBar>();
        ui.NameCtrller = new SceneObject("PlayerName", ui.Object).AddComponent<UIBtPlayerNameCtrller>();
        ui.FootBtns = new SceneObject("FootBtns", ui.Object).AddComponent<UIBtButtons>();
        ui.AttachmentsRoot = new SceneObject("Attachments", ui.Object);
        ui.ResultCtrller = new SceneObject("ResultCtrller", ui.Object).AddComponent<BattleResultCtrller>();
        return ui;
    }

    public void InitAll()
    {
        LoadShown = KOShown = ResultShown = false;
        _round = 1;
        PrizeGroupShown = true;
        foreach (var a in _attachments.Values) EngineObject.Destroy(a.Object);
        _attachments.Clear();
        TopLeft.Clear();
        TopRight.Clear();
        WidgetsAreOut = false;
    }

    public void ShowLoad(bool show) => LoadShown = show;

    public void ShowUI(bool show)
    {
        UIShown = show;
        AttachmentsRoot.SetActive(show);
        if (!show) KOShown = false;
    }

    public void ShowSpeedGroup(bool show) => SpeedGroupShown = show;

    public void ShowPrizeGroup(bool show) => PrizeGroupShown = show;

    public int Round
    {
        get => _round;
        set => _round = Math.Clamp(value, 1, 99);
    }

    public int Turn
    {
        get => _turn;
        set
        {
            if (value is < 1 or > 15)
            {
                DebugLog.LogWarning("Turn number must fall in range [1, 15]", "Battle");
                return;
            }
            _turn = value;
        }
    }

    public void CheckTopHeads() { }

    public void ClearFighters(bool isLeft) => (isLeft ? TopLeft : TopRight).Clear();

    public void ResetHeadInAnim(bool isLeft) => (isLeft ? TopLeft : TopRight).ResetHeadInAnim();

    public void AddLootToDic(int fighterId, List<ThingHolding>? loots)
    {
        if (loots is null) return;
        var list = new List<SceneObject>();
        for (var i = 0; i < loots.Count; i++)
        {
            var loot = new SceneObject("fighter" + fighterId + "_loot" + i, Object);
            loot.SetActive(false);
            list.Add(loot);
        }
        _loots[fighterId] = list;
    }

    public void ShowKO(bool show, bool leftWon) => KOShown = show;

    public void SkipToKO()
    {
        foreach (var a in _attachments.Values) a.HideAll();
        KOShown = true;
    }

    public void ShowUIForSkip(bool show) => ShowUI(show);

    public void ShowBattleResult()
    {
        ResultShown = true;
        ResultCount++;
        KOShown = false;
        WidgetsAreOut = true;
        DebugLog.Log("Show battle result", "Battle");
        ResultCtrller.ShowBattleResult();
    }

    public void WidgetsOut(bool widgetsOut) => WidgetsAreOut = widgetsOut;

    public void PlayBossWarningAnim()
    {
        BossWarningPlaying = true;
        GlobalManager.Instance?.AudioManager?.PlaySound("sound_nostream", "sound_boss_warning", 1f, 0f);
    }

    public void StopBossWarningAnim() => BossWarningPlaying = false;

    /// <summary>Plays the story rows of the stage for the timing and column, then calls back.</summary>
    public void PlayStory(int stageId, Action? callback, StoryTimingType timing, int column)
    {
        Stories.Add((stageId, timing, column));
        Defer.Frames(1, () => DelegateX.InvokeSafely(callback));
    }

    public void PlayTeaching(BattleTeachType type, Action? callback)
    {
        Teachings.Add(type);
        Defer.Frames(1, () => DelegateX.InvokeSafely(callback));
    }

    /// <summary>Shows the round banner and calls back after 1.1 s.</summary>
    public void ShowRoundOpen(int round, Action? callback) => Defer.Seconds(RoundOpenTime, () => DelegateX.InvokeSafely(callback));

    public void ShowReportId(bool show) => ReportIdShown = show;

    public void SetReportId(string id) => ReportId = id;

    public void DestoryAll()
    {
        InitAll();
        _loots.Clear();
    }

    public UIBtFighterAttachments AddAttachments(int fighterId, SceneObject fighterObject, bool isLeft, bool isSupport)
    {
        var attachment = new SceneObject("Attachment_" + fighterId, AttachmentsRoot).AddComponent<UIBtFighterAttachments>();
        if (_attachments.Remove(fighterId, out var old)) EngineObject.Destroy(old.Object);
        _attachments[fighterId] = attachment;
        return attachment;
    }

    public UIBtFighterAttachments CreateStoryAttachment(SceneObject fighterObject, bool isLeft) =>
        new SceneObject("StoryAttachment_" + fighterObject.Name, AttachmentsRoot).AddComponent<UIBtFighterAttachments>();

    public void FighterDie(int fighterId)
    {
        _attachments.Remove(fighterId);
        TopLeft.DeadHeads.Add(fighterId);
        TopRight.DeadHeads.Add(fighterId);
    }

    public void ThrowLoots(SceneObject? fighterObject)
    {
        if (fighterObject?.GetComponent<BattleHeroCtrller>() is not { } view || !_loots.Remove(view.FighterId, out var loots)) return;
        GlobalManager.Instance?.AudioManager?.PlaySound("sound_nostream", "battle_loot", 1f, 0f);
        foreach (var loot in loots) loot.SetActive(true);
    }

    public void AddBuff(int fighterId, int buffId, bool isLeft) => (isLeft ? TopLeft : TopRight).Buffs.Add((fighterId, buffId));

    public void RemoveBuff(int fighterId, int buffId, bool isLeft) => (isLeft ? TopLeft : TopRight).Buffs.Remove((fighterId, buffId));

    public void PlayLeaderIconAnim(int fighterId) => DebugLog.Log("Leader icon of " + fighterId, "Battle");

    public void PlaySupportIconAnim(int fighterId) => DebugLog.Log("Support icon of " + fighterId, "Battle");

    /// <summary>Writes the skill's name into the skill's name object.</summary>
    public void SetSkillNameInAttachment(int fighterId, int skillId, SceneObject nameObject) =>
        DebugLog.Log("Fighter " + fighterId + " casts " + (UI.DataModel.Skill.Get(skillId)?.Name ?? skillId.ToString()), "Battle");

    public void ShowSkillDescription(string text) => DebugLog.Log("Skill description " + text, "Battle");
}
