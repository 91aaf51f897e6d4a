/*
 * Renders one frame with the loading screen shown over a newly built battle scene and checks which
 * camera passes draw its backdrop.
 */
using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle.Scene;

namespace Game.Tests.Battle.Playback;

/// <summary>The loading screen over a battle scene, as it covers the round's loading and fades out over the fight's first frames.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class LoadingOverBattleTests : IDisposable
{
    readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_loading_screen_over_a_battle_is_drawn_once_by_its_own_camera()
    {
        var loading = _world.Globals.LoadingUI!;
        LoadingUI.Build(loading.Object);
        _world.Frames(1);
        loading.ShowLoadingUI(null, LoadingUI.LoadingUIType.FlashLoadingUI);
        _world.Frames(30);

        var list = _world.Host.Render();

        // Gives one pass name per matching batch, so a backdrop drawn twice by one camera or once
        // by two yields two entries and fails the comparison below.
        var drawnBy = list.Passes.SelectMany(p => Enumerable.Range(p.FirstBatch, p.BatchCount)
            .Where(b => list.Batches[b].Texture.Name == "LoadingBackdrop").Select(_ => p.Name)).ToList();
        Assert.Equal(["__Globals__/LoadingUI/UIRoot/LoadingUICamera"], drawnBy);
        // Proves the battle camera rendered too, so the result above is not due to its absence.
        Assert.Contains(list.Passes, p => p.Name.EndsWith(BattleCameraCtrller.CameraObjectName, StringComparison.Ordinal));
    }
}
