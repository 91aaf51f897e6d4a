using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Features.Home.Heroes;

namespace Orlin.ProjectMirel.Features.Home;

/// <summary>
/// The main scene built in code: the 3D home stage (its camera, background and showcase heroes), the interface root
/// with the panel parent, the panel collector and "__MainStageLogic" carrying the switchboard. The hero figure
/// templates are made here from the shipped sample characters, one per figure name of the hero table.
/// </summary>
public static class MainScene
{
    public const string StageRoot = "UI Root (3D)";
    public const int StageLayer = 8;
    const string Category = "MainScene";

    /// <summary>Registers the main scene's builder in place of the empty one, with the home screen's templates.</summary>
    public static void Register(EngineHost host)
    {
        HomeTemplates.Register(host.Templates);
        host.Scenes.Register(MirelConst.SCENENAME_MAIN, Build);
    }

    public static void Build()
    {
        RegisterHeroFigures(EngineHost.RequireCurrent().Templates);
        var stage = BuildStage(out var group);
        var (_, anchor) = GameUiRoot.Create();
        new SceneObject("SubUI", anchor);
        new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
        var logic = new SceneObject(UIMainStage.ObjectName).AddComponent<UIMainStage>();
        logic.SceneCamera = stage;
        logic.uiMainHeroGroupCtrller = group;
        stage.SetActive(false);
    }

    /// <summary>The stage draws below the interface with its own camera on its own layer; the camera stays, what it shows comes and goes.</summary>
    static SceneObject BuildStage(out UIMainHeroGroupCtrller group)
    {
        // The stage keeps its full height on any window, so its scenery fills the window behind the fitted interface.
        var root = UiRoot.Create(StageRoot, GameUiRoot.DesignHeight, cameraDepth: 1);
        root.Object.SetLayerRecursively(StageLayer);
        root.Camera.CullingMask = 1 << StageLayer;
        root.Camera.ClearColor = Color.FromBytes(18, 20, 30);
        var content = new SceneObject("MainStage", root.Camera.Object);
        content.Layer = StageLayer;
        var background = new SceneObject("background", content).AddComponent<TextureWidget>();
        background.MainTexture = HomeArt.Background();
        background.Size = new Vector2(1600, 640);
        var heroes = new SceneObject("HeroGroup", content);
        heroes.Layer = StageLayer;
        heroes.Transform.LocalPosition = new Vector3(0, -125, 0);
        group = heroes.AddComponent<UIMainHeroGroupCtrller>();
        var switcher = content.AddComponent<UI3DMainSceneCtrl>();
        switcher.background = background.Object;
        switcher.characterScroller = heroes;
        return content;
    }

    /// <summary>
    /// One template per figure name ("Hero_1"...), holding the game's character view of the sample character of the
    /// hero's profession and gender.
    /// </summary>
    internal static void RegisterHeroFigures(Templates templates)
    {
        foreach (var hero in HeroConfig.Heroes.GroupBy(h => h.ModelName).Select(g => g.First()))
        {
            if (string.IsNullOrEmpty(hero.ModelName)) continue;
            var row = (Orlin.ProjectMirel.ConfigGenerator.Template.HeroTemplate)hero.Template;
            var type = (CharactersType)(row.Profession * 10 + row.Gender);
            var name = hero.ModelName;
            templates.Register(UIHeroFigure.Directory + "/" + name, () => UIHeroFigure.Build(name, type));
        }
    }
}

/// <summary>A hero's figure template: the character view of a sample character under a root of the figure's name.</summary>
static class UIHeroFigure
{
    /// <summary>The hero templates' folder of built-in resources, as the build target names it.</summary>
    public const string Directory = "Heroes";

    public static SceneObject Build(string name, CharactersType type)
    {
        var root = new SceneObject(name);
        var figure = new SceneObject("Figure", root);
        var view = figure.AddComponent<AnimatedSkeletonView>();
        var folder = CharacterSkeletonAssets.FolderOf(type);
        view.skeletonDataAsset = CharacterSkeletonAssets.Get(folder);
        if (view.skeletonDataAsset is null) DebugLog.LogError("no sample character for " + name + " at " + folder, "MainScene");
        view.loop = true;
        return root;
    }
}
