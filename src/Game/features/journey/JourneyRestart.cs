using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>The game left for its login screen and entered again with the same account, as after a restart.</summary>
public static class JourneyRestart
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "Script";
    static bool _left { get => Left._left; set => Left._left = value; }

    /// <summary>Leaves the game; false, logged, when the host cannot log the account in again.</summary>
    public static bool Leave()
    {
        if (ScriptServer.LogInAgain is not { } again)
        {
            Log.Error(Category, "the journey restarts and the host cannot log the player in again");
            return false;
        }
        Log.Info(Category, "the player leaves the game and comes back");
        again();
        _left = true;
        Global?.NetManager?.ShutdownNoMsg();
        return true;
    }

    /// <summary>Back on the home screen after the restart.</summary>
    public static bool Back()
    {
        if (!_left) return true;
        if (Global?.SceneManager?.curState != SceneManager.SceneType.UI || !MainSceneIntents.IsUp() || !JourneyHome.AtRest)
        {
            JourneyTending.Tend();
            return false;
        }
        _left = false;
        return true;
    }

    /// <summary>Recovery times the player stays away over the restart.</summary>
    const int AwayPoints = 3;

    /// <summary>
    /// The restart as a step of its own: left for a while (the stand-in's clock moved on), and back home with
    /// everything as it was and the energy of the time away.
    /// </summary>
    public static IEnumerable<ScriptStep> Steps(Func<string> snapshot)
    {
        var before = "";
        var energy = 0;
        yield return JourneyHome.Back("home before the restart");
        yield return ScriptStep.Do("remember what the player holds", () =>
        {
            before = snapshot();
            energy = Me.PlayerInfo.Energy;
        });
        yield return new("leave the game for a while", () =>
        {
            ScriptServerClock.Advance?.Invoke(TimeSpan.FromSeconds(AwayPoints * (double)ModelConfig.Global.EnergyRecoverTime));
            return Leave();
        });
        yield return ScriptStep.WaitFor("back home after the restart", Back);
        yield return ScriptStep.WaitFor("the energy of the time away", () =>
        {
            // The interval already under way when the player left may end while he is away: one point more.
            var (max, now) = (Me.PlayerInfo.EnergyMax, Me.PlayerInfo.Energy);
            var (least, most) = (Math.Min(max, energy + AwayPoints), Math.Min(max, energy + AwayPoints + 1));
            if (now < least || now > most) Log.Error(Category, $"after the time away the energy is {now}, not {least} to {most}");
            else Log.Info(Category, $"energy {energy} before the time away, {now} after it");
            return true;
        });
        yield return ScriptStep.WaitFor("everything as it was", () =>
        {
            var after = snapshot();
            if (after == before) return true;
            Log.Error(Category, $"after the restart the player holds {after}, before it {before}");
            return true;
        });
    }

    /// <summary>Whether this session's journey has left.</summary>
    sealed class Leaving
    {
        public bool _left;
    }

    static Leaving Left => ClientSession.Current.Part<Leaving>();
}
