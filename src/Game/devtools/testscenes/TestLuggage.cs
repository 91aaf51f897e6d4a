using Orlin.ProjectMirel.Features.Cultivation.Luggage;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Shows its all-in-one bag over the tables rather than a player's bag: every gear of the gear table on the gear tab
/// and every skill of the skill table on the skill tab, each a new holding (local id 1, count 1); nothing on the
/// consumable tab.
/// </summary>
public sealed class TestLuggage : Component
{
    public UILuggage? Luggage;
    bool _shown;

    // The panel's effects need the global manager up; the bare panel enters without the shared screen blocker.
    protected override void OnUpdate()
    {
        if (_shown || Luggage is null || GlobalManager.Instance is not { Initialized: true }) return;
        _shown = true;
        Luggage.Init();
        Luggage.Prepare();
        Luggage.OnList = List;
        Luggage.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false);
    }

    static void List(OrlinUIReusableList<ItemHolding> rows, UILuggage.FilterState state)
    {
        IEnumerable<ItemHolding> holdings = state.Tab switch
        {
            UILuggage.FilterState.Gears => Gear.Gears.Select(g => new GearHolding(g, 1, 1)),
            UILuggage.FilterState.Skills => Skill.Skills.Select(s => new SkillHolding(s, 1, 1)),
            _ => [],
        };
        foreach (var holding in holdings) rows.Add(holding);
    }
}
