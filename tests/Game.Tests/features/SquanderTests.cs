using Assert = Xunit.Assert;

namespace Game.Tests.Features;

public sealed class SquanderTests
{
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
        tutorial.SetProgressAfterLogin(unchecked((int)(1u | 1u << 31)), 0);
        Assert.Equal(finished, tutorial.IsStageFinished(stage));
    }
}
