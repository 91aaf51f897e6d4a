using Engine;

namespace Orlin.ProjectMirel.Battle;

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

/// <summary>Builds the battle scene's playing parts under a root: the camera, the HUD, the loader, the five container nodes and the progress machine.</summary>
public static class BattleSceneBuilder
{
    public static BattleSceneParts Build(SceneObject root)
    {
        var cameraObject = new SceneObject(BattleCameraCtrller.CameraObjectName, root);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<BattleCameraResolutionCtrller>();
        var camera = cameraObject.AddComponent<BattleCameraCtrller>();
        var hud = UIBattle.Create(root);
        camera.gameUI = hud;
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
        return new BattleSceneParts(progress, loader, hud, camera, heros, skills, buffs, unblock, effects);
    }
}
