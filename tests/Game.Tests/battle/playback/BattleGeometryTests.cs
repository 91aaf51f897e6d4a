/*
 * Checks the battle's placement and pacing rules mostly by calling the static helpers of
 * `BattleGlobalData`, with the line manager and the battle camera beside them. Those helpers keep
 * screen edges, speed and typed digits in static fields, so within a test the order of calls
 * matters: the edges are adapted before positions are asked for, and the saved speed is applied
 * before the presses. xUnit builds a new `BattleWorld` for each case and disposes of it
 * afterwards. Many expectations count log lines, so changing a message's text breaks them too.
 */
using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle.Lines;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;

namespace Game.Tests.Battle.Playback;

/// <summary>The battlefield's geometry, the small lines, the camera, the battle speed and the hidden leave digits.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleGeometryTests : IDisposable
{
    readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Depth stays at -605 from height 100 upwards. Below that it falls by 2.7475 a unit: -100 is
    /// 200 units down, giving -605 - 549.5 = -1154.5, and -300 is 400 down, giving -1704.
    /// </summary>
    [Theory]
    [InlineData(250, -605)]
    [InlineData(100, -605)]
    [InlineData(-300, -1704)]
    [InlineData(-100, -1154.5)]
    public void Depth_follows_height_between_the_near_band_s_edges(float y, float z) => Assert.Equal(z, BattleGlobalData.GetZ(y), 3);

    /// <summary>The background covers the battle camera's whole view shaken 16 units any way: 1136 design units fall short of a 16:9 or a 2:1 view, and 640 of any (the host's own adaptation, 1136 wide, stays where it is wider).</summary>
    [Theory]
    [InlineData(320, 1136f / 640, 1168f / 960, 672f / 640)]
    [InlineData(320, 16f / 9, 1169.7778f / 960, 672f / 640)]
    [InlineData(320, 2, 1312f / 960, 672f / 640)]
    [InlineData(360, 4f / 3, 1136f / 960, 752f / 640)]
    public void The_background_is_scaled_to_cover_the_whole_camera_view(float cameraSize, float aspect, float x, float y)
    {
        // The camera size is half the view's height, so 320 gives (640 + 32) / 640 for Y. X is the
        // view's width plus 32, but at least 1136, over 960: aspect 2 gives 1280 + 32 = 1312,
        // while size 360 at 4:3 gives only 960 + 32 = 992 and so takes 1136. The size is static
        // and is put back in the finally block, even when an assertion fails.
        var full = BattleGlobalData.FullCameraSize;
        BattleGlobalData.FullCameraSize = cameraSize;
        try
        {
            var scale = BattleGlobalData.BackgroundScale(aspect);
            Assert.Equal(x, scale.X, 3);
            Assert.Equal(y, scale.Y, 3);
        }
        finally
        {
            BattleGlobalData.FullCameraSize = full;
        }
    }

    [Fact]
    public void A_wide_screen_sets_the_edges_and_places_columns_and_the_duel()
    {
        // Must come first, as the positions below are measured from the edges it sets: -418 is 150
        // inside the left edge of -568, 718 is 150 beyond the right one, and the duel's -498 is 70
        // inside the left.
        BattleGlobalData.AdaptScreenEdge();
        Assert.Equal((-568, 568, 538), (BattleGlobalData.SCENE_FIGHT_LEFT_EDGE, BattleGlobalData.SCENE_FIGHT_RIGHT_EDGE, BattleGlobalData.SCENE_COLLIDE_EDGE));
        Assert.Equal(1136f / 960f, BattleGlobalData.AdaptorScale, 5);
        Assert.Equal(-418, BattleGlobalData.GetPostion(1, 0, true, BattleSmallLineType.Middle).X);
        Assert.Equal(718, BattleGlobalData.GetPostion(1, 1, false, BattleSmallLineType.Middle).X);
        Assert.Equal(-125, BattleGlobalData.GetPostion(1, 0, true, BattleSmallLineType.Bottom).Y);
        Assert.Equal(-498, BattleGlobalData.GetDuelPosition(new BattleHeroInfo(new ReportHeroInfo { isLeft = true, Line = 2 })).X);
        // A line number out of range does not throw: it is logged with the fighter's id and gives
        // height 0.
        Assert.Equal(0, BattleGlobalData.GetDuelPosition(new BattleHeroInfo(new ReportHeroInfo { Line = 3, FighterId = 9 })).Y);
        Assert.Equal(1, _world.Count("illegal line: 3 fighter: 9"));
        Assert.Equal((BattleGlobalData.BattleCollideWallType.Rebound_down, BattleGlobalData.BattleCollideWallType.Slide),
            (BattleGlobalData.GetCollideWallType("HurtFlyState"), BattleGlobalData.GetCollideWallType("IdleState")));
        // A value with no skill of its own, here 9, falls back to 20.
        Assert.Equal((23, 20), (BattleGlobalData.GetEnterBattleSkillId(Orlin.ProjectMirel.Config.EnterBattleType.JumpIn), BattleGlobalData.GetEnterBattleSkillId((Orlin.ProjectMirel.Config.EnterBattleType)9)));
    }

    /// <summary>
    /// At 1024 by 768, 960 units across need a half height of 960 / (4/3) / 2 = 360. The wide
    /// window would need only about 270 and keeps 320. The portrait one also stays at 320, although
    /// 960 across would take 852.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 320)]
    [InlineData(1024, 768, 360)]
    [InlineData(640, 1136, 320)]
    public void The_camera_keeps_960_units_across_on_narrow_screens(int width, int height, float size) =>
        Assert.Equal(size, BattleCameraResolutionCtrller.CameraSize(width, height, forceHorizontal: true), 3);

    /// <summary>
    /// A fighter with only the fields the line manager is given here: its id, line and side.
    /// </summary>
    static BattleHeroInfo Fighter(int id, int line, bool left = true) => new(new ReportHeroInfo { FighterId = id, Line = line, isLeft = left });

    [Fact]
    public void Fighters_of_a_line_take_middle_bottom_top_and_a_freed_middle_is_refilled_from_the_top_then_the_bottom()
    {
        var lines = BattleLineManager.Instance;
        var (a, b, c) = (Fighter(1, 1), Fighter(2, 1), Fighter(3, 1));
        foreach (var f in new[] { a, b, c }) lines.SetFighterSmallLine(f, false);
        Assert.Equal([BattleSmallLineType.Middle, BattleSmallLineType.Bottom, BattleSmallLineType.Top], new[] { a, b, c }.Select(f => f.SmallLine));
        var fourth = Fighter(4, 1);
        // The line's three places are taken already; a fourth fighter must not push the first out
        // of the middle.
        lines.SetFighterSmallLine(fourth, false);
        Assert.Equal(1, lines.GetMainFighterInLine(1, true));

        // With the middle free, the top fighter (3) moves in ahead of the bottom one (2), who
        // follows only when 3 is gone too.
        lines.RemoveFighter(1);
        Assert.Equal((3, BattleSmallLineType.Middle), (lines.GetMainFighterInLine(1, true), c.SmallLine));
        Assert.Equal(1, _world.Count("Fighter 3 to middle!"));
        lines.RemoveFighter(3);
        Assert.Equal((2, BattleSmallLineType.Middle), (lines.GetMainFighterInLine(1, true), b.SmallLine));
        // The other side of the same line is kept apart, and -1 means that it has no main fighter.
        Assert.Equal(-1, lines.GetMainFighterInLine(1, false));

        // Forcing the middle takes it over even though fighter 2 is standing there.
        lines.SetFighterSmallLine(Fighter(5, 1), forceMiddle: true);
        Assert.Equal(5, lines.GetMainFighterInLine(1, true));
    }

    [Fact]
    public void Darkening_asked_twice_stays_until_the_second_release_and_fades_out_to_nothing()
    {
        var black = _world.Camera.bgEffectCtrller!;
        // Requests are counted: two on and one off still leave one, so the screen stays dark. Each
        // wait of 40 frames lets a fade finish, and the exact comparisons need the alpha to land
        // on its target, not just near it.
        _world.Camera.ShowBlack(true);
        _world.Camera.ShowBlack(true);
        _world.Frames(40);
        Assert.Equal(BattleBgEffectCtrller.BLACK_TARGET_ALPHA, black.Alpha);
        _world.Camera.ShowBlack(false);
        _world.Frames(40);
        Assert.Equal(BattleBgEffectCtrller.BLACK_TARGET_ALPHA, black.Alpha);
        _world.Camera.ShowBlack(false);
        _world.Frames(40);
        Assert.Equal(0f, black.Alpha);
    }

    [Fact]
    public void Speed_presses_step_one_two_one_and_store_each_choice()
    {
        // Starts from the saved speed, single here, so that the first press goes to double. Single
        // speed runs at a time scale of 1.35, not 1.
        BattleGlobalData.SetToSavedSpeed();
        var scales = new List<(float, int)>();
        for (var i = 0; i < 3; i++)
        {
            BattleGlobalData.AdjustSystemTime(BattleGlobalData.AdjustTimeEvent.SpeedUp);
            scales.Add((Time.TimeScale, PlayerPrefs.GetInt(BattleGlobalData.SpeedPreference)));
        }
        Assert.Equal([(2f, 2), (1.35f, 1), (2f, 2)], scales);
        // Slow motion changes only the time scale and keeps the multiple at 2. Normal resets both
        // to 1 but leaves the stored choice at 2, so the player's setting outlives it.
        BattleGlobalData.AdjustSystemTime(BattleGlobalData.AdjustTimeEvent.Slow);
        Assert.Equal((0.16f, 2), (Time.TimeScale, BattleGlobalData.currentSpeedMultiple));
        BattleGlobalData.AdjustSystemTime(BattleGlobalData.AdjustTimeEvent.Normal);
        Assert.Equal((1f, 1, 2), (Time.TimeScale, BattleGlobalData.currentSpeedMultiple, PlayerPrefs.GetInt(BattleGlobalData.SpeedPreference)));
        // Six matches the speed calls so far: the saved speed, three presses, Slow and Normal.
        Assert.Equal(6, _world.Count("慢放"));

        // Below the level that opens double speed every battle starts at single speed, whatever was stored.
        Assert.True(Orlin.ProjectMirel.UI.DataModel.ModelConfig.Global.TwiceSpeedOpenLevel > Orlin.ProjectMirel.UI.DataModel.Me.Ins.PlayerInfo.Level);
        BattleGlobalData.ReadSavedSpeed();
        Assert.Equal(1, BattleGlobalData.savedSpeed);
    }

    [Fact]
    public void The_hidden_digits_restart_after_a_wrong_one_and_only_the_exact_sequence_leaves()
    {
        const string entered = "EnterState SceneType.UI success.";
        Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings[BattleGlobalData.KvSkipSetting] = "5806748";
        // Four right digits, a wrong one, then the whole sequence. The wrong digit must clear what
        // was typed, or the full sequence after it would not match. Subtracting '0' turns the
        // character into its digit.
        foreach (var d in "5806" + "1" + "5806748") BattleGlobalData.HandleKvSkip(d - '0');
        Assert.Equal(1, _world.Count(entered));
        Assert.Equal("", BattleGlobalData.currentKvS);
        // One digit short of the sequence: nothing happens and the digits stay in the buffer,
        // which the success above had emptied.
        foreach (var d in "580674") BattleGlobalData.HandleKvSkip(d - '0');
        Assert.Equal(1, _world.Count(entered));
        Assert.Equal("580674", BattleGlobalData.currentKvS);
    }

    [Fact]
    public void The_critical_curve_animator_is_the_active_one_that_ends_last_and_the_first_on_ties()
    {
        var module = new SceneObject("Module");
        // Adds a child with one animator, which ends at delay + length.
        Orlin.ProjectMirel.UI.Framework.Animators.OrlinEnableAnimator Add(string name, float delay, float length, bool active = true)
        {
            var child = new SceneObject(name, module);
            child.SetActive(active);
            var animator = child.AddComponent<Orlin.ProjectMirel.UI.Framework.Animators.OrlinEnableAnimator>();
            (animator.AnimationDelay, animator.AnimationLength) = (delay, length);
            return animator;
        }
        // Without animators the result is null and the length 0, not an exception.
        Assert.Null(BattleGlobalData.GetCriticalOrlinAnimator(module));
        Assert.Equal(0f, BattleGlobalData.GetOrlinAnimationsLength(module));
        Add("short", 0.2f, 0.3f);
        var first = Add("long", 0.5f, 1f);
        Add("tie", 1f, 0.5f);
        Add("hidden", 5f, 5f, active: false);

        // The ends are 0.5, 1.5, 1.5 and 10. The last is on an inactive object and is skipped, and
        // of the two at 1.5 the one added first wins.
        Assert.Same(first, BattleGlobalData.GetCriticalOrlinAnimator(module));
        Assert.Equal(1.5f, BattleGlobalData.GetOrlinAnimationsLength(module));
        // The delay is replaced, not added to: "long" now ends at 2 + 1 = 3, where adding would
        // give 3.5.
        BattleGlobalData.SetOrlinAnimationsDelay(module, 2f);
        Assert.Equal(3f, BattleGlobalData.GetOrlinAnimationsLength(module));
    }
}
