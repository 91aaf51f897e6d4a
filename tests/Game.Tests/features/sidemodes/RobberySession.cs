using Engine;
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Battles;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.SideModes.Robbery;

namespace Game.Tests.Features.SideModes;

/// <summary>
/// The guest logged in at level 30 with strong heroes and the skill fragments given (id and count), against the
/// stand-in's robbery; the other stored players keep their starter fragments and are the robbery targets.
/// </summary>
sealed class RobberySession : IDisposable
{
    const string Team = "0=140701@80,1=140801@80,2=140501@80";

    public RobberySession(params (int Id, int Count)[] fragments)
    {
        Screens = new(s => s.Server.Players.Update(s.Server.Players.Find("guest")!, p =>
        {
            p.PropertyBaseInfo!.Level = 30;
            Assert.True(BattleFormations.GiveTeam(p, SampleTables.Shipped(out _)!, Team, out var e), e);
            var chips = p.BagInfo!.SkillChip!.Items;
            chips.Clear();
            foreach (var (id, count) in fragments) chips.Add(new ItemInfoProto { Id = id, Index = chips.Count + 1, Number = count });
        }));
        UIFragmentRob.ForceShowFigures = true;
    }

    public ScreenSession Screens { get; }

    public void Until(Func<bool> condition, string what) => Assert.True(Screens.Session.Until(condition), what + "\n" + Screens.Session.RecentTraffic);

    public static T? Top<T>() where T : OrlinUIBase => TrialSession.Top<T>();

    /// <summary>The text a step toasts, or null when it toasts nothing.</summary>
    public string? Toast(Action act)
    {
        ScreenMessage.Clean();
        act();
        Screens.Session.Until(() => ScreenMessage.Text is not null, 5);
        return ScreenMessage.Text;
    }

    /// <summary>The combine screen opened on a skill, once its list is shown (or its empty state).</summary>
    public UIFragmentCombine OpenCombine(int? skill = null)
    {
        var intent = new FragmentRobCombineIntents { defaultSkill = skill is { } id ? Orlin.ProjectMirel.UI.DataModel.Skill.Get(id) : null };
        Assert.True(intent.Perform(null, true, true, true, true));
        Until(() => Top<UIFragmentCombine>() is { } c && (c.curSelectedSkill is not null || c.goEmpty!.ActiveSelf), "the combine screen did not settle");
        Screens.Settle();
        return Top<UIFragmentCombine>()!;
    }

    public void Dispose()
    {
        UIFragmentRob.ForceShowFigures = true;
        Screens.Dispose();
    }
}
