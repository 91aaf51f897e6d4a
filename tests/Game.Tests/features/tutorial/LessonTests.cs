using Engine;
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Tutorial.Actions;
using Orlin.ProjectMirel.Features.Tutorial.Stage;
using Orlin.ProjectMirel.Features.Tutorial;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests.Features.Tutorial;

/// <summary>The lessons against the stand-in in the real main scene: judged, launched, stepped by the player's clicks and committed.</summary>
public sealed class LessonTests
{
    static SceneObject? Part(string name) => LessonSession.Controller.StageObject?.FindChild(name);

    /// <summary>
    /// IsActive is asked before Peek looks at the top intent. The result is null while another
    /// screen is on top, the shop's panel is missing or a different tab is open, so callers can
    /// poll it.
    /// </summary>
    static UIDrawCardPanel? DrawTab => IntentStack.IsActive && IntentStack.Peek() is DrawCardIntent shop ? shop.Panel<UICardShopFrame>()?.SubPanel as UIDrawCardPanel : null;

    [Fact]
    public void A_guest_with_no_stage_finished_is_led_from_the_home_screen_to_the_card_shops_free_draw()
    {
        using var lesson = new LessonSession(0);
        var traffic = () => lesson.Session.RecentTraffic;
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_1_1"), traffic());
        // Stages are stored from zero, so 0 here means that stage 1 runs.
        Assert.True(lesson.Until(() => lesson.Stored.Data == 0), "the stand-in did not hear which stage runs");
        Assert.Equal("1", LessonSession.Controller.StageObject!.Name);

        // A click on the mask while the guide's word types completes it; the next one goes on.
        Assert.False(SelfStimulate.pass);
        // The first wait ends as soon as the line is complete, and the state must still be the
        // same then. Only a further press may move the lesson to its next step.
        Assert.True(lesson.PressUntil(() => Part(Init.ObstacleName), () => SelfStimulate.pass), traffic());
        Assert.Equal("Guide_1_1", LessonSession.State);
        Assert.True(lesson.PressUntil(() => Part(Init.ObstacleName), () => LessonSession.State == "Guide_1_2"), traffic());

        // The shop button shows through the mask's hole, clear of the guide's board: the click opens the shop and finishes the stage.
        GuidedPathTests.BoardsClear("Guide_1_2");
        var shop = SceneObject.FindFirst<UIMainSceneBottomPanel>()!.btnShop!.Object;
        Assert.True(lesson.PressUntil(() => shop, () => LessonSession.Controller.StageID == "2"), traffic());
        // Stage 1 is bit 0, mask 1; stage 2 below is bit 1, mask 2.
        Assert.True(lesson.Until(() => (lesson.Stored.NewStagesMark & 1) == 1), "stage 1 was not committed");

        // The free draw's step waits for the draw's reply, the stage's sprites turned away meanwhile.
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_2_1" && DrawTab is not null), traffic());
        GuidedPathTests.BoardsClear("Guide_2_1");
        var hidden = false;
        Action<int> watch = _ => hidden |= Part(Init.NpcName)?.GetComponentInChildren<Widgets.Sprite>()?.Transform.LocalRotation != System.Numerics.Quaternion.Identity;
        // Listens before the press, because the sprites are turned only while the request is under
        // way and are back once the lesson is over. The event is static, so the handler is taken
        // off again afterwards.
        Orlin.ProjectMirel.UI.GameOperations.Operation.OnMirrorSent += watch;
        Assert.True(lesson.PressUntil(() => DrawTab?.eventDrawFriend?.Object, () => !LessonSession.Controller.IsUnderGuide), traffic());
        Orlin.ProjectMirel.UI.GameOperations.Operation.OnMirrorSent -= watch;
        Assert.True(hidden, "the stage's sprites stayed while the draw was sent");
        Assert.True(lesson.Until(() => (lesson.Stored.NewStagesMark & 2) == 2 && lesson.Stored.Data == -1), "stage 2 was not committed");
        Assert.True(LessonSession.Controller.IsStageFinished(2));
    }

    [Fact]
    public void The_battle_lesson_is_marked_on_the_server_begins_alone_and_its_commit_closes_it_on_the_reply()
    {
        // The rest of the guided path is behind the guest, so that no lesson follows this one.
        using var lesson = new LessonSession(Squander.JudgeDone & ~(1u << 5));
        // Only bit 5, stage 6, is cleared from the finished path.
        var tutorial = LessonSession.Controller;
        tutorial.Launch("6");
        // The second launch must change nothing: stage 6 is already running and stays the current
        // stage.
        tutorial.Launch("1");
        Assert.Equal(("6", true, false), (tutorial.StageID, tutorial.IsTutorial6Started, tutorial.IsTutorial7Started));
        Assert.True(lesson.Until(() => lesson.Stored.Data == 5), "the stand-in did not hear stage 6 run");

        tutorial.CommitTutorial6Finished();
        // The commit alone does not confirm anything. The flag turns only when the server's reply
        // is handled, which needs the session to run on in the Until below.
        Assert.False(tutorial.IsTutorial6GotServerConfirm);
        Assert.True(lesson.Until(() => tutorial.IsTutorial6GotServerConfirm), lesson.Session.RecentTraffic);
        Assert.True(tutorial.IsStageFinished(6));
        Assert.False(tutorial.IsUnderGuide);
        Assert.Null(tutorial.StageObject);
        Assert.True(lesson.Until(() => (lesson.Stored.NewStagesMark & 1 << 5) != 0 && lesson.Stored.Data == -1), "the commit did not reach the stand-in");
    }

