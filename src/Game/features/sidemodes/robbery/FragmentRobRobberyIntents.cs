/*
 * Drives the screen between the fragment combine screen and the formation confirmation. Coming to
 * the foreground hangs the handlers on the panel and fills it from the snapshots, and leaving it
 * or clearing the panel takes them off again. Refresh replaces the snapshots. Select turns a
 * chosen snapshot into a Player with a formation, going through the cache, and Confirm carries
 * both formations to the next screen.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// The target list of one fragment: refreshing it, and choosing a player, whose formation is fetched once for the
/// list's life before his confirmation opens. The figures step aside while a board is shown.
/// </summary>
public sealed class FragmentRobRobberyIntents(SkillFragment skillFragment, S2CRobberyOpponentsAck.TargetInfoProto[] snapshots) : SimpUIIntent
{
    public const string IntentKeyword = "FragmentRob";

    readonly SkillFragment _skillFragment = skillFragment;
    S2CRobberyOpponentsAck.TargetInfoProto[] _snapshots = snapshots;
    /// <summary>
    /// Keyed by the full PlayerId and filled only once a formation has come, so a failed fetch is
    /// asked for again on the next press. Refresh does not clear it: a player listed again is
    /// confirmed with the formation fetched first.
    /// </summary>
    readonly Dictionary<ulong, Player> _playerInfoCache = [];

    UIFragmentRob? Rob => Panel<UIFragmentRob>();

    /// <summary>The first target's button once the list is on top and at rest, its targets come (its refresh is enabled again).</summary>
    public static SceneObject? FirstTarget() =>
        ScriptStep.IsOnTop<FragmentRobRobberyIntents>(out var top) && top.Rob is { State: UIState.Onscreen, RefreshEnabled: true } rob
            ? rob.Slots.FirstOrDefault()?.btnSelect?.Object : null;

    public override string getUIName() => IntentKeyword;

    public override string getUIType() => RobberyTemplates.Bundle;

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        if (GlobalManager.Instance?.FloatingBoardManager is { } boards)
        {
            boards.E_OnShow = HideFigures;
            boards.E_OnHide = ShowFigures;
        }
        if (Rob is not { } panel) return;
        panel.E_OnBack = IntentStack.GoBack;
        panel.E_OnHome = IntentStack.GoHome;
        panel.E_OnRefresh = Refresh;
        panel.E_OnSelectTarget = Select;
        // Uses the field rather than the constructor's list, so coming back from the confirmation
        // shows the targets of the last refresh.
        panel.SetData(_skillFragment, _snapshots);
        ITutorialController.I?.TutorialTest(MirelConst.TutorialRobbery);
    }

    void HideFigures() => ShowCharacters(false);

    void ShowFigures() => ShowCharacters(true);

    public void ShowCharacters(bool show) => Rob?.ShowCharacters(show);

    /// <summary>Keeps the list's figures shown or not, as a lesson asks.</summary>
    public static void ForceShowFigures(bool show) => UIFragmentRob.ForceShowFigures = show;

    void Refresh()
    {
        var op = new FragmentRobListReqOp(_skillFragment.ID);
        op.Do(_ =>
        {
            if (op.ACK is not { } ack) return;
            if (ack.Code == S2CRobberyOpponentsAck.ResultCode.Success && ack.Targets.Count > 0)
            {
                _snapshots = [.. ack.Targets];
                Rob?.Refresh(SkillFragment.Get(ack.SkillChipId) ?? _skillFragment, _snapshots);
                return;
            }
            // An error code or an empty list ends here: Success with 0 targets makes OpenTargets
            // toast and then run GoBack, which leaves this screen. A failed request only toasts
            // and keeps the old list.
            FragmentRobCombineIntents.OpenTargets(ack, _skillFragment.ID, IntentStack.GoBack);
        }, (_, code) => HomeFeatures.Toast(NetManager.TimeOutOr(code, RobberyFights.UnknownError)));
    }

    void Select(S2CRobberyOpponentsAck.TargetInfoProto target)
    {
        if (target.SummaryInfo is not { } summary) return;
        if (_playerInfoCache.TryGetValue(summary.PlayerId, out var cached))
        {
            Confirm(cached, summary.PlayerId);
            return;
        }
        // The cast keeps the low 32 bits, so PlayerId 4294967297 becomes 1. The cache and the
        // confirmation therefore take the ulong from the summary, not the Player's identifier.
        var player = Player.CreateWithIdentifier(unchecked((int)summary.PlayerId));
        player.Level = summary.Level;
        player.Name = summary.Name ?? "";
        var op = new RequestRobberyArrayOp(player, false);
        op.Do(_ =>
        {
            // The reply counts as good only if it left a formation on the player handed to the
            // request; otherwise nothing is cached or opened.
            if (player.ActiveArray is null)
            {
                DebugLog.LogError("the formation of robbery target " + summary.PlayerId + " did not come", "UI");
                return;
            }
            _playerInfoCache[summary.PlayerId] = player;
            Confirm(player, summary.PlayerId);
        }, (_, code) => HomeFeatures.Toast(NetManager.TimeOutOr(code, RobberyFights.UnknownError)));
    }

    void Confirm(Player target, ulong targetId)
    {
        if (Me.Ins.ActiveArray is not { } left || target.ActiveArray is not { } right) return;
        new FragmentArrayConfirmIntent(left, right, _skillFragment, targetId).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override void OnGetToBackgorund()
    {
        base.OnGetToBackgorund();
        if (GlobalManager.Instance?.FloatingBoardManager is { } boards)
        {
            // Delegates of the same method and instance compare equal, so a handler that another
            // screen has put here meanwhile is left alone.
            if (boards.E_OnShow == HideFigures) boards.E_OnShow = null;
            if (boards.E_OnHide == ShowFigures) boards.E_OnHide = null;
        }
        Unbind();
    }

    public override void ClearPanelData()
    {
        Unbind();
        base.ClearPanelData();
    }

    void Unbind()
    {
        if (Rob is not { } panel) return;
        panel.E_OnBack = panel.E_OnHome = panel.E_OnRefresh = null;
        panel.E_OnSelectTarget = null;
    }
}
