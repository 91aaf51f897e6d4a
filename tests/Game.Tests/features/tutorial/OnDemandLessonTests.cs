/*
 * Covers the lessons that start on request and not along the guided path. Some tests ask for a
 * lesson themselves through TutorialTest; others only open the screen or make the draw and expect
 * the lesson to follow from that. Each session starts with OnlyOpen, so no other stage can start
 * and the commit of the one under test shows in the stored mask. A lesson first talks, which
 * TalkThrough clicks away, and then either points at a button, goes on talking or ends with a log
 * line because its button is missing.
 */
using Engine;
using Orlin.ProjectMirel.Features.Arena;
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Tutorial.Actions;
using Orlin.ProjectMirel.Features.Tutorial.Stage;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests.Features.Tutorial;

/// <summary>The lessons feature screens ask for, against the stand-in: each talks, points at its screen's button and is committed once.</summary>
public sealed class OnDemandLessonTests
{
    static SceneObject? Mask => LessonSession.Controller.StageObject?.FindChild(Init.ObstacleName);

    /// <summary>Every stage behind the player but this one.</summary>
    static uint OnlyOpen(int stage) => uint.MaxValue & ~(1u << (stage - 1));

    /// <summary>
    /// The shift binds tighter than the &amp;, so this tests the single bit stage - 1; for stage 27
    /// that is bit 26. The value comes from the server's record, so callers wait for it with Until.
    /// </summary>
    static bool Committed(LessonSession lesson, int stage) => (lesson.Stored.NewStagesMark & 1 << (stage - 1)) != 0;

    /// <summary>Taps the mask through the typed line and on, until the state has moved away from this one.</summary>
    static void TalkThrough(LessonSession lesson, string state) =>
        Assert.True(lesson.PressUntil(() => Mask, () => LessonSession.State != state), $"{state}: {lesson.Session.RecentTraffic}");

    static bool Logged(LessonSession lesson, string text) => lesson.Session.App.Log.Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Asked for over the home screen, where none of their buttons is, each lesson says its first word and then ends,
    /// logged, rather than leave the player behind its mask; it is behind him then and does not come again. The guest
    /// is far above the guided path's level, which does not end these lessons.
    /// </summary>
    [Theory]
    [InlineData(MirelConst.TutorialSmeltJourney, "BtnRank")]
    [InlineData(MirelConst.TutorialConvoy, "ConvoyButton")]
    [InlineData(MirelConst.TutorialLianhua, "btnAutoGear")]
    [InlineData(MirelConst.TutorialRefine, "ButtonRefine")]
    [InlineData(MirelConst.TutorialNurture, "NurtureBtn")]
    [InlineData(MirelConst.TutorialArena, "RankListButton")]
    [InlineData(MirelConst.TutorialRobbery, "btnRefresh")]
    [InlineData(MirelConst.TutorialLeague, "ButtonFight")]
    [InlineData(MirelConst.TutorialGuild, "Mission")]
    public void A_lesson_whose_button_is_not_on_the_screen_talks_then_ends_logged_and_stays_behind_the_player(int stage, string button)
    {
        using var lesson = new LessonSession(OnlyOpen(stage), level: 40);
        var tutorial = LessonSession.Controller;
        Assert.True(lesson.Until(MainSceneIntents.IsUp), lesson.Session.RecentTraffic);
        tutorial.TutorialTest(stage);
        Assert.True(lesson.Until(() => LessonSession.State == $"Guide_{stage}_1" && SelfStimulate.pass), lesson.Session.RecentTraffic);

        TalkThrough(lesson, $"Guide_{stage}_1");
        // Nothing is pressed from here on: the lesson has to notice by itself that its target is
        // missing.
        Assert.True(lesson.Until(() => !tutorial.IsUnderGuide), $"{LessonSession.State}: the lesson stayed");
        // The line names both stage and button, so each row also proves which target its lesson
        // looks for.
        Assert.True(Logged(lesson, $"lesson {stage} ends: its target '{button}' is not on the screen"));
        Assert.True(lesson.Until(() => Committed(lesson, stage) && lesson.Stored.Data == -1), "the lesson was not committed");
        Assert.True(IntentStack.Peek() is MainSceneIntents);

        // The stage is finished now, so asking again is refused at once and no waiting is needed.
        tutorial.TutorialTest(stage);
        Assert.False(tutorial.IsUnderGuide);
    }

