using Engine;
using Skeletons;

namespace Benchmarks;

/// <summary>
/// The frame that creates ten characters with the game's hero view (each builds its own skeleton data, reads its
/// animation sets and runs a forced collection) against ten platform figures sharing one skeleton data.
/// </summary>
static class CharacterBenchmark
{
    const int Characters = 10;

    /// <param name="assets">The shipped assets folder with the body-type files and sample heroes.</param>
    public static void Run(string assets)
    {
        using var host = new HeadlessHost();
        DataPaths.Override(streamingAssets: assets);
        CharactersSkeletonDataList.InitAllSkeletonData();
        CharactersSkeletonDataList.PollLoad();
        var folder = Path.Combine(DataPaths.StreamingAssets, "characters", "hero_lightswordmale");
        var asset = CharacterSkeletonAsset.Load(folder) ?? throw new InvalidOperationException("no sample hero in " + folder);
        var shared = asset.GetSkeletonData(false) ?? throw new InvalidOperationException("the sample hero yields no skeleton");
        asset.skeletonData = null;
        asset.stateData = null;

        var heroes = new List<SceneObject>();
        var creation = Harness.Measure(() =>
        {
            for (var i = 0; i < Characters; i++)
            {
                var hero = new SceneObject("hero");
                var view = hero.AddComponent<AnimatedSkeletonView>();
                view.skeletonDataAsset = asset;
                view.loop = true;
                view.SetAnimation(true, true);
                heroes.Add(hero);
            }
            host.Step(HeadlessHost.DefaultDelta);
            Clear(heroes, host);
        }, opsPerSample: 1, samples: 9);
        var reference = Harness.Measure(() =>
        {
            for (var i = 0; i < Characters; i++)
            {
                var figure = new SceneObject("figure");
                figure.AddComponent<SkeletonView>().Data = shared;
                heroes.Add(figure);
            }
            host.Step(HeadlessHost.DefaultDelta);
            Clear(heroes, host);
        }, opsPerSample: 1, samples: 9);
        Report.Line($"frame cost: creating {Characters} characters", Millis(creation.SecondsPerOp),
            "platform figures on shared data " + Millis(reference.SecondsPerOp), creation.SecondsPerOp / reference.SecondsPerOp, "informative");

        DataPaths.Reset();
    }

    static void Clear(List<SceneObject> objects, HeadlessHost host)
    {
        foreach (var o in objects) EngineObject.Destroy(o);
        objects.Clear();
        host.Step(HeadlessHost.DefaultDelta);
    }

    static string Millis(double seconds) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.00} ms", seconds * 1000);
}
