using ProtoBuf;

namespace StandIn.Activities;

/// <summary>A player's standing in the operational activities, kept in his file.</summary>
[ProtoContract]
public sealed class ActivityStanding
{
    /// <summary>The lucky wheel's credits.</summary>
    [ProtoMember(1)]
    public int WheelScore { get; set; }

    /// <summary>When the wheel's next free roll is due, Unix milliseconds; 0 is at once.</summary>
    [ProtoMember(2)]
    public long WheelNextFree { get; set; }

    /// <summary>When the limited draw's next timed free single draw is due, Unix milliseconds; 0 is at once.</summary>
    [ProtoMember(3)]
    public long LimitedDrawNextFree { get; set; }

    /// <summary>The slot machine's spins made.</summary>
    [ProtoMember(4)]
    public int SlotSpins { get; set; }
}
