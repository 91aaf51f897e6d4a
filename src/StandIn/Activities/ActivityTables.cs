using StandIn.Battles;

namespace StandIn.Activities;

/// <summary>An item row of the sample tables: its kind and rarity.</summary>
public sealed record ActivityItemRow(int Id, int Type, int Rarity);

/// <summary>
/// What the activities pay, from the sample item table: the wheel's eight reward cells are the first consumables,
/// two to four of each by rarity, and its credit shop sells the next four at thirty credits a rarity step; each step
/// of the wishing's streak adds one of the first three consumables in turn.
/// </summary>
public sealed class ActivityTables
{
    const int Consumable = 4, WheelCells = 8, ShopGoods = 4, CreditsPerRarity = 30;

    public required IReadOnlyList<ThingProto> WheelRewards { get; init; }

    public required IReadOnlyList<(ThingProto Item, int Score)> CreditGoods { get; init; }

    public required IReadOnlyList<ThingProto> WishSteps { get; init; }

    /// <summary>The consumables' ids in table order, which the recharge activities' tiers pay from.</summary>
    public required IReadOnlyList<int> Consumables { get; init; }

    /// <summary>The tables of the folder; null (logged) when the item table cannot be read.</summary>
    public static ActivityTables? Load(string folder)
    {
        ActivityItemRow[] rows;
        try
        {
            rows = SampleTables.Rows(folder, "ItemsConfig", ActivityTableJson.Default.ActivityItemRowArray);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Text.Json.JsonException or UnauthorizedAccessException)
        {
            Log.Error("StandIn", "the activities pay nothing: " + e.Message);
            return null;
        }
        var consumables = rows.Where(r => r.Type == Consumable && r.Id != Draws.CardDraws.DrawItemId).OrderBy(r => r.Id).ToList();
        return new ActivityTables
        {
            WheelRewards = consumables.Take(WheelCells).Select(r => Thing(r.Id, Math.Max(1, 6 - r.Rarity))).ToList(),
            CreditGoods = consumables.Skip(WheelCells).Take(ShopGoods).Select(r => (Thing(r.Id, 1), Math.Max(1, r.Rarity) * CreditsPerRarity)).ToList(),
            Consumables = consumables.Select(r => r.Id).ToList(),
            WishSteps = consumables.Count == 0 ? [] : Enumerable.Range(0, Wishing.Steps).Select(k => Thing(consumables[k % Math.Min(3, consumables.Count)].Id, 1)).ToList(),
        };
    }

    static ThingProto Thing(int id, int count) => new() { Type = ItemChangeProto.ItemType.Item, Id = id, Count = count };
}
