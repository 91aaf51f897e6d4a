namespace Orlin.ProjectMirel.Features.Home;

/// <summary>Boards over the home screen: the reward list of a claim (a hero, a hero chip, a gear, a skill, crystals and gold, with a toast over it) and the older stand-alone board.</summary>
public static class RewardScripts
{
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "Script";

    public static readonly ScreenScript Rewards = new("rewards",
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("queue the reward list", QueueRewards),
        ScriptStep.BoardUp("the reward list"),
        ScriptStep.Do("show a toast over it", () => Global?.FloatingBoardManager?.ShowMessage("获得奖励", null, null)),
    ]);

    /// <summary>The older stand-alone board with OK and cancel, on the interface layer of the anchor it sits under.</summary>
    public static ScreenScript OldBoard()
    {
        FloatingBoard? board = null;
        return new("oldboard",
        [
            MainSceneIntents.Up(),
            new("show the old board", () =>
            {
                if (SceneObject.Find(UIPaths.Anchor) is not { } anchor) return false;
                board = EngineHost.RequireCurrent().Templates.Instantiate(FloatingBoardTemplate.OldBoardPath, anchor)?.GetComponent<FloatingBoard>();
                if (board is null) return false;
                board.Object.SetLayerRecursively(anchor.Layer);
                board.ShowOkCancelMessage("提示", "是否继续？", e => Log.Info(Category, "sample: old board closed with " + e), "", "");
                Log.Info(Category, "sample: oldboard shown");
                return true;
            }),
            ScriptStep.WaitFor("the old board open", () => board is { OpenState: true }),
        ]);
    }

    static void QueueRewards()
    {
        if (Global?.FloatingBoardManager is not { } boards) return;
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
