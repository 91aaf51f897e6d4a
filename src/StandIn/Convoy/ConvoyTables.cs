using System.Globalization;
using StandIn.Battles;

namespace StandIn.Convoy;

/// <summary>The escort's rows of the sample tables: the global escort fields, the ships, the gold ranges and the escort levels.</summary>
public sealed class ConvoyTables
{
    public sealed class GlobalRow
    {
        public string? EscortOpenTime { get; init; }
        public int EscortDistance { get; init; }
        public int EscortVehicleTimes { get; init; }
        public int EscortRobTimes { get; init; }
        public int EscortGetBonusDistance { get; init; }
        public double EscortBonusRate { get; init; }
        public double EscortDefenseBonusRate { get; init; }
        public int EscortCompleteTime { get; init; }
        public int EscortPlayerVehicleExp { get; init; }
        public int EscortEndPointExp { get; init; }
        public int EscortPlayerRobExp { get; init; }
        public PriceRow[] EscortAccelerateFunctions { get; init; } = [];
        public PriceRow[] EscortBuyBuffs { get; init; } = [];
        public BuffRow[] EscortBuffNumbers { get; init; } = [];
    }

    public sealed class PriceRow
    {
        public int Times { get; init; }
        public int Number { get; init; }
        public double Rate { get; init; }
    }

    public sealed class BuffRow
    {
        public int Rate { get; init; }
        public int Weight { get; init; }
    }

    public sealed class CarRow
    {
        public int Id { get; init; }
        public int Price { get; init; }
        public int Weight { get; init; }
        public int InitialRate { get; init; }
        public int RatePromote { get; init; }
        public double ProductPlus { get; init; }
        public double RobRate { get; init; }
        public BonusRow[] CompleteBonuss { get; init; } = [];
    }

    public sealed class BonusRow
    {
        public int Type { get; init; }
        public int Id { get; init; }
        public int Number { get; init; }
    }

    public sealed class RangeRow
    {
        public int Id { get; init; }
        public OrderRow[] RangeOrders { get; init; } = [];
    }

    public sealed class OrderRow
    {
        public int Level { get; init; }
        public int Order { get; init; }
    }

    public sealed class LevelRow
    {
        public int Id { get; init; }
        public int Exp { get; init; }
        public double AdditionalGold { get; init; }
    }

    public required GlobalRow Global { get; init; }
    public required IReadOnlyList<CarRow> Cars { get; init; }
    public required IReadOnlyList<RangeRow> Ranges { get; init; }
    public required IReadOnlyList<LevelRow> Levels { get; init; }

    public static ConvoyTables Load(string folder) => new()
    {
        Global = SampleTables.Read<GlobalRow>(folder, "GlobalConfig"),
        Cars = SampleTables.Rows<CarRow>(folder, "EscortCarsConfig"),
        Ranges = SampleTables.Rows<RangeRow>(folder, "EscortRangesConfig"),
        Levels = [.. SampleTables.Rows<LevelRow>(folder, "EscortLevelsConfig").OrderBy(l => l.Exp)],
    };

    /// <summary>The shipped tables, read once; null when they cannot be read (the escort is then not answered).</summary>
    public static ConvoyTables? Shipped => _shipped.Value;

    static readonly Lazy<ConvoyTables?> _shipped = new(() =>
    {
        try
        {
            return Load(SampleTables.DefaultFolder);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or System.Text.Json.JsonException)
        {
            return null;
        }
    });

    public CarRow? Car(int carId) => carId >= 1 && carId <= Cars.Count ? Cars[carId - 1] : null;

    /// <summary>The escort level of a total of experience: the highest that starts at or below it, 1 with no rows.</summary>
    public LevelRow? LevelOf(int totalExp) => Levels.LastOrDefault(l => l.Exp <= totalExp) ?? Levels.FirstOrDefault();

    /// <summary>A ship's base gold at a player level: the ship's factor times the level's order, truncated.</summary>
    public int GoldOf(int playerLevel, int carId)
    {
        var order = Ranges.SelectMany(r => r.RangeOrders).FirstOrDefault(o => o.Level == playerLevel)?.Order ?? Ranges.SelectMany(r => r.RangeOrders).LastOrDefault()?.Order ?? 0;
        return (int)((Car(carId)?.ProductPlus ?? 0) * order);
    }

    /// <summary>The daily window "HH:mm HH:mm" as seconds of the day; none for a malformed text.</summary>
    public (int Start, int End)? Window()
    {
        if (Global.EscortOpenTime?.Split(' ') is not [var from, var to]) return null;
        return Seconds(from) is { } start && Seconds(to) is { } end ? (start, end) : null;
    }

    static int? Seconds(string time) =>
        time.Split(':') is [var h, var m] && int.TryParse(h, CultureInfo.InvariantCulture, out var hours) && int.TryParse(m, CultureInfo.InvariantCulture, out var minutes)
            ? hours * 3600 + minutes * 60 : null;

    /// <summary>Data units per second of an unboosted ship: the route within the table's escort time.</summary>
    public double BaseSpeed => Global.EscortCompleteTime > 0 ? (double)Global.EscortDistance / Global.EscortCompleteTime : 1;
}