    [Fact]
    public void A_stage_the_game_does_not_ship_ends_at_once_and_judging_goes_on()
    {
        // The shift clears only bit 31, so stages 1 to 31 count as finished and stage 32 is open.
        using var lesson = new LessonSession(uint.MaxValue >> 1);
        var tutorial = LessonSession.Controller;
        tutorial.Launch("31");
        Assert.Contains(lesson.Session.App.Log.Lines, l => l.Contains("stageID doesnt exist!", StringComparison.Ordinal));
        Assert.False(tutorial.IsUnderGuide);
        Assert.False(Squander.IsUnderJudge);
    }

    [Theory]
    [InlineData(Squander.JudgeDone, true)]
    [InlineData(Squander.JudgeDone | 1u << 24, true)]
    [InlineData(uint.MaxValue, false)]
    public void A_finished_guided_path_is_told_to_the_server_once_unless_it_knew(uint progress, bool told)
    {
        using var lesson = new LessonSession(progress);
        // Entering the main scene starts no judging once stage 19 is done; the commit of the path's last stage does.
        Assert.True(lesson.Until(MainSceneIntents.IsUp), lesson.Session.RecentTraffic);
        LessonSession.Controller.StartJudge();
        Assert.True(lesson.Until(() => !LessonSession.Controller.Judging), lesson.Session.RecentTraffic);
        // When the server already knew, the result of this wait does not matter; the log count
        // below decides that case.
        Assert.True(lesson.Until(() => LessonSession.Controller.IsStageFinished(32)) || !told);
        // One more second gives a repeated commit time to reach the log, so that the count shows
        // exactly one commit and not merely the first.
        lesson.Session.Advance(1);
        Assert.Equal(told ? 1 : 0, lesson.Session.App.Log.Lines.Count(l => l.Contains("tutorial stage 32 committed", StringComparison.Ordinal)));
        // Bit 31 is the sign bit of an int, so a set bit gives a negative number: the test has to
        // be for non-zero, not for greater than zero.
        Assert.True((lesson.Stored.NewStagesMark & 1 << 31) != 0);
    }

    static Orlin.ProjectMirel.Protocol.ItemChangeProto Hero(int id) => new() { Type = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType.Hero, Id = id, Count = 1 };

    [Fact]
    public void A_purple_hero_from_a_diamond_draw_lets_the_draw_lesson_start_once()
    {
        // Bits 25 and 31 are cleared, which leaves stages 26 and 32 open.
        using var lesson = new LessonSession(uint.MaxValue & ~(1u << 25) & ~(1u << 31));
        var tutorial = LessonSession.Controller;

        // This pair does not meet the condition, so the request after it starts nothing. Hero
        // 140901 is in the next list too, so it is one of the other two there that makes the
        // difference.
        tutorial.IsTutorial26Meet([Hero(140901), Hero(140101)]);
        tutorial.TutorialTest(MirelConst.Tutorial26);
        Assert.Null(tutorial.StageID);

        tutorial.IsTutorial26Meet([Hero(141001), Hero(140301), Hero(140901)]);
        Assert.True(tutorial.IsTutorial26Met);
        // The condition stays met once it has been: a later call without any items must not take
        // it back before the lesson is asked for.
        tutorial.IsTutorial26Meet(null);
        Assert.True(tutorial.IsTutorial26Met);
        tutorial.TutorialTest(MirelConst.Tutorial26);
        Assert.Equal(("26", true), (tutorial.StageID, tutorial.IsUnderGuide));
    }

