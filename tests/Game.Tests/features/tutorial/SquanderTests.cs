/*
 * Checks the tutorial controller and its helpers mostly through direct calls, with a headless host
 * only where scene objects are needed. Controller builds one from a progress mask, in which bit n
 * - 1 stands for stage n, and an optional login mark. The first tests cover progress, judging and
 * settings, the middle ones the routing of clicked tags, and the rest the shade's geometry and the
 * small rules of single actions. Player data is shared static state, so it is reset before and
 * after each test.
 */
using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Tutorial;
using Orlin.ProjectMirel.Features.Tutorial.Actions;
using Orlin.ProjectMirel.Features.Tutorial.Stage;

namespace Game.Tests.Features.Tutorial;

/// <summary>The controller's own rules, without a window or a server: progress, judging, click routing, skip and settings.</summary>
public sealed class SquanderTests : IDisposable
{
    public SquanderTests() => Me.ResetForTests();

    public void Dispose() => Me.ResetForTests();

    /// <summary>
    /// Progress is written as an unsigned mask so that bit 31 can be given plainly, and the cast
    /// keeps the bits: uint.MaxValue becomes -1. The default mark of -1 means that no stage was
    /// left half way.
    /// </summary>
    static Squander Controller(uint progress, int data = -1)
    {
        var tutorial = new Squander();
        tutorial.SetProgressAfterLogin(unchecked((int)progress), data);
        return tutorial;
    }

    [Theory]
    [InlineData(1, 5, true, true)]
    [InlineData(2, 5, true, false)]
    [InlineData(32, 5, true, true)]
    // Stages outside 1..32 have no bit: neither the first nor the last may answer for them.
    [InlineData(0, 5, true, false)]
    [InlineData(33, 5, true, false)]
    // Above level five, or with the tutorial off, every stage counts as finished.
    [InlineData(2, 6, true, true)]
    [InlineData(33, 6, true, true)]
    [InlineData(2, 1, false, true)]
    public void A_stage_is_finished_by_its_own_bit_unless_the_player_is_past_the_tutorial(int stage, int level, bool on, bool finished)
    {
        // Bits 0 and 31 finish stages 1 and 32. C# takes an int's shift count modulo 32, so
        // without a range check stage 33 would read bit 0 and stage 0 bit 31, both set here.
        var tutorial = Controller(1u | 1u << 31);
        tutorial.isEnable = on;
        Me.Ins.PlayerInfo.Level = level;
        Assert.Equal(finished, tutorial.IsStageFinished(stage));
    }

    /// <summary>
    /// The lowest clear bit decides. 0b1011 has bits 0, 1 and 3 set, so bit 2 is open and gives
    /// "step3"; with no clear bit left the event carries no number.
    /// </summary>
    [Theory]
    [InlineData(0u, "step1")]
    [InlineData(0b1011u, "step3")]
    [InlineData(uint.MaxValue, "step")]
    public void Judging_proposes_the_first_open_stage(uint progress, string step) => Assert.Equal(step, Controller(progress).NextStepEvent());

    [Fact]
    public void The_guided_path_or_bit_31_counts_as_finished_whatever_on_demand_lessons_are_behind_the_player()
    {
        // Shifting JudgeDone right by one clears its highest bit, so that mask is one requirement
        // short, and an on-demand bit such as 24 does not make up for it.
        Assert.True(Controller(Squander.JudgeDone).IsProgressFinished);
        Assert.True(Controller(1u << 31).IsProgressFinished);
        Assert.True(Controller(Squander.JudgeDone | 1u << 24).IsProgressFinished);
        Assert.False(Controller(Squander.JudgeDone >> 1).IsProgressFinished);
        Assert.False(Controller((Squander.JudgeDone >> 1) | 1u << 24).IsProgressFinished);
    }

    [Fact]
    public void The_login_mark_tells_which_stage_was_left_and_the_skip_flag_is_read_once()
    {
        // The mark is one below the reported stage: 4 gives 5.
        var tutorial = Controller(0, data: 4);
        Assert.True(tutorial.IsLastTutorialInterrupted(out var index));
        Assert.Equal(5, index);
        Assert.False(Controller(0).IsLastTutorialInterrupted(out _));

        Assert.False(tutorial.GetSkip());
        tutorial.SetSkip();
        Assert.True(tutorial.GetSkip());
        Assert.False(tutorial.GetSkip());
    }

    [Fact]
    public void Log_out_stops_judging_until_the_next_start()
    {
        // LogOut leaves the static flag true, and the next StartJudge is what turns it false.
        // Being static, it is not bound to this controller.
        var tutorial = Controller(0);
        tutorial.StartJudge();
        tutorial.LogOut();
        Assert.True(Squander.IsUnderJudge);
        tutorial.StartJudge();
        Assert.False(Squander.IsUnderJudge);
    }

