/*
 * Runs the bracket page from the record in MakyouData. Setup binds the buttons and fights and then
 * requests the record; a successful reply, or a change reported by a fight, leads to SetData,
 * which redraws the fights, champion and calendar and arms the timers. OnUpdate counts CombatTimer
 * down to the next time point, where OnCombatTimer requests the record again. In the same update
 * FindMyNextBattle picks the player's next round, which drives the countdown labels and, through
 * Editable, the ArrayEditable gate that the formation button checks.
 */
using BattleOnceProto = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.BattleOnceProto;

namespace Orlin.ProjectMirel.Features.Pvp.League.Playoffs;

/// <summary>
/// The playoffs page of the league's root screen: the seven fights of the bracket as the server's record holds
/// them, the stage calendar, the countdown to the player's own next round with the formation gate it opens, the
/// champion's portrait, and the buttons for the support ranking, the formation, a refresh and the rules.
/// </summary>
public sealed class MakyouPlayoffsController : Component
{
    public const string TextColorRed = "[f03838]", TextColorWhite = "[cecece]";
    public const string DateForm = "比赛时间:{0}月{1}日", TimeForm = "{0:d2}:{1:d2}-{2:d2}:{3:d2}", CountDownForm = "{0:d2}:{1:d2}后", RoundForm = "第{0}局开战";
    public const string FormationLockedKey = "Team_Editor_Tip_2", RuleKey = "CrossPersonalFinalsRule";
    const string Category = "Makyou";

    public Button? ButtonSupportList, ButtonArrayEditor, ButtonRefresh, ButtonHelp;
    public Label? NextDate, Top2, Top2_Time, Top4, Top4_Time, Top8, Top8_Time, NextCombatTime_CountDown, NextCombatTime_NextRound;
    public SceneObject? CountDownGroup;
    public TextureWidget? ChampionHeadA, ChampionHeadB;
    public MakyouPlayoffBattle?[] Battles = new MakyouPlayoffBattle?[7];
    public Action? E_OnArrayEditor, E_OnSupportRanklist;
    /// <summary>
    /// The record as of the last SetData; FindMyNextBattle works from this between replies.
    /// </summary>
    public CrossPersonPlayOffInfoProto? PlayoffData;
    /// <summary>
    /// Both are in seconds, and -1 means idle. CombatTimer runs down in OnUpdate, while InitTimer
    /// is not counted down and just tells whether PlayoffsInitTime was still ahead at the last
    /// SetData.
    /// </summary>
    public double CombatTimer = -1, InitTimer = -1;
    public bool ArrayEditable = true;
    bool _shortRulesLogged;

    /// <summary>
    /// The time point can belong to a later stage than the one coming up. DataIsFake marks a blank
    /// fight, which has no rounds or sides to judge, so OnUpdate opens the formation without asking
    /// Editable.
    /// </summary>
    public sealed class MyBattleStructure(BattleOnceProto battleData, MakyouData.PlayoffsFightTimePoint nextRoundTimePoint, bool dataIsFake)
    {
        public BattleOnceProto BattleData { get; } = battleData;
        public MakyouData.PlayoffsFightTimePoint NextRoundTimePoint { get; } = nextRoundTimePoint;
        public bool DataIsFake { get; } = dataIsFake;
    }

    public void Setup()
    {
        Bind(ButtonSupportList, OnSupportListClicked);
        Bind(ButtonArrayEditor, OnArrayEditorClicked);
        Bind(ButtonRefresh, OnRefreshClicked);
        Bind(ButtonHelp, OnHelpClicked);
        foreach (var battle in Battles)
        {
            if (battle is null) continue;
            battle.Setup();
            battle.E_InfoChanged = RefreshUI;
        }
        // The request goes last, so that the fights are set up before a reply draws them; their
        // Setup would hide the buttons again.
        RequestPlayoffData();
    }

