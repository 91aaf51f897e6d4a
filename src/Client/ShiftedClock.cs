namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The machine's clock moved by an amount: it runs at the machine's pace from the moment it was set to, and a
/// script may move it on (a day of the stand-in's in a step of the route).
/// </summary>
sealed class ShiftedClock(TimeSpan shift) : TimeProvider
{
    TimeSpan _shift = shift;

    /// <summary>A clock that reads <paramref name="utc"/> now (its kind is taken as UTC).</summary>
    public static ShiftedClock StartingAt(DateTime utc) =>
        new(new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)) - System.GetUtcNow());

    public void Advance(TimeSpan by) => _shift += by;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _shift;
}
