namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>
/// Click routing: the controller hears every click as the widget kit's generic receiver; while a stage runs, the tag
/// of the pressed object ("kind_single_stage_step" or "kind_multi_stage_step_stage_step...") chooses the stage's next step.
/// </summary>
public sealed partial class Squander : IClickHandler
{
    public const char Dash = '_';
    public const string Single = "single", Multi = "multi";

    SceneObject? awaitedTarget;
    string? awaitedStep;

    public void OnClick(PointerEvent e)
    {
        if (!isUnderGuide || e.Pressed is not { } pressed) return;
        if (awaitedStep is { } step && IsWithin(pressed, awaitedTarget))
        {
            AwaitPress(null, null);
            stimulate?.StepTo(step);
            return;
        }
        if (!string.IsNullOrEmpty(pressed.Tag)) RouteTag(pressed.Tag);
    }

    /// <summary>A press on the target (or inside it) steps the running stage to the step; none forgets the target.</summary>
    public void AwaitPress(SceneObject? target, string? step)
    {
        awaitedTarget = target;
        awaitedStep = target is null ? null : step;
    }

    static bool IsWithin(SceneObject? o, SceneObject? target)
    {
        for (; o is not null && target is not null; o = o.Parent)
            if (o == target) return true;
        return false;
    }

    /// <summary>Chooses the step a clicked tag names for the running stage, steps to it and raises <see cref="OnNextStep"/>.</summary>
    public void RouteTag(string tag)
    {
        var parts = tag.Split(Dash);
        if (parts.Length < 4) return;
        if (parts[1] == Single) Step = parts[2] == StageID ? parts[3] : null;
        else if (parts[1] == Multi) ChooseAmong(parts);
        if (string.IsNullOrEmpty(Step)) return;
        stimulate?.StepTo(Step);
        DelegateX.InvokeSafely(OnNextStep, tag);
    }

    void ChooseAmong(string[] parts)
    {
        var held = Step;
        string? taken = null;
        for (var i = 2; i < parts.Length; i += 2)
        {
            if (parts[i] != StageID) continue;
            if (i + 1 >= parts.Length) return;
            var candidate = parts[i + 1];
            if (!string.IsNullOrEmpty(held))
            {
                if (StepNumber(candidate) <= StepNumber(held)) continue;
                Step = candidate;
                return;
            }
            if (taken is not null && StepNumber(candidate) <= StepNumber(taken)) continue;
            taken = Step = candidate;
            if (stimulate?.FSM?.ActiveState is not { } state) continue;
            if (state.Transitions.Count == 0 || StepNumber(candidate) >= StepNumber(state.Transitions[0].Event)) return;
        }
    }

    /// <summary>The number after "step"; a name without one counts as none.</summary>
    public static int StepNumber(string? step) =>
        step is { Length: > 4 } && int.TryParse(step.AsSpan(4), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;
}
