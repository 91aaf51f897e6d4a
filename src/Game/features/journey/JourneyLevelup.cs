using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The team level-up as a player meets it after a battle: he watches the result's count to its end, when the
/// level-up board comes; the first board and the first new-function overlay over it are pictured.
/// </summary>
public static class JourneyLevelup
{
    /// <summary>Seconds the board and the overlay are left to their entry effects before the picture.</summary>
    const float Settle = 1f;

    /// <summary>True while the journey waits for the result's count or for a picture, so that nothing is pressed meanwhile.</summary>
    public static bool Tend()
    {
        if (BattleIntents.LevelupComing()) return true;
        if (BattleIntents.LevelupBoard is not { } board) return false;
        if (!Seen.Board) return Picture("levelup", () => Seen.Board = true);
        if (Seen.Overlay || !board.OpensFeature) return false;
        // The first feature opened is pictured with its overlay, which comes a moment after the board.
        return !board.OverlayShown || Picture("newfunction", () => Seen.Overlay = true);
    }

    static bool Picture(string name, Action taken)
    {
        if ((Seen.Waited += Time.UnscaledDeltaTime) < Settle) return true;
        Seen.Waited = 0;
        taken();
        Log.Info("Script", "journey milestone " + name);
        EngineHost.Current?.RequestShot(name);
        return true;
    }

    /// <summary>What this session's journey has pictured of the level-up.</summary>
    sealed class Pictured
    {
        public bool Board, Overlay;
        public float Waited;
    }

    static Pictured Seen => ClientSession.Current.Part<Pictured>();
}
