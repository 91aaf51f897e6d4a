using Orlin.ProjectMirel.Features.Formation.Supporters;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The supporter chooser over the local player's friends (one left out), for a feature that needs one friend picked.
/// A pick is reported and leaves the chooser open; the caller closes it.
/// </summary>
public sealed class FriendSelecterIntent(ulong exceptPlayerId) : OrlinUIIntent
{
    static Me Me => Me.Ins;

    public const string IntentKey = ArraySupporters.PanelName;
    public const string ResCategory = ArrayEditorIntent.ResCategory;

    public Action<Player>? E_OnSelect { get; set; }
    public Action? E_OnClose { get; set; }

    readonly ulong _exceptPlayerId = exceptPlayerId;

    ArraySupporters? Chooser => Panel<ArraySupporters>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => panelCollector?.GetOrLoadPanel(IntentKey, ResCategory);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Chooser is not { } chooser) return;
        chooser.entrance = ArraySupporters.EntrancePoint.FragmentBattleReport;
        chooser.OnChosen = player => DelegateX.InvokeSafely(E_OnSelect, player);
        chooser.OnBack = chooser.OnSkip = back;
        chooser.OnHome = IntentStack.GoHome;
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        if (Chooser is not { } chooser) return;
        chooser.skipBtn?.Object.SetActive(false);
        var friends = (Me.FriendThings.GetList() ?? []).Where(f => (ulong)f.ID != _exceptPlayerId).Cast<Player>().ToList();
        chooser.SetDetail(friends, GamePlayManner.OneArrayHeroesRescue);
    }

    /// <summary>Closes the chooser; once it is gone the caller hears of it, once.</summary>
    void back()
    {
        var close = E_OnClose;
        Dehook();
        IntentStack.RevokeCurrentIntent(() => DelegateX.InvokeSafely(close), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public void Dehook()
    {
        E_OnSelect = null;
        E_OnClose = null;
    }

    public override void OnGetToBackgorund()
    {
        Dehook();
        base.OnGetToBackgorund();
    }

    public override void ClearPanelData()
    {
        if (Chooser is { } chooser)
        {
            chooser.OnChosen = null;
            chooser.OnBack = chooser.OnSkip = chooser.OnHome = null;
        }
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKey);
    }
}
