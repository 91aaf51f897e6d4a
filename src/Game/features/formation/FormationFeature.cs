/*
 * Plugs the formation screens into the feature system: FormationTemplates builds the templates,
 * one door opens the editor with no hero selected, and four scripted routes walk the screens.
 */
namespace Orlin.ProjectMirel.Features.Formation;

/// <summary>The formation screens' templates and routes.</summary>
public sealed class FormationFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates) => FormationTemplates.Register(templates);

    public override IEnumerable<ScreenDoor> Screens => [ScreenDoor.Of(ScreenDoors.Formation, () => new ArrayEditorIntent((Hero?)null))];

    public override IEnumerable<ScreenScript> Scripts =>
        [FormationScripts.Formation(), FormationScripts.Friends, FormationScripts.Confirm, FormationScripts.ChartRoute];
}
