/*
 * Checks two developer scenes that load bundles over time: Test2, which loads icons and then
 * heroes, and TestResourcesLoader, which preloads a battle report and pushes objects to the pool.
 * Every test opens its own stage and steps frames through Until, which gives up after 60 real
 * seconds, until a result, log line or callback appears. The order of work is then read from the
 * log, and the timing from the stepped game time.
 */
using Engine;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.DevTools.TestScenes;
using Orlin.ProjectMirel.DevTools;

namespace Game.Tests.DevTools.Scenes;

public sealed class LoadingScenesTests
{
    /// <summary>The icons come first, each shown while it is held, then the heroes, one after another with the fixed waits.</summary>
    [Fact]
    public void The_icon_and_hero_loader_runs_its_ten_loads_in_order()
    {
        using var stage = new DevSceneStage("Test2");
        var test = SceneObject.FindFirst<Test2>()!;
        Assert.True(stage.Until(() => stage.Lines("Download texture finished").Any()));
        // The texture is awaited apart from the log line, since it need not be set in the same
        // frame; by the end it has to be released again.
        Assert.True(stage.Until(() => test.uiTexture!.MainTexture is not null), "the first icon is not shown");
        Assert.True(stage.Until(() => stage.Run.Result is not null));
        Assert.True(stage.Run.Result, string.Join("\n", stage.Errors));
        Assert.Null(test.uiTexture!.MainTexture);
        // Expected lines are built from the scene's own name lists, two per load: finished, then
        // unloaded. A load that starts before the previous one is unloaded would break this order.
        var expected = test.name.SelectMany(n => (string[])["Download texture finished : " + n + "@icon_heroes", "Unload texture data."])
            .Concat(test.heroName.SelectMany(n => (string[])["Download finished : " + n + "@hero", "Unload hero data."])).Append("FINISHED");
        // Cuts everything up to the tab, so just the message remains for the comparison.
        Assert.Equal(expected, stage.Lines("[" + Test2.Category + "]").Select(l => l[(l.IndexOf('\t') + 1)..]));
        // Ten loads with fixed waits add up to 5 * 12 + 5 * 10 = 110 seconds of game time; the 0.1
        // allows for rounding in the summed frame times.
        Assert.True(Time.TimeSinceStart >= 5 * 12 + 5 * 10 - 0.1f);
    }

    [Fact]
    public void An_icon_bundle_that_is_not_there_is_logged_and_the_others_go_on()
    {
        using var stage = new DevSceneStage("Test2");
        var test = SceneObject.FindFirst<Test2>()!;
        // Must be changed before the loader reaches the second icon, so it happens right after the
        // stage is up. The run goes on to FINISHED with four of five icons, but its result is
        // false.
        test.name[1] = "card_head_999999";
        Assert.True(stage.Until(() => stage.Run.Result is not null));
        Assert.False(stage.Run.Result);
        Assert.Single(stage.Errors, l => l.Contains("[Test2]\tcannot load the bundle card_head_999999@icon_heroes", StringComparison.Ordinal));
        Assert.Equal(4, stage.Lines("Download texture finished").Count());
        Assert.Single(stage.Lines("[Test2]\tFINISHED"));
    }

    [Fact]
    public void The_preload_plans_the_stored_report_and_makes_its_first_round_ready_once()
    {
        using var stage = new DevSceneStage("TestResourcesLoader");
        Assert.True(stage.Until(() => stage.Run.Result is not null));
        Assert.True(stage.Run.Result, string.Join("\n", stage.Errors));
        // The run's result does not wait for the push, so that has its own wait. The ten extra
        // frames give a second push the chance to show itself before the single line is counted.
        Assert.True(stage.Until(() => stage.Lines("PushToPoolManager Finished").Any()));
        stage.Host.StepFrames(10);
        var lines = stage.Lines("[" + TestResourcesLoader.Category + "]").Select(l => l[(l.IndexOf('\t') + 1)..]).ToList();
        Assert.Equal(["00000000000  Start", "111111111111  Load battle report complete"], lines[..2]);
        Assert.StartsWith("roundResList : ", lines[2]);
        Assert.NotEqual("roundResList : 0", lines[2]);
        Assert.Single(lines, "PushToPoolManager Finished");
        // Selects the closing messages by their first character and checks their order; the push
        // line is left out because its place among them is not fixed.
        Assert.Equal(["22222222222222   Load battle report resources complete.", "333333333333333333   Clean Memory !!!", "Finish."], lines.Where(l => l[0] is '2' or '3' || l == "Finish."));
        Assert.True(Time.TimeSinceStart >= 30 - 0.1f);
        Assert.Null(SceneObject.FindByName("parent"));
    }

