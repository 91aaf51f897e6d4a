using Engine;
using Game.Tests.Net;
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

    static void Copy(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var file in from.GetFiles()) file.CopyTo(Path.Combine(to.FullName, file.Name), overwrite: true);
        foreach (var sub in from.GetDirectories()) Copy(sub, to.CreateSubdirectory(sub.Name));
    }
}
