using Engine;

/// <summary>The arena screen's instance while it exists; boards above it hide its figures.</summary>
public sealed class UIArena : Component
{
    public static UIArena? Instance { get; private set; }

    /// <summary>Set by the play-mode hub: the screen shows its guide figure.</summary>
    public static bool GuidanceActivate { get; set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ActivateFunnyRenderers(bool active) => FigureRenderers.SetActive(Object, active);

    /// <summary>Today's challenges used, as the screen counts them.</summary>
    public int ChallengedTimes { get; private set; }

    /// <summary>Today's purchases of challenges.</summary>
    public int BoughtTimes { get; private set; }

    /// <summary>Where the used count is shown, when the screen has it.</summary>
    public Widgets.Label? ChallengesUsed { get; set; }

    /// <summary>After a purchase of challenges: none used any more, one more purchase, <paramref name="used"/> shown as used.</summary>
    public void ResetTodaysChallengeFilter(int used)
    {
        ChallengedTimes = 0;
        BoughtTimes++;
        if (ChallengesUsed is not null) ChallengesUsed.Text = used.ToString();
    }
}
