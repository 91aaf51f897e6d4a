namespace Orlin.ProjectMirel.Core.Util;

/// <summary>
/// Fires one action once, after the last of a known number of asynchronous completions. Each conversion to an
/// action hands out one completion; misuse is reported, never thrown.
/// </summary>
public sealed class UntilLastCall
{
    static readonly Logger logger = new("UntilLastCall");

    public UntilLastCall(System.Action? action, int totalCount)
    {
        Assert.AssertAtLeast(totalCount, 1);
        Action = action;
        TotalCount = totalCount;
    }

    public System.Action? Action { get; set; }
    public int TotalCount { get; set; }
    public int RefCount { get; set; }
    public int InvocationCount { get; set; }
    public bool Invoked { get; set; }

    public static implicit operator System.Action(UntilLastCall counter) => counter.HandOut();

    /// <summary>Hands out one completion and calls it at once.</summary>
    public void Invoke()
    {
        HandOut();
        Complete();
    }

    System.Action HandOut()
    {
        if (Invoked) Assert.Fail("Unexpected referencing");
        else
        {
            RefCount++;
            Assert.AssertAtMost(RefCount, TotalCount);
        }
        // Handed out even after firing, so the late call reports itself.
        return Complete;
    }

    void Complete()
    {
        if (Invoked)
        {
            Assert.Fail("Unexpected invocation.");
            return;
        }
        InvocationCount++;
        Assert.AssertAtMost(InvocationCount, RefCount);
        if (InvocationCount == TotalCount)
        {
            DelegateX.InvokeSafely(Action);
            Invoked = true;
        }
        else if (InvocationCount == RefCount)
        {
            logger.Warn("invocation count reaches reference count before reaches total count. This implies some of the invocation is actially not asynchronous. Using this class in synchronous call is not recommended.");
        }
    }
}
