using Orlin.ProjectMirel.UI.Intents;

namespace Orlin.ProjectMirel.Features.SideModes;

/// <summary>The side modes: the trial tower's, the escort's and the skill fragments' screens and routes, and the links to the trial map, the escort and the fragment robbery.</summary>
public sealed class SideModesFeature : FeatureModule
{
    public override void RegisterTemplates(Engine.Templates templates)
    {
        TrialTemplates.Register(templates);
        ConvoyTemplates.Register(templates);
        RobberyTemplates.Register(templates);
    }

    public override IEnumerable<ScreenScript> Scripts =>
    [
        TrialScripts.Tower, TrialScripts.Ranks, TrialScripts.ColumnEditor, TrialScripts.Columns, TrialScripts.Fight, ConvoyScripts.Sea, ConvoyScripts.Start, ConvoyScripts.List,
        ConvoyScripts.Ship, ConvoyScripts.Loot, ConvoyScripts.Fight, RobberyScripts.Fragments, RobberyScripts.Robbery, RobberyScripts.Fight,
    ];

    public override IEnumerable<NavigationLink> Links =>
    [
        NavigationLink.To(12, (_, _) => new SmeltJourneyLevelMapIntent()),
        new(13, (navigator, _, _) => navigator.AddAction(NavigateManager.ConvoyAction)),
        NavigationLink.To(14, (_, _) => new FragmentRobCombineIntents()),
    ];
}
