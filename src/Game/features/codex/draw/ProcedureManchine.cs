namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>
/// Runs a <see cref="ProcedureLine"/> one step after another as far as it can on each <see cref="StepRun"/>: a step
/// that completes before it returns lets the next run in the same call; a failed step is reported on every run until
/// <see cref="StepReset"/>.
/// </summary>
public sealed class ProcedureManchine
{
    const string Category = "Procedure";

    ProcedureLine? mProcessLine;
    bool mIsEnded;
    bool mIsStepComplete;
    bool mIsStepError;
    int mStepIndex;

    public int CurStep => mStepIndex;

    public ProcedureLine? CurProcedureLine => mProcessLine;

    public void SetProcedure(ProcedureLine line)
    {
        mProcessLine = line;
        mIsStepComplete = false;
    }

    public void BeginProcedure()
    {
        mStepIndex = 0;
        mIsEnded = false;
        mIsStepComplete = true;
    }

    public void stepBegin()
    {
        mIsEnded = false;
        mIsStepComplete = false;
    }

    /// <summary>Counts even when no step runs, so a step that completes twice skips the next.</summary>
    public void StepComplete()
    {
        mIsStepComplete = true;
        mStepIndex++;
    }

    public void StepError()
    {
        mIsStepComplete = false;
        mIsStepError = true;
    }

    public void StepReset()
    {
        mIsEnded = mIsStepComplete = mIsStepError = false;
        mStepIndex = 0;
    }

    public void StepRun()
    {
        if (mProcessLine is not { } line) return;
        while (mIsStepComplete && !mIsEnded)
        {
            if (mStepIndex >= line.CountStep())
            {
                mIsEnded = true;
                DelegateX.InvokeSafely(line.E_OnStepEnd);
                break;
            }
            mIsEnded = mIsStepComplete = false;
            var step = line.GetStep(mStepIndex)!;
            try
            {
                step();
            }
            catch (Exception e)
            {
                mIsStepComplete = false;
                mIsStepError = true;
                DebugLog.LogError(Utility.F("Exception thrown while invoking {0}. Stack trace:\n{1}\n======End stack trace=====", step.Method.Name, e), Category);
                break;
            }
        }
        if (!mIsStepError) return;
        DebugLog.LogError("---step ----- Error ", Category);
        DelegateX.InvokeSafely(line.E_OnStepError);
    }
}
