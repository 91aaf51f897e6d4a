/*
 * Invite status with two values; a field left unset reads CanInvite.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

public enum FriendInviteType
{
    CanInvite = 0,
    AlreadySent = 1,
}
