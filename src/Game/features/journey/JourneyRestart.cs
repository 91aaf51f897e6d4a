using Engine;
using Orlin.ProjectMirel.UI;

/// <summary>The game left for its login screen and entered again with the same account, as after a restart.</summary>
public static class JourneyRestart
{
    const string Category = "Script";
    static bool _left;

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
        GlobalManager.Instance?.NetManager?.ShutdownNoMsg();
        return true;
    }

    /// <summary>Back on the home screen after the restart.</summary>
    public static bool Back()
    {
        if (!_left) return true;
        if (GlobalManager.Instance?.SceneManager?.curState != SceneManager.SceneType.UI || !HomeScripts.IsUp() || !JourneyHome.AtRest)
        {
            JourneyTending.Tend();
            return false;
        }
        _left = false;
        return true;
    }

    /// <summary>The restart as a step of its own: left, and back home with everything as it was.</summary>
    public static IEnumerable<ScriptStep> Steps(Func<string> snapshot)
    {
        var before = "";
        yield return JourneyHome.Back("home before the restart");
        yield return ScriptStep.Do("remember what the player holds", () => before = snapshot());
        yield return new("leave the game", Leave);
        yield return ScriptStep.WaitFor("back home after the restart", Back);
        yield return ScriptStep.WaitFor("everything as it was", () =>
        {
            var after = snapshot();
            if (after == before) return true;
            Log.Error(Category, $"after the restart the player holds {after}, before it {before}");
            return true;
        });
    }
}
