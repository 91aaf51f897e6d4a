/*
 * Selects the StackDoor that makes a screen in IntentStackPolicy.AppendStack.
 */
namespace Orlin.ProjectMirel.UI.Intents;

public enum IntentStackPolicyType
{
    MainStage = 0,
    PVE = 1,
    PVEChapter = 2,
    Arena = 3,
}
