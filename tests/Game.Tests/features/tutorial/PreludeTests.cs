using Engine;
using Game.Tests.Net;

namespace Game.Tests.Features.Tutorial;

/// <summary>A new account's prelude against the stand-in: the lines before naming, the name, the lines after it, the main scene.</summary>
public sealed class PreludeTests : IDisposable
{
    readonly GameSession _session = new();

    public PreludeTests() => PreludeScene.Register(_session.App.Host);

    public void Dispose() => _session.Dispose();

    PreludeManager? Prelude => SceneObject.FindByName("Prelude")?.GetComponent<PreludeManager>();

    [Fact]
    public void A_new_player_reads_the_lines_names_themselves_and_the_name_stands_in_the_lines_after()
    {
        _session.Login("newcomer");
        Assert.True(_session.Until(() => Prelude is not null), _session.RecentTraffic);
        var prelude = Prelude!;
        _session.App.Host.Step(0.02f);
        Assert.Equal(2, prelude.stories_before.Count);
        Assert.Equal("艾琳", prelude.LeftNPCName!.Text);

        // A tap while the line types completes it; the next tap goes on.
        prelude.OnTap();
        Assert.Equal("你终于醒了。深渊之门又一次开启，我们需要你的力量。", prelude.DialogLabel!.Text);
        Assert.Equal(1, prelude.step);
        prelude.OnTap();
        Assert.Equal(2, prelude.step);
        prelude.OnTap();
        prelude.OnTap();
        Assert.True(prelude.NameYouUI!.Object.ActiveSelf);
        Assert.True(_session.App.Globals.UnderGuidance);

        prelude.NameYouUI.InputName!.Value = "晨星";
        prelude.NameYouUI.Confirm();
        Assert.True(_session.Until(() => prelude.stories_current == prelude.stories_after), _session.RecentTraffic);
        prelude.OnTap();
        Assert.Equal("晨星，欢迎加入我们！", prelude.DialogLabel.Text);
        prelude.OnTap();
        prelude.OnTap();
        prelude.OnTap();

        Assert.True(_session.Until(() => _session.MainStagesEntered > 0), _session.RecentTraffic);
        Assert.False(PreludeManager.IsUnderGuidance);
        Assert.False(_session.App.Globals.UnderGuidance);
    }
}
