using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The supporter choice of a cooperative stage over the supporters fetched for it (friends first), to replace the
/// supporter whose hero is given. A choice is logged and closes the chooser; the formation it was opened from stays
/// as it was.
/// </summary>
public sealed class SupportersIntent(Hero? toBeReplaced) : OrlinUIIntent
{
    public const string IntentKey = ArraySupporters.PanelName;
    const string Category = "UI";

    public Hero? ToBeReplaced { get; } = toBeReplaced;

    ArraySupporters? Chooser => Panel<ArraySupporters>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => FormationPanels.GetOrLoad(panelCollector, IntentKey, ArrayEditorIntent.ResCategory);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Chooser is not { } chooser) return;
        chooser.entrance = ArraySupporters.EntrancePoint.PVECollaborationStage;
        chooser.OnChosen = player =>
        {
            DebugLog.Log($"supporter {player.ID} chosen in place of {ToBeReplaced?.LocalID}", Category);
            IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        };
        chooser.OnBack = chooser.OnSkip = () => IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        chooser.OnHome = () => IntentStack.RevokeToBottomIntent(null, true, true);
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        Chooser?.SetDetail([.. Me.Ins.SupporterThings.GetList() ?? []], ArraySupporters.m);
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
