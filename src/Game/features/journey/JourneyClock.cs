using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The journey's minutes of play on the game's own clock, with the minute each player level came and how long each
/// battle's fight lasted, so that the pace of the first hour can be read from the log.
/// </summary>
public static class JourneyClock
{
    static Me Me => Me.Ins;

    const string Category = "Script";

    /// <summary>Minutes since the game started, on the frame clock (the stand-in's clock moved for time away is not in it).</summary>
    public static double Minutes => Time.UnscaledTimeSinceStart / 60;

    /// <summary>The step, noting on each frame it is tried whether a level came or a fight began or ended.</summary>
    public static ScriptStep Watched(ScriptStep step) => new(step.What, () =>
    {
        Note();
        return step.Run();
    });

    static void Note()
    {
        var seen = Seen;
        var level = Me.PlayerInfo.Level;
        if (level > seen.Level)
        {
            if (seen.Level > 0) Log.Info(Category, $"journey: level {level} at minute {Minutes:0.0}");
            seen.Level = level;
        }
        // A battle's fight is its rounds' fights, each from its first blow to its last; the battle runs from the
        // battle scene's start to its settlement.
        var fighting = BattleIntents.IsFighting() && !BattleIntents.IsFought();
        if (fighting && seen.FightBegan < 0) seen.FightBegan = Time.UnscaledTimeSinceStart;
        else if (!fighting && seen.FightBegan >= 0)
        {
            seen.Fought += Time.UnscaledTimeSinceStart - seen.FightBegan;
            seen.FightBegan = -1;
        }
        var battling = JourneyCampaign.InBattle() && !BattleIntents.IsSettled();
        if (battling && seen.BattleBegan < 0) (seen.BattleBegan, seen.Fought) = (Time.UnscaledTimeSinceStart, 0);
        else if (!battling && seen.BattleBegan >= 0)
        {
            Log.Info(Category, $"journey: a battle of {Time.UnscaledTimeSinceStart - seen.BattleBegan:0.0} s, {seen.Fought:0.0} s of it fighting, ended at minute {Minutes:0.0}");
            seen.BattleBegan = -1;
        }
    }

    sealed class Noted
    {
        public int Level;
        public double FightBegan = -1, BattleBegan = -1, Fought;
    }

    static Noted Seen => ClientSession.Current.Part<Noted>();
}
