using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests.Features.Tutorial;

/// <summary>The guided path after the first draw, against the stand-in: the formation, the formation editor and the card lessons, up to the battle and supporter lessons.</summary>
public sealed class GuidedPathTests
{
    static SceneObject? Mask => LessonSession.Controller.StageObject?.FindChild(Init.ObstacleName);

    static UIMainSceneBottomPanel Bottom => SceneObject.FindFirst<UIMainSceneBottomPanel>()!;

    /// <summary>Taps the mask through the typed line and on, until the state has moved away from this one.</summary>
    static void TalkThrough(LessonSession lesson, string state) =>
        Assert.True(lesson.PressUntil(() => Mask, () => LessonSession.State != state), $"{state}: {lesson.Session.RecentTraffic}");

    [Fact]
    public void After_the_first_draw_a_new_player_is_led_through_his_formation_and_his_cards_to_the_battle_and_supporter_lessons()
    {
        using var lesson = new LessonSession(0b11);
        var traffic = () => lesson.Session.RecentTraffic;
        bool Committed(int stage) => (lesson.Stored.NewStagesMark & 1 << (stage - 1)) != 0;

        Assert.True(lesson.Until(() => LessonSession.State == "Guide_3_1"), traffic());
        Assert.True(lesson.Until(() => lesson.Stored.Data == 2), "the stand-in did not hear stage 3 run");
        // The formation slide: the guide beside the picture, his sentence typing; a tap completes it without moving on.
        var draft = LessonSession.Controller.StageObject!.FindChild(Init.DraftName)!;
        DraftDisplayer? Slide() => draft.GetComponentInChildren<DraftDisplayer>();
        Assert.True(lesson.Until(() => Slide() is { Slide: not null } && !SelfStimulate.pass), traffic());
        Assert.Equal("向导", Slide()!.NPCName!.Text);
        Assert.True(lesson.PressUntil(() => Mask, () => SelfStimulate.pass), traffic());
        Assert.Equal(("Guide_3_1", "伙伴越来越多了，合理的阵容才能发挥他们的力量。"), (LessonSession.State, Slide()!.StoryLabel!.Text));
        TalkThrough(lesson, "Guide_3_1");
        Assert.Equal("Guide_3_2", LessonSession.State);
        Assert.True(lesson.Until(() => Slide() is null && !draft.ActiveSelf), "the slide stayed after its state");
        // The formation button shows through the hole; the other buttons stay behind the mask.
        ScriptInput.Press(Bottom.btnCard!.Object, "a button outside the hole");
        lesson.Session.Advance(1);
        Assert.Equal(("Guide_3_2", true), (LessonSession.State, IntentStack.Peek() is MainSceneIntents));
        Assert.True(lesson.PressUntil(() => Bottom.btnParty!.Object, () => LessonSession.Controller.StageID == "4"), traffic());
        Assert.IsType<ArrayEditorIntent>(IntentStack.Peek());
        Assert.True(lesson.Until(() => Committed(3)), "stage 3 was not committed");

        // In the editor: two lines, then the stage ends with the formation as it is.
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_4_1"), traffic());
        TalkThrough(lesson, "Guide_4_1");
        TalkThrough(lesson, "Guide_4_2");
        Assert.True(lesson.Until(() => Committed(4) && !LessonSession.Controller.IsUnderGuide), "stage 4 was not committed");

        // The editor's confirmation leads home, where the card lesson points at the cards.
        Assert.True(lesson.PressUntil(() => (IntentStack.Peek() as ArrayEditorIntent)?.Panel<UIArrayEditor>()?.confirmButton?.Object, () => IntentStack.Peek() is MainSceneIntents), traffic());
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_5_1"), traffic());
        // The team figures step aside for the card slide and come back with the pointer.
        Assert.False(MainSceneIntents.GetHeroGroupCtrller()!.Object.ActiveSelf);
        TalkThrough(lesson, "Guide_5_1");
        Assert.True(MainSceneIntents.GetHeroGroupCtrller()!.Object.ActiveSelf);
        Assert.True(lesson.PressUntil(() => Bottom.btnCard!.Object, () => IntentStack.Peek() is CardBagIntents), traffic());
        Assert.True(lesson.Until(() => !LessonSession.Controller.IsUnderGuide), $"{LessonSession.State}: {traffic()}");
        Assert.True(lesson.Until(() => Committed(5) && lesson.Stored.Data == -1), "stage 5 was not committed");

        IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_6_1"), traffic());
        Assert.True(LessonSession.Controller.IsTutorial6Started);

        // The battle screen commits the leader-skill lesson, here while its line still types; the supporter lesson that
        // follows types its own line to the end all the same and points at the adventure again.
        LessonSession.Controller.CommitTutorial6Finished();
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_7_1"), traffic());
        TalkThrough(lesson, "Guide_7_1");
        Assert.True(lesson.PressUntil(() => Bottom.btnPlayPoint!.Object, () => !LessonSession.Controller.IsUnderGuide), traffic());
        Assert.True(lesson.Until(() => Committed(7) && lesson.Stored.Data == -1), "stage 7 was not committed");
        Assert.True(LessonSession.Controller.IsStageFinished(7));
    }
}
