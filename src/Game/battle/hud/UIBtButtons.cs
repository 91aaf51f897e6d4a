using Engine;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;

namespace Orlin.ProjectMirel.Battle;

/// <summary>The HUD's speed and skip buttons.</summary>
public sealed class UIBtButtons : Component
{
    /// <summary>The skip check; answers whether the skip was accepted. None: the skip leaves the battle.</summary>
    public Func<bool>? checkSkipHandled;

    bool _skipped;

    public bool SkipShown { get; private set; }

    public bool SkipCounting { get; private set; }

    /// <summary>The debug speed mode: double speed without the level and VIP gate.</summary>
    public bool DebugSpeed;

    public void ShowSkipBtn(bool show) => SkipShown = show;

    public void StartSkipCount() => SkipCounting = true;

    public void ResetSkipForReplay()
    {
        checkSkipHandled = null;
        _skipped = false;
    }

    public void PressSkip()
    {
        if (_skipped) return;
        if (checkSkipHandled is null)
        {
            _skipped = true;
            var scenes = GlobalManager.Instance?.SceneManager;
            if (GlobalManager.Instance?.BattleReportManager?.reportType == BattleReportType.BattleShow) scenes?.EnterGuidanceScene();
            else scenes?.EnterMainStage(false);
            return;
        }
        if (checkSkipHandled())
        {
            _skipped = true;
            return;
        }
        DebugLog.Log("vip0 or team lv > 30 can not skip!", "Battle");
        ShowHint(Utility.F("vip或战队{0}级可跳过", BattleGlobalData.SKIP_TEAM_LEVEL));
    }

    public void PressSpeed()
    {
        var level = Me.Ins.VIPLevel;
        var open = ModelConfig.Global.TwiceSpeedOpenLevel;
        if (!DebugSpeed && level < 1 && BattleGlobalData.CurrentPlayerLevel < open)
        {
            ShowHint(Utility.F("vip或战队{0}级开启2倍速", open));
            DebugLog.Log("2x Time not open!", "Battle");
            return;
        }
        BattleGlobalData.AdjustSystemTime(BattleGlobalData.AdjustTimeEvent.SpeedUp);
    }

    public string? LastHint { get; private set; }

    void ShowHint(string text)
    {
        LastHint = text;
        GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(text, null, null);
    }
}
