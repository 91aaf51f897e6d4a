using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Tutorial.Stage;
using Orlin.ProjectMirel.Features.Tutorial;
using Orlin.ProjectMirel.Protocol;
using StandIn;

namespace Game.Tests.Features.Tutorial;

/// <summary>The client with the real main scene against the stand-in, the guest's stored tutorial progress set before he logs in.</summary>
sealed class LessonSession : IDisposable
{
    public LessonSession(uint progress, int level = 1, Action<PlayerAllInfoProto>? arrange = null)
    {
        Session = new GameSession();
        Orlin.ProjectMirel.UI.Framework.ScreenBlocker.Clean();
        Game.Tests.UI.Widgets.WidgetFixture.ReadResourceGroups();
        var characters = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", Orlin.ProjectMirel.Resources.Skeletons.CharacterSkeletonAssets.HeroFolder);
        Copy(new DirectoryInfo(characters), Directory.CreateDirectory(Path.Combine(DataPaths.StreamingAssets, Orlin.ProjectMirel.Resources.Skeletons.CharacterSkeletonAssets.HeroFolder)));
        CharactersSkeletonDataList.Reset();
        MainScene.Register(Session.App.Host);
        Players.Update(Guest, p =>
        {
            p.NewStagesInfo = new PlayerAllInfoProto.NewStagesInfoProto { NewStagesMark = unchecked((int)progress), Data = -1 };
            p.PropertyBaseInfo!.Level = level;
            arrange?.Invoke(p);
        });
        Connection = Session.EnterGame();
    }

    public GameSession Session { get; }

    public Connection Connection { get; }

    PlayerStore Players => Session.Server.Players;

    Account Guest => Players.Find("guest")!;

    /// <summary>The guest's tutorial record as the stand-in keeps it.</summary>
    public PlayerAllInfoProto.NewStagesInfoProto Stored => Guest.Player!.NewStagesInfo!;

    public static Squander Controller => Squander.I!;

    public static string? State => Controller.stimulate?.FSM?.ActiveStateName;

    public bool Until(Func<bool> condition, double seconds = 90) => Session.Until(condition, seconds);

    /// <summary>Clicks the object through the input, again until the condition holds.</summary>
    public bool PressUntil(Func<SceneObject?> target, Func<bool> done) => Session.Until(() =>
    {
        if (done()) return true;
        ScriptInput.Press(target(), "the tutorial's target");
        return false;
    });

    public void Dispose() => Session.Dispose();

    /// <summary>The mask's hole, where the lesson points, in world space; none while the mask opens nowhere.</summary>
    public static RectF? Hole()
    {
        if (Controller.StageObject?.FindChild(Init.ObstacleName) is not { ActiveInHierarchy: true } obstacle) return null;
        var shade = obstacle.GetComponentInChildren<GuidanceShade>()!;
        if (shade.Hole is not { Width: > 0, Height: > 0 } h) return null;
        var m = shade.Transform.LocalToWorld;
        return Widgets.WidgetBounds.Around([System.Numerics.Vector3.Transform(new System.Numerics.Vector3(h.X, h.Y, 0), m), System.Numerics.Vector3.Transform(new System.Numerics.Vector3(h.XMax, h.YMax, 0), m)]);
    }

    /// <summary>What of the lesson's own boards (the dialogue with its skip button, the slide) lies over the hole; empty when nothing does.</summary>
    public static string OverTheHole() => Hole() is { } hole ? Over(hole) : "";

    /// <summary>What of the lesson's own boards lies over the area, in world space; empty when nothing does.</summary>
    public static string Over(RectF area)
    {
        var hole = area;
        if (Controller.StageObject is not { } stage) return "";
        var boards = ((SceneObject?[])[stage.FindChild(Init.NpcName), stage.FindChild(Init.DraftName)]).OfType<SceneObject>();
        var over = boards.SelectMany(b => b.GetComponentsInChildren<Widgets.Widget>())
            .Where(w => w.FinalAlpha > 0.01f && Game.Tests.UI.DrawnArea.Of(w) is { Width: > 0, Height: > 0 } r && r.Overlaps(hole));
        return string.Join(", ", over.Select(w => $"{w.Object.Parent?.Name}/{w.Object.Name} {Game.Tests.UI.DrawnArea.Of(w)}"));
    }

    static void Copy(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var file in from.GetFiles()) file.CopyTo(Path.Combine(to.FullName, file.Name), overwrite: true);
        foreach (var sub in from.GetDirectories()) Copy(sub, to.CreateSubdirectory(sub.Name));
    }
}
