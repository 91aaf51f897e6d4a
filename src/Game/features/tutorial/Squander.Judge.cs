namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>The per-frame judgment: the first open stage is proposed to the judgment machine, which launches it or not.</summary>
public sealed partial class Squander
{
    public const string STEP = "step";

    /// <summary>
    /// The progress counts as finished: bit 31 is set, or stages 1 to 19 are. An on-demand lesson met on the way (the
    /// diamond-draw prompt comes after the first chapter) does not keep the guided path from being told finished.
    /// </summary>
    public bool IsProgressFinished => (Progress & (1u << AllFinishedIndex)) != 0 || (Progress & JudgeDone) == JudgeDone;

    public void Judge()
    {
        if (isUnderGuide || !isEnable || isDeferredJudge || IsUnderJudge) return;
        if (IsProgressFinished)
        {
            if (!isServerStorageGuideFinished) TellServerAllGuidanceFinished();
            Judging = false;
            return;
        }
        IsUnderJudge = true;
        var name = NextStepEvent();
        // Every bit set or excluded: nothing to propose, and judging stays stopped until the next StartJudge.
        if (name == STEP) return;
        if (conditionalJudgment is null)
        {
            DebugLog.LogError("no judgment machine for " + name, Category);
            return;
        }
        conditionalJudgment.Send(name);
    }

    /// <summary>"step" followed by the first stage whose bit is clear and not excluded, or "step" alone.</summary>
    public string NextStepEvent()
    {
        for (var n = 1; n <= MAX; n++)
            if ((Progress & (1u << (n - 1))) == 0 && !exclusion.Contains(n - 1)) return STEP + n.ToString(CultureInfo.InvariantCulture);
        return STEP;
    }
}
