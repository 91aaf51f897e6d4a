/*
 * EscortPlayerInfo sets None for a running ship, otherwise it follows the completion record.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

public enum CompleteStatus
{
    None = 0,
    Finished = 1,
    BeWrest = 2,
}
