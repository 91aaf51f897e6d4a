using Engine;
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
        Assert.True(stage.Host.StepUntil(() => stage.Lines("Download texture finished").Any(), 1000, 0.05f));
        Assert.True(stage.Host.StepUntil(() => test.uiTexture!.MainTexture is not null, 100, 0.05f), "the first icon is not shown");
        Assert.True(stage.Host.StepUntil(() => stage.Run.Result is not null, 4000, 0.05f));
        Assert.True(stage.Run.Result);
        Assert.Null(test.uiTexture!.MainTexture);
        var expected = test.name.SelectMany(n => (string[])["Download texture finished : " + n + "@icon_heroes", "Unload texture data."])
            .Concat(test.heroName.SelectMany(n => (string[])["Download finished : " + n + "@hero", "Unload hero data."])).Append("FINISHED");
        Assert.Equal(expected, stage.Lines("[" + Test2.Category + "]").Select(l => l[(l.IndexOf('\t') + 1)..]));
        Assert.True(Time.TimeSinceStart >= 5 * 12 + 5 * 10 - 0.1f);
    }

    [Fact]
    public void An_icon_bundle_that_is_not_there_is_logged_and_the_others_go_on()
    {
        using var stage = new DevSceneStage("Test2");
        var test = SceneObject.FindFirst<Test2>()!;
        test.name[1] = "card_head_999999";
        Assert.True(stage.Host.StepUntil(() => stage.Run.Result is not null, 4000, 0.05f));
        Assert.False(stage.Run.Result);
        Assert.Single(stage.Errors, l => l.Contains("[Test2]\tcannot load the bundle card_head_999999@icon_heroes", StringComparison.Ordinal));
        Assert.Equal(4, stage.Lines("Download texture finished").Count());
        Assert.Single(stage.Lines("[Test2]\tFINISHED"));
    }
}
