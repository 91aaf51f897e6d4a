using Orlin.ProjectMirel.UI.Intents;

/// <summary>The campaign: the activity dungeons' home button and the campaign links.</summary>
public sealed class PveFeature : FeatureModule
{
    public override IEnumerable<HomeEntry> HomeEntries =>
        [new(HomeButton.Activity, () => HomeFeatures.Open(new ActivityChooseIntent(), hide: true, effects: true, frees: false))];

    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(1, (link, _) => NavigateManager.gotoPVE(link.Param1, link.Param2)),
        NavigationLink.To(2, (link, _) => NavigateManager.gotoPVE(link.Param1, link.Param2)),
        NavigationLink.To(3, (link, _) => new ActivityChooseIntent { ChoosedChapterID = link.Param1, ChoosedLevelID = link.Param2 }),
    ];
}