    /// <summary>
    /// A missing setting leaves the tutorial on. A present one must spell "true", in whatever case,
    /// so "yes" switches it off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    [InlineData("True", true)]
    [InlineData("yes", false)]
    public void The_using_guidance_setting_switches_the_tutorial(string? value, bool on)
    {
        var settings = new Dictionary<string, string>();
        // For null the key is left out altogether, which is the case of a setting that was not
        // given.
        if (value is not null) settings[Squander.UsingGuidanceSetting] = value;
        Assert.Equal(on, Squander.ReadUsingGuidance(settings));
    }

    /// <summary>A stage "1" running: clicks choose among the tag's steps for it.</summary>
    [Theory]
    // A single tag for another stage clears the held step, so the click does nothing.
    [InlineData("step2", "Guide_single_2_step3", null)]
    [InlineData(null, "Guide_single_1_step3", "step3")]
    // A multi tag without a candidate for the running stage sends the held step again.
    [InlineData("step2", "Guide_multi_2_step5_3_step6", "step2")]
    // With a step held, only a later step is taken.
    [InlineData("step4", "Guide_multi_1_step3_1_step6", "step6")]
    [InlineData(null, "Guide_multi_2_step3_1_step6", "step6")]
    // Too few parts, or an unknown kind, choose nothing new.
    [InlineData("step2", "Guide_single_1", "step2", false)]
    [InlineData("step2", "Guide_other_1_step9", "step2")]
    public void A_clicked_tag_chooses_the_running_stages_step(string? held, string tag, string? chosen, bool routed = true)
    {
        using var host = new HeadlessHost();
        var tutorial = Controller(0);
        tutorial.IsUnderGuide = true;
        // Reflection puts the controller in the middle of stage 1 with the wanted step held,
        // without playing the steps that lead there.
        typeof(Squander).GetProperty(nameof(Squander.StageID))!.SetValue(tutorial, "1");
        typeof(Squander).GetProperty(nameof(Squander.Step))!.SetValue(tutorial, held);
        var raised = new List<string>();
        tutorial.OnNextStep = raised.Add;

        // After the kind, a multi tag lists pairs of stage and step. "Guide_multi_1_step3_1_step6"
        // offers step3 and step6 to stage 1; with step4 held, step3 is behind and step6 is taken.
        tutorial.RouteTag(tag);

        Assert.Equal(chosen, tutorial.Step);
        // The callback gets the whole tag, not the step. A tag of an unknown kind still raises it
        // with the held step unchanged, while one with too few parts, or a click that leaves no
        // step, raises nothing.
        Assert.Equal(chosen is null || !routed ? [] : [tag], raised);
    }

    [Fact]
    public void The_slab_keeps_its_sixteen_corners_and_thirty_four_triangles_and_lets_clicks_through_its_hole()
    {
        // The last two numbers are half sizes: around (100, 50) the hole runs from 100 - 240 =
        // -140 to 340 across and from 50 - 160 = -110 to 210 up. The slab likewise reaches 4800
        // and 3200 to each side. The 102 indices are 34 triangles of three.
        var mesh = Squander.CreateMesh(false, 4800, 3200, new Vector2(100, 50), 240, 160);
        Assert.Equal(16, mesh.Vertices.Length);
        Assert.Equal(102, mesh.Triangles.Length);
        Assert.Equal(new Vector3(-140, -110, 0), mesh.Vertices[4]);
        Assert.Equal(new Vector3(340, 210, 1), mesh.Vertices[14]);
        Assert.False(mesh.Covers(new Vector2(100, 50)));
        Assert.True(mesh.Covers(new Vector2(400, 50)));
        Assert.True(mesh.Covers(new Vector2(-4000, -3000)));

        // A hole past the slab is cut at its edge; a hole of size 0 leaves no opening.
        Assert.Equal(4800, Squander.CreateMesh(false, 4800, 3200, new Vector2(4900, 0), 240, 160).Vertices[5].X);
        Assert.True(Squander.CreateMesh(false, 4800, 3200, Vector2.Zero, 0, 0).Covers(Vector2.Zero));
        // In half mode the slab starts at 0 and a hole left of it keeps its right edge (clamped to -W only).
        var half = Squander.CreateMesh(true, 4800, 3200, new Vector2(-500, 0), 100, 100);
        // The hole would run from -600 to -400. Its left edge is brought up to the slab's start at
        // 0 while the right stays at -400, so the two edges stand in reverse order.
        Assert.Equal((0f, 0f, -400f), (half.Vertices[0].X, half.Vertices[4].X, half.Vertices[5].X));
        Assert.False(half.Covers(new Vector2(-1000, 0)));
    }

