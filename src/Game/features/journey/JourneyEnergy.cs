namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// Energy for the next level: when the player has too little, he comes back later. The stand-in's clock moves on by
/// the time the energy takes to grow back, and the game is left and entered again, which brings what grew.
/// </summary>
public static class JourneyEnergy
{
    static Orlin.ProjectMirel.Config.ConfigManager Config => Orlin.ProjectMirel.Config.ConfigManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "Script";

    static int Cost(int level) => Config.DuplicateDesc.GetDuplicationInfo(level)?.Energy ?? 0;

    public static ScriptStep Enough(int level) => Enough(() => level, $"energy for level {level}");

    /// <summary>Energy for runs of a level known only when the step runs (the level a sweep chooses).</summary>
    public static ScriptStep Enough(Func<int> level, string what, int runs = 1)
    {
        var restarting = false;
        var wanted = 0;
        return new(what, () =>
        {
            var info = Me.PlayerInfo;
            if (restarting) return JourneyRestart.Back() && info.Energy >= wanted;
            if (info.Energy >= Cost(level()) * runs) return true;
            if (ScriptServerClock.Advance is not { } advance)
            {
                Log.Error(Category, "the journey needs energy and the host cannot move the stand-in's clock");
                return false;
            }
            wanted = info.EnergyMax;
            var wait = TimeSpan.FromSeconds((info.EnergyMax - info.Energy) * (double)ModelConfig.Global.EnergyRecoverTime);
            Log.Info(Category, $"energy {info.Energy} of {info.EnergyMax}: the player comes back after {wait}");
            advance(wait);
            restarting = JourneyRestart.Leave();
            return false;
        });
    }
}
