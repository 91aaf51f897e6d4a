/*
 * Runs the battle actions that change how a scene looks, and checks how long they take and what
 * they leave on screen. A test builds its objects, wraps one action with Graph, fills "Main" or
 * "Target" and sends "Go", then steps frames with Tick or FramesUntilLeft. Go enters "Run" before
 * a frame is stepped, so a count of 0 means that the action finished on entering. Figure, OwnGraph
 * and Animator supply a skeleton body, a graph on the fighter's own object and a sprite clip.
 * Graphs in one test act on the same camera, fighter and log, so their order matters.
 */
using System.Numerics;
using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.DevTools;
using Skeletons;
using StateMachines;
using Color = Engine.Color;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Actions;
using Orlin.ProjectMirel.Battle.Hud;

namespace Game.Tests.Battle.Actions;

/// <summary>The camera zoom and shake, the counted background darkening, the card banner, tints, fades, facing, skeleton animations and sprite clips.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class CameraLookActionTests : LookStage
{
    Camera Lens => Camera.GetComponent<Camera>()!;

    /// <summary>
    /// Each row holds an action, its delay and the frames until it leaves "Run". Delays below 0.01
    /// are stepped by 0.001, so 0.0011 is covered by the second frame (0.002). A delay of 0.5 in
    /// quarter-second frames is reached exactly at frame 2. The rows with 2 act there, while
    /// MirelBgEffect and SetHeroVisible need the time to pass the delay and act at frame 3.
    /// </summary>
    public static TheoryData<string, float, int> Thresholds => new()
    {
        { nameof(MirelBgEffect), 0.001f, 0 },
        { nameof(MirelBgEffect), 0.0011f, 2 },
        { nameof(MirelBgEffect), 0.5f, 3 },
        { nameof(SetHeroVisible), 0.5f, 3 },
        { nameof(MirelShakeCamera), 0f, 0 },
        { nameof(MirelShakeCamera), 0.5f, 2 },
        { nameof(SetAtlasSpriteColor), 0.001f, 0 },
        { nameof(SetAtlasSpriteColor), 0.5f, 2 },
        { nameof(PlaySoundMirel), 0.001f, 0 },
        { nameof(PlaySoundMirel), 0.5f, 2 },
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void A_delayed_action_acts_on_entering_up_to_its_threshold_and_else_when_the_time_reaches_or_passes_the_delay(string action, float delay, int frames)
    {
        var hero = AddFighter(1);
        StateAction made = action switch
        {
            nameof(MirelBgEffect) => new MirelBgEffect { delay = delay },
            nameof(SetHeroVisible) => new SetHeroVisible { hero = Var.Named("Main"), delay = delay },
            nameof(MirelShakeCamera) => new MirelShakeCamera { delay = delay },
            nameof(SetAtlasSpriteColor) => new SetAtlasSpriteColor { target = new ObjectPath("Sprite"), delay = delay },
            _ => new PlaySoundMirel { sound = "dodge", delay = delay },
        };
        var graph = Graph(made);
        // The sprite hangs under the graph's own object, where the path "Sprite" is looked up, and
        // must exist before Go because a short delay acts on entering.
        new SceneObject("Sprite", graph.Object).AddComponent<SpriteRenderer>();
        Go(graph, hero);
        Assert.Equal(frames, FramesUntilLeft(graph, delay < 0.01f ? 0.001f : Quarter));
    }

    /// <summary>
    /// The two zooms run in sequence on one camera, so the zoom out starts from where the zoom in
    /// stopped. The second fighter exists only to show that its renderer is off during the close-up
    /// and on again as soon as the zoom out is entered.
    /// </summary>
    [Fact]
    public void A_zoom_in_closes_on_the_fighter_and_ends_when_the_camera_arrives_with_the_size_snapped_then_a_zoom_out_returns()
    {
        var target = AddFighter(1, x: 120);
        var other = AddFighter(2, left: false, x: -120);
        var renderer = other.Object.AddComponent<MeshRenderer>();
        var zoom = Graph(new BattleCameraZoom { zoomType = CameraZoomType.ZoomIn, zoomTime = 0.4f, target = Var.Named("Main"), targetPercent = 0.5f });
        Go(zoom, target);
        Assert.False(renderer.Enabled);

        Tick(1, 0.1f);
        // The full size is 320 and the target 160, so 0.1 s of a 0.4 s zoom takes off a quarter of
        // the difference: 320 - 40 = 280.
        Assert.Equal(280, Lens.OrthographicSize, 3);
        var frames = FramesUntilLeft(zoom, 0.1f);
        // One frame of the nominal four is already spent, which leaves about three. The range
        // allows for an end that depends on the camera arriving and not on an exact time.
        Assert.InRange(frames, 3, 5);
        // Compared without a tolerance, because the size must be set to its target at the end and
        // not just come close to it.
        Assert.Equal(160, Lens.OrthographicSize);
        Assert.Equal(new Vector2(120, 100), new Vector2(Camera.Transform.Position.X, Camera.Transform.Position.Y));

        var back = Graph(new BattleCameraZoom { zoomType = CameraZoomType.ZoomOut, zoomTime = 0.2f });
        Go(back);
        Assert.True(renderer.Enabled);
        Assert.InRange(FramesUntilLeft(back, 0.1f), 2, 4);
        Assert.Equal(BattleGlobalData.FullCameraSize, Lens.OrthographicSize);
        Assert.Equal(Vector3.Zero, Camera.Transform.Position with { Z = 0 });
    }

    /// <summary>
    /// Centring on a fighter at x -430 would show space outside the field, so the camera has to
    /// stop short. With a full size of 320 the view shrinks to 192, which leaves the camera 128 of
    /// travel upwards and 128 times the aspect to the left.
    /// </summary>
    [Fact]
    public void A_zoom_on_a_fighter_near_the_field_s_edge_keeps_the_smaller_view_inside_the_whole_field_view()
    {
        var edge = AddFighter(1, x: -430);
        edge.Transform.Position = new Vector3(-430, 250, 0);
        var zoom = Graph(new BattleCameraZoom { zoomType = CameraZoomType.ZoomIn, zoomTime = 0.4f, target = Var.Named("Main"), targetPercent = 0.6f });
        Go(zoom, edge);
        Assert.InRange(FramesUntilLeft(zoom, 0.1f), 3, 6);

        var (full, size, aspect) = (BattleGlobalData.FullCameraSize, Lens.OrthographicSize, Lens.Aspect);
        var at = Camera.Transform.Position;
        Assert.Equal(full * 0.6f, size, 3);
        // The view's left and top edges lie on the whole view's, and the fighter is still in it.
        Assert.Equal(-full * aspect, at.X - size * aspect, 2);
        Assert.Equal(full, at.Y + size, 2);
        Assert.InRange(-430f, at.X - size * aspect, at.X + size * aspect);
    }

    /// <summary>
    /// A zoom out ends on arrival and not after zoomTime: the camera already stands at the centre,
    /// so one frame is enough although the time is 1 s, and the size still jumps from 200 to full.
    /// </summary>
    [Fact]
    public void A_zoom_out_from_the_centre_ends_in_its_first_frame_and_a_zoom_over_the_full_view_ends_at_once()
    {
        Lens.OrthographicSize = 200;
        var back = Graph(new BattleCameraZoom { zoomType = CameraZoomType.ZoomOut, zoomTime = 1f });
        Go(back);
        Assert.Equal(1, FramesUntilLeft(back, Quarter));
        Assert.Equal(BattleGlobalData.FullCameraSize, Lens.OrthographicSize);

        // A targetPercent above 1 would ask for more than the full view. The action reports it and
        // finishes on entering, so the graph does not hang in "Run".
        var over = Graph(new BattleCameraZoom { zoomType = CameraZoomType.ZoomIn, zoomTime = 1f, target = Var.Named("Main"), targetPercent = 1.2f });
        Go(over, AddFighter(1));
        Assert.Equal(0, FramesUntilLeft(over, Quarter));
        Assert.Contains(GraphErrors, l => l.Contains("targetPercent can not over 1!"));
    }

    /// <summary>
    /// The darkening is a counter and not a switch, so that overlapping requests don't light the
    /// scene too early: on, on, off gives 2 - 1 = 1 and stays dark, and the next off gives 0.
    /// </summary>
    [Fact]
    public void Darkening_is_counted_two_on_and_one_off_stay_dark_a_second_off_lights_up()
    {
        void Run(BattleBgEffectType type) => Go(Graph(new MirelBgEffect { effectType = type }));
        Run(BattleBgEffectType.BlackOn);
        Run(BattleBgEffectType.BlackOn);
        Run(BattleBgEffectType.BlackOff);
        Assert.Equal(1, Camera.bgEffectCtrller!.ShowCounter);
        Run(BattleBgEffectType.BlackOff);
        Assert.Equal(0, Camera.bgEffectCtrller.ShowCounter);
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.7f)]
    [InlineData(2, 0.9f)]
    public void A_fighter_waits_to_enter_by_its_line(int line, float wait)
    {
        var graph = Graph(new EnterBattleSetting { hero = Var.Named("Main"), action = EnterBattleSetting.EnterBattleActionType.GetWaitEnterTime, exportTime = Var.Named("OutTime") });
        Go(graph, AddFighter(1, line: line));
        Assert.Equal(wait, graph.Variables.Get<float>("OutTime"), 4);
    }

    /// <summary>
    /// The loop takes its steps from the enum, so a newly added value is run here too and must
    /// finish on entering without an error. The battle HUD is created first because the banner
    /// steps are run against it.
    /// </summary>
    [Fact]
    public void The_card_banner_takes_the_hero_s_rarity_and_a_plain_monster_s_six_and_every_step_finishes()
    {
        Manager.uiCtrller = UIBattle.Create(new SceneObject("Hud"));
        var hero = AddFighter(1);
        var monster = AddFighter(2, heroId: 1000301, left: false);
        Assert.Equal(Orlin.ProjectMirel.Config.ConfigTools.GetHeroRarity(140101), EnterBattleSetting.Rarity(hero.heroInfo!));
        Assert.Equal(EnterBattleSetting.ENEMY_RARITY, EnterBattleSetting.Rarity(monster.heroInfo!));
        foreach (var action in Enum.GetValues<EnterBattleSetting.EnterBattleActionType>())
        {
            var graph = Graph(new EnterBattleSetting { hero = Var.Named("Main"), action = action, exportTime = Var.Named("OutTime") });
            Go(graph, hero);
            Assert.Equal("Done", graph.ActiveStateName);
        }
        Assert.Empty(GraphErrors);
    }

    /// <summary>A fighter whose body is a generated first-generation figure.</summary>
    BattleHeroCtrller Figure(int id, SkeletonGeneration generation = SkeletonGeneration.First)
    {
        // The body is added to a fighter that already exists, so InitChildren runs last, once the
        // view has its generation and data and is initialized.
        var hero = AddFighter(id);
        var loaded = FigureGenerator.Generate(SampleFigures.Swordsman, SampleFigures.Looks[0]).Load();
        var body = new SceneObject("body", hero.Object);
        var view = body.AddComponent<SkeletonView>();
        view.Generation = generation;
        view.Data = loaded.Value!.Data;
        view.Initialize();
        hero.InitChildren();
        return hero;
    }

    /// <summary>
    /// A lasting tint ends in the first frame whose time exceeds its limit: 0.25 and 0.5 are not
    /// over 0.5, 0.75 is, hence 3 frames. The green parameter is left empty, and that channel comes
    /// out as 1.
    /// </summary>
    [Fact]
    public void A_tint_every_frame_lasts_just_over_its_time_and_a_single_tint_finishes_at_once()
    {
        var hero = Figure(1);
        hero.InitSkeletonData();
        var lasting = Graph(new SetHeroRGBA { attachHero = Var.Named("Main"), red = 0.5f, green = new Param<float>(), everyFrame = true, last = 0.5f });
        Go(lasting, hero);
        Assert.Equal(3, FramesUntilLeft(lasting, Quarter));
        Assert.Equal(new Color(0.5f, 1, 1, 1), hero.heroSkeleton!.Color);

        var once = Graph(new SetHeroRGBA { attachHero = Var.Named("Main"), blue = 0.2f, alpha = 0.6f });
        Go(once, hero);
        Assert.Equal(0, FramesUntilLeft(once, Quarter));
        // Red is 1 again although the earlier tint left it at 0.5: a channel that is not given is
        // written as 1 and does not keep its last value.
        Assert.Equal(new Color(1, 1, 0.2f, 0.6f), hero.heroSkeleton.Color);
    }

    /// <summary>
    /// Both graphs step in the same frames, so counting on the alpha graph also carries the value
    /// graph to its end at 2 * 0.25 = 0.5 s. The value curve starts at 0.5, which is below one and
    /// gets logged, while its end value of 1.5 must not be.
    /// </summary>
    [Fact]
    public void Hue_value_and_alpha_curves_reach_their_end_value_and_a_value_below_one_is_reported()
    {
        var hero = Figure(1);
        var value = Graph(new HeroHSVAAnimation { hero = Var.Named("Main"), type = HeroHSVAAnimation.HeroHSVAType.V, totalTime = 0.5f, animCurve = Curve.Linear(0.5f, 1.5f) });
        var alpha = Graph(new HeroHSVAAnimation { hero = Var.Named("Main"), type = HeroHSVAAnimation.HeroHSVAType.A, totalTime = 0.5f, animCurve = Curve.Linear(1, 0.25f) });
        Go(value, hero);
        Go(alpha, hero);
        Assert.Equal(2, FramesUntilLeft(alpha, Quarter));
        Assert.Equal(1.5f, hero.GetSkeletonView()!.GetMaterialFloat(Material.Value), 4);
        Assert.Equal(0.25f, hero.Alpha, 4);
        Assert.Contains(GraphErrors, l => l.Contains("Fatal Error: _Val 0.5"));
        Assert.DoesNotContain(GraphErrors, l => l.Contains("Fatal Error: _Val 1.5"));
    }

    /// <summary>
    /// With time 0.5 the alpha moves by half of its range a frame. Falling from 1 to 0 ends in
    /// frame 2, where the end value is reached. Rising from 0 to 1 reaches it in frame 2 but ends
    /// only in frame 3, and equal ends take one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 2)]
    [InlineData(0.3f, 0.3f, 0.5f, 1)]
    [InlineData(0f, 1f, 0.5f, 3)]
    public void A_render_fade_sends_its_event_in_the_first_frame_past_its_end_value(float from, float to, float time, int frames)
    {
        var effect = new SceneObject("Glow");
        var renderer = effect.AddComponent<MeshRenderer>();
        renderer.Materials = [new Material("glow")];
        var graph = Graph(new ChangeRenderAlpha { target = Var.Named("Target"), alphaFrom = from, alphaTo = to, time = time, FinishEvent = Sent });
        graph.Variables.Set("Target", effect);
        Go(graph);
        // The start value is read before a frame is stepped, so it has to be applied on entering.
        Assert.Equal(from, renderer.Materials[0].GetColor(Material.TintColor, Color.White).A);
        Assert.Equal(frames, FramesUntilLeft(graph, Quarter));
        Assert.Equal(Sent, graph.ActiveStateName);
    }

    /// <summary>
    /// A fighter on the left faces its opponents with a negative X scale and one on the right with
    /// a positive one. Only the sign may change, so the size of 1.2 has to survive.
    /// </summary>
    [Theory]
    [InlineData(true, false, -1.2f)]
    [InlineData(true, true, 1.2f)]
    [InlineData(false, false, 1.2f)]
    public void A_fighter_faces_its_opponents_by_side_and_away_when_reversed(bool left, bool reverse, float x)
    {
        var hero = AddFighter(1, left: left);
        hero.normalScale = new Vector3(1.2f, 1.2f, 1);
        hero.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        Go(Graph(new HeroFaceTowardAuto { characterObj = Var.Named("Main"), reverse = reverse }), hero);
        Assert.Equal(x, hero.Transform.LocalScale.X, 4);
    }

    /// <summary>The action's graph run by the fighter's own object, as a hero graph is.</summary>
    StateMachine OwnGraph(BattleHeroCtrller hero, StateAction action)
    {
        // This first machine only serves to build the graph. It never gets "Go" and stays in
        // "Idle", while the fighter's own machine runs the action.
        var graph = Graph(action);
        var machine = hero.Object.AddComponent<StateMachine>();
        Assert.True(machine.Use(graph.Graph));
        return machine;
    }

    /// <summary>
    /// The animation loops, so its end comes round again. The eight further ticks prove that
    /// neither the listener count nor the event is triggered by later rounds.
    /// </summary>
    [Fact]
    public void An_animation_completes_once_runs_the_fighter_s_end_listeners_and_sends_its_event()
    {
        var hero = Figure(1);
        var ended = 0;
        hero.onAnimComplete += () => ended++;
        var graph = OwnGraph(hero, new SkeletalAnimationName { animationName = "attack", loop = true, onComplete = Sent });
        Go(graph);
        Assert.Equal(4, FramesUntilLeft(graph, Quarter));
        Assert.Equal(Sent, graph.ActiveStateName);
        Assert.Equal(1, ended);
        Tick(8);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The graph is built by hand because it needs a "Leave" transition out of the running
    /// animation. Leaving counts as completion for the first generation (1 call) but not for the
    /// third (0 calls), and the ticks afterwards show that no late completion follows.
    /// </summary>
    [Theory]
    [InlineData(SkeletonGeneration.First, true)]
    [InlineData(SkeletonGeneration.Third, false)]
    public void An_animation_left_early_completes_on_leaving_for_the_first_generation_only_and_never_after(SkeletonGeneration generation, bool completes)
    {
        var hero = Figure(1, generation);
        var ended = 0;
        hero.onAnimComplete += () => ended++;
        var graph = new GraphBuilder("Hero").Event("Go", "Leave", "Done")
            .Start("Idle")
            .State("Idle", s => s.On("Go", "Attack"))
            .State("Attack", s => s.Do(new SkeletalAnimationName { animationName = "attack", loop = false, onComplete = "Done" }).On("Leave", "Other").On("Done", "Other"))
            .State("Other")
            .Build();
        var machine = hero.Object.AddComponent<StateMachine>();
        Assert.True(machine.Use(graph));
        machine.Send("Go");
        Tick();
        machine.Send("Leave");
        Assert.Equal(completes ? 1 : 0, ended);
        Tick(8);
        Assert.Equal(completes ? 1 : 0, ended);
    }

    /// <summary>
    /// Both failures must still send the completion event, or a fighter's graph would stay stuck in
    /// the attack. The missing skeleton takes one tick to be reported, the unknown name none.
    /// </summary>
    [Fact]
    public void An_animation_without_a_skeleton_is_reported_after_a_frame_and_one_of_an_unknown_name_at_once_and_both_complete()
    {
        var bare = AddFighter(1);
        var none = OwnGraph(bare, new SkeletalAnimationName { animationName = "attack", onComplete = Sent });
        Go(none);
        Tick();
        Assert.Equal(Sent, none.ActiveStateName);
        var unknown = OwnGraph(Figure(2), new SkeletalAnimationName { animationName = "fly", onComplete = Sent });
        Go(unknown);
        Assert.Equal(Sent, unknown.ActiveStateName);
        Assert.Contains(Log.Lines, l => l.Contains("Not exist skeleton animation."));
        Assert.Contains(Log.Lines, l => l.Contains("no animation 'fly'"));
    }

    SpriteAnimator Animator(out SceneObject obj)
    {
        obj = new SceneObject("Sprite");
        var animator = obj.AddComponent<SpriteAnimator>();
        var region = new AtlasRegion(new AtlasPage("page", 4, 4), "f0", 0, 0, 1, 1);
        animator.AddClip(new SpriteClip("spin", [region], 10));
        return animator;
    }

    /// <summary>
    /// The clip has a single picture, so playing it once is over on entering. Looping for 2 s takes
    /// eight quarter-second frames to reach the limit and a ninth to pass it.
    /// </summary>
    [Theory]
    [InlineData(SpriteWrapMode.Loop, 9)]
    [InlineData(SpriteWrapMode.Once, 0)]
    public void A_sprite_clip_played_once_ends_at_once_and_a_looping_one_just_over_its_loop_time(SpriteWrapMode mode, int frames)
    {
        var animator = Animator(out var obj);
        var graph = Graph(new PlayAtlasSpriteAnimation { atlasSpriteObject = Var.Named("Target"), mode = mode, loopTime = 2f, finishEvent = Sent });
        graph.Variables.Set("Target", obj);
        Go(graph);
        Assert.Equal(frames, FramesUntilLeft(graph, Quarter));
        Assert.Equal(Sent, graph.ActiveStateName);
        Assert.Equal(mode, animator.CurrentClip!.WrapMode);
    }

    /// <summary>
    /// "OutTime" is never set, so the fade gets a time of 0. The action warns, writes 0.001 back to
    /// the variable and applies the curve's end value of 0.2 without waiting for a frame.
    /// </summary>
    [Fact]
    public void A_sprite_fade_over_no_time_warns_and_applies_its_end_value_and_a_colour_change_ends_on_its_target()
    {
        var fade = Graph(new AtlasSpriteAlphaCurve { target = new ObjectPath("Sprite"), curveA = Curve.Linear(1, 0.2f), time = Var.Named("OutTime") });
        var sprite = new SceneObject("Sprite", fade.Object).AddComponent<SpriteRenderer>();
        Go(fade);
        Assert.Equal("Done", fade.ActiveStateName);
        Assert.Equal(0.2f, sprite.Color.A, 4);
        Assert.Equal(0.001f, fade.Variables.Get<float>("OutTime"));
        Assert.Contains(Log.Lines, l => l.Contains("Time is 0!"));

        var change = Graph(new AtlasSpriteColorChange { target = new ObjectPath("Sprite"), colorFrom = new Color(0, 0, 0, 1), colorTo = new Color(1, 0.5f, 0, 1), time = 0.5f });
        sprite = new SceneObject("Sprite", change.Object).AddComponent<SpriteRenderer>();
        Go(change);
        Tick();
        // The first frame still shows the start colour, as the elapsed time is counted from 0. The
        // second shows 0.25 / 0.5, half of the way.
        Assert.Equal(new Color(0, 0, 0, 1), sprite.Color);
        Tick();
        Assert.Equal(new Color(0.5f, 0.25f, 0, 1), sprite.Color);
        // The 2 stands for the ticks already taken above, so one more frame finishes the change.
        Assert.Equal(3, FramesUntilLeft(change, Quarter) + 2);
        Assert.Equal(new Color(1, 0.5f, 0, 1), sprite.Color);
    }
}