    /// <summary>
    /// The size of the edge is held between 480 and 568, less 480, and the sign is kept: 520 gives
    /// 40, 700 stops at 88, -568 gives -88, and anything narrower than 480 gives 0.
    /// </summary>
    [Theory]
    [InlineData(568, 88)]
    [InlineData(480, 0)]
    [InlineData(700, 88)]
    [InlineData(520, 40)]
    [InlineData(0, 0)]
    [InlineData(-568, -88)]
    public void The_wide_screen_shift_is_the_width_beyond_the_narrowest_design_up_to_the_widest(float edge, float shift) =>
        Assert.Equal(shift, Stimulate.Shift(edge));

    [Fact]
    public void A_centred_hole_borders_its_shade_from_the_slab_corner()
    {
        using var host = new HeadlessHost();
        var shade = new SceneObject("Shade").AddComponent<GuidanceShade>();
        LoadRect.Paint(shade, true, Vector2.Zero, new Vector2(240, 160));
        // Each border is the slab's half size less the hole's: 4800 - 240 = 4560 and 3200 - 160 =
        // 3040.
        Assert.Equal(new Widgets.SpriteBorder(4560, 3040, 4560, 3040), shade.Border);
        Assert.Equal(LoadRect.MaskSprite, shade.SpriteName);
        // Painting the same shade again with false must take away the sprite that the first call
        // set.
        LoadRect.Paint(shade, false, Vector2.Zero, new Vector2(240, 160));
        Assert.Equal("", shade.SpriteName);
    }

    [Fact]
    public void The_completed_board_opens_its_hole_on_the_continue_button()
    {
        using var host = new HeadlessHost();
        var board = new SceneObject("Board").AddComponent<GuidanceBoard>();
        board.StandUp(GuidanceBoard.Mode.Completed);
        Assert.Equal(new RectF(380, -300, 80, 80), board.Hole);
        // The same board is stood up a second time, so its hole has to be replaced by the new
        // mode's and not kept from the last one.
        board.StandUp(GuidanceBoard.Mode.AddFriend);
        Assert.Equal(new RectF(50, -190, 160, 80), board.Hole);
    }

    /// <summary>
    /// The chapter is the level id divided by 100 without its remainder: 10199 gives 101 and 10200
    /// gives 102.
    /// </summary>
    [Theory]
    [InlineData(10100, true)]
    [InlineData(10199, true)]
    [InlineData(10200, false)]
    [InlineData(10099, false)]
    public void The_chapter_test_takes_a_hundred_level_ids(int level, bool pass) => Assert.Equal(pass, JudgeSpecifiedChapter.InChapter(level, 101));

    [Fact]
    public void A_waited_reply_passes_without_a_field_or_when_its_field_shows_the_value()
    {
        var ack = new Orlin.ProjectMirel.Protocol.S2CNewStagesStepAck { Code = Orlin.ProjectMirel.Protocol.S2CNewStagesStepAck.ResultCode.Success };
        // With no type and field named, the reply alone is enough. Otherwise the reply must be of
        // the given type and have the field, and an enum value is compared by its name; a wrong
        // type or a missing field fails without throwing.
        Assert.True(Stimulate.Passes(ack, null, null, null));
        Assert.True(Stimulate.Passes(ack, ack.GetType(), "Code", "Success"));
        Assert.False(Stimulate.Passes(ack, ack.GetType(), "Code", "Error"));
        Assert.False(Stimulate.Passes(ack, typeof(string), "Code", "Success"));
        Assert.False(Stimulate.Passes(ack, ack.GetType(), "Missing", "Success"));
    }

    /// <summary>
    /// Direction 3 turns the finger a quarter one way, 4 and 7 mirror it and turn it the other way,
    /// 2 only mirrors it, and 0 and 1 leave it as it is.
    /// </summary>
    [Theory]
    [InlineData(2, -1f, 0f)]
    [InlineData(3, 1f, 90f)]
    [InlineData(4, -1f, -90f)]
    [InlineData(7, -1f, -90f)]
    [InlineData(1, 1f, 0f)]
    [InlineData(0, 1f, 0f)]
    public void The_finger_turns_by_the_rows_direction(int direction, float scaleX, float degrees)
    {
        var (scale, angle) = LoadFinger.Turn(direction);
        Assert.Equal(scaleX, scale.X);
        // The angle comes back in radians, so it is turned into degrees and compared to three
        // decimals to allow for float rounding.
        Assert.Equal(degrees, angle * 180 / MathF.PI, 3);
    }
}
