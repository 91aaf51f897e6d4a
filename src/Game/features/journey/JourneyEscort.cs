using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;
using Orlin.ProjectMirel.Features.SideModes.Convoy;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// The escort (海贼宝藏) once it has opened: the player comes back in the escort's hours if it is shut, the adventure
/// button, the hub's escort card, the escort's lesson at the first visit (its finger on 开始护送), the start setup's
/// 起航, the player's own ship on the sea, and home by the screens' buttons.
/// </summary>
public static class JourneyEscort
{
    static Me Me => Me.Ins;

    const string Category = "Script";

    static ConvoyInfoOp? Lobby => Me.convoyInfoOp as ConvoyInfoOp;

    static bool Sailing => Lobby?.Mine is not null;

    /// <summary>The next escort morning, half an hour into its hours, as a player comes back when it opens.</summary>
    static ScriptStep InItsHours()
    {
        var restarting = false;
        return new("the escort's hours", () =>
        {
            if (restarting) return JourneyRestart.Back() && ConvoyStageIntent.AbleToPerform() == ConvoyStageIntent.ConvoyState.Open;
            if (ConvoyStageIntent.AbleToPerform() == ConvoyStageIntent.ConvoyState.Open) return true;
            if (ScriptServerClock.Advance is not { } advance)
            {
                Log.Error(Category, "the escort is shut and the host cannot move the stand-in's clock");
                return false;
            }
            var now = Utility.LocalServerNow;
            var wait = now.Date.AddDays(now.Hour >= 10 ? 1 : 0).AddHours(10.5) - now;
            Log.Info(Category, $"the escort is shut at {now:HH:mm}: the player comes back after {wait}");
            advance(wait);
            restarting = JourneyRestart.Leave();
            return false;
        });
    }

    public static IEnumerable<ScriptStep> SailOnce()
    {
        var pressed = false;
        yield return JourneyHome.Back("home before the escort");
        yield return InItsHours();
        yield return JourneyTending.Reach("the player's ship at sea", () => Sailing && JourneyHome.AtRest && ScriptStep.IsOnTop<ConvoyStageIntent>(out _), () =>
        {
            if (!JourneyHome.AtRest) return false;
            if (MainSceneIntents.IsUp()) return ScriptInput.Press(ScriptInput.Named("btnPlayPoint")?.Object, "the adventure button");
            if (ScriptStep.IsOnTop<PlayPointIntents>(out _)) return ScriptInput.Press(ScriptInput.Named("btnWorldBoss")?.Object, "the hub's escort card");
            if (ScriptStep.IsOnTop<ConvoyStartSetupIntent>(out _))
                return !pressed && (pressed = ScriptInput.Press(ScriptInput.OnTop("BtnStart")?.Object, "the start setup's 起航"));
            // The lesson's finger leads to the start button; past the lesson the player presses it himself.
            if (ScriptStep.IsOnTop<ConvoyStageIntent>(out _) && !Sailing) return ScriptInput.Press(ScriptInput.OnTop("ConvoyButton")?.Object, "the escort's 开始护送");
            return false;
        });
        yield return ScriptStep.Do("say the escort's run", () => Log.Info(Category, $"the escort sails: ship {Lobby?.Mine?.ShipID} at {Utility.LocalServerNow:HH:mm}"));
        yield return JourneyHome.Back("home after the escort");
    }
}
