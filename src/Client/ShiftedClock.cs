namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The machine's clock moved by an amount: it runs at the machine's pace from the moment it was set to, and a script
/// may move it on to stand in for waiting.
/// </summary>
sealed class ShiftedClock(TimeSpan shift) : TimeProvider
{
    long _shiftTicks = shift.Ticks;

    /// <summary>A clock that reads <paramref name="utc"/> now (its kind is taken as UTC).</summary>
    public static ShiftedClock StartingAt(DateTime utc) =>
        new(new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)) - System.GetUtcNow());

    /// <summary>Moves the clock forward; the server's threads read the new time from then on.</summary>
    public void Advance(TimeSpan by) => Interlocked.Add(ref _shiftTicks, by.Ticks);

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + TimeSpan.FromTicks(Interlocked.Read(ref _shiftTicks));
}
