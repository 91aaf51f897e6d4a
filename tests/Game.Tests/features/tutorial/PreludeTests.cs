/*
 * Plays the first-login prelude end to end in a headless session: story blocks, show battle,
 * dialogue, naming, closing lines and main scene. Each test first puts a readable or an unreadable
 * battle file in place, then logs in, because the prelude has its report by the time LogIn
 * returns. From there time is advanced and the prelude's own handlers are called, with Until
 * waiting for whatever the server or a scene change brings. The file decides the branch: with a
 * report the player can skip into the battle scene, without one the blocks run out and lead
 * straight to the dialogue.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Home.Naming;
using Orlin.ProjectMirel.Features.Tutorial;

namespace Game.Tests.Features.Tutorial;

/// <summary>
/// A new account's prelude against the stand-in: the story blocks, the show battle from the shipped report, back in
/// the tutorial scene the lines before naming, the name, the lines after it and the main scene.
/// </summary>
public sealed class PreludeTests : IDisposable
{
    readonly GameSession _session = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the session's host already exists
    /// here. The scene must be registered before a login, which waits for that scene's manager.
    /// </summary>
    public PreludeTests() => PreludeScene.Register(_session.App.Host);

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Looked up afresh on each read, so it follows scene changes: null while no such object
    /// stands, and another instance once the scene has been entered again.
    /// </summary>
    static PreludeManager? Prelude => SceneObject.FindByName("Prelude")?.GetComponent<PreludeManager>();

    static string ShowBattleFile => Path.Combine(DataPaths.StreamingAssets, PreludeManager.binPath);

    /// <summary>
    /// The wait ends as soon as the manager is found; the extra step gives it a frame to run in
    /// before a test reads its report and labels.
    /// </summary>
    PreludeManager LogIn(string account)
    {
        _session.Login(account);
        Assert.True(_session.Until(() => Prelude is not null), _session.RecentTraffic);
        _session.App.Host.Step(0.02f);
        return Prelude!;
    }

    [Fact]
    public void A_new_player_sees_the_blocks_and_the_show_battle_then_reads_the_lines_names_themselves_and_the_name_stands_in_the_lines_after()
    {
        // Overwriting lets the copy succeed when a file already stands at the path, such as the
        // unreadable one the other tests write.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", PreludeManager.binPath), ShowBattleFile, overwrite: true);
        var prelude = LogIn("newcomer");
        Assert.NotNull(prelude.report);
        Assert.True(prelude.Skip!.Object.ActiveSelf);
        Assert.Equal(0, prelude.blockIndex);
        // After 1.5 seconds the first block is showing; 3 more, about 4.5 in all, bring block 1.
        // Only the first four characters are compared, so the check does not depend on the rest of
        // the text.
        _session.Advance(1.5);
        Assert.Equal("很久以前", prelude.BlockLabel!.Text[..4]);
        _session.Advance(3);
        Assert.Equal(1, prelude.blockIndex);

        // Skipping sets the played mark and the report to show at once, so both are checked
        // without waiting. Only the scene change takes time, and it counts as done once loading
        // has ended too.
        prelude.OnSkip();
        Assert.True(_session.App.Globals.BinPlayed);
        var reports = _session.App.Globals.BattleReportManager!;
        Assert.Equal((BattleReportType.BattleShow, MirelConst.BATTLE_SHOW_ID), (reports.reportType, reports.BattleId));
        Assert.True(_session.Until(() => _session.Scene == MirelConst.SCENENAME_BATTLE && !_session.App.Host.Scenes.IsLoading), _session.RecentTraffic);

        // The show battle's end comes back to the tutorial scene, whose second start goes straight to the dialogue.
        _session.App.Scenes.EnterGuidanceScene();
        // The variable still holds the first scene's manager, so the wait asks for a different
        // instance and the variable is then replaced. Without that, the checks below would read
        // the old scene's state.
        Assert.True(_session.Until(() => Prelude is { } again && again != prelude), _session.RecentTraffic);
        prelude = Prelude!;
        _session.App.Host.Step(0.02f);
        Assert.False(prelude.BattleEntered);
        Assert.Equal(2, prelude.stories_before.Count);
        Assert.Equal("艾琳", prelude.LeftNPCName!.Text);

        // A tap while the line types completes it; the next tap goes on.
        prelude.OnTap();
        Assert.Equal("你终于醒了。深渊之门又一次开启，我们需要你的力量。", prelude.DialogLabel!.Text);
        Assert.Equal(1, prelude.step);
        prelude.OnTap();
        Assert.Equal(2, prelude.step);
        // The second line takes the same two taps, one to complete it and one to leave it. With
        // two lines before naming, the fourth tap opens the name panel.
        prelude.OnTap();
        prelude.OnTap();
        Assert.True(prelude.NameYouUI!.Object.ActiveSelf);
        Assert.True(_session.App.Globals.UnderGuidance);

        prelude.NameYouUI.InputName!.Value = "晨星";
        prelude.NameYouUI.Confirm();
        // Confirming does not swap the lines at once, so the test waits until the current list is
        // the one for after naming.
        Assert.True(_session.Until(() => prelude.stories_current == prelude.stories_after), _session.RecentTraffic);
        prelude.OnTap();
        Assert.Equal("晨星，欢迎加入我们！", prelude.DialogLabel.Text);
        prelude.OnTap();
        prelude.OnTap();
        prelude.OnTap();

        // The end of the prelude is seen from outside, by the main stage being entered, and by
        // then both guidance flags must be down.
        Assert.True(_session.Until(() => _session.MainStagesEntered > 0), _session.RecentTraffic);
        Assert.False(PreludeManager.IsUnderGuidance);
        Assert.False(_session.App.Globals.UnderGuidance);
    }

    /// <summary>Past a show battle that cannot be read, the lines tapped through to the naming panel.</summary>
    PreludeManager ToNaming(string account)
    {
        // These bytes give no report, as the last test shows by asserting null after the same
        // write.
        File.WriteAllBytes(ShowBattleFile, [0xFF, 0xFF, 0xFF, 0x07, 0x01]);
        var prelude = LogIn(account);
        // Skip is hidden when there is no report, so the blocks have to run out by themselves; 13
        // seconds covers them.
        _session.Advance(13);
        // Each poll checks the panel before it taps, so no tap is sent once the panel is open, and
        // the number of lines need not be known here.
        Assert.True(_session.Until(() =>
        {
            if (prelude.NameYouUI!.Object.ActiveSelf) return true;
            prelude.OnTap();
            return false;
        }), _session.RecentTraffic);
        _session.Advance(0.5);
        return prelude;
    }

    [Fact]
    public void The_name_field_shows_no_caret_before_it_is_pressed_and_stops_at_the_name_limit_saying_why()
    {
        var prelude = ToNaming("namer");
        var panel = prelude.NameYouUI!;
        var field = panel.InputName!;
        Assert.Equal(0f, field.Caret!.Alpha);

        Game.Tests.UI.PlayerPointer.Press(field);
        Assert.True(field.IsSelected);
        // The caret (blinking now) stands at the field's left margin, where the first letter goes, not in its middle.
        var frame = field.GetComponent<global::Widgets.Sprite>()!.WorldRect;
        // The tolerance is a fiftieth of the field's width to either side: 6 units for a field 300
        // wide.
        Assert.InRange(field.Caret.WorldRect.Center.X - field.Label!.WorldRect.X, -frame.Width / 50, frame.Width / 50);
        Assert.True(field.Caret.WorldRect.Center.X < frame.X + frame.Width / 4, "the caret stands in the middle of the field");

        // Clearing the message first proves that the one read below came from this input.
        ScreenMessage.Clean();
        // Nine letters arrive in one input and the first seven stay, so the excess is cut off
        // rather than the whole input refused.
        EngineHost.RequireCurrent().Input.TextInput("abcdefghi");
        _session.Advance(0.1);
        Assert.Equal("abcdefg", field.Value);
        Assert.Equal(NameRules.TooLongText, ScreenMessage.Text);

        Game.Tests.UI.PlayerPointer.Press(panel.ConfirmBtn!);
        Assert.True(_session.Until(() => prelude.stories_current == prelude.stories_after), _session.RecentTraffic);
    }

    [Fact]
    public void Without_a_readable_show_battle_the_blocks_lead_to_the_dialogue_and_the_naming()
    {
        File.WriteAllBytes(ShowBattleFile, [0xFF, 0xFF, 0xFF, 0x07, 0x01]);
        var prelude = LogIn("latecomer");
        Assert.Null(prelude.report);
        Assert.False(prelude.Skip!.Object.ActiveSelf);
        _session.Advance(13);
        // The battle counts as entered and played although the scene is still the guidance one, so
        // the flow goes on to the dialogue.
        Assert.True(prelude.BattleEntered);
        Assert.True(_session.App.Globals.BinPlayed);
        Assert.Equal(SceneManager.SceneType.Guidance, _session.App.Scenes.curState);
        Assert.True(_session.Until(() =>
        {
            if (prelude.NameYouUI!.Object.ActiveSelf) return true;
            prelude.OnTap();
            return false;
        }), _session.RecentTraffic);
    }
}
