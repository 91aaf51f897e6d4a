namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// The ring list over the level map: today's guards and bosses with their challenges and win rates, fetched as it
/// opens. A refused fetch closes it and then says so; a fetch that times out leaves it open and empty.
/// </summary>
public sealed class UISmeltJourneyRingStructureIntent : SimpUIIntent
{
    UISmeltJourneyRingStructureList? List => Panel<UISmeltJourneyRingStructureList>();

    public override string getUIName() => UISmeltJourneyRingStructureList.TemplateName;

    public override string getUIType() => UISmeltJourneryMap.ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (List is not { } list) return;
        list.OnClose = IntentStack.GoBack;
        var op = new FetchSmeltJourneyWinningsOperation();
        op.Do(_ =>
        {
            if (op.ACK is { Code: S2CTrialChallengeWinningAck.ResultCode.Success, Info: { } info }) list.SetDetail(info);
            else IntentStack.RevokeCurrentIntent(() => HomeFeatures.Toast(UISmeltJourneryMap.UnknownError), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
    }

    public override void ClearPanelData()
    {
        if (List is { } list) list.OnClose = null;
        base.ClearPanelData();
    }
}
