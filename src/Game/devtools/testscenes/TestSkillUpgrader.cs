using Orlin.ProjectMirel.Features.Skills;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Puts five copies of its skill (local ids 0 to 4) and five Blue, Purple and Golden skill stones in the bag, then
/// shows its skill upgrader on the first copy with the other copies placed.
/// </summary>
public sealed class TestSkillUpgrader : Component
{
    /// <summary>A skill of the sample tables with a next grade (the green three-star 511003).</summary>
    public int SkillID = 511003;
    public UILgSkillUpgrader? Upgrader;
    bool _shown;

    protected override void OnUpdate()
    {
        if (_shown || Upgrader is null || GlobalManager.Instance is not { Initialized: true }) return;
        _shown = true;
        if (Skill.Get(SkillID) is not { } skill)
        {
            Log.Error(nameof(TestSkillUpgrader), "no skill " + SkillID + " in the tables");
            return;
        }
        var bag = Me.Ins.Luggage;
        for (var id = 0; id < 5; id++) bag.AddSkill(new SkillHolding(skill, id, 1));
        foreach (var rarity in new[] { ERarity.Blue, ERarity.Purple, ERarity.Golden })
            if (SkillStone.Get(40000000 + (int)rarity) is { } stone) bag.AddItem(new ItemHolding(stone, 900 + (int)rarity, 5));
        Upgrader.Init();
        Upgrader.Prepare();
        var target = bag.Skills.OfType<SkillHolding>().First(s => s.LocalID == 0);
        Upgrader.ShowTarget(target);
        Upgrader.ClearMaterials();
        Upgrader.AutoAddMaterials();
        Upgrader.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false);
    }
}
