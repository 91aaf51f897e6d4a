using Orlin.ProjectMirel.Features.Tutorial.Stage;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Tutorial.Actions;

/// <summary>What the tutorial's actions share: the stage's standard parts and the tutorial table row of the active state.</summary>
public abstract class TutorialAction : StateAction
{
    static TheTutorialTemplateManager? TheTutorialTemplates => TheTutorialTemplateManager.Instance;

    protected Init? StageInit => Owner.GetComponent<Init>();

    protected Stimulate? StageDriver => Owner.GetComponent<Stimulate>();

    protected static Squander? Controller => Squander.I;

    /// <summary>The first row whose stage is the controller's running stage and whose state is this machine's active one.</summary>
    protected TheTutorialTemplate? Row() => FindRow(Controller?.StageID, Machine.ActiveStateName);

    public static TheTutorialTemplate? FindRow(string? stageId, string? state)
    {
        if (stageId is null || state is null || TheTutorialTemplates is not { } table) return null;
        return table.Items.FirstOrDefault(r => r.Stage.ToString(CultureInfo.InvariantCulture) == stageId && r.StateID == state);
    }

    /// <summary>The top screen of the intent stack while it is active, or none.</summary>
    protected static Intent? TopIntent => IntentStack.IsActive ? IntentStack.Peek() : null;
}
