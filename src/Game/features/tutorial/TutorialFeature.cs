using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>The tutorial: the controller's stage objects and judgment machine, the new player's prelude scene and their routes.</summary>
public sealed class TutorialFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates)
    {
        TutorialTemplates.Register(templates);
        // The global manager makes the controller by its name; registered, the name needs no search of the assemblies.
        ComponentTypes.Register<Squander>();
    }

    public override void RegisterScenes(EngineHost host) => PreludeScene.Register(host);

    public override IEnumerable<SpriteArt> Sprites => TutorialArt.Sprites();

    public override IEnumerable<ScreenScript> Scripts => [TutorialScripts.FirstLesson, TutorialScripts.FormationLesson, TutorialScripts.StrengthenLesson, TutorialScripts.Blocks, TutorialScripts.ShowBattle, TutorialScripts.Dialogue];
}