    static void Bind(Button? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    public void RequestPlayoffData()
    {
        var op = new MakyouPlayoffInfoOp();
        op.Do(_ =>
        {
            // A refused request leaves the page and its timers as they are.
            if (op.ACK?.Code == S2CCrossPersonPlayOffInfoAck.ResultCode.Success) SetData();
        }, null);
    }

    public void RefreshUI() => SetData();

    public void SetData()
    {
        PlayoffData = MakyouData.PlayoffInfo;
        if (PlayoffData is { } data)
        {
            // A slot beyond the end of the record gets null, which empties that fight.
            for (var i = 0; i < Battles.Length; i++) Battles[i]?.SetData(i < data.Battles.Count ? data.Battles[i] : null, i);
            ShowChampion(data);
        }
        SetupCalendar();
        SetupNextTimer();
    }

    void ShowChampion(CrossPersonPlayOffInfoProto data)
    {
        var heads = new[] { ChampionHeadA, ChampionHeadB };
        foreach (var head in heads)
        {
            if (head is null) continue;
            head.UvRect = new RectF(0, 0.36f, 1, 0.64f);
            // The portraits are hidden first and shown again once the texture is set, so an
            // undecided final or an unknown icon leaves none on view.
            head.Object.SetActive(false);
        }
        // Index 6 is the final, so a champion needs at least seven fights and a last one that is
        // Over.
        if (data.Battles.Count <= 6 || data.Battles[6] is not { Status: CrossPersonPlayOffInfoProto.BattleStatusEnum.Over } final) return;
        var winner = final.IsLeftWin ? final.Left : final.Right;
        if (HeroConfig.TryGet(winner?.Summary?.SummaryInfo?.HeadIconId ?? 0) is not { } hero) return;
        foreach (var head in heads)
            if (head is not null)
                GlobalManager.Instance?.BundleManager?.SetUITexture(head, "icon_heroes", hero.Icon, () => head.Object.SetActive(true));
    }

    public void SetupCalendar()
    {
        var now = Utility.LocalServerNow;
        var start = MakyouData.Get8to4StartTime();
        MakyouTexts.Set(NextDate, Utility.F(DateForm, start.Month, start.Day));
        MakyouTexts.Set(NextCombatTime_NextRound, "");
        MakyouTexts.Set(NextCombatTime_CountDown, "");
        DateTime end8 = MakyouData.Get8to4EndTime(), end4 = MakyouData.Get4to2EndTime(), end2 = MakyouData.Get2to1EndTime();
        // The three conditions meet without overlap: at exactly end8 the first stage turns white
        // and the second red. After end2 all three are white.
        Stage(Top8, Top8_Time, "4强[-]", start, end8, now < end8);
        Stage(Top4, Top4_Time, "半决赛[-]", MakyouData.Get4to2StartTime(), end4, end8 <= now && now < end4);
        Stage(Top2, Top2_Time, "决赛[-]", MakyouData.Get2to1StartTime(), end2, end4 <= now && now < end2);
    }

    static void Stage(Label? name, Label? time, string word, DateTime start, DateTime end, bool red)
    {
        var color = red ? TextColorRed : TextColorWhite;
        // The word already ends with the closing colour tag, whereas the time line below has to
        // add its own.
        MakyouTexts.Set(name, color + word);
        MakyouTexts.Set(time, color + Utility.F(TimeForm, start.Hour, start.Minute, end.Hour, end.Minute) + "[-]");
    }

    public void SetupNextTimer()
    {
        var now = Utility.LocalServerNow;
        CombatTimer = -1;
        // The first later point is the nearest only if PlayoffsTimePoints is in ascending order.
        // Cutting the fraction and adding 1 puts the refresh after the point: 12.4 seconds left
        // arm the timer with 13.
        if (MakyouData.PlayoffsTimePoints.FirstOrDefault(p => p.TimePoint > now) is { } next) CombatTimer = (int)(next.TimePoint - now).TotalSeconds + 1;
        InitTimer = now < MakyouData.PlayoffsInitTime ? (int)(MakyouData.PlayoffsInitTime - now).TotalSeconds + 1 : -1;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (CombatTimer > 0)
        {
            CombatTimer -= Time.DeltaTime;
            // Adding 1 before the cut rounds a broken second up: 59.3 left shows as 01:00. When
            // the player has a next fight, the label is written again below from its own time
            // point.
            var left = (int)(CombatTimer + 1);
            MakyouTexts.Set(NextCombatTime_CountDown, Utility.F(CountDownForm, left / 60, left % 60));
            if (CombatTimer <= 0) OnCombatTimer();
        }
        if (FindMyNextBattle() is not { } next)
        {
            CountDownGroup?.SetActive(false);
            return;
        }
        if (next.DataIsFake) ArrayEditable = true;
        else if (Editable(next.BattleData) is { } editable) ArrayEditable = editable;
        var span = next.NextRoundTimePoint.TimePoint - Utility.LocalServerNow;
        // Total minutes are used so that hours are not lost: 1 hour 15 minutes 5 seconds reads
        // 75:05.
        MakyouTexts.Set(NextCombatTime_CountDown, Utility.F(CountDownForm, (int)span.TotalMinutes, span.Seconds));
        var round = (int)next.NextRoundTimePoint.Round;
        var numbers = WordDefines.UI_Makyou_Playoffs_Number_Chs;
        MakyouTexts.Set(NextCombatTime_NextRound, Utility.F(RoundForm, round < numbers.Length ? numbers[round] : ""));
        // The group shows during the last ten minutes before the round, both ends included, and
        // not while the initial time was still ahead.
        CountDownGroup?.SetActive(InitTimer < 0 && span.TotalSeconds >= 0 && span.TotalSeconds <= 600);
    }

    public void OnCombatTimer()
    {
        CombatTimer = -1;
        // This holds until OnUpdate, which goes on in the same frame, finds a next fight and
        // applies the rules.
        ArrayEditable = true;
        RequestPlayoffData();
    }

    /// <summary>
    /// Whether the rule of the rounds played lets the player change his formation: 0 both sides, a positive value
    /// the last round's winner, a negative one its loser; null (logged once) when the table has no such entry.
    /// </summary>
    bool? Editable(BattleOnceProto fight)
    {
        var rules = ConfigManager.Instance.GlobalConfigDesc?.CrossPersonPlayOffUpdateRules ?? [];
        var n = fight.Results.Count;
        if (n >= rules.Length)
        {
            if (!_shortRulesLogged) DebugLog.LogError("Makyou Error: CrossPersonPlayOffUpdateRules has no entry for " + n + " rounds played", Category);
            _shortRulesLogged = true;
            return null;
        }
        // Before the first round nobody has won, so both sides take the loser's test and rules[0]
        // locks both if it is 1 or more. Later a rule of 1 opens the formation to the last winner
        // alone, and -1 to the loser alone.
        var last = n > 0 && fight.Results[n - 1];
        var wonLast = n > 0 && (last ? MakyouUtility.IsMe(fight.Left?.Id) : MakyouUtility.IsMe(fight.Right?.Id));
        return wonLast ? rules[n] >= 0 : rules[n] < 1;
    }

    const int Half = MakyouData.CombatCountEachBattle / 2;

    /// <summary>The fight and the round the player waits for next; a blank fight when the record has not paired his next stage yet.</summary>
    public MyBattleStructure? FindMyNextBattle()
    {
        // Without a record or a coming time point there is nothing to wait for.
        if (PlayoffData?.Battles is not { } battles || MakyouData.GetTimePointComing() is not { } coming) return null;
        var stageReached = false;
        for (var k = 1; k <= battles.Count; k++)
        {
            var fight = battles[k - 1];
            if (fight is null || MakyouPlayoffBattle.TypeOf(k - 1) != coming.Type) continue;
            bool left = MakyouUtility.IsMe(fight.Left?.Id), right = MakyouUtility.IsMe(fight.Right?.Id);
            if (!left && !right) continue;
            int l = fight.Results.Count(r => r), r = fight.Results.Count(r => !r);
            // Null means the fight is still open for the player, true that he won it, false that
            // he lost. A Fighting record can already be decided: with Half at 2, a 3-1 score
            // counts as a win for the left side before the status turns Over.
            var won = fight.Status switch
            {
                CrossPersonPlayOffInfoProto.BattleStatusEnum.Pre => (bool?)null,
                CrossPersonPlayOffInfoProto.BattleStatusEnum.Fighting when l <= Half && r <= Half => null,
                CrossPersonPlayOffInfoProto.BattleStatusEnum.Fighting => l > Half ? left : right,
                _ => left ? fight.IsLeftWin : !fight.IsLeftWin,
            };
            if (won is null) return new MyBattleStructure(fight, coming, false);
            if (won == true)
            {
                stageReached = true;
                break;
            }
        }
        // A player who lost, or who is in no fight of the coming stage, ends here with null; a
        // winner moves on to the first point of another stage, if there is one.
        if (!stageReached || MakyouData.GetTimePointComing_NextType(coming.PointIndex) is not { } next) return null;
        for (var k = 1; k <= battles.Count; k++)
        {
            var fight = battles[k - 1];
            if (fight is null || MakyouPlayoffBattle.TypeOf(k - 1) != next.Type) continue;
            if (MakyouUtility.IsMe(fight.Left?.Id) || MakyouUtility.IsMe(fight.Right?.Id)) return new MyBattleStructure(fight, next, false);
        }
        // He has won but is not in a fight of the next stage yet, so the countdown runs against an
        // empty record.
        return new MyBattleStructure(new BattleOnceProto(), next, true);
    }

    public void ResetUI()
    {
        foreach (var battle in Battles) battle?.ResetUI();
    }

    void OnSupportListClicked() => DelegateX.InvokeSafely(E_OnSupportRanklist);

    void OnRefreshClicked() => RequestPlayoffData();

    void OnArrayEditorClicked()
    {
        // The gate is checked at the press; while it is closed, a floating message replaces the
        // editor.
        if (ArrayEditable)
        {
            DelegateX.InvokeSafely(E_OnArrayEditor);
            return;
        }
        GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(TextTemplateManager.Instance?.GetString(FormationLockedKey) ?? "", null, null);
    }

    void OnHelpClicked() => MakyouTexts.Open<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, Object.Parent, rules => rules.SetDataByID(RuleKey));

    public void ClearData()
    {
        foreach (var button in new[] { ButtonSupportList, ButtonArrayEditor, ButtonRefresh, ButtonHelp })
            if (button is not null) button.OnClickEvent = null;
        foreach (var battle in Battles) battle?.ClearData();
    }

    public void Clear() => ClearData();
}
