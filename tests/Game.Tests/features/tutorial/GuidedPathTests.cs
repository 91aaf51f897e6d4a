using Engine;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.Features.Formation.Editor;
using Orlin.ProjectMirel.Features.HeroCards.Bag;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.Chapter;
using Orlin.ProjectMirel.Features.Pve.Map;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;
using Orlin.ProjectMirel.Features.Pve;
using Orlin.ProjectMirel.Features.Tutorial.Actions;
using Orlin.ProjectMirel.Features.Tutorial.Stage;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;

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
        // The formation button shows through the hole, clear of the guide's board; the other buttons stay behind the mask.
        BoardsClear("Guide_3_2");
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
        BoardsClear("Guide_5_2");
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
        // From the adventure button the finger leads on through the hub and the map into the battle.
        Press(lesson, "Guide_7_2", "btnPlayPoint");
        Press(lesson, "Guide_7_3", "btnPve");
        Assert.True(lesson.Until(() => IntentStack.Peek() is PveIntents), traffic());
        Press(lesson, "Guide_7_4", "dup_101");
        Assert.True(lesson.Until(() => IntentStack.Peek() is PveChapterIntent), traffic());
        Press(lesson, "Guide_7_5", "btnBattleStart");
        Press(lesson, "Guide_7_6", "ChooseBtn");
        Press(lesson, "Guide_7_7", "ChallengeBtn");
        Assert.True(lesson.Until(() => Committed(7)), "stage 7 was not committed");
        Assert.True(LessonSession.Controller.IsStageFinished(7));
    }

    /// <summary>The state's finger on the control, clear of the boards; the control pressed through the hole as a player does, to the next state.</summary>
    static void Press(LessonSession lesson, string state, string target)
    {
        Assert.True(lesson.Until(() => LessonSession.State == state && LessonSession.Hole() is not null && Find(target) is not null), $"{state}: {lesson.Session.RecentTraffic}");
        lesson.Session.Advance(0.2);
        BoardsClear(state);
        MenuClear(state, target);
        FingerOn(state, target);
        Assert.True(lesson.PressUntil(() => Find(target), () => LessonSession.State != state), $"{state}: {lesson.Session.RecentTraffic}");
    }

    static bool Committed(LessonSession lesson, int stage) => (lesson.Stored.NewStagesMark & 1 << (stage - 1)) != 0;

    /// <summary>Where the finger points shows: none of the lesson's boards lies over the hole.</summary>
    internal static void BoardsClear(string state)
    {
        Assert.True(LessonSession.Hole() is not null, $"{state}: the mask opens nowhere");
        Assert.True(LessonSession.OverTheHole() == "", $"{state}: over the hole {LessonSession.Hole()} lie {LessonSession.OverTheHole()}");
    }

    /// <summary>A target that is an item of a home sub-menu leaves the menu's other items to be read: no board lies over any of them.</summary>
    static void MenuClear(string state, string target)
    {
        if (Find(target)?.Parent is not { } menu || menu.GetComponent<UIMainSceneSubMenu>() is null) return;
        foreach (var item in menu.GetComponentsInChildren<Widgets.Button>())
        {
            var area = item.Object.GetComponentsInChildren<Widgets.Widget>().Select(Game.Tests.UI.DrawnArea.Of).Aggregate((a, b) => a.Union(b));
            Assert.True(LessonSession.Over(area) == "", $"{state}: over {item.Object.Name} at {area} lie {LessonSession.Over(area)}");
        }
    }

    /// <summary>The lesson's finger shows with its tip on the hole around the named control.</summary>
    static void FingerOn(string state, string target)
    {
        var finger = LessonSession.Controller.StageObject?.GetComponent<Init>()?.Finger;
        Assert.True(finger is { ActiveInHierarchy: true }, $"{state}: no finger shows");
        var tip = finger!.Transform.Position;
        var hole = LessonSession.Hole()!.Value;
        Assert.True(hole.Contains(new System.Numerics.Vector2(tip.X, tip.Y)), $"{state}: the finger at {tip} points outside the hole {hole}");
        var drawn = Find(target)!.GetComponentsInChildren<Widgets.Widget>().Where(w => w.FinalAlpha > 0.01f && w.WorldRect.Width > 0).Select(w => w.WorldRect).ToList();
        Assert.True(drawn.Count > 0 && drawn.Aggregate((a, b) => a.Union(b)) is var control && hole.Contains(control.Center), $"{state}: the hole {hole} is not on {target}");
    }

    [Fact]
    public void The_fight_lesson_ends_in_the_battle_it_leads_into_when_the_captain_casts_his_leader_skill()
    {
        // The chapter's first stages are behind the guest, so that the battle opens on no story.
        using var lesson = new LessonSession(0b11111, arrange: p =>
            RequiredRecords.Fill(p).QuestInfo!.Normal!.Duplicates.AddRange(new[] { 10101, 10102, 10103 }.Select(id => new Orlin.ProjectMirel.Protocol.DuplicateProto { DuplicateId = id, Star = 3 })));
        BattleScene.Register(lesson.Session.App.Host);
        var tutorial = LessonSession.Controller;
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_6_1"), lesson.Session.RecentTraffic);
        // The adventure button shows through the mask; from there the player's own way leads into a campaign battle.
        foreach (var step in PveScripts.Fight.Steps) Assert.True(lesson.Until(step.Run), $"{step.What} in {LessonSession.State}, the hole at {LessonSession.Hole()}: {lesson.Session.RecentTraffic}");
        Assert.False(tutorial.IsUnderGuide);
        Assert.True(tutorial.IsTutorial6Started);

        // The captain casts his leader skill on his first turn: when it has ended, the lesson shows it and is behind him.
        Assert.True(lesson.Until(() => tutorial.IsTutorial6GotServerConfirm, 180), lesson.Session.RecentTraffic);
        Assert.True(lesson.Until(() => Committed(lesson, 6)), "stage 6 did not reach the stand-in");
        Assert.True(tutorial.IsStageFinished(6));
        Assert.False(tutorial.IsTutorial6Started);
    }

    static SceneObject? Find(string name) => LoadTargetRect.Find(name, LessonSession.Controller.StageObject ?? new SceneObject("none"));

    internal static void Home(LessonSession lesson)
    {
        IntentStack.RevokeToBottomIntent(null, true, true);
        Assert.True(lesson.Until(MainSceneIntents.IsUp), lesson.Session.RecentTraffic);
    }

    /// <summary>One lesson played as a player: its words tapped through on the mask, then its buttons pressed in turn through the hole.</summary>
    internal static void Play(LessonSession lesson, int stage, int words, params string[] buttons)
    {
        var traffic = () => $"stage {stage} in {LessonSession.State}: {lesson.Session.RecentTraffic}";
        Assert.True(lesson.Until(() => LessonSession.State == $"Guide_{stage}_1"), traffic());
        for (var i = 1; i <= words; i++) TalkThrough(lesson, $"Guide_{stage}_{i}");
        for (var i = 0; i < buttons.Length; i++)
        {
            var state = $"Guide_{stage}_{words + i + 1}";
            Assert.True(lesson.Until(() => SelfStimulate.pass), traffic());
            Press(lesson, state, buttons[i]);
        }
        // The next lesson may begin on the screen this one opened.
        Assert.True(lesson.Until(() => Committed(lesson, stage) && !(LessonSession.Controller.IsUnderGuide && LessonSession.Controller.UnderGuide(stage))), traffic());
    }

    static PPBackgoundCtrl? Hub => (IntentStack.Peek() as PlayPointIntents)?.Panel<PPBackgoundCtrl>();

    static UIPVERoot? Map => (IntentStack.Peek() as PveIntents)?.Panel<UIPVERoot>();

    [Fact]
    public void After_the_battle_lessons_a_new_player_is_led_through_strengthening_gear_skills_formation_and_the_campaign_to_the_path_s_end()
    {
        using var lesson = new LessonSession(0b1111111, level: 4);
        Assert.True(lesson.Until(MainSceneIntents.IsUp), lesson.Session.RecentTraffic);

        Play(lesson, 8, 1, "btnEnchance", "btnCardEnchance");
        Assert.IsType<CardStrengthenIntent>(IntentStack.Peek());
        // The card lesson ends pointing at the hero to strengthen, whose press opens the hero picker.
        Play(lesson, 9, 2, "LevelupUI/Head");
        Assert.IsNotType<CardStrengthenIntent>(IntentStack.Peek());
        Home(lesson);
        // Gear strengthening opens at level 5, as the level-3 preview announced: its lesson waits for it.
        var gearOpens = PlayerLevelTemplateManager.Instance!.GetFunctionOpenLevel((int)FunctionType.EquipmentEnhance);
        Assert.Equal(5, gearOpens);
        lesson.Session.Advance(3);
        Assert.False(LessonSession.Controller.IsUnderGuide, $"a lesson runs at level 4: {LessonSession.State}");
        Me.Ins.PlayerInfo.Level = gearOpens;
        Play(lesson, 10, 1, "btnEnchance", "btnEquipEnchance");
        Assert.IsType<GearStrengthenIntents>(IntentStack.Peek());
        Play(lesson, 11, 2);
        Home(lesson);
        Play(lesson, 12, 1, "btnEnchance", "btnSkillUpgrader");
        Play(lesson, 13, 2);
        Home(lesson);
        Play(lesson, 14, 1, "btnParty");
        Assert.IsType<ArrayEditorIntent>(IntentStack.Peek());
        Play(lesson, 15, 2);
        Home(lesson);
        // After "点击冒险" the finger goes on to the hub's campaign card and the map's first chapter.
        Play(lesson, 16, 1, "btnPlayPoint");
        Play(lesson, 17, 2, "btnPve", "dup_101");
        Assert.True(lesson.Until(() => IntentStack.Peek() is PveChapterIntent), lesson.Session.RecentTraffic);
        Play(lesson, 18, 2);
        Home(lesson);
        Play(lesson, 19, 2);

        // The whole guided path behind him, the server hears it once.
        Assert.True(lesson.Until(() => (lesson.Stored.NewStagesMark & 1 << 31) != 0), "the finished path was not told");
        Assert.DoesNotContain(lesson.Session.App.Log.Lines, l => l.Contains("ends: its target", StringComparison.Ordinal));
    }

    [Fact]
    public void The_campaign_lesson_leads_a_player_past_the_first_chapter_to_the_chapter_he_plays_now()
    {
        // Chapter 1 cleared before the lesson comes: the map's finger is due on chapter 2, the first chapter's is not pressed.
        using var lesson = new LessonSession((1u << 15) - 1, level: 5, arrange: p =>
            RequiredRecords.Fill(p).QuestInfo!.Normal!.Duplicates.AddRange(Enumerable.Range(10101, 6).Select(id => new Orlin.ProjectMirel.Protocol.DuplicateProto { DuplicateId = id, Star = 3 })));
        Assert.True(lesson.Until(MainSceneIntents.IsUp), lesson.Session.RecentTraffic);
        Play(lesson, 16, 1, "btnPlayPoint");
        Play(lesson, 17, 2, "btnPve", "dup_102");
        Assert.True(lesson.Until(() => IntentStack.Peek() is PveChapterIntent), lesson.Session.RecentTraffic);
        Assert.Equal(102, ((PveChapterIntent)IntentStack.Peek()!).ChapterId);
    }
}