    [Fact]
    public void The_draw_lesson_s_skip_button_leaves_the_card_shop_s_return_in_sight_and_its_press_ends_the_lesson()
    {
        using var lesson = new LessonSession(uint.MaxValue & ~(1u << 25) & ~(1u << 31));
        var tutorial = LessonSession.Controller;
        Assert.True(lesson.Until(MainSceneIntents.IsUp), lesson.Session.RecentTraffic);
        // Waits for the screen blocker to be released as well as for the tab, so that the lesson
        // starts on a shop that takes input.
        Assert.True(lesson.PressUntil(() => SceneObject.FindFirst<UIMainSceneBottomPanel>()?.btnShop?.Object, () => DrawTab is not null && ScreenBlocker.Counter == 0), "the shop: " + lesson.Session.RecentTraffic);
        // Meets the lesson's condition by hand, so no draw has to be made first.
        tutorial.IsTutorial26Meet([Hero(141001), Hero(140301)]);
        tutorial.TutorialTest(MirelConst.Tutorial26);
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_26_1" && SelfStimulate.pass), $"the lesson in {LessonSession.State}: " + lesson.Session.RecentTraffic);

        var skip = Part(Init.QuitPath)!;
        var back = (IntentStack.Peek() as DrawCardIntent)!.Panel<UICardShopFrame>()!.EventBack!.Object;
        // Joins the drawn areas of all active widgets under the object. Aggregate has no seed and
        // throws on an empty sequence, so the object must show at least one widget.
        static Engine.RectF Drawn(SceneObject o) => o.GetComponentsInChildren<Widgets.Widget>().Select(Game.Tests.UI.DrawnArea.Of).Aggregate((a, b) => a.Union(b));
        Assert.True(skip.ActiveInHierarchy);
        Assert.False(Drawn(skip).Overlaps(Drawn(back)), $"the skip button {Drawn(skip)} lies over the shop's return {Drawn(back)}");

        // The mask takes every other press; the skip button's ends the lesson.
        Assert.True(lesson.PressUntil(() => skip, () => !tutorial.IsUnderGuide), lesson.Session.RecentTraffic);
        Assert.True(lesson.Until(() => lesson.Stored.Data == -1), "the stand-in did not hear the lesson end");
        // Ending the lesson must leave the player where he was, in the card shop.
        Assert.IsType<DrawCardIntent>(IntentStack.Peek());
    }

    /// <summary>Stage 2 launched and its draw step chosen, so that it waits on the draw's reply.</summary>
    static (Squander Tutorial, int AckId) Waiting(LessonSession lesson)
    {
        var tutorial = LessonSession.Controller;
        tutorial.Launch("2");
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_2_1"), lesson.Session.RecentTraffic);
        // Gives the step's tag directly instead of pressing the shop's draw button. The returned
        // id is that of the draw's reply, with which the tests raise the operation events
        // themselves.
        tutorial.RouteTag("Guide_single_2_step1");
        return (tutorial, Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider.MsgId_S2CHeroLotteryAck);
    }

    [Fact]
    public void A_waiting_step_ignores_other_replies_and_a_lost_request_returns_an_escapable_lesson_to_the_login()
    {
        using var lesson = new LessonSession(0b1);
        var (tutorial, ack) = Waiting(lesson);
        // Neither a reply nor a failure under another message id may move the step, which waits
        // for the draw's id alone.
        Orlin.ProjectMirel.UI.GameOperations.Operation.OnMirrorResponse!(ack + 2, new object());
        Orlin.ProjectMirel.UI.GameOperations.Operation.OnMirrorFailure!(ack + 2);
        Assert.Equal("Guide_2_1", LessonSession.State);

        // Only stage 1 is finished here. The next test also sets stage 15, and the same failure
        // then ends differently.
        Assert.True(tutorial.Escapable);
        Orlin.ProjectMirel.UI.GameOperations.Operation.OnMirrorFailure!(ack);
        Assert.Contains(lesson.Session.Boards, b => b.Message == Stimulate.NetworkFailText);
    }

    [Fact]
    public void A_lost_request_of_a_lesson_past_stage_fifteen_brings_the_sprites_back_and_takes_the_fallback()
    {
        // Bit 14 is stage 15; with it set the lesson is no longer escapable.
        using var lesson = new LessonSession(0b1 | 1u << 14);
        var (tutorial, ack) = Waiting(lesson);
        Assert.False(tutorial.Escapable);
        var npc = tutorial.StageObject!.FindChild(Init.NpcName)!;
        // Raising the sent event turns the sprites away, so that the failure below has something
        // to undo. Inactive sprites are included in the search, as the lesson may have hidden
        // them.
        Orlin.ProjectMirel.UI.GameOperations.Operation.OnMirrorSent!(ack);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, npc.GetComponentInChildren<Widgets.Sprite>(includeInactive: true)!.Transform.LocalRotation);

        Orlin.ProjectMirel.UI.GameOperations.Operation.OnMirrorFailure!(ack);
        Assert.Equal(System.Numerics.Quaternion.Identity, npc.GetComponentInChildren<Widgets.Sprite>(includeInactive: true)!.Transform.LocalRotation);
        // The fallback keeps the player in the same step and shows no network failure board.
        Assert.Equal("Guide_2_1", LessonSession.State);
        Assert.DoesNotContain(lesson.Session.Boards, b => b.Message == Stimulate.NetworkFailText);
    }
}
