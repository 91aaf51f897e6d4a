/*
 * Opens developer test scenes by name and checks what each one logs, shows and reports. A test
 * builds a DevSceneStage, sets any address, file or list the scene is to read, then steps the host
 * a fixed number of frames or waits on a condition. Afterwards it finds the scene's component with
 * SceneObject.FindFirst and compares its fields, the stage's log lines and Run.Result. Run.Result
 * is nullable: waits on "is not null" end as soon as the scene has decided, whether it passed or
 * failed. Inputs have to be in place before the first step made by the test, since many scenes act
 * in their first frames.
 */
using Engine;
using Orlin.ProjectMirel.DevTools.TestScenes;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Features.Cultivation.Luggage;
using Orlin.ProjectMirel.Protocol;
using Widgets;

namespace Game.Tests.DevTools.Scenes;

public sealed class TestScenesTests
{
    [Fact]
    public void The_timer_test_makes_its_thousand_timers_in_one_frame()
    {
        using var stage = new DevSceneStage("TestTimer");
        stage.Host.StepFrames(1);
        Assert.Equal(TestTimer.Timers, TimerManager.GetInstance()!.Count);
        Assert.True(stage.Run.Result);
        Assert.Single(stage.Lines("[TestTimer]\tbefore: "));
    }

    [Fact]
    public void The_label_animator_rolls_on_by_its_delta_at_each_press_of_A()
    {
        using var stage = new DevSceneStage("TestLabelAnimator");
        stage.Host.StepFrames(1);
        var test = SceneObject.FindFirst<TestLabelAnimator>()!;
        var label = test.animator!.Label!;
        // Each press adds 200 to the figure shown. Both halves of the condition matter: the
        // animator may still be idle just after the press, and the text alone could match while it
        // is still rolling. The next press therefore comes only after the roll has ended, within
        // 300 frames.
        foreach (var expected in (string[])["200", "400", "600"])
        {
            stage.Host.Input.PressKey(Key.A);
            Assert.True(stage.Host.StepUntil(() => !test.animator.bAnimating && label.Text == expected, 300), label.Text);
        }
    }

    [Fact]
    public void The_power_change_test_never_shows_a_thousand()
    {
        using var stage = new DevSceneStage("TestScreenPowerChange");
        // The fixed seed makes the 300 values the same on every run, so the two sign checks below
        // cannot fail by chance.
        stage.Host.Random.Seed(7);
        stage.Host.StepFrames(1);
        var test = SceneObject.FindFirst<TestScreenPowerChange>()!;
        var seen = new List<int>();
        for (var i = 0; i < 300; i++)
        {
            stage.Host.Input.PressKey(Key.A);
            stage.Host.StepFrames(1);
            seen.Add(test.Last);
        }
        // InRange includes both ends, so -1000 is allowed while 999 is the highest value accepted;
        // 1000 itself would fail.
        Assert.All(seen, v => Assert.InRange(v, -1000, 999));
        Assert.Contains(seen, v => v < 0);
        Assert.Contains(seen, v => v > 0);
    }

    [Fact]
    public void The_sdk_test_sends_its_statistics_events_with_the_parameters_as_a_string_of_json()
    {
        using var stage = new DevSceneStage("TestSDK");
        stage.Host.StepFrames(1);
        var sent = new List<string>();
        // The observer is static and outlives the stage, so the finally block clears it even when
        // a button throws; otherwise later tests would go on adding to this list.
        InterfaceSDK.StatisticObserver = sent.Add;
        try
        {
            var test = SceneObject.FindFirst<TestSDK>()!;
            // Presses the buttons in index order, which fixes the order of the events expected
            // below.
            foreach (var i in Enumerable.Range(0, TestSDK.Buttons.Length)) test.OnButton(i);
        }
        finally
        {
            InterfaceSDK.StatisticObserver = null;
        }
        // The whole list is compared, so no button may send a further event. The value of
        // "parameters" is itself JSON held in a string, hence the escaped inner quotes, and its
        // numbers are strings too.
        Assert.Equal(
        [
            """{"event":"setLevel","sdk":"vqlib-test-0001","parameters":"{\"value\":\"10\"}"}""",
            """{"event":"pay","sdk":"orlinstat-test-0002","parameters":"{\"money\":\"10\",\"coin\":\"99\",\"source\":\"1\"}"}""",
        ], sent);
        // [^1] takes the last label under SdkRoot, where the latest message is expected after all
        // the buttons have been pressed.
        Assert.Equal("orlinstat login event", SceneObject.Find("SdkRoot")!.GetComponentsInChildren<Label>()[^1].Text);
    }

