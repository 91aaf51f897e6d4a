using System.Numerics;
using Engine;
using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample heroes</c>: the sample hero of every body type from the streaming assets, drawn by the game's
/// animated hero view on the shared body-type table, each playing one of its actions.
/// </summary>
static class HeroScene
{
    public const string Name = "Heroes";
    public const string Sample = "heroes";
    public const float Scale = 1.6f;

    static readonly string[] Actions = ["attack", "run", "victory", "attack_skill_link01", "battle_idle", "attack_skill", "show", "idle_b"];

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Name, Build);
        host.Scenes.LoadNow(Name);
    }

    static void Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = new Color(0.12f, 0.16f, 0.14f);
        // No global manager runs here, so this scene takes the inline load's completion over itself.
        CharactersSkeletonDataList.InitAllSkeletonData();
        CharactersSkeletonDataList.PollLoad();
        var types = CharacterAssetGenerator.BodyTypes;
        for (var i = 0; i < types.Count; i++)
        {
            var folder = CharacterSkeletonAssets.FolderOf(types[i]);
            if (CharacterSkeletonAssets.Get(folder) is not { } asset) continue;
            var hero = new SceneObject(asset.name);
            hero.Transform.LocalPosition = new Vector3(-480 + i % 4 * 320, i < 4 ? 40 : -300, 0);
            hero.Transform.LocalScale = new Vector3(Scale, Scale, 1);
            var view = hero.AddComponent<AnimatedSkeletonView>();
            view.skeletonDataAsset = asset;
            view.loop = true;
            view.SetAnimation(loadUIAnimation: true, loadBattleAnimation: true);
            // After the start, when the view has read its own sets too.
            view.animationName = Actions[i];
        }
    }
}
