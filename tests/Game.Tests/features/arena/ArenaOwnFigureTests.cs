/*
 * Compares the captain's figure in the arena in its two forms: borrowed from the home stage, and
 * loaded because the stage has no heroes. The test opens the arena once with the stage filled,
 * goes home, empties the hero group and opens it again. Figure performs the opening and measures
 * the drawn mesh both times, so that the two results can be compared directly.
 */
using System.Numerics;
using Engine;
using Game.Tests.Features.Home;
using Game.Tests.UI;
using Orlin.ProjectMirel.Features.Arena;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Skeletons;

namespace Game.Tests.Features.Arena;

/// <summary>The captain's figure on the player's own arena record, lent by the home stage or loaded when it has none.</summary>
public sealed class ArenaOwnFigureTests
{
    [Fact]
    public void The_captain_loaded_without_the_home_stage_stands_as_large_as_the_lent_one_under_the_board_s_title()
    {
        using var home = new HomeSession();
        var group = MainSceneIntents.GetHeroGroupCtrller()!;
        // The stage can lend a figure only when its heroes' skeletons are loaded, so all three are
        // awaited first.
        Assert.True(home.Session.Until(() => group.heroDic.Count == 3 && group.heroDic.Values.All(h => h.Skeleton is not null)), home.Session.RecentTraffic);
        Me.Ins.PlayerInfo.Level = 12;

        var lent = Figure(home);
        // The "(Clone)" ending marks the figure as a copy of a stage hero; without this check both
        // measurements could come from the loaded form.
        Assert.True(UIArena.Arena!.MeDisp!.FunnyRendererPlaceHolder!.Children.Single().Name.EndsWith("(Clone)", StringComparison.Ordinal), "the home stage lent no figure");
        PlayerPointer.Press(UIArena.Arena.HomePageButton!);
        Assert.True(home.Session.Until(() => IntentStack.Peek() is MainSceneIntents && !ScreenBlocker.IsShown), home.Session.RecentTraffic);
        // Back from a battle the home stage holds no heroes to lend.
        group.heroDic.Clear();
        var loaded = Figure(home);

        Assert.Equal(lent.Height, loaded.Height, 0.5f);
        Assert.Equal(lent.Width, loaded.Width, 0.5f);
        var title = DrawnArea.Of(UIArena.Arena!.MeDisp!.Object.FindChild("Title")!.GetComponent<Widgets.Label>()!);
        // Y grows upwards here, so the figure's highest point must stay at or below the title's,
        // with one unit of tolerance.
        Assert.True(loaded.Top <= title.Y + 1, $"the figure's top {loaded.Top} reaches over the title at {title.Y}");
    }

    static (float Width, float Height, float Top) Figure(HomeSession home)
    {
        Assert.True(new ArenaIntent().Perform(null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true));
        Assert.True(home.Session.Until(() => UIArena.Arena is { State: UIState.Onscreen, MeDisp.FunnyRendererPlaceHolder.Children.Count: > 0 } && !ScreenBlocker.IsShown),
            home.Session.RecentTraffic);
        // Lets the figure be posed and drawn before its vertices are read.
        home.Session.Advance(0.2);
        var view = UIArena.Arena!.MeDisp!.FunnyRendererPlaceHolder!.GetComponentInChildren<SkeletonView>(true)!;
        var m = view.Transform.LocalToWorld;
        // Only the first VertexCount entries are taken, as the array may be longer than the mesh
        // in use. World positions include the scale of each figure's parents, which is what makes
        // the sizes comparable.
        var points = view.Mesh.Mesh.Vertices.Take(view.Mesh.Mesh.VertexCount).Select(v => Vector3.Transform(v.Position, m)).ToList();
        Assert.NotEmpty(points);
        return (points.Max(p => p.X) - points.Min(p => p.X), points.Max(p => p.Y) - points.Min(p => p.Y), points.Max(p => p.Y));
    }
}
