using Engine;
using Orlin.ProjectMirel.UI.DataModel;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample rewards</c>: the game with a guest logged in; two seconds after the home screen comes up the
/// message-board queue shows a reward list of a hero, a hero chip, a gear, a skill, an item and crystals (a
/// confirm board hosting the reward popup) and, once a second from then on, a toast over it, so a screenshot taken
/// at any later frame shows both.
/// </summary>
sealed class RewardSample : Component
{
    public const string Sample = "rewards";
    const float ShowAfter = 2f, ToastEvery = 1f;
    float _wait = ShowAfter;
    bool _queued;

    public static void Register(EngineHost host)
    {
        host.Scenes.LoadFinished += load =>
        {
            if (load.SceneName != MirelConst.SCENENAME_MAIN || SceneObject.FindByName(nameof(RewardSample)) is not null) return;
            new SceneObject(nameof(RewardSample)).AddComponent<RewardSample>();
        };
        StartScene.Register(host, "guest");
    }

    protected override void OnUpdate()
    {
        if ((_wait -= Time.UnscaledDeltaTime) > 0 || GlobalManager.Instance?.FloatingBoardManager is not { } boards) return;
        if (_queued)
        {
            _wait = ToastEvery;
            boards.ShowMessage("获得奖励", null, null);
            return;
        }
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
        boards.ShowAwardThings(rewards, () => Log.Info(nameof(RewardSample), "reward list closed"), -1, false);
        Log.Info(nameof(RewardSample), "reward list queued");
        _queued = true;
    }
}
