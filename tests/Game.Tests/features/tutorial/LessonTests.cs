using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests.Features.Tutorial;

/// <summary>The lessons against the stand-in in the real main scene: judged, launched, stepped by the player's clicks and committed.</summary>
public sealed class LessonTests
{
    static SceneObject? Part(string name) => LessonSession.Controller.StageObject?.FindChild(name);

    static UIDrawCardPanel? DrawTab => IntentStack.IsActive && IntentStack.Peek() is DrawCardIntent shop ? shop.Panel<UICardShopFrame>()?.SubPanel as UIDrawCardPanel : null;

    [Fact]
    public void A_guest_with_no_stage_finished_is_led_from_the_home_screen_to_the_card_shops_free_draw()
    {
        using var lesson = new LessonSession(0);
        var traffic = () => lesson.Session.RecentTraffic;
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_1_1"), traffic());
        Assert.True(lesson.Until(() => lesson.Stored.Data == 0), "the stand-in did not hear which stage runs");
        Assert.Equal("1", LessonSession.Controller.StageObject!.Name);

        // A click on the mask while the guide's word types completes it; the next one goes on.
        Assert.False(SelfStimulate.pass);
        Assert.True(lesson.PressUntil(() => Part(Init.ObstacleName), () => SelfStimulate.pass), traffic());
        Assert.Equal("Guide_1_1", LessonSession.State);
        Assert.True(lesson.PressUntil(() => Part(Init.ObstacleName), () => LessonSession.State == "Guide_1_2"), traffic());

        // The shop button shows through the mask's hole: the click opens the shop and finishes the stage.
        var shop = SceneObject.FindFirst<UIMainSceneBottomPanel>()!.btnShop!.Object;
        Assert.True(lesson.PressUntil(() => shop, () => LessonSession.Controller.StageID == "2"), traffic());
        Assert.True(lesson.Until(() => (lesson.Stored.NewStagesMark & 1) == 1), "stage 1 was not committed");

        // The free draw's step waits for the draw's reply, the stage's sprites turned away meanwhile.
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_2_1" && DrawTab is not null), traffic());
        var hidden = false;
        Action<int> watch = _ => hidden |= Part(Init.NpcName)?.GetComponentInChildren<Widgets.Sprite>()?.Transform.LocalRotation != System.Numerics.Quaternion.Identity;
        Orlin.ProjectMirel.UI.GameOperations.Operation.OnMirrorSent += watch;
        Assert.True(lesson.PressUntil(() => DrawTab?.eventDrawFriend?.Object, () => !LessonSession.Controller.IsUnderGuide), traffic());
        Orlin.ProjectMirel.UI.GameOperations.Operation.OnMirrorSent -= watch;
        Assert.True(hidden, "the stage's sprites stayed while the draw was sent");
        Assert.True(lesson.Until(() => (lesson.Stored.NewStagesMark & 2) == 2 && lesson.Stored.Data == -1), "stage 2 was not committed");
        Assert.True(LessonSession.Controller.IsStageFinished(2));
    }
}
