using StandIn;

namespace Game.Tests.Net;

/// <summary>
/// The stand-in's clock standing at noon, server time, of a fixed Wednesday. A test that checks a day (a daily count, a
/// day's reward, what is left today) or a week runs its stand-in on it: on the machine's clock it fails when run across
/// the server's day turn, midnight server time, after which the next request starts the day's counts again. The client's
/// clock runs on from it with the frames, minutes at most, and so keeps to that day too.
/// </summary>
static class ServerNoon
{
    public static readonly DateTimeOffset Time = new(2027, 1, 6, 12, 0, 0, TimeSpan.FromMilliseconds(StandInOptions.DefaultTimeZoneRawOffsetMs));

    /// <summary>A clock of its own at each call.</summary>
    public static TestSupport.ManualClock Clock => new(Time);

    /// <summary>Options with nothing but the clock.</summary>
    public static StandInOptions Options => new() { Clock = Clock };
}
