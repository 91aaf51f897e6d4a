using Orlin.ProjectMirel.Features.Skills;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Shows its luggage skill picker with every skill of the skill table (local id 0, count 1) and logs its three events.</summary>
public sealed class TestSkillSelector : Component
{
    public UILgSkillSelector? Selector;
    bool _shown;

    protected override void OnUpdate()
    {
        if (_shown || Selector is null || GlobalManager.Instance is not { Initialized: true }) return;
        _shown = true;
        Selector.Init();
        Selector.Prepare();
        foreach (var skill in Skill.Skills) Selector.Add(new SkillHolding(skill, 0, 1));
        Selector.OnReturn = () => Log.Info(nameof(TestSkillSelector), "OnReturn");
        Selector.OnHomePage = () => Log.Info(nameof(TestSkillSelector), "OnHomePage");
        Selector.OnSelect = skill => Log.Info(nameof(TestSkillSelector), "OnSelected: " + skill);
        Selector.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false);
    }
}