    [Fact]
    public void A_bundle_the_package_lacks_is_passed_over_unasked_and_the_push_still_finishes()
    {
        using var stage = new DevSceneStage("TestResourcesLoader");
        // The start line shows that the scene's component is running; after it the test can call
        // the push directly with its own items.
        Assert.True(stage.Until(() => stage.Lines("00000000000  Start").Any()));
        var test = SceneObject.FindFirst<TestResourcesLoader>()!;
        var calls = 0;
        test.PushToPoolManager([new("Skill_NotInPackage", "skill"), new("fx_buff_heal", "effect_buff")], () => calls++);
        // The callback arrives although the first item is skipped, so a missing bundle does not
        // hold up the rest. It is reported in a plain log line and not as an error.
        Assert.True(stage.Until(() => calls == 1));
        Assert.Single(stage.Lines("Skill_NotInPackage@skill is not in the package"));
        Assert.Single(stage.Lines("[TestResourcesLoader]\tInstantiate fx_buff_heal@effect_buff"));
        Assert.DoesNotContain(stage.Errors, e => e.Contains("Skill_NotInPackage", StringComparison.Ordinal) || e.Contains("Invalid URI", StringComparison.Ordinal));
    }

    /// <summary>
    /// A bundle's first entry is copied 40 times; its second finds the bundle let go. A backed-up or loaded bundle
    /// is not loaded again, and a type that is neither object nor sound is logged and never completes.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 1, 0)]
    public void The_pool_push_copies_a_bundles_first_entry_forty_times(bool withTexture, int copied, int finished)
    {
        using var stage = new DevSceneStage("TestResourcesLoader");
        Assert.True(stage.Until(() => stage.Lines("00000000000  Start").Any()));
        var test = SceneObject.FindFirst<TestResourcesLoader>()!;
        List<BattleResourceItem> items = [new("fx_buff_heal", "effect_buff"), new("fx_buff_heal", "effect_buff")];
        // Placed first to show that the unknown type does not stop the items behind it: the effect
        // is still copied, but the callback count stays 0.
        if (withTexture) items.Insert(0, new BattleResourceItem("card_head_140101", "icon_heroes"));
        var calls = 0;
        test.PushToPoolManager(items, () => calls++);
        Assert.True(stage.Until(() => stage.Lines("Instantiate fx_buff_heal@effect_buff").Any()));
        // Leaves time for a second instantiation or a late callback, either of which would change
        // the counts below.
        stage.Host.StepFrames(5);
        Assert.Equal(copied, stage.Lines("[TestResourcesLoader]\tInstantiate fx_buff_heal@effect_buff").Count());
        // The parameter copied counts log lines, one per bundle, whereas this counts the objects
        // themselves: inactive roots whose name starts with the template's.
        Assert.Equal(TestResourcesLoader.Copies, stage.Host.World.Roots.Count(o => o.Name.StartsWith("fx_buff_heal", StringComparison.Ordinal) && !o.ActiveSelf));
        Assert.Equal(finished, calls);
        Assert.Equal(withTexture ? 1 : 0, stage.Errors.Count(l => l.Contains("Unknown BuildType:Texture to push to pool manager.", StringComparison.Ordinal)));
    }
}
