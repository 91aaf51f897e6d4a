namespace Orlin.ProjectMirel.UI.Scripts;

/// <summary>
/// A sample or a route of the client: the steps a player takes from the start of the game to what the script shows,
/// run by <see cref="ScriptDriver"/>. A sample logs the guest in itself; a route runs after the login it is given.
/// </summary>
public sealed record ScreenScript(string Name, IReadOnlyList<ScriptStep> Steps)
{
    /// <summary>A route runs behind <c>--login</c>; a sample logs the guest in itself.</summary>
    public bool IsRoute { get; init; }

    /// <summary>The account a sample logs in as; the stored guest when unset.</summary>
    public string? Account { get; init; }

    /// <summary>The level the stored guest is raised to before the game starts, for screens that open later in the game.</summary>
    public int GuestLevel { get; init; }

    /// <summary>The qi level the stored guest's heroes are raised to before the game starts.</summary>
    public int HeroQiLevel { get; init; }

    /// <summary>A consumable the stored guest is given one of before the game starts when it holds none.</summary>
    public int GuestConsumable { get; init; }

    /// <summary>The VIP level the stored guest is raised to before the game starts, for what opens with it.</summary>
    public int GuestVip { get; init; }

    /// <summary>The gold and the crystals the stored guest holds at least before the game starts.</summary>
    public int GuestFunds { get; init; }

    /// <summary>
    /// The server's local time the embedded stand-in's clock starts at. Dungeons, escort hours and daily rewards open
    /// by the server's hours and weekdays, so a script sees the same ones open whenever it runs; the clock runs on
    /// from there.
    /// </summary>
    public DateTime ServerStart { get; init; } = DefaultServerStart;

    /// <summary>A Friday noon: the escort hours and the weekday dungeons of the sample tables are open.</summary>
    public static readonly DateTime DefaultServerStart = new(2027, 1, 1, 12, 30, 0);

    /// <summary>
    /// A state of the stored guest that a feature of the embedded stand-in makes before the game starts, by the name
    /// that feature registers it under, for a screen that play reaches only by chance.
    /// </summary>
    public string? GuestState { get; init; }

    /// <summary>The tutorial progress bits the stored guest is given before the game starts (his stored ones stay when unset).</summary>
    public int? GuestTutorialMark { get; init; }

    /// <summary>Seconds of engine time the script may take before it gives up; a long play-through asks for more.</summary>
    public float Limit { get; init; } = ScriptDriver.Limit;
}