    [Fact]
    public void The_reusable_list_holds_twenty_texts_its_rows_copies_of_the_prototype_named_after_them()
    {
        using var stage = new DevSceneStage("TestReusableList");
        stage.Host.StepFrames(3);
        var test = SceneObject.FindFirst<TestReusableList>()!;
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), test.list!.Datas);
        var rows = test.list.ItemWidgets.ToList();
        // With twenty texts, at most 19 rows proves that the list does not build one row for each
        // text; at least 8 proves that it fills its view.
        Assert.InRange(rows.Count, 8, 19);
        // The list keeps the name a row is given after its position: "000: Data[0] - 0".
        Assert.All(rows, r => Assert.EndsWith(" - " + r.GetComponentInChildren<Label>()!.Text, r.Name, StringComparison.Ordinal));
        Assert.Equal("0", rows[0].GetComponentInChildren<Label>()!.Text);
        Assert.All(rows, r => Assert.NotNull(r.FindChild("Back")));
    }

    [Fact]
    public void The_audio_test_starts_the_music_once_the_global_manager_is_up_and_never_again()
    {
        using var stage = new DevSceneStage("TestAudio");
        // Result stays null until the scene has decided, so this wait also covers the start-up of
        // the global manager.
        Assert.True(stage.Until(() => stage.Run.Result is not null));
        var test = SceneObject.FindFirst<TestAudio>()!;
        Assert.True(test.started);
        // A key press and thirty more frames give the scene a chance to change its result, which
        // must still be true afterwards.
        stage.Host.Input.PressKey(Key.Space);
        stage.Host.StepFrames(30);
        Assert.Equal([true], new[] { stage.Run.Result == true });
    }

    [Fact]
    public void The_configuration_memory_test_logs_what_the_tables_cost_after_its_wait()
    {
        using var stage = new DevSceneStage("TestConfigMemory");
        Assert.True(stage.Until(() => stage.Run.Result is not null));
        Assert.True(stage.Run.Result);
        Assert.Single(stage.Lines("[TestConfigMemory]	final test"));
        Assert.Single(stage.Lines("[TestConfigMemory]	used Total Memory of text 3 "));
        Assert.Single(stage.Lines("[TestConfigMemory]	used Total Memory 2:"));
        // Measured on the engine's clock, which the stepped frames move on: the result may not
        // arrive before 30 seconds of it have passed.
        Assert.True(Time.TimeSinceStart >= 30);
    }

    /// <summary>The test hero's bundle always loads, after the listed ones; a name that fails is logged and the rest go on.</summary>
    [Theory]
    [InlineData(new string[0], 0)]
    [InlineData(new[] { "NoSuchBundle", "../GameConfig", "Hero_13" }, 2)]
    public void The_bundle_test_loads_the_test_hero_and_copies_it_ten_times(string[] names, int failures)
    {
        using var stage = new DevSceneStage("BundleTest");
        var test = SceneObject.FindFirst<BundleTest>()!;
        // The names go in before the test steps any frame, so they are there when the scene starts
        // to load.
        test.bundleNameList.AddRange(names);
        Assert.True(stage.Until(() => stage.Run.Result is not null));
        Assert.Equal(failures == 0, stage.Run.Result);
        Assert.Equal(failures, stage.Errors.Count(l => l.Contains("[BundleTest]", StringComparison.Ordinal)));
        // The hero is loaded once more after the listed names. In the second case Hero_13 is
        // listed too, so 1 + 1 = 2 lines are expected; with an empty list it is 0 + 1 = 1.
        Assert.Equal(names.Count(n => n == "Hero_13") + 1, stage.Lines("[BundleTest]\tHero_13: 2 assets").Count());
        // Only the part of the name before the first space is compared, so whatever follows a
        // space in the copy's name does not matter.
        Assert.Equal("Hero_13(Clone)", test.go!.Name.Split(' ')[0]);
        // Each successful hero load accounts for three seconds, less a tenth for frame rounding:
        // at least 2.9 seconds for the empty list and 5.9 when the hero is also listed. The names
        // that fail add nothing to this bound.
        Assert.True(Time.TimeSinceStart >= 3f * (names.Count(n => n == "Hero_13") + 1) - 0.1f);
    }

    /// <summary>The package's bundles load; a bundle that is not there, or not a bundle, is logged and fails the scene.</summary>
    [Theory]
    [InlineData("TestXmlAssetbundle", "test.assetbundle", true)]
    [InlineData("TestXmlAssetbundle", "missing.assetbundle", false)]
    [InlineData("TestXmlAssetbundle", "BattleShow.bin", false)]
    [InlineData("TestConfigProto", "GameConfig.assetbundle", true)]
    [InlineData("TestConfigProto", "BattleShow.bin", false)]
    public void The_bundle_readers_load_their_bundle_or_log_why_not(string scene, string file, bool loads)
    {
        using var stage = new DevSceneStage(scene);
        // Turns the path in the stage's streaming folder into a file URI. The same string is
        // looked for in the error line below, so the scene has to log the address as it was given.
        var address = new Uri(Path.Combine(stage.Streaming, file)).AbsoluteUri;
        // Only one of the two readers is in the scene under test; the pattern picks the XML reader
        // if it is found and the other one if not.
        if (SceneObject.FindFirst<TestXmlAssetbundle>() is { } xml) xml.Address = address;
        else SceneObject.FindFirst<TestConfigProto>()!.Address = address;
        Assert.True(stage.Until(() => stage.Run.Result is not null));
        Assert.Equal(loads, stage.Run.Result);
        // A failure must give exactly one error line holding both the scene's category and the
        // address, and a success none.
        Assert.Equal(loads ? 0 : 1, stage.Errors.Count(l => l.Contains("[" + scene + "]\tthe ", StringComparison.Ordinal) && l.Contains(address, StringComparison.Ordinal)));
        // Only the XML scene prints its table; the text has to begin with the record whose Id is
        // 101.
        if (loads && scene == "TestXmlAssetbundle") Assert.Single(stage.Lines("[TestXmlAssetbundle]\t[\n  {\"Id\": 101, "));
    }

    [Fact]
    public void The_skeleton_scenes_start_the_animations_once_and_tint_the_skeleton()
    {
        // The block disposes the first stage before the second is opened, so FindFirst never
        // searches while both scenes are up.
        using (var stage = new DevSceneStage("TestSkeletonAnimation"))
        {
            stage.Host.StepFrames(2);
            var test = SceneObject.FindFirst<TestSkeletonAnimation>()!;
            Assert.True(test.start && stage.Run.Result == true);
        }
        using (var stage = new DevSceneStage("TestHSVShader"))
        {
            stage.Host.StepFrames(1);
            var skeleton = SceneObject.FindFirst<TestHSVShader>()!.Object.GetComponentInChildren<Skeletons.SkeletonView>()!.Skeleton!;
            Assert.Equal(new Color(1, 0.55f, 0.55f, 1), skeleton.Color);
        }
    }

    [Fact]
    public void The_skeleton_controller_switches_the_character_state_by_key()
    {
        using var stage = new DevSceneStage("TestSkeletonController");
        stage.Host.StepFrames(1);
        var fsm = SceneObject.FindFirst<TestSkeletonController>()!.fsm!;
        var seen = new List<string?>();
        // D comes twice, once out of the run state and once out of idle, to show that it leads to
        // walking from either.
        foreach (var key in (Key[])[Key.F, Key.D, Key.S, Key.D])
        {
            stage.Host.Input.PressKey(key);
            stage.Host.StepFrames(1);
            seen.Add(fsm.ActiveStateName);
        }
        Assert.Equal(["RunState", "WalkState", "IdleState", "WalkState"], seen);
    }

    [Fact]
    public void The_skeleton_test_copies_the_character_once_loaded_and_drops_the_copy_four_seconds_later()
    {
        using var stage = new DevSceneStage("TestSkeletonLoad");
        var test = SceneObject.FindFirst<TestSkeletonLoad>()!;
        // The flag turns true once the copy is made, so the frames counted below start from that
        // moment. By then the source reference has already been let go.
        Assert.True(stage.Host.StepUntil(() => test.start, 600));
        Assert.NotNull(test.go);
        Assert.Null(test.source);
        // Four seconds are 240 frames at 60 a second. After 230 the copy must still be there, and
        // after 250 it must be gone, which leaves ten frames of slack on each side.
        stage.Host.StepFrames(4 * 60 - 10);
        Assert.NotNull(test.go);
        stage.Host.StepFrames(20);
        Assert.Null(test.go);
        Assert.True(stage.Run.Result);
    }

    [Fact]
    public void The_gray_test_greys_its_sprite_a_frame_after_it_starts()
    {
        using var stage = new DevSceneStage("TestSpriteToGray");
        stage.Host.StepFrames(3);
        // The luminance of the sprite's colour (1, 0.6, 0.25): 0.299 + 0.3522 + 0.0285 = 0.6797,
        // expected in all three channels with alpha left at 1.
        var grey = 0.299f + 0.587f * 0.6f + 0.114f * 0.25f;
        var color = SceneObject.FindFirst<TestSpriteToGray>()!.sprite!.Color;
        Assert.Equal((grey, grey, grey, 1f), (color.R, color.G, color.B, color.A), new ApproxColor());
        // The sprite beside it keeps its green of 0.6, so the greying must not reach a colour the
        // two share.
        Assert.Equal(0.6f, SceneObject.FindByName("Original")!.GetComponent<Sprite>()!.Color.G, 3);
    }

    [Fact]
    public void The_animator_test_resets_while_A_is_held_and_finishes_while_D_is()
    {
        using var stage = new DevSceneStage("TestOrlinAnimator");
        stage.Host.StepFrames(1);
        var board = SceneObject.FindByName("Board")!.GetComponent<Sprite>()!;
        stage.Host.Input.KeyDown(Key.A);
        stage.Host.StepFrames(3);
        Assert.Equal(0f, board.Alpha, 3);
        // A is let go before D goes down, so that only one of the two held keys acts on the
        // board's alpha in any frame.
        stage.Host.Input.KeyUp(Key.A);
        stage.Host.Input.KeyDown(Key.D);
        stage.Host.StepFrames(3);
        Assert.Equal(1f, board.Alpha, 3);
    }

    [Fact]
    public void The_button_group_test_logs_each_change_old_then_new()
    {
        using var stage = new DevSceneStage("TestBtnGroup");
        var group = SceneObject.FindFirst<Orlin.ProjectMirel.UI.Framework.Controls.OrlinUIBtnGroup>()!;
        // The group is found at once, but its first selection is checked only after the global
        // manager is up and two more frames have run.
        Assert.True(stage.Until(() => GlobalManager.Instance is { Initialized: true }));
        stage.Host.StepFrames(2);
        Assert.Equal("Tab1", group.SelectedButton);
        group.SelectButton("Tab2", true);
        group.SelectButton("Tab3", true);
        // The slice keeps what follows the first tab, dropping the category. Comparing the whole
        // list also shows that the initial choice of Tab1 logs no change.
        Assert.Equal(["Tab1 => Tab2", "Tab2 => Tab3"], stage.Lines("[TestBtnGroup]").Select(l => l[(l.IndexOf('\t') + 1)..]));
        Assert.DoesNotContain(stage.Errors, l => l.Contains("[UI]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_luggage_test_lists_every_gear_of_the_table_and_nothing_on_the_consumables_tab()
    {
        using var stage = new DevSceneStage("TestLuggage");
        var panel = SceneObject.FindFirst<UILuggage>()!;
        // CurrentState is tested first because the gear list is read only once the panel has
        // entered a state; the count is taken when the list has finished opening.
        Assert.True(stage.Until(() => panel.CurrentState is not null && panel.GearList!.State == Orlin.ProjectMirel.UI.Framework.UIState.Onscreen));
        // The expected count comes from the gear table itself, so adding gear to the table does
        // not break the test.
        Assert.Equal(Orlin.ProjectMirel.UI.DataModel.Gear.Gears.Count(), panel.ActiveList!.DataCount);
        panel.Tab!.SelectedButton = UILuggage.FilterState.Miscs;
        Assert.True(stage.Until(() => panel.MiscList!.State == Orlin.ProjectMirel.UI.Framework.UIState.Onscreen));
        Assert.Equal(0, panel.ActiveList!.DataCount);
        Assert.DoesNotContain(stage.Errors, l => l.Contains("[UI]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Treats two colours as equal when the absolute differences of their four channels add up to
    /// less than 0.01, so the tolerance is for the colour as a whole and not for each channel.
    /// </summary>
    sealed class ApproxColor : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) + Math.Abs(a.Item2 - b.Item2) + Math.Abs(a.Item3 - b.Item3) + Math.Abs(a.Item4 - b.Item4) < 0.01f;

        /// <summary>
        /// Colours that are nearly equal must have equal hashes, and no hash of the raw floats
        /// could promise that, so all share one value.
        /// </summary>
        public int GetHashCode((float, float, float, float) c) => 0;
    }

    [Theory]
    [InlineData("report", true, 2)]
    [InlineData("empty", true, -1)]
    [InlineData("garbage", false, -1)]
    public void The_report_test_reads_the_stored_report_whole(string content, bool read, int rounds)
    {
        using var stage = new DevSceneStage("TestBattleReport");
        var report = new BattleReportProto();
        report.Rounds.Add(new BattleRoundProto());
        report.Rounds.Add(new BattleRoundProto());
        byte[] bytes = content switch { "report" => ProtoCodec.Encode(report), "empty" => [], _ => [0xff, 0xff, 0xff, 0x0f, 0x01] };
        // The file is written before the only frame stepped, because the scene reads it in that
        // frame.
        File.WriteAllBytes(Path.Combine(stage.Streaming, TestBattleReport.FileName), bytes);
        stage.Host.StepFrames(1);
        Assert.Equal(read, stage.Run.Result);
        // -1 stands for no report at all, which differs from a report with zero rounds. An empty
        // file thus counts as read, with a true result, yet leaves battleReport null.
        Assert.Equal(rounds, SceneObject.FindFirst<TestBattleReport>()!.battleReport?.Rounds.Count ?? -1);
    }
}

/// <summary>
/// Runs the server list scene against a local endpoint that serves a small XML list, and against an
/// address where nothing is expected to answer.
/// </summary>
public sealed class TestServerInfoTests
{
    [Fact]
    public void The_server_list_is_logged_one_line_a_server_from_the_operator_host()
    {
        using var host = new StandIn.Operator.OperatorEndpoints(0, "bind", "pay")
        {
            ServerList = (200, """
                <ServerInfosConfig>
                  <ResourceUrlAdr Root="http://127.0.0.1:1/res/" />
                  <DefaultMessage Full="满" Stop="停" />
                  <ServerInfos>
                    <ServerInfo RealmId="7" DisplayId="7区" Name="测试服" IpAddress="127.0.0.1" Port="4000" Status="0" />
                    <ServerInfo RealmId="8" DisplayId="8区" Name="维护服" IpAddress="127.0.0.2" Port="4001" Status="2" />
                  </ServerInfos>
                </ServerInfosConfig>
                """),
        };
        using var stage = new DevSceneStage("TestServerInfo");
        // The address is built from the endpoint's own base, so the test does not depend on a
        // fixed port.
        SceneObject.FindFirst<TestServerInfo>()!.Address = host.Base + "ServerInfosConfig.xml";
        Assert.True(stage.Until(() => stage.Run.Result is not null));
        Assert.True(stage.Run.Result);
        // The resource root comes first, then for each server its realm id, address, name, port
        // and status by name: Status 0 reads Normal and 2 reads StopServer. DisplayId is not
        // logged.
        Assert.Equal(["http://127.0.0.1:1/res/", "7 127.0.0.1 测试服 4000 Normal", "8 127.0.0.2 维护服 4001 StopServer"],
            stage.Lines("[" + TestServerInfo.Category + "]").Select(l => l[(l.IndexOf('\t') + 1)..]));
    }

    [Fact]
    public void An_unreachable_host_is_logged_and_the_scene_stays_open()
    {
        using var stage = new DevSceneStage("TestServerInfo");
        SceneObject.FindFirst<TestServerInfo>()!.Address = "http://127.0.0.1:9/ServerInfosConfig.xml";
        Assert.True(stage.Until(() => stage.Run.Result is not null));
        Assert.False(stage.Run.Result);
        Assert.Single(stage.Errors, l => l.Contains("[TestServerInfo]\tthe server list at http://127.0.0.1:9/", StringComparison.Ordinal));
        // After the failure five more frames are run, and the component must still be found: a
        // failed fetch does not close the scene.
        stage.Host.StepFrames(5);
        Assert.NotNull(SceneObject.FindFirst<TestServerInfo>());
    }
}

/// <summary>
/// Checks that the address form logs the values its fields hold when the button is pressed.
/// </summary>
public sealed class FormScenesTests
{
    [Fact]
    public void The_address_form_starts_filled_and_its_button_logs_what_is_typed()
    {
        using var stage = new DevSceneStage("TestNetwork");
        stage.Host.StepFrames(1);
        var test = SceneObject.FindFirst<TestNetwork>()!;
        Assert.Equal(("127.0.0.1", "12003"), (test.ipInput!.Value, test.portInput!.Value));
        // Changing the port after the form is up tells the typed value from the starting one: the
        // log must say 4000 and not 12003.
        test.portInput.Value = "4000";
        UI.PlayerPointer.Press(SceneObject.FindByName("BtnConnect")!.GetComponent<Button>()!);
        Assert.Equal(["address:127.0.0.1", "port:4000"], stage.Lines("[" + TestNetwork.Category + "]").Select(l => l[(l.IndexOf('\t') + 1)..]));
    }
}
