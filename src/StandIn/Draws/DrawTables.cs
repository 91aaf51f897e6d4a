using StandIn.Battles;

namespace StandIn.Draws;

/// <summary>One row of the card-lottery table: a card that may be drawn and its kind (1 a hero, 2 a material card).</summary>
public sealed record LotteryRow(int DropCard, int DropType);

/// <summary>The hero columns a draw reads: the rarity as the tables store it (white 1 to red 6).</summary>
public sealed record DrawHeroRow(int HeroId, int Rarity, int CardType);

/// <summary>The draw constants of the global table.</summary>
public sealed record DrawGlobalRow(
    int FriendPackPrice, int DiamondPacPrice, int Packs10Price, int FriendPackCD, int DiamondPackCD, int PlayerDiamondPackTimes);

/// <summary>
/// The sample tables the hero draws follow: the drawable cards, the heroes' rarities and the prices and cool-downs.
/// The friend draw takes the heroes of blue rarity or below and the material cards; the diamond draws every hero row.
/// </summary>
public sealed class DrawTables
{
    /// <summary>The tables' rarity of the guaranteed hero.</summary>
    public const int Purple = 4;

    DrawTables() { }

    public required IReadOnlyList<int> FriendPool { get; init; }
    public required IReadOnlyList<int> DiamondPool { get; init; }
    public required IReadOnlyDictionary<int, DrawHeroRow> Heroes { get; init; }
    public required DrawGlobalRow Global { get; init; }

    public IReadOnlyList<int> PurplePool => DiamondPool.Where(id => Heroes[id].Rarity == Purple).ToArray();

    static readonly Lazy<(DrawTables? Tables, string Error)> Default = new(() => (Load(SampleTables.DefaultFolder, out var error), error));

    public static DrawTables? Shipped(out string error)
    {
        (var tables, error) = Default.Value;
        return tables;
    }

    public static DrawTables? Load(string folder, out string error)
    {
        error = "";
        try
        {
            var heroes = SampleTables.Rows(folder, "HerosConfig", DrawTableJson.Default.DrawHeroRowArray).ToDictionary(r => r.HeroId);
            var rows = SampleTables.Rows(folder, "CardLotterysConfig", DrawTableJson.Default.LotteryRowArray).Where(r => heroes.ContainsKey(r.DropCard)).ToArray();
            return new DrawTables
            {
                Heroes = heroes,
                DiamondPool = rows.Where(r => r.DropType == 1).Select(r => r.DropCard).ToArray(),
                FriendPool = rows.Where(r => r.DropType == 2 || heroes[r.DropCard].Rarity <= 3).Select(r => r.DropCard).ToArray(),
                Global = SampleTables.Read(folder, "GlobalConfig", DrawTableJson.Default.DrawGlobalRow),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidDataException or KeyNotFoundException)
        {
            error = "the draw tables cannot be read: " + e.Message;
            return null;
        }
    }
}
