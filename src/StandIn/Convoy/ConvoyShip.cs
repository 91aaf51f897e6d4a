using ProtoBuf;

namespace StandIn.Convoy;

/// <summary>
/// A ship on the sea. It sails on the server's clock: its distance is where it stood at <see cref="SinceMs"/> plus its
/// speed times the time since, so a boost or an interception only sets a new starting point.
/// </summary>
[ProtoContract]
public sealed class ConvoyShip
{
    [ProtoMember(1)] public int Id { get; set; }
    [ProtoMember(2)] public ulong OwnerId { get; set; }
    [ProtoMember(3)] public ulong GuardId { get; set; }
    [ProtoMember(4)] public int CarId { get; set; }
    [ProtoMember(5)] public double Distance { get; set; }
    [ProtoMember(6)] public long SinceMs { get; set; }
    [ProtoMember(7)] public double Speed { get; set; }
    [ProtoMember(8)] public int SpeedCode { get; set; }
    [ProtoMember(9)] public int OriginalBaseGold { get; set; }
    [ProtoMember(10)] public int OriginalAdditionalGold { get; set; }
    /// <summary>Gold added by interceptions that failed.</summary>
    [ProtoMember(11)] public int DefenceGold { get; set; }
    [ProtoMember(12)] public int InspireCount { get; set; }
    /// <summary>Encouragement in hundredths of a percent, as the wire carries it.</summary>
    [ProtoMember(13)] public int InspireValue { get; set; }
    /// <summary>Everybody who owned the ship before its owner.</summary>
    [ProtoMember(14)] public List<ulong> FormerOwners { get; set; } = [];
    [ProtoMember(15)] public List<Loot> Loots { get; set; } = [];
    /// <summary>The payouts already paid to the ship's owners as it sailed, and of them what went to its owner now.</summary>
    [ProtoMember(16)] public int Credited { get; set; }
    [ProtoMember(17)] public int OwnerCredited { get; set; }

    /// <summary>One interception of this ship: who tried, whether he took it, and the gold he lost when he did not.</summary>
    [ProtoContract]
    public sealed class Loot
    {
        [ProtoMember(1)] public ulong RobberId { get; set; }
        [ProtoMember(2)] public bool Success { get; set; }
        [ProtoMember(3)] public int Gold { get; set; }
    }

    /// <summary>Why the ship could not sail on, or null: its type, speed and boosts as the tables have them, and no amount below zero.</summary>
    public string? Problem(ConvoyTables? tables)
    {
        if (tables is not null && tables.Car(CarId) is null) return $"ship type {CarId} is not one of the ships";
        var boosts = tables?.Global.EscortAccelerateFunctions.Length ?? MaxSpeedCode;
        if (SpeedCode < 0 || SpeedCode > Math.Min(boosts, MaxSpeedCode)) return $"speed code {SpeedCode} is not one of the boosts";
        if (!double.IsFinite(Speed) || Speed < 0 || !double.IsFinite(Distance) || Distance < 0) return "its speed or distance is not a distance";
        if (Math.Min(OriginalBaseGold, Math.Min(OriginalAdditionalGold, Math.Min(DefenceGold, Math.Min(InspireCount, InspireValue)))) < 0) return "an amount below zero";
        if (Credited < 0 || OwnerCredited < 0 || OwnerCredited > Credited) return "its payouts are no amounts";
        return Loots.Any(l => l.Gold < 0) ? "a loot below zero" : null;
    }

    // The highest speed the wire can name.
    static readonly int MaxSpeedCode = Enum.GetValues<EscortCarInfoProto.SpeedCodeEnum>().Max(c => (int)c);

    public double DistanceAt(long nowMs) => Distance + Speed * Math.Max(0, nowMs - SinceMs) / 1000.0;

    /// <summary>Moves the starting point to now, before the speed changes.</summary>
    public void Rebase(long nowMs)
    {
        Distance = DistanceAt(nowMs);
        SinceMs = nowMs;
    }

    /// <summary>The payouts made so far: one per whole bonus distance sailed.</summary>
    public static int Payouts(double distance, int bonusDistance) => bonusDistance > 0 ? (int)(distance / bonusDistance) : 0;
}
