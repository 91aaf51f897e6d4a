/*
 * Runs single tutorial actions inside small state machines on a headless host and checks the
 * static switches and callbacks they use to reach screens. Run builds a graph around an action,
 * starts it on a new scene object and hands back the machine, whose active state tells whether the
 * action is still waiting. Those statics outlive a test, so they are put back afterwards.
 */
using Engine;
using Orlin.ProjectMirel.Battle.Results.Popups;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.SideModes.Robbery;
using Orlin.ProjectMirel.Features.Tutorial.Actions;
using StateMachines;

namespace Game.Tests.Features.Tutorial;

/// <summary>The screen actions run by a machine of their own, without the screens they reach into.</summary>
public sealed class ScreenActionTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose()
    {
        UIFragmentRob.ForceShowFigures = true;
        UITeamLevelupCtrller.OnConfirmInUIScene = null;
        _host.Dispose();
    }

    /// <summary>
    /// The action sits in "Acting", and the event "met" is the way out to "Met". An action that
    /// raises it on entry has already moved the machine when this returns.
    /// </summary>
    static StateMachine Run(StateAction action) =>
        Run(new GraphBuilder("Lesson").Event("met").State("Acting", s => s.Do(action).On("met", "Met")).State("Met").Build());

    static StateMachine Run(Graph graph)
    {
        var machine = new SceneObject("Stage").AddComponent<StateMachine>();
        Assert.True(machine.Use(graph));
        return machine;
    }

    [Fact]
    public void Hiding_the_robbery_figures_keeps_the_choice_for_the_list_and_showing_them_again_restores_it()
    {
        Run(new ActivateEmbeddedRobFigures { Presentation = false });
        Assert.False(UIFragmentRob.ForceShowFigures);
        Run(new ActivateEmbeddedRobFigures { Presentation = true });
        Assert.True(UIFragmentRob.ForceShowFigures);
    }

    [Fact]
    public void The_level_up_wait_moves_on_at_once_without_the_panel_and_only_once_the_shown_panel_is_closed()
    {
        Assert.Equal("Met", Run(new CheckTeamLevelupExist { Meet = "met" }).ActiveStateName);

        // The panel is recognised by its tag, so a bare object carrying it is enough to make the
        // action wait.
        new SceneObject("LevelUp") { Tag = UITeamLevelupCtrller.TemplateName };
        var waiting = Run(new CheckTeamLevelupExist { Meet = "met" });
        _host.StepFrames(1);
        Assert.Equal("Acting", waiting.ActiveStateName);
        // Calling the static callback stands in for closing the panel. It must be empty
        // afterwards, or a later close would reach a machine that has moved on.
        UITeamLevelupCtrller.OnConfirmInUIScene!();
        Assert.Equal("Met", waiting.ActiveStateName);
        Assert.Null(UITeamLevelupCtrller.OnConfirmInUIScene);
    }

    [Fact]
    public void The_home_figures_wait_while_no_screen_is_up()
    {
        // The flag is static, so its earlier value is kept and put back for the tests that follow.
        var wasActive = Orlin.ProjectMirel.UI.Intents.IntentStack.IsActive;
        Orlin.ProjectMirel.UI.Intents.IntentStack.IsActive = false;
        var machine = Run(new GraphBuilder("Lesson").State("Hiding", s => s.Do(new HideMainSceneHeroFigures()).On(MachineEvent.Finished, "Hidden")).State("Hidden").Build());
        _host.StepFrames(1);
        Assert.Equal("Hiding", machine.ActiveStateName);
        Orlin.ProjectMirel.UI.Intents.IntentStack.IsActive = wasActive;
    }
}
