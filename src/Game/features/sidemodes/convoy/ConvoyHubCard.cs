/*
 * Puts the escort on the play-mode hub and decides whether a click opens the sea map. Enter checks
 * the level, stores a new ConvoyInfoOp on the player and sends it; OnConvoyInfo then opens
 * ConvoyStageIntent or calls Refuse, which clears the stored request and shows a toast.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// The escort's card on the play-mode hub. Entering asks the server for the escort first: outside the escort's hours
/// the screen still opens while the player's convoy runs.
/// </summary>
public static class ConvoyHubCard
{
    /// <summary>
    /// The gate looks at the level alone, so the card can still be entered outside the escort's
    /// hours.
    /// </summary>
    public static readonly HubCard Card = new("btnWorldBoss", "海贼宝藏", "game_mode03", 2, Enter)
    {
        Function = FunctionType.Convoy,
        Gate = () => ConvoyStageIntent.AbleToPerform() != ConvoyStageIntent.ConvoyState.LevelNotEnough,
        ClosedText = "海贼宝藏在{0}级开放",
        Note = "lbConvoyTime",
    };

    /// <summary>
    /// The state is read once, before the request, and judged again with the reply, even if the
    /// hours change in between.
    /// </summary>
    static void Enter(IPlayHub hub)
    {
        var state = ConvoyStageIntent.AbleToPerform();
        if (state == ConvoyStageIntent.ConvoyState.LevelNotEnough) return;
        var op = new ConvoyInfoOp();
        Me.Ins.convoyInfoOp = op;
        op.Do(reply => OnConvoyInfo(hub, op, (reply as S2CEscortInfoAck)?.Code, state), null);
    }

    static void OnConvoyInfo(IPlayHub hub, ConvoyInfoOp op, S2CEscortInfoAck.ResultCode? code, ConvoyStageIntent.ConvoyState state)
    {
        // Outside the hours one listed ship, whoever owns it, is enough to open the map; an empty
        // list gives the opening-hours text.
        if (state == ConvoyStageIntent.ConvoyState.TimeNotValid)
        {
            if (code == S2CEscortInfoAck.ResultCode.Error) Refuse(ConvoyReplies.UnknownError);
            else if (op.Players is { Count: > 0 }) hub.OpenAfterExit(() => new ConvoyStageIntent());
            else Refuse(ConvoyStageIntent.System_Function_Convoy_Time_Not_Valid_Final());
            return;
        }
        if (code == S2CEscortInfoAck.ResultCode.Success) hub.OpenAfterExit(() => new ConvoyStageIntent());
        else Refuse(ConvoyReplies.UnknownError);
    }

    static void Refuse(string text)
    {
        Me.Ins.convoyInfoOp = null;
        HomeFeatures.Toast(text);
    }
}