    [Fact]
    public void The_arena_s_first_visit_talks_then_points_at_its_rank_list_which_alone_answers_and_ends_the_lesson()
    {
        using var lesson = new LessonSession(OnlyOpen(MirelConst.TutorialArena), level: 12);
        var tutorial = LessonSession.Controller;
        Assert.True(lesson.Until(MainSceneIntents.IsUp), lesson.Session.RecentTraffic);
        // Only the arena is opened here. The test never calls TutorialTest, so the lesson has to
        // be asked for by the screen itself.
        Assert.True(new ArenaIntent().Perform(null, true, true, true, true));
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_27_1" && SelfStimulate.pass), lesson.Session.RecentTraffic);
        TalkThrough(lesson, "Guide_27_1");
        Assert.True(lesson.Until(() => UIArena.Arena?.RankListButton is not null && SelfStimulate.pass), lesson.Session.RecentTraffic);
        lesson.Session.Advance(0.5);

        // The mask keeps the red packets from the player; the rank list shows through its hole.
        ScriptInput.Press(UIArena.Arena!.RedpackBtn!.Object, "a button outside the hole");
        // Gives a press that got through time to take effect; without it the unchanged step and
        // screen would prove little.
        lesson.Session.Advance(0.5);
        Assert.Equal(("Guide_27_2", true), (LessonSession.State, IntentStack.Peek() is ArenaIntent));
        // The same press has to reach the button and end the lesson, so the rank list must open as
        // well.
        Assert.True(lesson.PressUntil(() => UIArena.Arena?.RankListButton?.Object, () => !tutorial.IsUnderGuide), lesson.Session.RecentTraffic);
        Assert.True(lesson.Until(() => IntentStack.Peek() is ArenaRankIntent), "the rank list did not open");
        Assert.True(lesson.Until(() => Committed(lesson, MirelConst.TutorialArena)), "the lesson was not committed");
        // Shows that the lesson ended by the press and not because its button was missing, which
        // would also have committed it.
        Assert.False(Logged(lesson, "ends: its target"));
    }

    [Fact]
    public void The_gear_refine_tab_s_first_visit_talks_then_points_at_the_tab_s_refine_button()
    {
        using var lesson = new LessonSession(OnlyOpen(MirelConst.TutorialRefine), level: 30);
        var tutorial = LessonSession.Controller;
        Assert.True(lesson.Until(MainSceneIntents.IsUp), lesson.Session.RecentTraffic);
        // Picks a gear that can be refined at all. First throws if the player's luggage holds
        // none.
        var gear = Orlin.ProjectMirel.UI.DataModel.Me.Ins.Luggage.Gears.OfType<Orlin.ProjectMirel.UI.DataModel.GearHolding>().First(g => g.MaxRefineLevel > 0);
        Assert.True(new GearStrengthenIntents(gear, GearStrengthenIntents.ETab.Refine)
            .Perform(null, true, true, true, true));
        Assert.True(lesson.Until(() => LessonSession.State == $"Guide_{MirelConst.TutorialRefine}_1" && SelfStimulate.pass), lesson.Session.RecentTraffic);
        TalkThrough(lesson, $"Guide_{MirelConst.TutorialRefine}_1");
        // Hole gives null while the mask has no opening, so this waits until the lesson really
        // points somewhere.
        Assert.True(lesson.Until(() => LessonSession.State == $"Guide_{MirelConst.TutorialRefine}_2" && LessonSession.Hole() is { Width: > 0 }), $"{LessonSession.State}: no hole");
        Assert.False(Logged(lesson, "ends: its target"));
        // The refine button is not pressed, so the lesson must still be running at the end.
        Assert.True(tutorial.IsUnderGuide);
    }

