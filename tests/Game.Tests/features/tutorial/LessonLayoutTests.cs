using System.Numerics;
using Engine;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Tutorial.Actions;
using Orlin.ProjectMirel.Features.Tutorial.Stage;
using Orlin.ProjectMirel.Features.Tutorial;
using Widgets;

namespace Game.Tests.Features.Tutorial;

/// <summary>Where the lessons on the home screen put their slide and their dialogue, measured on the widget tree against the stand-in.</summary>
public sealed class LessonLayoutTests
{
    static SceneObject Stage => LessonSession.Controller.StageObject!;

    static MainSceneManager Home => SceneObject.FindFirst<MainSceneManager>()!;

    /// <summary>Every widget the home screen's two bars show: the buttons with their captions, dots and countdown, the currencies, the marquee and the ticker strip.</summary>
    static IEnumerable<Widget> BarWidgets() =>
        ((SceneObject[])[Home.topPanel!.Object, Home.bottomPanel!.Object])
        .SelectMany(bar => bar.GetComponentsInChildren<Widget>())
        .Where(w => w.FinalAlpha > 0.01f && Drawn(w) is { Width: > 0, Height: > 0 });

    static IEnumerable<Widget> ButtonWidgets() => BarWidgets().Where(w => w.Object.GetComponentInParent<Button>() is not null);

    static RectF Drawn(Widget w) => UI.DrawnArea.Of(w);

    static RectF Extent(SceneObject o, bool includeInactive = false) =>
        o.GetComponentsInChildren<Widget>(includeInactive).Select(Drawn).Where(r => r.Width > 0).Aggregate((a, b) => a.Union(b));

    static string Covered(RectF area, IEnumerable<Widget> widgets) =>
        string.Join(", ", widgets.Where(w => Drawn(w).Overlaps(area)).Select(w => $"{w.Object.Parent?.Name}/{w.Object.Name} {Drawn(w)}"));

    /// <summary>The hole the mask opens, in world space.</summary>
    static RectF Hole()
    {
        var shade = Stage.FindChild(Init.ObstacleName)!.GetComponentInChildren<GuidanceShade>()!;
        var (h, m) = (shade.Hole, shade.Transform.LocalToWorld);
        return WidgetBounds.Around([Vector3.Transform(new Vector3(h.X, h.Y, 0), m), Vector3.Transform(new Vector3(h.XMax, h.YMax, 0), m)]);
    }

    static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    [Fact]
    public void The_formation_lesson_s_slide_and_dialogue_leave_the_home_screen_s_buttons_and_the_hole_in_sight()
    {
        using var lesson = new LessonSession(0b11);
        var traffic = () => lesson.Session.RecentTraffic;
        Assert.True(lesson.Until(() => LessonSession.State == "Guide_3_1"), traffic());
        var draft = Stage.FindChild(Init.DraftName)!;
        Assert.True(lesson.Until(() => draft.GetComponentInChildren<DraftDisplayer>() is { Slide: not null } && SelfStimulate.pass), traffic());
        // The slide, a board of its own, may hide the marquee and the strip, but no button nor the countdown.
        var slide = Extent(draft);
        Assert.True(Covered(slide, ButtonWidgets()) == "", $"the slide {slide} covers " + Covered(slide, ButtonWidgets()));

        Assert.True(lesson.PressUntil(() => Stage.FindChild(Init.ObstacleName), () => LessonSession.State == "Guide_3_2"), traffic());
        Assert.True(lesson.Until(() => SelfStimulate.pass), traffic());
        var content = Stage.FindChild(Init.NpcName)!.FindChild("content")!;
        var board = content.FindChild("box")!.GetComponentInChildren<Widget>()!.WorldRect;
        // The guide speaks from the right; the pictures and name plates of both sides lie on the board.
        Assert.True(content.FindChild("name_right")!.ActiveSelf && !content.FindChild("name_left")!.ActiveSelf);
        var dialogue = Extent(content, includeInactive: true);
        Assert.True(Inside(dialogue, board), $"the dialogue {dialogue} reaches off its board {board}");
        Assert.True(Covered(board, BarWidgets()) == "", $"the dialogue {board} covers " + Covered(board, BarWidgets()));
        // The hole is measured where it lies, on the formation button, and the board keeps off it.
        var party = Home.bottomPanel!.btnParty!.GetComponentInChildren<Widget>()!.WorldRect;
        Assert.True(Hole().Overlaps(party) && !board.Overlaps(Hole()), $"the hole {Hole()}, the formation button {party}, the board {board}");
    }
}
