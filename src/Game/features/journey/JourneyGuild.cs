using Orlin.ProjectMirel.Features.Guild.Entry;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>
/// A guild founded once the guild has opened: the bottom bar's social button and its guild button, the entry's
/// 创建公会, the guild's name typed and 创建 pressed (the founding's crystals paid), the guild's lesson at its home's
/// first showing (its finger on the activities tab), and home by the screens' buttons.
/// </summary>
public static class JourneyGuild
{
    const string Category = "Script";

    /// <summary>A name within the guild's five characters.</summary>
    public const string Name = "旅者之盟";

    public static IEnumerable<ScriptStep> FoundOne()
    {
        var (typed, created, crystals) = (false, false, 0);
        yield return JourneyHome.Back("home before the guild");
        yield return ScriptStep.Do("remember the crystals before the founding", () => crystals = Me.Ins.PlayerInfo.Crystal);
        yield return JourneyTending.Reach("the founded guild's home, its lesson over", () =>
            Me.Ins.IsInGuild() && JourneyHome.AtRest && !JourneyLessons.Holding && ScriptStep.IsOnTop<GuildInfoIntent>(out _), () =>
        {
            if (!JourneyHome.AtRest) return false;
            if (MainSceneIntents.IsUp())
                return MainSceneIntents.SubMenuUp("socialPanel")
                    ? ScriptInput.Press(ScriptInput.Named("btnGuild")?.Object, "the guild button")
                    : ScriptInput.Press(ScriptInput.Named("btnSocial")?.Object, "the social button");
            if (ScriptStep.IsOnTop<GuildEnterIntent>(out _)) return ScriptInput.Press(ScriptInput.OnTop("CreateBtn")?.Object, "the entry's 创建公会");
            if (ScriptStep.IsOnTop<GuildCreateIntent>(out _))
            {
                if (!typed)
                {
                    if (!ScriptInput.Press(ScriptInput.OnTop("NameInput")?.Object, "the guild's name")) return false;
                    EngineHost.RequireCurrent().Input.TextInput(Name);
                    return typed = true;
                }
                return !created && (created = ScriptInput.Press(ScriptInput.OnTop("CreateBtn")?.Object, "the founding's 创建"));
            }
            return false;
        });
        yield return ScriptStep.Do("say the guild founded", () => Log.Info(Category,
            $"the guild founded: id {Me.Ins.GuildInfo.ID}, crystals {crystals} to {Me.Ins.PlayerInfo.Crystal}, top {IntentStack.Peek()?.GetType().Name}"));
        yield return JourneyHome.Back("home after the guild");
    }
}
