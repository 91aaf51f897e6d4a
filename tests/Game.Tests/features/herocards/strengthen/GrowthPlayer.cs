using Orlin.ProjectMirel.Protocol;
using StandIn;
using StandIn.Battles;

namespace Game.Tests.Features.HeroCards;

/// <summary>
/// The player the growth tests seed as the guest: level 30 with gold and crystals, a blue hero 140101 at local id 1
/// (100 potential, qi level 1), two white heroes (2, 3), a purple one (4), three copies of the material card (5, 6,
/// and 7 locked), nurture pills and qi and wake-up items.
/// </summary>
static class GrowthPlayer
{
    /// <summary>The local player's level and VIP level as they were, put back at disposal: this player is stronger than
    /// the ones other tests (battles among them) expect to find in the shared model.</summary>
    public static IDisposable KeepLevels()
    {
        var (level, vip) = (Orlin.ProjectMirel.UI.DataModel.Me.Ins.PlayerInfo.Level, Orlin.ProjectMirel.UI.DataModel.Me.Ins.VIPLevel);
        return new Restore(() => (Orlin.ProjectMirel.UI.DataModel.Me.Ins.PlayerInfo.Level, Orlin.ProjectMirel.UI.DataModel.Me.Ins.VIPLevel) = (level, vip));
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    public const int Main = 1, Pill = 40000014;

    public static PlayerAllInfoProto Create(int mainLevel, int mainExp, int pills)
    {
        var tables = SampleTables.Shipped(out var error) ?? throw new InvalidOperationException(error);
        var player = DefaultPlayer.Create(30001, "Grower", DefaultPlayer.TutorialFinished);
        player.HerosBagInfo!.HerosInfo.Clear();
        player.FormationInfo = null;
        player.PropertyBaseInfo!.Level = 30;
        player.PropertyBaseInfo.Gold = 100_000;
        player.PropertyBaseInfo.Crystal = 1000;
        player.PropertyBaseInfo.VipLevel = 6;
        PlayerHeroInfoProto Hero(int id, int level, int index, bool locked = false)
        {
            var hero = HeroRecords.Hero(tables, id, level, index)!;
            hero.PropertyBaseInfo!.IsLocked = locked;
            return hero;
        }
        var main = Hero(140101, mainLevel, Main);
        main.PropertyBaseInfo!.Potential = 100;
        main.PropertyBaseInfo.GasLevel = 1;
        main.PropertyBaseInfo.ExpTotal = mainExp;
        player.HerosBagInfo.HerosInfo.AddRange([main, Hero(141201, 1, 2), Hero(141201, 1, 3), Hero(140301, 1, 4), Hero(150101, 1, 5), Hero(150101, 1, 6), Hero(150101, 1, 7, locked: true)]);
        player.BagInfo ??= new PlayerBagInfoProto();
        player.BagInfo.Consume ??= new ConsumeContainerProto();
        player.BagInfo.Consume.Items.AddRange([new ItemInfoProto { Id = Pill, Index = 1, Number = pills }, new ItemInfoProto { Id = 40000021, Index = 2, Number = 9 }, new ItemInfoProto { Id = 40000023, Index = 3, Number = 1 }]);
        return player;
    }
}