    /// <summary>
    /// The purple hero's lesson is asked for when the reveal is confirmed, and so starts over the card shop: it points
    /// at the shop's draw button, which is there, and the press ends it.
    /// </summary>
    [Fact]
    public void A_first_diamond_draw_s_purple_hero_confirmed_leads_to_the_lesson_that_points_at_the_shop_s_draw_button()
    {
        // The empty lottery record is stored before the login, so the draw below is the player's
        // first.
        using var lesson = new LessonSession(OnlyOpen(MirelConst.Tutorial26), level: 12, p => p.LotteryInfo = new PlayerLotteryInfoProto());
        var tutorial = LessonSession.Controller;
        Assert.True(lesson.Until(MainSceneIntents.IsUp), lesson.Session.RecentTraffic);
        Assert.True(new DrawCardIntent(UICardShopFrame.DrawTab).Perform(null, true, true, true, true));
        Assert.True(lesson.PressUntil(() => DrawTab?.eventDraw?.Object, () => SceneObject.FindFirst<UIDrawCardDialog>() is { Object.ActiveInHierarchy: true }), "no draw dialog");
        Assert.True(lesson.PressUntil(() => SceneObject.FindFirst<UIDrawCardDialog>()?.EventDraw?.Object, () => Reveal is not null), lesson.Session.RecentTraffic);
        // Offers the confirm button only while its single-button group is active and presses on
        // until the group with two buttons appears.
        Assert.True(lesson.PressUntil(() => Reveal?.BtnCtrolSingle is { BtnGroupSingle.ActiveInHierarchy: true } b ? b.evOK?.Object : null,
            () => Reveal?.BtnCtrolSingle?.BtnGroupTwo?.ActiveInHierarchy == true), "the purple hero's reveal did not reach its buttons");
        // The condition was met by the draw itself; unlike the tests that call IsTutorial26Meet,
        // this one passes in no heroes.
        Assert.True(tutorial.IsTutorial26Met);

        // Confirming the reveal is what asks for the lesson. By then the shop must be on top
        // again, as the next check requires.
        Assert.True(lesson.PressUntil(() => Reveal?.BtnCtrolSingle?.evOK2?.Object, () => LessonSession.State == "Guide_26_1" && SelfStimulate.pass), lesson.Session.RecentTraffic);
        Assert.True(DrawTab is not null);
        TalkThrough(lesson, "Guide_26_1");
        // The button that opened the draw dialog before is now the lesson's target, and pressing
        // it ends the lesson.
        Assert.True(lesson.PressUntil(() => DrawTab?.eventDraw?.Object, () => !tutorial.IsUnderGuide), $"{LessonSession.State}: the lesson stayed");
        Assert.True(lesson.Until(() => Committed(lesson, MirelConst.Tutorial26)), "the lesson was not committed");
        Assert.False(Logged(lesson, "ends: its target"));
    }

    /// <summary>
    /// Demands that the shop's intent is present as well as on top, so presses are not aimed at a
    /// panel that is not up.
    /// </summary>
    static UIDrawCardPanel? DrawTab => IntentStack.Peek() is DrawCardIntent { IsPresent: true } shop ? shop.Panel<UICardShopFrame>()?.SubPanel as UIDrawCardPanel : null;

    static UIShowCard? Reveal => IntentStack.Peek() is ShowCardIntent { IsPresent: true } reveal ? reveal.Panel<UIShowCard>() : null;

    [Fact]
    public void The_diamond_draw_prompt_waits_for_the_home_screen_and_says_its_two_words_on_the_message_board()
    {
        using var lesson = new LessonSession(OnlyOpen(MirelConst.Tutorial25), level: 40);
        var tutorial = LessonSession.Controller;
        Assert.True(lesson.Until(MainSceneIntents.IsUp), lesson.Session.RecentTraffic);
        tutorial.TutorialTest(MirelConst.Tutorial25);
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_25_1" && SelfStimulate.pass), lesson.Session.RecentTraffic);
        TalkThrough(lesson, "Guide_25_1");
        // This lesson has two lines and no button to point at, so both steps are passed by presses
        // on the mask.
        TalkThrough(lesson, "Guide_25_2");
        // Both conditions are awaited together, since the lesson can end in the client before the
        // server has stored its bit.
        Assert.True(lesson.Until(() => !tutorial.IsUnderGuide && Committed(lesson, MirelConst.Tutorial25)), "the prompt was not committed");
    }
}
