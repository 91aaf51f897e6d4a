using Orlin.ProjectMirel.Features.Tutorial.Stage;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// How the journey meets the guided lessons, all in this one place: while a lesson holds the screen the journey
/// reads its word (a tap on the mask) and, once the finger shows, presses where the finger points, through the mask's
/// hole, as a player follows the guide. A lesson whose finger points where the journey goes anyway is followed by
/// the journey's own presses.
/// </summary>
public static class JourneyLessons
{
    const string Category = "Script";
    const float TapGap = 0.5f;
    static float _wait { get => Wait._wait; set => Wait._wait = value; }

    static ITutorialController? Controller => ITutorialController.I;

    /// <summary>A lesson's stage object stands on screen.</summary>
    public static bool Holding => Controller is { IsUnderGuide: true, StageObject: { ActiveInHierarchy: true } };

    /// <summary>The running lesson's stage number; 0 when none runs.</summary>
    public static int Stage => Holding && int.TryParse(Controller!.StageID, out var n) ? n : 0;

    static SceneObject? Part(string name) => Controller?.StageObject?.FindChild(name) is { ActiveInHierarchy: true } o ? o : null;

    /// <summary>One move of the player in the running lesson; false when no lesson holds the screen.</summary>
    public static bool Tend()
    {
        if (!Holding) return false;
        if ((_wait -= Time.UnscaledDeltaTime) > 0) return true;
        if (Part(Init.FingerName) is { } finger)
        {
            if (ScriptInput.Press(finger, $"where lesson {Stage}'s finger points")) _wait = TapGap;
            return true;
        }
        if (Part(Init.ObstacleName) is { } mask && ScriptInput.Press(mask, $"lesson {Stage}'s word"))
        {
            _wait = TapGap;
            Log.Info(Category, $"lesson {Stage} in state {Controller?.StageState}");
        }
        return true;
    }

    /// <summary>How long this session's journey has waited.</summary>
    sealed class Waits
    {
        public float _wait;
    }

    static Waits Wait => ClientSession.Current.Part<Waits>();
}
