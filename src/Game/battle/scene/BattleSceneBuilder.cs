using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Progress;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;

namespace Orlin.ProjectMirel.Battle.Scene;

/// <summary>The parts of a battle scene that play a report, wired to one another.</summary>
public sealed record BattleSceneParts(
    BattleProgressCtrller Progress,
    BattleLoader Loader,
    UIBattle Hud,
    BattleCameraCtrller Camera,
    SceneObject Heros,
    SceneObject Skills,
    SceneObject Buffs,
    SceneObject SkillUnblock,
    SceneObject Effects);

/// <summary>
/// Builds the battle scene's playing parts under a root: the camera, the HUD, the loader, the five container nodes and
/// the progress machine, which plays the battle of the report holder it is given.
/// </summary>
public static class BattleSceneBuilder
{
    public const string HudRootName = "UIBattleRoot";

    public static BattleSceneParts Build(SceneObject root, BattleReportM? holder)
    {
        var cameraObject = new SceneObject(BattleCameraCtrller.CameraObjectName, root);
        // The battle camera draws the fighters, the HUD's own camera its widgets and the loading screen's its own,
        // which fades out over the fight's first frames: drawn by both, it was veiled twice, once under the HUD.
        cameraObject.AddComponent<Camera>().CullingMask = ~(1 << UiRoot.DefaultLayer | 1 << GameScenes.LoadingUILayer);
        cameraObject.AddComponent<BattleCameraResolutionCtrller>();
        var camera = cameraObject.AddComponent<BattleCameraCtrller>();
        var hudRoot = Orlin.ProjectMirel.UI.Kit.GameUiRoot.Fitted(UiRoot.Create(HudRootName, UIBattle.ScreenHeight, cameraDepth: 10));
        hudRoot.Object.SetParent(root, false);
        var hud = UIBattle.Create(hudRoot.Camera.Object);
        camera.gameUI = hud;
        camera.UICamera = hudRoot.Camera.Object;
        camera.bgEffectCtrller = new SceneObject("BattleBgEffect", root).AddComponent<BattleBgEffectCtrller>();
        var loader = new SceneObject("BattleLoader", root).AddComponent<BattleLoader>();
        var heros = new SceneObject("Heros", root);
        var skills = new SceneObject("Skills", root);
        var buffs = new SceneObject("Buffs", root);
        var unblock = new SceneObject("SkillUnblock", root);
        var effects = new SceneObject("Effects", root);
        var progress = new SceneObject(BattleProgressCtrller.ObjectName, root).AddComponent<BattleProgressCtrller>();
        progress.HerosNode = heros;
        progress.SkillsNode = skills;
        progress.BuffsNode = buffs;
        progress.SkillUnblockNode = unblock;
        progress.EffectsNode = effects;
        progress.battleLoader = loader;
        progress.uiCtrller = hud;
        progress.battleCameraCtrller = camera;
        progress.reportManager = holder;
        return new BattleSceneParts(progress, loader, hud, camera, heros, skills, buffs, unblock, effects);
    }
}
