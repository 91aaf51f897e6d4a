using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.DevTools.Scenes;

namespace Orlin.ProjectMirel.DevTools.Editor;

/// <summary>
/// The battle test editor's scene: the battle's camera, HUD and nodes, and over them the editor's loading panel,
/// hero selection and fight panel, laid out from the UI kit for a developer at 1280x720.
/// </summary>
public static class BattleTestEditorScene
{
    public const string HeroSelectTitle = "战斗测试编辑器";

    public static void Build(DevSceneRun run)
    {
        Editor_GlobalData.Reset();
        DevScenes.EnsureGlobals();
        // Effects and sounds come from the package, as the embedded stand-in's resource root serves them.
        Common.ServerInfo = new Orlin.ProjectMirel.Config.MyServerInfo { ResourcesUrl = new Uri(DataPaths.StreamingAssets + Path.DirectorySeparatorChar).AbsoluteUri };
        var templates = EngineHost.RequireCurrent().Templates;
        BattleTemplates.Register(templates);
        Editor_HeroTemplates.Register(templates);

        var root = new SceneObject("BattleEditor");
        var cameraObject = new SceneObject(BattleCameraCtrller.CameraObjectName, root);
        var battleCamera = cameraObject.AddComponent<Camera>();
        battleCamera.CullingMask = ~(1 << UiRoot.DefaultLayer);
        cameraObject.AddComponent<BattleCameraResolutionCtrller>();
        var cameraCtrller = cameraObject.AddComponent<BattleCameraCtrller>();
        var hudRoot = GameUiRoot.Fitted(UiRoot.Create(BattleSceneBuilder.HudRootName, UIBattle.ScreenHeight, cameraDepth: 10));
        hudRoot.Object.SetParent(root, false);
        var hud = UIBattle.Create(hudRoot.Camera.Object);
        // The editor has no rounds, loot or speed: the HUD keeps only the fighters' bars, under the fight panel.
        hud.Top?.SetActive(false);
        hud.Foot?.SetActive(false);
        cameraCtrller.gameUI = hud;
        cameraCtrller.UICamera = hudRoot.Camera.Object;

        var battle = new SceneObject(nameof(Editor_BattleTestCtrller), root).AddComponent<Editor_BattleTestCtrller>();
        battle.HerosNode = new SceneObject("Heros", root);
        battle.SkillsNode = new SceneObject("Skills", root);
        battle.BuffsNode = new SceneObject("Buffs", root);
        battle.SkillUnblockNode = new SceneObject("SkillUnblock", root);
        battle.EffectsNode = new SceneObject("Effects", root);
        battle.BgNode = new SceneObject("Bg", root);
        battle.uiCtrller = hud;
        battle.BattleCam = battleCamera;
        battle.UICam = hudRoot.Camera;
        battle.bgEffectCtrller = new SceneObject("BattleBgEffect", root).AddComponent<BattleBgEffectCtrller>();
        cameraCtrller.bgEffectCtrller = battle.bgEffectCtrller;

        var ui = GameUiRoot.Fitted(UiRoot.Create("EditorUI", GameUiRoot.DesignHeight, cameraDepth: 20));
        ui.Camera.ClearColor = null;
        var panels = ui.Camera.Object;
        battle.LoadingPanel = UiKit.Child(panels, "LoadingPanel");
        UiKit.Label(battle.LoadingPanel, "Text", "正在加载角色骨骼……", UiTheme.TitleSize, 3);
        var editor = new SceneObject(nameof(Editor_UIEditorCtrller), panels).AddComponent<Editor_UIEditorCtrller>();
        editor.battle = battle;
        battle.editorUICtrller = editor;
        cameraCtrller.editorUI = editor.Object;
        battle.UIHeroSelectPanel = editor.UIHeroSelectPanel = EditorPanels.HeroSelect(panels, editor);
        battle.UIFightPanel = editor.UIFightPanel = EditorPanels.Fight(panels, battle);
    }
}
