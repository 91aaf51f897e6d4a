using Engine;
using Orlin.ProjectMirel.UI.Util;
using GameAssert = Orlin.ProjectMirel.UI.Util.Assert;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Util;

public sealed class AssertTests : IDisposable
{
    const string Finished = "=====================Stack trace finished====================";
    readonly CapturingLogSink _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void A_failed_check_writes_the_filled_message_then_a_stack_starting_at_the_caller()
    {
        // The value comes first, then the inclusive bounds, and the message has the form
        // value@[min, max].
        Assert.False(GameAssert.AssertInRange(5, 1, 3));

        var entries = _log.Entries;
        Assert.Equal(2, entries.Count);
        Assert.All(entries, e => Assert.Equal(LogLevel.Error, e.Level));
        Assert.Equal("[  Error] Assert: 5@[1, 3]", entries[0].Line);
        var stack = entries[1].Line;
        Assert.StartsWith("[  Error] Assert: ", stack);
        Assert.EndsWith(Finished, stack);
        // The prefix and the first frame share a line, so this line must name the test itself. The
        // assertion class's own frames are left out, so a reader sees the failing caller first.
        var firstFrame = stack.Split('\n')[0];
        Assert.Contains(nameof(A_failed_check_writes_the_filled_message_then_a_stack_starting_at_the_caller), firstFrame);
        Assert.DoesNotContain("Orlin.ProjectMirel.UI.Util.Assert", stack);
    }

    /// <summary>
    /// Pairs a check with the text it should log, or null if it should pass. The checks are
    /// delegates so that they run inside the test, once its log is capturing. The limits are
    /// inclusive: 3 passes for a maximum of 3 and 4 fails. AssertEquals takes the actual value
    /// first, so (2, 1) reports that 1 was expected.
    /// </summary>
    public static TheoryData<Func<bool>, string?> Checks => new()
    {
        { () => GameAssert.AssertTrue(false), "The expression is expected to be true while get false" },
        { () => GameAssert.AssertTrue(true), null },
        { () => GameAssert.AssertNotNull((object?)null), "The object is null, which is unexpected" },
        { () => GameAssert.AssertNotNull(new object()), null },
        { () => GameAssert.AssertString(""), "The string is empty or null, which is unexpected" },
        { () => GameAssert.AssertString(null), "The string is empty or null, which is unexpected" },
        { () => GameAssert.AssertAtLeast(0, 1), "Invalid value 0. Min 1" },
        { () => GameAssert.AssertAtMost(3, 3), null },
        { () => GameAssert.AssertAtMost(4, 3), "Invalid value 4. Max 3" },
        { () => GameAssert.AssertInRange(1, 1, 3), null },
        { () => GameAssert.AssertEquals(2, 1), "Expect \"1\" but get \"2\"" },
        { () => GameAssert.AssertEquals("a", "a"), null },
        { () => GameAssert.AssertIs<string>(3) is not null, "The object is not a String" },
        { () => GameAssert.AssertIs<string>(null) is not null, "The object is not a String" },
        { () => GameAssert.AssertIs<string>("s") is not null, null },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void Each_check_passes_silently_or_fails_with_its_text(Func<bool> check, string? failure)
    {
        // The check runs here, so the log may only be read after this line.
        Assert.Equal(failure is null, check());

        if (failure is null) Assert.Empty(_log.Lines);
        else Assert.Equal("[  Error] Assert: " + failure, _log.Lines[0]);
    }

    [Fact]
    public void A_message_without_arguments_keeps_its_braces()
    {
        // With no arguments the text isn't treated as a format string, so braces in data can't
        // cause a format error. The logger keeps to the same rule.
        GameAssert.Fail("{not a placeholder}");
        new Logger("IntentStack").Info("{0} {1}");

        Assert.Equal("[  Error] Assert: {not a placeholder}", _log.Lines[0]);
        Assert.Equal("[   Info] IntentStack: {0} {1}", _log.Lines[2]);
    }

    [Fact]
    public void A_logger_writes_its_name_and_the_filled_message_at_its_level()
    {
        var logger = new Logger("IntentStack");
        // Debug messages go out at the Info level and differ only in their tag. Tags are padded to
        // seven characters so that the names line up.
        logger.Debug("d {0}", 1);
        logger.Info("opened {0}", "A");
        logger.Warn("w");
        logger.Error("e {0}{1}", 1, 2);

        Assert.Equal(
            [
                (LogLevel.Info, "[  Debug] IntentStack: d 1"),
                (LogLevel.Info, "[   Info] IntentStack: opened A"),
                (LogLevel.Warning, "[Warning] IntentStack: w"),
                (LogLevel.Error, "[  Error] IntentStack: e 12"),
            ],
            _log.Entries);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_the_caller_carries_on()
    {
        var reached = false;

        // The doubled braces put a literal {x} into the exception text, which must reach the log
        // unchanged even though the report around it is composed.
        DelegateX.InvokeSafely((int n, string s) => throw new InvalidOperationException($"bad {n}{s} {{x}}"), 1, "z");
        reached = true;

        Assert.True(reached);
        var entries = _log.Entries;
        Assert.Equal(2, entries.Count);
        Assert.StartsWith("[  Error] Assert: Exception thrown while invoking System.Action`2[System.Int32,System.String]. Stack trace:\nSystem.InvalidOperationException: bad 1z {x}", entries[0].Line);
        Assert.EndsWith("\n======End stack trace=====", entries[0].Line);
        Assert.EndsWith(Finished, entries[1].Line);
    }

    /// <summary>
    /// A multicast delegate is invoked as a whole, not handler by handler. The exception from the
    /// second one therefore ends the run before the third, and a single report of two lines is
    /// written.
    /// </summary>
    [Fact]
    public void A_null_callback_does_nothing_and_a_multicast_one_stops_at_the_first_thrower()
    {
        var calls = new List<string>();
        Action<int, int, int, int>? none = null;
        DelegateX.InvokeSafely(none, 1, 2, 3, 4);
        Assert.Empty(_log.Lines);

        Action multicast = () => calls.Add("first");
        multicast += () => throw new InvalidOperationException("second");
        multicast += () => calls.Add("third");
        DelegateX.InvokeSafely(multicast);

        Assert.Equal(["first"], calls);
        Assert.Equal(2, _log.Lines.Count);
    }
}
