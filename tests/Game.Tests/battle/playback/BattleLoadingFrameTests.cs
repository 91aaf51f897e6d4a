using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.Client;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using State = Orlin.ProjectMirel.Battle.Progress.BattleProgressCtrller.BattleState;
using Orlin.ProjectMirel.Battle.Report;

namespace Game.Tests.Battle.Playback;

/// <summary>
/// A round's load shared out over frames: the pictures of the shipped battle's bundles (its background of 2048 by 1284
/// pixels among them) are decoded off the main thread, so that no frame of the load decodes more than a few small
/// pictures itself (the heads and story pictures the HUD loads on its own). Counted in pixels, the bound holds on any
/// machine, however busy.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleLoadingFrameTests : IDisposable
{
    readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A quarter of the background: some 13 ms of decoding on this machine; the background alone took 66.</summary>
    const long MostPixelsInOneFrame = 1024 * 512;

    [Fact]
    public void No_frame_of_the_first_round_s_load_decodes_more_than_a_few_small_pictures_on_the_main_thread()
    {
        _world.HoldTheShippedBattle();
        var perFrame = new List<long>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (_world.Progress.CurrentState is not (State.BeforeStory or State.EnterBattle) && clock.Elapsed < TimeSpan.FromSeconds(90))
        {
            // The bundles are read and their pictures decoded off the main thread: the frames leave them a moment.
            Thread.Sleep(1);
            var before = Texture.PixelsDecodedOnThisThread;
            _world.Host.Step(HeadlessHost.DefaultDelta);
            perFrame.Add(Texture.PixelsDecodedOnThisThread - before);
        }
        Assert.True(_world.Progress.CurrentState is State.BeforeStory or State.EnterBattle, string.Join("\n", _world.Log.Lines.TakeLast(20)));

        // The load did make the pictures: the background is in place, its picture taken from the worker's decode.
        Assert.True(_world.Log.Lines.Any(l => l.Contains("SpawnToPoolManager BattleScene1@battle_bg", StringComparison.Ordinal)), string.Join("\n", _world.Log.Lines.Where(l => l.Contains("battle_bg") || l.Contains("BattleScene"))));
        Assert.True(perFrame.Max() <= MostPixelsInOneFrame, $"a frame decoded {perFrame.Max()} pixels itself (frames: {string.Join(", ", perFrame.Where(p => p > 0))})");
        Assert.Empty(_world.GraphErrors.Concat(_world.Errors.Where(l => l.StartsWith("[ERROR] [Texture]", StringComparison.Ordinal) || l.StartsWith("[ERROR] [BattleLoader]", StringComparison.Ordinal))));
    }
}
