namespace Orlin.ProjectMirel.Features.SideModes.Trial;

using Condition = Orlin.ProjectMirel.Features.SideModes.Trial.UISJMapStageDisplayer.Condition;

/// <summary>
/// The trial tower's level map: the normal stages and, after each third, a boss along a path the player drags
/// sideways over a parallax background; the silver and golden box counts, the player's trial coins, crystals and
/// gold; and the buttons to the ring list, the reports, the trial shop, the rules and the sweep. The screen's
/// actions are its intent's; the claim and the sweep are its own.
/// </summary>
public sealed partial class UISmeltJourneryMap : OrlinUIBase
{
    public const string TemplateName = "SmeltJourneryMap", ResCategory = "uismeltjournery";
    const string Category = "SmeltJourney";

    public List<UISJMapStageDisplayer> Stages = [];
    public List<UISJMapBossDisplayer> Bosses = [];
    public Label? lblSilver, lblGolden, lblCoin, lblCrystal, lblGold;
    public EventListener? BtnHome, BtnBack, BtnRank, BtnReport, BtnExchange, BtnHelp, BtnSweep;
    public SceneObject? DragStageList;
    public DragObject? StageDrager;
    public UINotificationAttacher? notificationAttacher;
    public OrlinAnimatorTotalCommander? animEnter;

    public Action? OnHome, OnBack, OnRank, OnReport, OnExchange;
    public Action<SceneObject>? OnHelp;
    public Action<int>? OnKick, OnObtain;

    PlayerInfo? _balances;
    bool _disposed;

    /// <summary>Whether the map was taken away; late callbacks of boards and deferred checks then do nothing.</summary>
    public bool IsGone => _disposed || Object.IsDestroyed;

    protected override void DoPrepare() => _disposed = false;

    protected override void DoInit()
    {
        Bind(BtnHome, () => DelegateX.InvokeSafely(OnHome));
        Bind(BtnBack, () => DelegateX.InvokeSafely(OnBack));
        Bind(BtnRank, () => DelegateX.InvokeSafely(OnRank));
        Bind(BtnReport, () => DelegateX.InvokeSafely(OnReport));
        Bind(BtnExchange, () => DelegateX.InvokeSafely(OnExchange));
        Bind(BtnHelp, () => DelegateX.InvokeSafely(OnHelp, Object.Parent ?? Object));
        Bind(BtnSweep, Sweep);
    }

    static void Bind(EventListener? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    /// <summary>Every marker and count from the tower as last loaded; without a tower the markers stay and the counts read 0.</summary>
    public void SetData()
    {
        var info = SmeltJourney.TrialInfo;
        if (info is not null)
        {
            var s = info.StageIndex;
            for (var k = 0; k < Math.Min(s, Stages.Count); k++) Stages[k].SetStatus(Condition.Cleared, false, null);
            if (s >= 0 && s < Stages.Count && info.Stage?.SummaryInfo is { } guard)
                Stages[s].SetData(HeroConfig.TryGet(guard.HeadIconId), guard.Name, guard.GuildInfo?.Name, guard.Vip, info.IsStageEnableReward ? Condition.Bonusable : Condition.Activety, false);
            for (var i = 0; i < Bosses.Count; i++)
            {
                if (SmeltJourney.GetSuperStage(i) is { } boss)
                {
                    var summary = boss.Formation?.SummaryInfo;
                    Bosses[i].SetData(summary is null ? null : HeroConfig.TryGet(summary.HeadIconId), summary?.Name, summary?.GuildInfo?.Name, summary?.Vip ?? 0,
                        boss.IsEnableReward ? Condition.Bonusable : Condition.Activety, false);
                }
                else if (s >= SmeltJourney.ContentNumber * (i + 1)) Bosses[i].SetData(null, null, null, 0, Condition.Cleared, false);
            }
        }
        WriteBoxCounts();
        ShowBalances();
        Defer.Frames(3, () =>
        {
            if (IsGone || ITutorialController.I is { IsUnderGuide: true } || !SmeltJourney.IsRecordExists) return;
            SmeltJourneyRecordBoards.ShowMyReport(this);
        });
    }

    void WriteBoxCounts()
    {
        if (lblSilver is not null) lblSilver.Text = SmeltJourney.GetSilverBoxCount().ToString(CultureInfo.InvariantCulture) + "/" + Stages.Count.ToString(CultureInfo.InvariantCulture);
        if (lblGolden is not null) lblGolden.Text = SmeltJourney.GetGoldenBoxCount().ToString(CultureInfo.InvariantCulture) + "/" + Bosses.Count.ToString(CultureInfo.InvariantCulture);
    }

    void ShowBalances()
    {
        var info = Me.Ins.PlayerInfo;
        ShowCoin(info.TrialCoin);
        ShowCrystal(info.Crystal);
        ShowGold(info.Gold);
        if (ReferenceEquals(_balances, info)) return;
        Unhook();
        _balances = info;
        info.OnTrailCoinChanged += ShowCoin;
        info.OnCrystalChanged += ShowCrystal;
        info.OnGoldChanged += ShowGold;
    }

    void Unhook()
    {
        if (_balances is not { } info) return;
        info.OnTrailCoinChanged -= ShowCoin;
        info.OnCrystalChanged -= ShowCrystal;
        info.OnGoldChanged -= ShowGold;
        _balances = null;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    void ShowCoin(int value) => SetText(lblCoin, Number(value));

    void ShowCrystal(int value) => SetText(lblCrystal, Number(value));

    void ShowGold(int value) => SetText(lblGold, Number(value));

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>
    /// Every entry, with effects or without (a return from the battle scene has none): the ticker comes over, the
    /// markers take their clicks and show their states, and the map goes back to where the player left it.
    /// </summary>
    protected override void DoArrange()
    {
        notificationAttacher?.EnterScreen();
        foreach (var marker in Stages.Concat<UISJMapStageDisplayer>(Bosses)) marker.Enter(OnKick, OnObtain, StageDrager);
        if (Me.Ins.SJ_MapLoc is { useThis: true } at && DragStageList is not null) DragStageList.Transform.LocalPosition = new Vector3(at.xPos, at.yPos, 0);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(animEnter, onEnterScreen);

    protected override void DoDispose()
    {
        _disposed = true;
        if (DragStageList is not null && Me.Ins.SJ_MapLoc is { } at)
        {
            var position = DragStageList.Transform.LocalPosition;
            (at.xPos, at.yPos, at.useThis) = (position.X, position.Y, true);
        }
        Unhook();
        foreach (var button in new[] { BtnHome, BtnBack, BtnRank, BtnReport, BtnExchange, BtnHelp, BtnSweep })
            if (button is not null) button.OnClickEvent = null;
        notificationAttacher?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        base.DoDispose();
    }

    /// <summary>The stage's clear effect and the count it raised: a boss numbered from 1, or the normal stage of that number from 1.</summary>
    public void ClearStage(int index, bool boss)
    {
        if (boss && index >= 1 && index <= Bosses.Count)
        {
            Bosses[index - 1].NameObj?.SetActive(false);
            Bosses[index - 1].PlayClear();
        }
        else if (!boss && index >= 1 && index <= Stages.Count) Stages[index - 1].PlayClear();
        else return;
        WriteBoxCounts();
    }
}
