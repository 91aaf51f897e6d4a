using StandIn.Battles;

namespace StandIn.Draws;

/// <summary>What the draws take from and give to the stored player, and what a new player starts with for them.</summary>
public static class PlayerItems
{
    /// <summary>Enough for a ten draw and a few single ones.</summary>
    public const int StartingDrawItems = 3600, StartingFriendPoints = 1000;

    public static ItemInfoProto? DrawItems(PlayerAllInfoProto player) =>
        player.BagInfo?.Consume?.Items.FirstOrDefault(i => i.Id == CardDraws.DrawItemId);

    public static void Give(PlayerAllInfoProto player)
    {
        var bag = player.BagInfo ??= new PlayerBagInfoProto();
        var consume = bag.Consume ??= new ConsumeContainerProto();
        consume.Items.Add(new ItemInfoProto { Id = CardDraws.DrawItemId, Index = 1900, Number = StartingDrawItems });
        (player.FriendInfo ??= new FriendInfoProto()).FriendshipValue = StartingFriendPoints;
        player.LotteryInfo = new PlayerLotteryInfoProto();
    }

    public static int HeroRoom(PlayerAllInfoProto player) => player.HerosBagInfo is { } bag ? bag.MaxCount - bag.HerosInfo.Count : 0;

    /// <summary>A new hero of the table at its first level, marked first-obtained when the player never had one of its id.</summary>
    public static ItemChangeProto? GiveHero(SampleTables tables, PlayerAllInfoProto player, int heroId)
    {
        var bag = player.HerosBagInfo ??= new PlayerHerosBagProto();
        int index = bag.HerosInfo.Select(h => h.PropertyBaseInfo?.Index ?? 0).DefaultIfEmpty(0).Max() + 1;
        if (HeroRecords.Hero(tables, heroId, 1, index) is not { } hero)
        {
            Log.Error("StandIn", $"the drawn hero {heroId} is not in the hero table");
            return null;
        }
        bool first = ThingRecords.Note(player, ItemChangeProto.ItemType.Hero, heroId, heldBefore: bag.HerosInfo.Any(h => h.PropertyBaseInfo?.Id == heroId));
        bag.HerosInfo.Add(hero);
        return new ItemChangeProto { Type = ItemChangeProto.ItemType.Hero, Id = heroId, Index = index, Count = 1, HeroInfo = ProtoCodec.Copy(hero), IsFirstObtain = first };
    }

    /// <summary>Takes draw items from the stack; the change the client applies to its bag.</summary>
    public static ItemChangeProto Spend(PlayerAllInfoProto player, ItemInfoProto stack, int count)
    {
        stack.Number -= count;
        if (stack.Number == 0) player.BagInfo!.Consume!.Items.Remove(stack);
        return new ItemChangeProto { Type = ItemChangeProto.ItemType.Item, Id = CardDraws.DrawItemId, Index = stack.Index, Count = -count };
    }
}
