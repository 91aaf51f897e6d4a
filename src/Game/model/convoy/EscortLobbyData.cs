/*
 * Turns one server convoy target into the values of a lobby ship. The static factory builds the
 * owner, the optional guard and the ship's numbers, with ShipNames correcting and naming the car
 * id and the parse helpers reading distance and speed from text. Properties with a public setter
 * can be changed afterwards; the rest are set by the factory alone.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One ship of the convoy lobby.</summary>
public sealed class EscortLobbyData : DataModelBase
{
    public Friend Player { get; private set; } = new();
    public Friend? Guard { get; private set; }
    public int Remain { get; private set; }
    public int Extra { get; private set; }
    public int Punish { get; private set; }
    public int CarId { get; private set; }
    public float Distance { get; private set; }
    public float RemainDistance { get; set; }
    public double Speed { get; set; }
    public double RealSpeed { get; set; }
    public string CarName { get; private set; } = "";
    public int ShipID { get; private set; }
    public int OriginalBaseGold { get; private set; }
    public int OriginalAdditionalGold { get; private set; }
    public int SpeedCode { get; set; }
    public int inspireValue { get; set; }
    public int inspireCount { get; set; }
    public bool createdByMe { get; private set; }

    public static EscortLobbyData createEscortLobbyInfofromProto(EscortTargetProto proto, int index)
    {
        var data = new EscortLobbyData();
        if (proto.PlayerSummaryInfo is { } summary) data.Player = Friend.CreateFromSummaryProto(summary);
        data.Player.Index = index;
        // Without car info the ship keeps its owner and index, but its ids stay 0 and its name
        // empty.
        if (proto.CarInfo is not { } car) return data;
        // The guard's summary always travels; player id 0 means the ship has none.
        if (car.FriendSummaryInfo is { PlayerId: not 0 } guard)
        {
            data.Guard = Friend.CreateFromSummaryProto(guard);
            data.Guard.Index = index;
        }
        data.Remain = car.RemainBaseGold;
        data.Extra = car.RemainAdditionalGold;
        data.Punish = car.WrestFailPunish;
        // The corrected id must be stored before CarName is made from it: a car id 0 becomes 1 and
        // is named by ship_name_1.
        data.CarId = ShipNames.Checked(car.CarId, "EscortTargetProto");
        data.Distance = data.RemainDistance = ParseFloat(car.Distance);
        data.Speed = data.RealSpeed = ParseDouble(car.Speed);
        data.CarName = ShipNames.Of(data.CarId);
        data.ShipID = car.Id;
        data.OriginalBaseGold = car.OriginalBaseGold;
        data.OriginalAdditionalGold = car.OriginalAdditionalGold;
        data.SpeedCode = (int)car.SpeedCode;
        // Integer division drops the remainder: a PromoteValue of 1250 gives 12.
        data.inspireValue = (car.InspireInfo?.PromoteValue ?? 0) / 100;
        data.inspireCount = car.InspireInfo?.Count ?? 0;
        data.createdByMe = car.IsOnceOwned;
        return data;
    }

    // Distances and speeds travel as texts; one that does not read is logged and taken as 0.
    internal static float ParseFloat(string? text) => (float)ParseDouble(text);

    /// <summary>
    /// The invariant culture keeps the point as decimal sign whatever the device's language. "1.5"
    /// reads as 1.5, while "1,500" is refused because NumberStyles.Float allows no thousands
    /// separator.
    /// </summary>
    static double ParseDouble(string? text)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        DebugLog.LogError("Escort car number is not a number: " + text, "UI");
        return 0;
    }
}
