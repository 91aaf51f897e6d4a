/*
 * Drives a ProcedureManchine through one ProcedureLine and checks which steps run, when the line
 * ends and how errors are reported. A test adds its steps, Begin hands the line to the machine,
 * and each StepRun is one pump. A step that does not call StepComplete keeps the machine waiting,
 * and _calls, _ends and _errors record what the pumps did.
 */
using Engine;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Codex.Draw;

namespace Game.Tests.Features.Codex;

public sealed class ProcedureManchineTests : IDisposable
{
    readonly CapturingLogSink _log = new();
    readonly ProcedureManchine _machine = new();
    readonly ProcedureLine _line = new();
    readonly List<string> _calls = [];
    int _ends, _errors;

    public ProcedureManchineTests()
    {
        _line.E_OnStepEnd = () => _ends++;
        _line.E_OnStepError = () => _errors++;
    }

    public void Dispose() => _log.Dispose();

    void Begin()
    {
        _machine.SetProcedure(_line);
        _machine.BeginProcedure();
    }

    /// <summary>
    /// Builds a step that records its name; with completes false it leaves the machine standing on
    /// it until the test calls StepComplete itself.
    /// </summary>
    Action Step(string name, bool completes) => () =>
    {
        _calls.Add(name);
        if (completes) _machine.StepComplete();
    };

    [Fact]
    public void An_empty_line_ends_once_and_later_runs_call_nothing()
    {
        Begin();
        for (int i = 0; i < 3; i++) _machine.StepRun();
        Assert.Equal((1, 0), (_ends, _errors));
    }

    [Fact]
    public void Steps_that_complete_at_once_run_to_the_end_in_one_run_and_a_later_step_holds_the_machine_until_it_completes()
    {
        _line.AddStep(Step("a", true));
        _line.AddStep(Step("b", true));
        _line.AddStep(Step("wait", false));
        _line.AddStep(null);
        _line.AddStep(Step("c", true));
        Begin();

        _machine.StepRun();
        _machine.StepRun();
        // The second run does not call the waiting step again.
        Assert.Equal(["a", "b", "wait"], _calls);
        Assert.Equal(0, _ends);

        _machine.StepComplete();
        _machine.StepRun();
        Assert.Equal(["a", "b", "wait", "c"], _calls);
        // One run passes over the null step and reaches "c". The steps count from zero, so CurStep
        // 4 is the fifth and last, and it stays there after the end.
        Assert.Equal((1, 4), (_ends, _machine.CurStep));
    }

    [Fact]
    public void A_step_that_completes_twice_skips_the_next_step()
    {
        // Each completion moves on by one, so two of them go from step 0 to step 2 before the next
        // step is called.
        _line.AddStep(() => { _machine.StepComplete(); _machine.StepComplete(); });
        _line.AddStep(Step("skipped", true));
        _line.AddStep(Step("c", true));
        Begin();
        _machine.StepRun();
        Assert.Equal(["c"], _calls);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void A_throwing_step_stops_the_line_and_is_reported_on_every_run_until_the_reset()
    {
        _line.AddStep(() => throw new InvalidOperationException("broken card"));
        _line.AddStep(Step("after", true));
        Begin();

        _machine.StepRun();
        _machine.StepRun();
        // The machine stays on the throwing step, so two runs give two errors and "after" is not
        // reached.
        Assert.Equal(2, _errors);
        Assert.Empty(_calls);
        Assert.Contains(_log.Lines, l => l.Contains("Exception thrown while invoking") && l.Contains("broken card") && l.Contains("======End stack trace====="));
        Assert.Equal(2, _log.Lines.Count(l => l.Contains("---step ----- Error ")));

        _machine.StepReset();
        _machine.StepRun();
        Assert.Equal((2, 0), (_errors, _ends));
    }
}
