/*
 * Lays out the star row in one call to SetStars, which hides the stars and their animations,
 * places the title, and then turns on the first count stars. Each star shown plays its animation
 * at once and its sound after a delay of its own.
 */
namespace Orlin.ProjectMirel.Battle.Results.Widgets;

/// <summary>The star row of a campaign result: the title above it, up to three stars each with its sound.</summary>
public sealed class BattleResultStarGroupCtrller : Component
{
    const string Category = "Battle";
    public const string StarSound = "ui_star";
    public const int TITLE_Y_WITH_STAR = 31;
    public const int TITLE_Y_NO_STAR = -18;
    /// <summary>
    /// Seconds from SetStars to the sound of star 1, 2 and 3.
    /// </summary>
    static readonly float[] SoundDelays = [0.6f, 0.8f, 1.0f];

    public SceneObject? title;
    public SceneObject? starsDarkRoot;
    public SceneObject?[] stars = new SceneObject?[3];
    public SceneObject?[] startAnims = new SceneObject?[3];

    protected override void OnCreate()
    {
        Assert.AssertNotNull(title);
        Assert.AssertNotNull(starsDarkRoot);
        for (var i = 0; i < 3; i++)
        {
            // An array that is too short fails the assertion as a missing star would, instead of
            // throwing on the index.
            Assert.AssertNotNull(i < stars.Length ? stars[i] : null);
            Assert.AssertNotNull(i < startAnims.Length ? startAnims[i] : null);
        }
    }

    public void SetStars(bool applies, int count)
    {
        // Cleared first, so a second call with a lower count leaves no star of the earlier one.
        foreach (var star in stars) star?.SetActive(false);
        foreach (var anim in startAnims) anim?.SetActive(false);
        starsDarkRoot?.SetActive(applies);
        if (!applies)
        {
            if (title is not null) title.Transform.LocalPosition = new Vector3(0, TITLE_Y_NO_STAR, 0);
            return;
        }
        if (title is not null) title.Transform.LocalPosition = new Vector3(0, TITLE_Y_WITH_STAR, 0);
        if (count is < 0 or > 3)
        {
            DebugLog.LogError("Invalid star number: " + count, Category);
            // A count of -1 or 4 is logged and shown as 3, which also keeps the index into
            // SoundDelays in range.
            count = 3;
        }
        for (var i = 0; i < count; i++)
        {
            if (i < stars.Length) stars[i]?.SetActive(true);
            if (i < startAnims.Length && startAnims[i] is { } anim)
            {
                anim.SetActive(true);
                BattleGlobalData.PlayOrlinAnimations(anim);
            }
            // Scheduled even when the star's object is missing; the audio manager is looked up
            // when the delay ends.
            Defer.Seconds(SoundDelays[i], () => GlobalManager.Instance?.AudioManager?.PlaySound("sound_nostream", StarSound, 1f, 0f));
        }
    }
}
