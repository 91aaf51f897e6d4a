/*
 * Plugs the login scene into the game as a feature module, handing over its templates, scene,
 * sprites and widget script, plus one warm-up whose readiness check and build step both come from
 * LoginScene.
 */
using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.Login;

/// <summary>The login scene and the phone-account panels.</summary>
public sealed class LoginFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates) => PhoneAccountTemplates.Register(templates);

    public override void RegisterScenes(EngineHost host) => LoginScene.Register(host);

    public override IEnumerable<SpriteArt> Sprites => LoginWidgetArt.Sprites();

    public override IEnumerable<ScreenScript> Scripts => [LoginWidgetScripts.ServerWidgets];

    public override IEnumerable<WarmUpDoor> WarmUps => [new WarmUpDoor("login screen", LoginScene.ReadyAhead, LoginScene.MakeAhead)];
}
