/*
 * Decides a notice's text and meaning; an unset field reads ChooseYesOrNo.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

public enum FriendMessageState
{
    ChooseYesOrNo = 0,
    AlreadyAdded = 1,
    AlreadyRefused = 2,
    LeaveMessage = 3,
    SendMessage = 4,
}
