using Orlin.ProjectMirel.Features.Cultivation.Luggage;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Drives the bag's animated skill list on three skills: key A adds one more of the first, key S moves the scroll bar
/// on by a tenth (the bag's skill list has none, so in its scene S does nothing).
/// </summary>
public sealed class TestReusableAnimator : Component
{
    // The first skills of the sample skill table: the bag's own test skills 120011, 120013 and 120032 are not in it.
    public const int AddedSkill = 510101;
    public static readonly int[] Skills = [510101, 510201, 510301];

    public UILgList? List;
    public UILuggage? Luggage;
    public ScrollBar? ScrollBar;

    protected override void OnStart()
    {
        ConfigManager.Instance.Initial(false);
        if (List is null) return;
        List.Visualizer = new UILuggage.SkillVisualizer(Luggage);
        List.Init();
        List.Prepare();
        foreach (var id in Skills) Add(id);
        List.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void OnUpdate()
    {
        var input = EngineHost.RequireCurrent().Input;
        if (input.GetKeyDown(Key.A)) Add(AddedSkill);
        if (input.GetKeyDown(Key.S) && ScrollBar is not null) ScrollBar.Value += 0.1f;
    }

    void Add(int id) => List?.DataList?.Add(new SkillHolding(Skill.Get(id), 1, 1));
}
