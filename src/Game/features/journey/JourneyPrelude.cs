using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Tutorial;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// A new account's prelude as the journey plays it: the story blocks skipped, the show battle left by its skip
/// once it fights (or all of it watched), the guide's lines tapped on, the name typed and confirmed, the lines after it, and
/// the home screen.
/// </summary>
public static class JourneyPrelude
{
    static GlobalManager? Global => GlobalManager.Instance;

    static PreludeManager? Prelude => SceneObject.FindFirst<PreludeManager>();

    /// <summary>The prelude's naming board while it shows, found by its name; its field and button are pressed by theirs.</summary>
    static SceneObject? Naming => SceneObject.FindByName("NameYou") is { ActiveInHierarchy: true } naming ? naming : null;

    static bool InScene(SceneManager.SceneType scene) => Global?.SceneManager?.curState == scene && !EngineHost.RequireCurrent().Scenes.IsLoading;

    /// <summary>The prelude to the home screen: its blocks and show battle skipped, or watched to their end.</summary>
    public static IEnumerable<ScriptStep> Steps(string name, bool watched = false)
    {
        yield return ScriptStep.WaitFor("the prelude's first story block", () => Prelude is { blockIndex: 0, BlockLabel.Text.Length: > 0 } p && p.Skip?.Object.ActiveInHierarchy == true);
        if (watched) yield return ScriptStep.WaitFor("the prelude's story blocks played to their end", () => Prelude is null or { BattleEntered: true });
        else yield return ScriptStep.Press("the prelude's skip button", () => Prelude?.Skip, () => Prelude is null or { BattleEntered: true });
        yield return ScriptStep.WaitFor("the show battle fighting", BattleIntents.IsFighting);
        if (watched) yield return JourneyTending.Reach("the show battle watched to its end", () => InScene(SceneManager.SceneType.Guidance) && Prelude is not null);
        else
        {
            yield return ScriptStep.WaitFor("the show battle's skip", () => BattleIntents.ShownSkip is not null);
            yield return ScriptStep.Press("the show battle's skip button", () => BattleIntents.ShownSkip, () => InScene(SceneManager.SceneType.Guidance) && Prelude is not null);
        }
        yield return new("the guide's lines tapped on to the naming", () =>
        {
            if (Naming is not null) return true;
            ScriptInput.Press(Prelude?.Driver?.Object, "the guide's line");
            return false;
        });
        yield return new($"the name {name} typed", () =>
        {
            if (Naming is not { } naming || ScriptInput.Named(naming, "InputName") is not { } field || !ScriptInput.Press(field.Object, "the name field")) return false;
            EngineHost.RequireCurrent().Input.TextInput(name);
            return true;
        });
        yield return ScriptStep.Press("the naming's confirm", () => Naming is { } naming ? ScriptInput.Named(naming, "ConfirmBtn") : null, () => Naming is null);
        yield return new("the lines after the name tapped on to the game", () =>
        {
            if (InScene(SceneManager.SceneType.UI)) return true;
            if (Prelude?.Driver is { } driver) ScriptInput.Press(driver.Object, "the guide's line");
            return false;
        });
        yield return JourneyTending.Reach("the home screen of the new player", () => MainSceneIntents.IsUp() && JourneyHome.AtRest);
    }
}
