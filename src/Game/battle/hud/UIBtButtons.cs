using Orlin.ProjectMirel.Battle.Report;

namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>
/// The HUD's speed and skip buttons with their gates: double speed opens at VIP 1 or the configured level; a battle
/// without a skip handler is left at once, one with a handler only when the handler accepts; a closed gate shows its tip.
/// </summary>
public sealed class UIBtButtons : Component
{
    public delegate bool VoidDelegate();

    public SceneObject? FastBtn;
    public SceneObject? SkipBtn;
    public Label? fastTipLabel, skipTipLabel;
    public OrlinAnimatorTotalCommander? fastTipAnim, skipTipAnim;

    /// <summary>The skip gate; none for battles that may be left at once.</summary>
    public VoidDelegate? checkSkipHandled;

    bool skipped;
    bool speedUpCheatMode;

    public bool Skipped => skipped;

    public bool SkipShown => SkipBtn?.ActiveSelf == true;

    protected override void OnStart()
    {
        if (FastBtn?.GetComponent<Button>() is { } fast) fast.OnClickEvent = OnFast;
        if (SkipBtn?.GetComponent<Button>() is { } skip) skip.OnClickEvent = OnSkip;
        fastTipAnim?.FinishAll();
    }

    public void ShowSkipBtn(bool show) => SkipBtn?.SetActive(show);

    public void StartSkipCount() => SkipBtn?.GetComponent<UIBtSkipBtn>()?.StartCountReady();

    public void ResetSkipForReplay()
    {
        checkSkipHandled = null;
        skipped = false;
    }

    public void OpenSpeedUpCheatMode() => speedUpCheatMode = true;

    public void OnFast(Button? button = null)
    {
        if (!speedUpCheatMode && Me.Ins.VIPLevel < 1)
        {
            var open = ModelConfig.Global.TwiceSpeedOpenLevel;
            if (BattleGlobalData.CurrentPlayerLevel < open)
            {
                ShowTip(fastTipLabel, fastTipAnim, Utility.F("vip或战队{0}级开启2倍速", open));
                DebugLog.Log("2x Time not open!", "Battle");
                return;
            }
        }
        BattleGlobalData.AdjustSystemTime(BattleGlobalData.AdjustTimeEvent.SpeedUp);
    }

    public void OnSkip(Button? button = null)
    {
        if (skipped) return;
        if (checkSkipHandled is null)
        {
            skipped = true;
            var scenes = GlobalManager.Instance?.SceneManager;
            if (GlobalManager.Instance?.BattleReportManager?.reportType == BattleReportType.BattleShow) scenes?.EnterGuidanceScene();
            else scenes?.EnterMainStage(false);
            return;
        }
        if (checkSkipHandled())
        {
            skipped = true;
            return;
        }
        DebugLog.Log("vip0 or team lv > 30 can not skip!", "Battle");
        ShowTip(skipTipLabel, skipTipAnim, Utility.F("vip或战队{0}级可跳过", BattleGlobalData.SKIP_TEAM_LEVEL));
    }

    static void ShowTip(Label? label, OrlinAnimatorTotalCommander? anim, string text)
    {
        if (label is not null) label.Text = text;
        anim?.PlayAll(null);
    }
}

/// <summary>The skip button: after a skippable battle's first load it counts 3, 2, 1 on the game clock before it can be pressed.</summary>
public sealed class UIBtSkipBtn : Component
{
    public SceneObject? bgRoot;
    public SceneObject? readyRoot;
    public Label? readyCounter;
    public OrlinAnimatorTotalCommander? countAnim, showAnim;

    /// <summary>The button can be pressed: its click area is on.</summary>
    public bool Clickable => GetComponent<BoxCollider>()?.Enabled != false;

    protected override void OnStart()
    {
        readyRoot?.SetActive(false);
        showAnim?.ResetAll();
        countAnim?.ResetAll();
    }

    public void StartCountReady()
    {
        Object.SetActive(true);
        if (GetComponent<BoxCollider>() is { } area) area.Enabled = false;
        bgRoot?.SetActive(false);
        readyRoot?.SetActive(true);
        if (readyCounter is not null) readyCounter.Text = "";
        var n = BattleGlobalData.SKIP_WAIT_TIME;
        for (var i = 0; i < n; i++)
        {
            var left = n - i;
            Defer.Seconds(i, () =>
            {
                if (IsDestroyed) return;
                if (readyCounter is not null) readyCounter.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
                countAnim?.PlayAll(null);
            });
        }
        Defer.Seconds(n, () =>
        {
            if (IsDestroyed) return;
            readyRoot?.SetActive(false);
            bgRoot?.SetActive(true);
            if (GetComponent<BoxCollider>() is { } area) area.Enabled = true;
            showAnim?.PlayAll(null);
        });
    }
}

/// <summary>A hidden digit key of the battle screen: its digit goes to the leave sequence.</summary>
public sealed class KvSkipCtrller : Component
{
    public int BtnId;

    protected override void OnStart()
    {
        if (GetComponent<Button>() is { } button) button.OnClickEvent = _ => OnClick();
    }

    public void OnClick() => BattleGlobalData.HandleKvSkip(BtnId);
}

/// <summary>A battle button that grows while it is pressed.</summary>
public sealed class BattleUIBtnPressCtrller : Component
{
    public Vector3 initScale = Vector3.One;
    public Vector3 pressedScale = new(1.2f, 1.2f, 1);

    protected override void OnStart()
    {
        if (Object.GetOrAddComponent<EventListener>() is { } events) events.OnPressEvent = (_, pressed) => OnPress(pressed);
    }

    public void OnPress(bool pressed) => Transform.LocalScale = pressed ? pressedScale : initScale;
}
