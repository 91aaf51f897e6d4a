/*
 * Puts the trial on the hub and chains the two requests that must succeed before the map opens.
 * Each step starts inside the reply of the one before, and a failure at either shows one message
 * and leaves the player on the hub.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>The trial's card on the play-mode hub. Entering loads the trial's state and winnings before the map opens.</summary>
public static class TrialHubCard
{
    public static readonly HubCard Card = new("btnTrialTrav", "勇闯圣域", "game_mode01", 4, _ => Enter())
    {
        Function = FunctionType.Trial,
        Gate = SmeltJourneyLevelMapIntent.AbleToPerform,
        ClosedText = "勇闯圣域在{0}级开放",
        Note = "lbTrialTime",
    };

    static void Enter()
    {
        new FetchTrialInfoOperation().Do(reply =>
        {
            if (reply is not S2CTrialInfoAck { Code: S2CTrialInfoAck.ResultCode.Success } info)
            {
                HomeFeatures.Toast(UISmeltJourneryMap.UnknownError);
                return;
            }
            // The state goes into the model before the map is created. If the winnings then fail,
            // this state stays loaded although no map opens.
            SmeltJourney.SetAll(info);
            new FetchSmeltJourneyWinningsOperation().Do(winnings =>
            {
                if (winnings is not S2CTrialChallengeWinningAck { Code: S2CTrialChallengeWinningAck.ResultCode.Success }) HomeFeatures.Toast(UISmeltJourneryMap.UnknownError);
                else HomeFeatures.Open(new SmeltJourneyLevelMapIntent(), hide: true, effects: true, frees: true);
            }, Failed);
        }, Failed);
    }

    /// <summary>
    /// Shared by both requests for a failure of the connection itself; refusals by the server are
    /// handled in the reply callbacks.
    /// </summary>
    static void Failed(object? _, NetManager.CoreErrorCode code) => HomeFeatures.Toast(NetManager.TimeOutOr(code, UISmeltJourneryMap.UnknownError));
}
