using Engine;
using Skeletons;

namespace Benchmarks;

/// <summary>
/// The frame that creates ten characters of one hero with the game's hero view, on the hero's data parsed once and
/// shared, against ten runtime figures on one skeleton data; and, for scale, the same frame when the hero's data has
/// been released and is parsed again.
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
        var asset = CharacterSkeletonAssets.Get(folder) ?? throw new InvalidOperationException("no sample hero in " + folder);
        var shared = asset.GetFigureData(false, null, battle: true, ui: true) ?? throw new InvalidOperationException("the sample hero yields no skeleton");

        var heroes = new List<SceneObject>();
        void CreateHeroes()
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
        }
        var creation = Measure(host, heroes, CreateHeroes);
        var reference = Measure(host, heroes, () =>
        {
            for (var i = 0; i < Characters; i++)
            {
                var figure = new SceneObject("figure");
                figure.AddComponent<SkeletonView>().Data = shared;
                heroes.Add(figure);
            }
            host.Step(HeadlessHost.DefaultDelta);
        });
        var parsing = Measure(host, heroes, () =>
        {
            asset.Dispose();
            CreateHeroes();
        });
        Report.Line($"frame cost: creating {Characters} characters",
            $"{Millis(creation.SecondsPerOp)}, {Report.Bytes(creation.BytesPerOp / Characters)} allocated per figure",
            $"runtime figures on shared data {Millis(reference.SecondsPerOp)}, {Report.Bytes(reference.BytesPerOp / Characters)} per figure",
            creation.SecondsPerOp / reference.SecondsPerOp, "<= 5.00");
        Report.Line($"frame cost: creating {Characters} characters, hero data parsed again", Millis(parsing.SecondsPerOp),
            "on data parsed once " + Millis(creation.SecondsPerOp), parsing.SecondsPerOp / creation.SecondsPerOp, "informative");

        CharacterSkeletonAssets.Release();
        DataPaths.Reset();
    }

    /// <summary>The frame that creates the figures, then the frame that destroys them, on both sides alike.</summary>
    static Harness.Sample Measure(HeadlessHost host, List<SceneObject> figures, Action create) =>
        Harness.Measure(() =>
        {
            create();
            foreach (var o in figures) EngineObject.Destroy(o);
            figures.Clear();
            host.Step(HeadlessHost.DefaultDelta);
        }, opsPerSample: 1, samples: 9);

    static string Millis(double seconds) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.00} ms", seconds * 1000);
}
