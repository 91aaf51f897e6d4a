namespace Orlin.ProjectMirel.Client;

/// <summary>The machine's clock moved by a fixed amount: it runs at the machine's pace from the moment it was set to.</summary>
sealed class ShiftedClock(TimeSpan shift) : TimeProvider
{
    /// <summary>A clock that reads <paramref name="utc"/> now (its kind is taken as UTC).</summary>
    public static ShiftedClock StartingAt(DateTime utc) =>
        new(new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)) - System.GetUtcNow());

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + shift;
}
