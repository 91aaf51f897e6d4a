using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>The reward list of a claim over the home screen: a hero, a hero chip, a gear, a skill, crystals and gold, with a toast over it.</summary>
public static class RewardScripts
{
    const string Category = "Script";

    public static readonly ScreenScript Rewards = new("rewards",
    [
        HomeScripts.Up(),
        ScriptStep.Do("queue the reward list", QueueRewards),
        ScriptStep.BoardUp("the reward list"),
        ScriptStep.Do("show a toast over it", () => GlobalManager.Instance?.FloatingBoardManager?.ShowMessage("获得奖励", null, null)),
    ]);

    static void QueueRewards()
    {
        if (GlobalManager.Instance?.FloatingBoardManager is not { } boards) return;
        var hero = HeroConfig.Heroes.First(h => h.CardType == HeroCardType.BattleFieldCard && h.Star > 1);
        List<ThingHolding> rewards =
        [
            new Hero(hero, null, -1),
            .. HeroFragment.Fragments.Take(1).Select(f => new ItemHolding(f, -1, 12)),
            .. Gear.Gears.OrderByDescending(g => g.Rarity).Take(1).Select(g => new GearHolding(g, -1, 1)),
            .. Skill.Skills.Where(s => s.Star > 0).Take(1).Select(s => new SkillHolding(s, -1, 1)),
            ThingsFactory.CreatePropertyHolding(CurrencyType.Crystal, 300),
            ThingsFactory.CreatePropertyHolding(CurrencyType.Gold, 50000),
        ];
        boards.ShowAwardThings(rewards, () => Log.Info(Category, "reward list closed"), -1, false);
        Log.Info(Category, "reward list queued");
    }
}
