/*
 * Holds the table of developer scenes and builds the two export scenes itself. DevScenes looks
 * scenes up here by name, and the developer options turn the table into buttons. An entry's Build
 * runs only when its registered scene is loaded, so making the table creates no objects. Both
 * export builders go through Exporter, which adds an FsmResManager and ties its Done event to the
 * run; the component does the work later, in its own start or update.
 */
namespace Orlin.ProjectMirel.DevTools.Scenes;

using TestScenes = Orlin.ProjectMirel.DevTools.TestScenes.TestScenes;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.DevTools.Editor;
using Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>The developer scenes, in the order the developer options list them.</summary>
static class DevSceneList
{
    /// <summary>
    /// The name is the key: Find returns the first match, and the scene is registered under "Dev_"
    /// plus the name, so a second entry with the same name could not be found. NeedsPlayer makes
    /// the developer options hold the scene back until after the login and skips the table loading
    /// here, because the login has done it.
    /// </summary>
    public static readonly DevScene[] All =
    [
        new("BattleTestEditor", "战斗测试编辑器", BattleTestEditorScene.Build),
        new("FsmResExport", "导出战斗状态机资源表", FsmResExport),
        new("BoneEffectExport", "导出英雄骨骼特效表", BoneEffectExport),
        new("AtlasUsage", "图集使用情况", TestScenes.AtlasUsage),
        new("TestTimer", "一帧创建一千个计时器", TestScenes.Timer),
        new("TestConfigMemory", "配置表内存占用", TestScenes.ConfigMemory),
        new("TestBattleReport", "读取存储的战报", TestScenes.BattleReport),
        new("BundleTest", "加载资源包并复制主物体", TestScenes.Bundle),
        new("TestResourcesLoader", "战斗预加载与对象池复制", TestScenes.ResourcesLoader),
        new("Test2", "依次加载头像包与英雄包", TestScenes.IconAndHeroLoads),
        new("TestXmlAssetbundle", "从资源包读取章节表", TestScenes.XmlAssetbundle),
        new("TestConfigProto", "从配置包加载全部表", TestScenes.ConfigProto),
        new("TestLabelAnimator", "数字滚动标签（按A）", TestScenes.LabelAnimator),
        new("TestScreenPowerChange", "战力变化提示（按A）", TestScenes.ScreenPowerChange),
        new("TestBtnGroup", "按钮组切换", TestScenes.BtnGroup),
        new("TestSpriteToGray", "图片变灰", TestScenes.SpriteToGray),
        new("TestOrlinAnimator", "动画总控（按住A、S、D）", TestScenes.OrlinAnimator),
        new("TestReusableList", "横向复用列表（0到19）", TestScenes.ReusableList),
        new("TestOrlinUITabView", "标签页切换（点击切换）", TestScenes.TabView),
        new("OrlinUIDragItemTest", "拖动物品到格子", TestScenes.DragItem),
        new("UIEffectsTester", "面板进入与退出效果", TestScenes.EffectsTester),
        new("TestReusableAnimator", "背包技能列表（按A、S）", TestScenes.ReusableAnimator),
        new("TestNotificationAnimator", "滚动公告标签", TestScenes.NotificationAnimator),
        new("TestUIHeroLoader", "界面英雄加载", TestScenes.HeroLoader),
        new("TestSkillPopup", "技能弹窗", TestScenes.SkillPopup),
        new("TestUIObjectMoving", "界面物体移动", TestScenes.Marker<TestUIObjectMoving>),
        new("TestAutoRecoveryContent", "自动恢复内容", TestScenes.Marker<TestAutoRecoveryContent>),
        new("TestUIKv2", "加载全部配置表", TestScenes.UiKv2),
        new("TestSkeletonLoad", "加载骨骼并复制角色", TestScenes.SkeletonLoad),
        new("TestSkeletonController", "角色状态切换", TestScenes.SkeletonController),
        new("TestSkeletonAnimation", "加载角色动画", TestScenes.SkeletonAnimation),
        new("TestHSVShader", "角色骨骼着色", TestScenes.HsvShader),
        new("TestAudio", "背景音乐与按钮音效", TestScenes.Audio),
        new("TestSDK", "平台接口与统计事件", TestScenes.Sdk),
        new("TestLuggage", "全部物品背包", TestScenes.Luggage),
        new("TestSkillUpgrader", "技能升星", TestScenes.SkillUpgrader),
        new("TestSkillSelector", "技能选择", TestScenes.SkillSelector),
        new("TestServerInfo", "下载服务器列表", TestScenes.ServerInfo, UsesServer: true),
        new("TestNetwork", "测试服务器地址表单", TestScenes.Network),
        new("TestPurchase", "购买按钮", TestScenes.Purchase),
        new("TestUIMainHeros_kv", "战队升级弹窗", TestScenes.MainHerosKv, UsesServer: true, NeedsPlayer: true),
        new("TestPVE", "章节101与102", TestScenes.Pve, UsesServer: true, NeedsPlayer: true),
        new("TestUIChapter", "章节101（玩家进度）", TestScenes.UIChapter, UsesServer: true, NeedsPlayer: true),
        new("TestPVE1", "打开副本地图", TestScenes.Pve1, UsesServer: true, NeedsPlayer: true),
        new("TestPVEBattle", "开始关卡战斗", TestScenes.PveBattle, UsesServer: true, NeedsPlayer: true),
    ];

    /// <summary>The battle's skill and buff templates under an inactive node, walked by the exporter.</summary>
    static void FsmResExport(DevSceneRun run)
    {
        var templates = EngineHost.RequireCurrent().Templates;
        // Must come before the loop, which reads its paths from this same registry.
        BattleTemplates.Register(templates);
        var prefabs = new SceneObject("PrefabsNode");
        // Switched off before the copies go under it; the exporter only reads their state machines
        // and needs none of them running.
        prefabs.SetActive(false);
        // Ordinal order puts "buff/" before "skill/" and carries through to the XML, since the
        // exporter keeps its entries in child order. The copy's name is the path after the first
        // slash, so "skill/a/b" becomes "a/b"; "buff/x" and "skill/x" both become "x" and share
        // one entry, with a warning.
        foreach (var path in templates.Paths.Where(p => p.StartsWith("skill/", StringComparison.Ordinal) || p.StartsWith("buff/", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
            if (templates.Instantiate(path, prefabs) is { } copy) copy.Name = path[(path.IndexOf('/') + 1)..];
        // Setting the node after Exporter returns is early enough, as the walk waits half a
        // second; with no node the file would be written without entries.
        Exporter(run, FsmResManager.PrefabResTask.GenPrefabResData).PrefabsNode = prefabs;
    }

    /// <summary>
    /// Needs no prefab node: this task reads the hero tables and writes its file in OnStart.
    /// </summary>
    static void BoneEffectExport(DevSceneRun run) => Exporter(run, FsmResManager.PrefabResTask.OutputBoneEffectList);

    /// <summary>
    /// Task and Done have to be set before the component's OnStart, which reads Task and, for the
    /// bone effects, raises Done straight away.
    /// </summary>
    static FsmResManager Exporter(DevSceneRun run, FsmResManager.PrefabResTask task)
    {
        var tool = new SceneObject(nameof(FsmResManager)).AddComponent<FsmResManager>();
        tool.Task = task;
        tool.OutputFolder = run.OutputFolder;
        tool.Done += run.Report;
        return tool;
    }
}
