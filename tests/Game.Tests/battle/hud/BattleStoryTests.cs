/*
 * Plays stories, tutorial lessons and boss speeches through the battle HUD and checks what the
 * panel shows after each tap and frame. A test starts a scene on `_world.Hud`, taps with
 * `PlayerPointer.Press`, which passes no game time, and moves the clock with `_world.Frames`. A
 * tap on a line still being typed completes it, and a tap on a whole line goes to the next step,
 * so most lines take two taps. The tests write to process-wide state such as the time scale, the
 * player's name and the tutorial flags. The shared xUnit collection keeps the classes in it from
 * running in parallel over that state.
 */
using System.Numerics;
using Engine;
using Game.Tests.Battle.Playback;
using Game.Tests.Config.Tables;
using Game.Tests.UI;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Features.Tutorial;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Battle.Hud;

/// <summary>The story panel on the sample stories and tutorial rows, the boss module and the cut-in banner, on the game clock.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleStoryTests : IDisposable
{
    const int Stage = 10101;
    readonly BattleWorld _world = new() { TapStories = false };

    /// <summary>
    /// A copy of the resource type table, taken by the field initializer and so before the
    /// constructor body loads the shipped one over it. Only the dictionary is copied; the lists
    /// inside are the same objects.
    /// </summary>
    readonly Dictionary<string, List<Orlin.Client.BuildTargetContent>> _targets = new(Targets);

    public BattleStoryTests()
    {
        // The game's generated screen art, with the NPCs' emotion bubbles, found through the shipped resource types.
        Assert.True(Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml")));
        Orlin.ProjectMirel.DevTools.Art.GeneratedScreenArt.Register(_world.Host.Templates);
        _world.Frames(1);
        // Set after the first frame, so that whatever scale that frame leaves, a frame's delta
        // counts one to one as game time in the tests.
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Looked up on each use, so Dispose works on the table the manager holds at that moment.
    /// </summary>
    static Dictionary<string, List<Orlin.Client.BuildTargetContent>> Targets => Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    public void Dispose()
    {
        _world.Dispose();
        // The table is emptied and refilled in place rather than replaced, which also drops the
        // types that only the constructor's load added.
        Targets.Clear();
        foreach (var (type, list) in _targets) Targets[type] = list;
    }

    BattleStoryCtrller Story => _world.Hud.StoryCtrller!;

    string Shown => Story.textLabel!.Text;

    bool NextShown => Story.nextButton!.ActiveSelf;

    /// <summary>
    /// The box's script, looked up afresh on each call; speakObject must be set by then.
    /// </summary>
    static BossSpeakCtrller SpeechBox(UIBtBossModuleCtrller module) => module.speakObject!.GetComponent<BossSpeakCtrller>()!;

    /// <summary>
    /// Both rows give 0.25 game seconds a frame (1 x 0.25 and 2 x 0.125), so the same frame count
    /// must type the same text. At 20 characters a second that is five a frame: 40 after eight
    /// frames, 45 after the ninth.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(2f, 0.125f)]
    public void A_45_character_line_types_on_the_game_clock_and_is_whole_after_two_and_a_quarter_seconds(float scale, float delta)
    {
        var over = 0;
        _world.Hud.PlayStory(Stage, () => over++, StoryTimingType.AfterBattle, -1);
        // The first tap completes the opening line and the second starts the 45-character one,
        // which is still empty when the time scale changes.
        PlayerPointer.Press(Story);
        PlayerPointer.Press(Story);
        var line = Story.DialogText;
        Assert.Equal(45, line.Length);
        Time.TimeScale = scale;

        // Eight steps: two seconds of game time, forty characters.
        _world.Frames(8, delta);
        Assert.Equal(line[..40], Shown);
        Assert.False(NextShown);
        _world.Frames(1, delta);
        Assert.Equal(line, Shown);
        Assert.True(NextShown);
        Assert.False(Story.DialogShowing);
        // A line that has typed itself out does not end the story; the callback waits for the tap
        // below.
        Assert.Equal(0, over);

        PlayerPointer.Press(Story);
        Assert.Equal(1, over);
        Assert.False(Story.Playing);
    }

    [Fact]
    public void A_tap_in_the_window_moves_the_story_on_and_the_pointer_over_it_leaves_the_field_in_view()
    {
        _world.Hud.PlayStory(Stage, () => { }, StoryTimingType.AfterBattle, -1);
        var veil = Story.Object.FindChild("Veil")!.GetComponent<Widgets.Sprite>()!;
        // The middle of a 1136 by 640 view. The click goes through the host's input, not straight
        // to the panel, so it also proves that the window receives it there.
        var middle = new Vector2(568, 320);
        _world.Host.Input.PointerMove(Input.MousePointer, middle);
        _world.Frames(1);
        _world.Host.Input.Click(middle);
        _world.Frames(1);
        Assert.Equal(Story.DialogText, Shown);

        // Gives the veil time to fade under the resting pointer. The text must stay opaque
        // meanwhile, so the fade may not be applied to the whole panel.
        _world.Frames(30);
        Assert.True(veil.Color.A < 0.05f, "the veil over the field shows " + veil.Color);
        Assert.Equal(1f, Story.textLabel!.FinalAlpha);
    }

    [Fact]
    public void Taps_complete_a_typing_line_then_play_the_next_step_and_a_right_speaker_mirrors_the_box()
    {
        // Registered under the speaker's hero id before the story starts, so that the panel finds
        // it at once and Assert.Same can tell it from any other picture.
        var picture = new Texture(2, 2, "story_hero_140101");
        _world.Manager.AddToStoryDic(140101, picture);
        _world.Hud.PlayStory(Stage, null, StoryTimingType.AfterBattle, -1);
        // Too few frames to type all eight characters, which leaves the next tap a line to
        // complete.
        _world.Frames(3);
        Assert.True(Story.DialogShowing);
        Assert.NotEqual("村庄暂时安全了。", Shown);
        PlayerPointer.Press(Story);
        Assert.Equal("村庄暂时安全了。", Shown);
        Assert.True(NextShown);
        Assert.Equal((true, false, true, false), (Story.leftRoot!.ActiveSelf, Story.rightRoot!.ActiveSelf, Story.leftNameRoot!.ActiveSelf, Story.rightNameRoot!.ActiveSelf));
        Assert.Equal(("艾琳", Vector3.One), (Story.leftName!.Text, Story.dialogBgTran!.LocalScale));
        Assert.Same(picture, Story.leftPic!.MainTexture);

        PlayerPointer.Press(Story);
        Assert.True(Story.DialogShowing);
        // The new line is empty until a frame passes, since taps do not advance the typing.
        Assert.Equal("", Shown);
        // The left speaker stays on screen, dimmed; the right one speaks with the box turned towards it.
        Assert.Equal((true, true), (Story.leftRoot.ActiveSelf, Story.rightRoot.ActiveSelf));
        Assert.Equal((false, true), (Story.leftNameRoot.ActiveSelf, Story.rightNameRoot.ActiveSelf));
        // A negative X scale mirrors the box; a left speaker or the narrator has Vector3.One.
        Assert.Equal(new Vector3(-1, 1, 1), Story.dialogBgTran.LocalScale);
        Assert.Equal((Story.darkColor, Color.White), (Story.leftPic.Color, Story.rightPic!.Color));
        Assert.Equal("罗兰", Story.rightName!.Text);
    }

    [Fact]
    public void A_speakers_picture_fetched_after_the_speaker_shows_takes_its_place_when_it_arrives()
    {
        _world.ServePackage();
        _world.Hold(Game.Tests.Battle.Graphs.GraphPlaybackTests.Battle(), BattleReportType.PVE, Stage);
        _world.Holder.LoadBattleReport();
        // The picture must be among the report's story textures, or the wait below would have
        // nothing to wait for.
        Assert.Contains(140101, _world.Holder.GetStoryTextureIdSet());
        var before = Story.leftPic!.MainTexture;

        // The pictures are fetched off the main thread, so they come in a later frame at the earliest.
        _world.Manager.InitBattleReport(_world.Holder.battleReport);
        // Asked for before the picture is there: the old one stays up rather than a blank, and the
        // panel must remember whom to update.
        Story.SetLeftHero(140101);
        Assert.Same(before, Story.leftPic.MainTexture);

        // Waits on the condition, not on a fixed number of frames, because the fetch ends at no
        // set frame.
        Assert.True(_world.UntilFetched(() => Story.leftPic.MainTexture != before));
        Assert.Equal("story_hero_140101", Story.leftPic.MainTexture!.Name);
        Assert.Empty(_world.GraphErrors);
    }

    [Theory]
    [InlineData("", "Hehehehe大人，哥布林袭击了村庄，请下令吧！")]
    [InlineData("阿尔", "阿尔大人，哥布林袭击了村庄，请下令吧！")]
    public void The_narrator_hides_both_pictures_and_a_line_with_the_players_name_takes_it_or_the_placeholder(string name, string expected)
    {
        // Set before the story starts, so that the line is built with it; an empty name gives the
        // placeholder "Hehehehe".
        Me.Ins.Name = name;
        var over = 0;
        _world.Hud.PlayStory(Stage, () => over++, StoryTimingType.BeforeBattle, -1);
        Assert.Equal("边境的村庄升起了浓烟……", Story.DialogText);
        Assert.Equal((false, false, Vector3.One), (Story.leftRoot!.ActiveSelf, Story.rightRoot!.ActiveSelf, Story.dialogBgTran!.LocalScale));

        // Without story fighters on the field the figure steps are logged and skipped at once.
        PlayerPointer.Press(Story);
        // The first tap completes the narrator's line. This one runs into a figure step, which
        // logs the missing fighter and falls through to the next spoken line, hence one log entry
        // so far.
        PlayerPointer.Press(Story);
        Assert.Equal(expected, Story.DialogText);
        Assert.Equal(1, _world.Count("Story fighter of hero 140101 is missing!"));
        PlayerPointer.Press(Story);
        // Leaves the spoken line, passes two more figure steps in the same tap and reaches the
        // end, which makes three entries in all.
        PlayerPointer.Press(Story);
        Assert.Equal(1, over);
        Assert.Equal(3, _world.Count("Story fighter of hero 140101 is missing!"));
        Assert.False(Story.Playing);
    }

    [Fact]
    public void A_shake_step_ignores_taps_and_goes_on_by_itself_after_seven_tenths_of_a_second()
    {
        var over = 0;
        _world.Hud.PlayStory(Stage, () => over++, StoryTimingType.InBattle, 2);
        Assert.Equal("小心，后面还有敌人！", Story.DialogText);
        // One tap completes the line, the next starts the shake.
        PlayerPointer.Press(Story);
        PlayerPointer.Press(Story);
        Assert.True(Story.Shaking);
        var picture = Story.leftPic!.Transform;
        // Read before any frame has run, so it is the place the picture is shaken from.
        var rest = picture.LocalPosition;

        // Shake time adds up in steps of 0.125: 0.375 s here, where the tap is ignored, 0.625 s
        // after two more frames, still shaking, and 0.75 s after the last, past the 0.7 s limit.
        _world.Frames(3, 0.125f);
        Assert.NotEqual(rest, picture.LocalPosition);
        PlayerPointer.Press(Story);
        Assert.Equal(0, over);
        _world.Frames(2, 0.125f);
        Assert.True(Story.Shaking);
        _world.Frames(1, 0.125f);
        Assert.Equal(1, over);
    }

    [Fact]
    public void An_empty_story_ends_at_once_with_its_callback()
    {
        var over = 0;
        // No story exists for this stage. The callback runs inside PlayStory itself, with no tap
        // or frame needed.
        _world.Hud.PlayStory(99999, () => over++, StoryTimingType.BeforeBattle, -1);
        Assert.Equal(1, over);
        Assert.False(Story.Playing);
        Assert.Equal(1, _world.Count("Stories over!"));
    }

    [Fact]
    public void The_leader_lesson_types_two_lines_and_waits_for_the_servers_confirmation_committing_again_on_each_tap()
    {
        var lessons = Squander.I!;
        lessons.IsTutorial6Started = true;
        var over = 0;
        _world.Hud.PlayTeaching(BattleTeachType.LeaderSkill, () => over++);
        Assert.Equal(("看到了吗？这就是队长技能，每场战斗开始时都会发动。", BattleStoryCtrller.StoryTeachState.T7S7Teached), (Story.DialogText, Story.CurrentTeachState));
        Assert.Equal((true, false, 2), (Story.leftRoot!.ActiveSelf, Story.rightRoot!.ActiveSelf, Story.LeftHero));
        Assert.Equal("向导", Story.leftName!.Text);
        // The guide is an NPC with an emotion bubble on its picture.
        var emotion = Story.LeftNpcEm!;
        // The bubble hangs under the picture's object and its name is the same 2 as the speaker's
        // id.
        Assert.Equal(("2", Story.leftPic!.Object), (emotion.Name, emotion.Parent));

        PlayerPointer.Press(Story);
        PlayerPointer.Press(Story);
        Assert.Equal(("好好搭配队长，队伍会强大许多！", BattleStoryCtrller.StoryTeachState.T7S8Teached), (Story.DialogText, Story.CurrentTeachState));
        // The first of these three taps completes the second line. The other two find no
        // confirmation, so the lesson stays open and the callback is held back.
        PlayerPointer.Press(Story);
        PlayerPointer.Press(Story);
        PlayerPointer.Press(Story);
        Assert.Equal(0, over);
        Assert.True(Story.Playing);

        // Takes the place of the server's answer; the lesson ends on the next tap after it.
        lessons.IsTutorial6GotServerConfirm = true;
        PlayerPointer.Press(Story);
        Assert.Equal(1, over);
        Assert.False(Story.Playing);
        Assert.Equal(1, _world.Count("Teach over!"));

        // The same character on the same side again keeps its emotion object.
        _world.Hud.PlayTeaching(BattleTeachType.LeaderSkill, null);
        Assert.Same(emotion, Story.LeftNpcEm);
        // A single child shows that the replay neither rebuilt the bubble nor hung a second one
        // beside it.
        Assert.Single(Story.leftPic.Object.Children);
    }

    [Fact]
    public void The_support_lesson_speaks_from_the_right_and_ends_once_tutorial_seven_is_confirmed()
    {
        var lessons = Squander.I!;
        // Confirmed before the lesson starts, yet the first tap still only completes the line; the
        // second one ends it.
        lessons.IsTutorial7GotServerConfirm = true;
        var over = 0;
        _world.Hud.PlayTeaching(BattleTeachType.SupportSkill, () => over++);
        Assert.Equal(BattleStoryCtrller.StoryTeachState.T8S10Teached, Story.CurrentTeachState);
        Assert.Equal((false, true, 2), (Story.leftRoot!.ActiveSelf, Story.rightRoot!.ActiveSelf, Story.RightHero));
        Assert.Equal(new Vector3(-1, 1, 1), Story.dialogBgTran!.LocalScale);
        PlayerPointer.Press(Story);
        Assert.Equal(0, over);
        PlayerPointer.Press(Story);
        Assert.Equal(1, over);
    }

    [Fact]
    public void The_boss_warning_spans_the_adapted_width_and_the_speech_box_takes_a_tap_only_after_six_tenths_of_a_second()
    {
        var module = _world.Hud.BossModule!;
        _world.Hud.PlayBossWarningAnim();
        var warning = module.Object.FindChild(UIBtBossModuleCtrller.WarningTemplate);
        Assert.NotNull(warning);
        // The view is 1136 units wide against a design width of 960, so the warning is stretched
        // about 1.183 times.
        Assert.Equal(1136f / 960, warning.Transform.LocalScale.X, 3);
        _world.Hud.StopBossWarningAnim();
        // The warning is looked for only after a frame has run, as its removal need not show
        // within the stop call.
        _world.Frames(1);
        Assert.Null(module.Object.FindChild(UIBtBossModuleCtrller.WarningTemplate));

        var calls = 0;
        // A null picture is logged but does not stop the speech: the box still opens with its text
        // and takes taps.
        module.PlaySpeakAnim(null, () => calls++);
        Assert.Equal("Test!!!!", module.speakObject!.GetComponent<BossSpeakCtrller>()!.dialog!.Text);
        Assert.Equal(1, _world.Count("Boss texture is null!"));
        // Four frames make 0.5 s, so the tap is ignored; the fifth makes 0.625 s, past the 0.6 s
        // limit. The second tap after that must not run the callback again.
        _world.Frames(4, 0.125f);
        PlayerPointer.Press(SpeechBox(module));
        Assert.Equal(0, calls);
        _world.Frames(1, 0.125f);
        PlayerPointer.Press(SpeechBox(module));
        PlayerPointer.Press(SpeechBox(module));
        Assert.Equal(1, calls);
        // Starting a story hides the whole boss module, so the two never share the screen.
        _world.Hud.PlayStory(Stage, null, StoryTimingType.AfterBattle, -1);
        Assert.False(module.Object.ActiveSelf);
    }
}
