/*
 * Checks when the tutorial counts a stage as finished and when it launches a lesson. Progress is
 * handed over through SetProgressAfterLogin as an int whose bits each stand for a stage, and
 * TutorialTest then decides whether StageID is set. The player's level, held in the shared Me, can
 * override the bits.
 */
using Engine;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Features;

public sealed class SquanderTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so the shared player is reset before
    /// and after every one and a level set here cannot leak.
    /// </summary>
    public SquanderTests() => Me.ResetForTests();

    public void Dispose() => Me.ResetForTests();

    [Theory]
    [InlineData(1, true)]
    [InlineData(32, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    // A 33rd stage has no bit of its own: it must not read the first stage's.
    [InlineData(33, false)]
    public void A_stage_is_finished_by_its_own_progress_bit(int stage, bool finished)
    {
        var tutorial = new Squander();
        // Sets bits 0 and 31, for stages 1 and 32, as stage n has bit n - 1. A C# int shift uses
        // only the low five bits of its count, so a shift by 32 for stage 33 would land on stage
        // 1's bit.
        tutorial.SetProgressAfterLogin(unchecked((int)(1u | 1u << 31)), 0);
        Assert.Equal(finished, tutorial.IsStageFinished(stage));
    }

    [Fact]
    public void Above_level_five_every_stage_counts_as_finished()
    {
        var tutorial = new Squander();
        tutorial.SetProgressAfterLogin(0, -1);
        Me.Ins.PlayerInfo.Level = 6;
        Assert.True(tutorial.IsStageFinished(2));
    }

    /// <summary>The screen lessons (20-24) launch when unfinished; the game ships no stage objects, so each ends at once.</summary>
    [Theory]
    [InlineData(24, 0u, true)]
    [InlineData(20, 0u, true)]
    [InlineData(24, 1u << 23, false)]
    [InlineData(25, 0u, false)]
    [InlineData(19, 0u, false)]
    public void A_screen_lesson_launches_only_while_unfinished_and_a_missing_stage_ends_at_once(int stage, uint progress, bool launched)
    {
        using var host = new HeadlessHost();
        using var log = new CapturingLogSink();
        var tutorial = new Squander();
        // 1u << 23 is the bit of stage 24, so that case finds the lesson already finished.
        tutorial.SetProgressAfterLogin(unchecked((int)progress), -1);

        tutorial.TutorialTest(stage);

        // StageID keeps the launched number even though the stage has ended at once.
        Assert.Equal(launched ? stage.ToString() : null, tutorial.StageID);
        Assert.Equal(launched, log.Contains("stageID doesnt exist!"));
        Assert.False(tutorial.IsUnderGuide);
        Assert.False(Squander.IsUnderJudge && launched);
    }

    [Fact]
    public void No_lesson_launches_while_the_tutorial_is_off_or_a_stage_runs()
    {
        using var host = new HeadlessHost();
        var tutorial = new Squander();
        tutorial.TutorialTest(24);
        Assert.Null(tutorial.StageID);

        // With this progress stage 24 would launch, so the null below is due to IsUnderGuide
        // alone.
        tutorial.SetProgressAfterLogin(0, -1);
        tutorial.IsUnderGuide = true;
        tutorial.TutorialTest(24);
        Assert.Null(tutorial.StageID);
    }
}
