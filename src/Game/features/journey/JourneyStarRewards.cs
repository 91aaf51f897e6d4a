namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// A chapter's star rewards as the journey claims them: the chapter's star button on its screen, then each glowing
/// reward pressed until none is left to claim, and what they gave said in the log.
/// </summary>
public static class JourneyStarRewards
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "Script";

    /// <summary>The claim button of the first reward that glows, on the chapter's screen.</summary>
    static SceneObject? Claimable(int chapter) => JourneyCampaign.ChapterView(chapter) is null ? null : ScriptInput.OnTop("OnClick")?.Object;

    public static IEnumerable<ScriptStep> Claim(int chapter)
    {
        var (crystals, gold, energy) = (0, 0, 0);
        // A board after the chapter's last battle may lead on to the next chapter; the journey comes back.
        var toChapter = JourneyCampaign.ToChapter(chapter);
        yield return toChapter;
        // What the chapter's last battle gave may still be on its way; the count starts once nothing is.
        yield return ScriptStep.WaitFor($"chapter {chapter % 100}'s last answers in",
            () => JourneyHome.AtRest && Global?.NetManager is not { WaitingCount: > 0 });
        yield return ScriptStep.Do($"remember what the player holds before chapter {chapter % 100}'s star rewards", () =>
            (crystals, gold, energy) = (Me.PlayerInfo.Crystal, Me.PlayerInfo.Gold, Me.PlayerInfo.Energy));
        yield return JourneyTending.Reach($"chapter {chapter % 100}'s star rewards shown",
            () => JourneyCampaign.ChapterView(chapter) is { StarRewardsShown: true } && JourneyHome.AtRest,
            () => JourneyCampaign.ChapterView(chapter) is null ? toChapter.Run() : ScriptInput.Press(ScriptInput.OnTop("btnChapterBonus")?.Object, "the chapter's star rewards button"));
        yield return JourneyTending.Reach($"chapter {chapter % 100}'s star rewards claimed",
            () => Me.PveProgress?.HasClaimableReward(chapter) != true && JourneyHome.AtRest,
            () => JourneyHome.AtRest && ScriptInput.Press(Claimable(chapter), $"a star reward of chapter {chapter % 100}"));
        yield return ScriptStep.Do($"say chapter {chapter % 100}'s star rewards", () =>
        {
            var flags = Me.PveProgress?.ChapterList.GetValueOrDefault(chapter)?.ChapterRewardFlag ?? [];
            Log.Info(Category, $"chapter {chapter % 100} star rewards claimed {string.Join(",", flags)}: crystals {crystals} to {Me.PlayerInfo.Crystal}, gold {gold} to {Me.PlayerInfo.Gold}, energy {energy} to {Me.PlayerInfo.Energy}");
        });
    }
}
