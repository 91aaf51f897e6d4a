namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>An ordered list of steps for a <see cref="ProcedureManchine"/>, with what to call at its end or on a failed step.</summary>
public sealed class ProcedureLine
{
    readonly List<Action> mSteps = [];

    public Action? E_OnStepEnd { get; set; }

    public Action? E_OnStepError { get; set; }

    public void AddStep(Action? step)
    {
        if (step is not null) mSteps.Add(step);
    }

    public int CountStep() => mSteps.Count;

    public Action? GetStep(int index) => index >= 0 && index < mSteps.Count ? mSteps[index] : null;
}
