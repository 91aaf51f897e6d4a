using Orlin.ProjectMirel.Features.Activities.Wheel;

namespace Orlin.ProjectMirel.Features.Activities.Host;

/// <summary>
/// The refusals an activity's info reply shares (error 0 passes as a message, not open 2 closes the screen on a
/// board), for the panels whose reply codes are error 0, success 1 and not open 2.
/// </summary>
public static class OpActivityInfoReply
{
    static GlobalManager? Global => GlobalManager.Instance;

    const int Error = 0, Success = 1, NotOpen = 2;

    /// <summary>Shows a refusal and says false; true only for success. Other codes show nothing.</summary>
    public static bool Accepted(int code)
    {
        switch (code)
        {
            case Error:
                Global?.FloatingBoardManager?.ShowMessage(OpActivityTexts.FailedText, null, null);
                return false;
            case NotOpen:
                UIBigWhell.ShowLeavingBoard(OpActivityTexts.NotOpenText);
                return false;
            default:
                return code == Success;
        }
    }
}
