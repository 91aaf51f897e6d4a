namespace Orlin.ProjectMirel.Features.Pve.PlayPoint;

/// <summary>
/// The play-mode hub: one button per play mode, greyed with its opening level until the player's level opens it,
/// the escort's daily hours and the trial's reset time, and the league entry that appears at the league's start.
/// Its static <see cref="IsFeatureActive"/> is the game's common answer to whether a function is open.
/// </summary>
public sealed partial class PPBackgoundCtrl : OrlinUIBase
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static ConfigManager Config => ConfigManager.Instance;

    public const string Category = "PlayPoint";

    public enum SubordinateType
    {
        None = 0,
        WorldBoss = 1,
        TrailTrav = 2,
        FragmentRob = 3,
        PVP = 4,
        PVE = 5,
        Makyou = 6,
    }

    public OrlinAnimatorTotalCommander? play_point_in, play_point_out, button_in, quick_fadeout;
    public SceneObject? root;
    public EventListener? btnBack, btnPve, btnPVP, btnWorldBoss, btnTrialTrav, btnFragmentRob, btnMakyou;
    public Sprite? btnMakyouRoot, btnMakyouBg;
    public Label? lbTrialTime, lbConvoyTime;
    public Action? E_OnPVE, E_OnPVP, E_OnWorldBoss, E_OnTrialTrav, E_OnFragmentRob, E_OnMakyou;
    public Action<bool, SubordinateType>? E_OnLeave;
    /// <summary>The tap of an open card that the hub has no event of its own for.</summary>
    public Action<HubCard>? E_OnCard;
    public UINotifyRedDot? rdPVE;

    bool _bLeaveToMainScene, _play_in_finished;
    float timeStayed;
    bool makyouCloseOnEnter;

    static int sCachedPlayerLevel { get => Hub.sCachedPlayerLevel; set => Hub.sCachedPlayerLevel = value; }
    static List<int>? sCachedFeatureList { get => Hub.sCachedFeatureList; set => Hub.sCachedFeatureList = value; }

    /// <summary>Whether the functions open at the player's level include the type; the list follows the level.</summary>
    public static bool IsFeatureActive(FunctionType type)
    {
        var level = Me.PlayerInfo.Level;
        if (sCachedFeatureList is null || level != sCachedPlayerLevel)
        {
            if (PlayerLevelTemplates is not { } levels) return false;
            sCachedFeatureList = levels.GetFunctionListByLevel(level);
            sCachedPlayerLevel = level;
        }
        return sCachedFeatureList.Contains((int)type);
    }

    public void LeaveScene(bool toMainScene, SubordinateType type)
    {
        _bLeaveToMainScene = toMainScene;
        DelegateX.InvokeSafely(E_OnLeave, toMainScene, type);
    }

    public bool LeavesToMainScene => _bLeaveToMainScene;

    protected override void DoPrepare()
    {
        root?.SetActive(true);
        Bind(btnBack, () => LeaveScene(true, SubordinateType.None));
        foreach (var (card, button) in _cards) Bind(button, OpenTap(card));
        if (rdPVE is not null)
        {
            rdPVE.UnregisterCustomAction();
            rdPVE.RegisterCustomAction(new NotifyPVE());
        }
        var global = Config.GlobalConfigDesc;
        if (lbConvoyTime is not null) lbConvoyTime.Text = Utility.F("每天{0}:{1}-{2}:{3}开放", [.. TimesOfDay(global?.EscortOpenTime, 2)]);
        if (lbTrialTime is not null) lbTrialTime.Text = Utility.F("每天{0}:{1}重置圣域", [.. TimesOfDay(global?.TrialRefreshTime, 1)]);
        Me.CrossType = -1;
    }

    /// <summary>The hours and minutes of the blank-separated times of day, two digits each; a malformed text is logged.</summary>
    static IEnumerable<object> TimesOfDay(string? text, int count)
    {
        var parts = (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new List<object>();
        for (var i = 0; i < count; i++)
        {
            var pieces = i < parts.Length ? parts[i].Split(':') : [];
            for (var j = 0; j < 2; j++)
            {
                if (j < pieces.Length && int.TryParse(pieces[j], out var n)) numbers.Add(n.ToString("D2"));
                else
                {
                    DebugLog.LogError("Bad time of day in the global configuration: \"" + text + "\"", Category);
                    numbers.Add("--");
                }
            }
        }
        return numbers;
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        EvaluateEntries();
        _play_in_finished = false;
        StopAnimators();
        OrlinAnimatorTotalCommander.Play(button_in, onEnterScreen);
        OrlinAnimatorTotalCommander.Play(play_point_in, () => _play_in_finished = true);
        timeStayed = 0;
    }

    protected override void DoShowOnscreen()
    {
        // Entered without effects, the entries are still judged for this visit.
        if (!_play_in_finished) EvaluateEntries();
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        StopAnimators();
        OrlinAnimatorTotalCommander.Play(_play_in_finished ? play_point_out : quick_fadeout, onExitScreen);
    }

    void StopAnimators()
    {
        foreach (var animators in new[] { play_point_in, play_point_out, button_in, quick_fadeout }) animators?.StopAll();
    }

    protected override void OnUpdate()
    {
        if (State < UIState.Offscreen) return;
        timeStayed += Time.DeltaTime;
        UpdateMakyouEntry();
    }

    /// <summary>The league entry shows from its start moment; hidden earlier in this visit, it is made fully opaque once the hub has stood 3 s.</summary>
    void UpdateMakyouEntry()
    {
        if (btnMakyouRoot is null) return;
        if (LeagueStart() is { } start && Utility.LocalServerNow >= start)
        {
            btnMakyouRoot.Object.SetActive(true);
            if (makyouCloseOnEnter && timeStayed >= 3f)
            {
                btnMakyouRoot.Alpha = 1f;
                if (btnMakyouBg is not null) btnMakyouBg.Alpha = 1f;
            }
            return;
        }
        makyouCloseOnEnter = true;
        btnMakyouRoot.Object.SetActive(false);
    }

    /// <summary>The league's start from year:month:day:hour:minute; null (logged once) for another shape.</summary>
    static DateTime? LeagueStart()
    {
        var text = Config.GlobalConfigDesc?.CrossPersonStartTime ?? "";
        if (_leagueText == text) return _leagueStart;
        _leagueText = text;
        _leagueStart = null;
        var parts = text.Split(':');
        if (parts.Length == 5 && parts.All(p => int.TryParse(p, out _)))
        {
            var n = parts.Select(int.Parse).ToArray();
            try
            {
                _leagueStart = new DateTime(n[0], n[1], n[2], n[3], n[4], 0);
            }
            catch (ArgumentOutOfRangeException)
            {
                _leagueStart = null;
            }
        }
        if (_leagueStart is null) DebugLog.LogError("Bad league start time in the global configuration: \"" + text + "\"", Category);
        return _leagueStart;
    }

    static string? _leagueText { get => Hub._leagueText; set => Hub._leagueText = value; }
    static DateTime? _leagueStart { get => Hub._leagueStart; set => Hub._leagueStart = value; }

    void OpenMakyouChoice() => MakyouRootIntent.OpenChoice(Object, () => DelegateX.InvokeSafely(E_OnMakyou));

    protected override void DoDispose()
    {
        DebugLog.Log("======> PlayPoint DoDispose <======", Category);
        foreach (var button in _cards.Select(c => c.Button).Append(btnBack))
            if (button is not null) button.OnClickEvent = null;
        E_OnLeave = null;
        E_OnCard = null;
        E_OnPVE = E_OnPVP = E_OnWorldBoss = E_OnTrialTrav = E_OnFragmentRob = E_OnMakyou = null;
    }

    static void Bind(EventListener? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    /// <summary>What the play-mode hub worked out in this session.</summary>
    sealed class HubState
    {
        public int sCachedPlayerLevel = -1;
        public List<int>? sCachedFeatureList;
        public string? _leagueText;
        public DateTime? _leagueStart;
    }

    static HubState Hub => ClientSession.Current.Part<HubState>();
}
