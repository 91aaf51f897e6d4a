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

    /// <summary>The wishing's streak: the steps made, the server day of the last wish and the wishes made on it.</summary>
    [ProtoMember(5)]
    public int WishSteps { get; set; }

    [ProtoMember(6)]
    public long WishDay { get; set; }

    [ProtoMember(7)]
    public int WishesThatDay { get; set; }

    /// <summary>When the next wish is allowed, Unix milliseconds.</summary>
    [ProtoMember(8)]
    public long WishNext { get; set; }

    /// <summary>0 collecting, 1 just taken, 2 complete and waiting to be taken.</summary>
    [ProtoMember(9)]
    public int WishState { get; set; }

    /// <summary>The cornucopia bought: its grade plus one (0 for none), when, and the mask of the days claimed.</summary>
    [ProtoMember(10)]
    public int CornucopiaGrade { get; set; }

    [ProtoMember(11)]
    public long CornucopiaBought { get; set; }

    [ProtoMember(12)]
    public int CornucopiaMark { get; set; }

    /// <summary>Why the activities could not go on from this standing, or null: each grade, step and state one they have.</summary>
    public string? Problem() =>
        WheelScore < 0 || CornucopiaMark < 0 ? "a score or mask below zero"
        : SlotSpins is < 0 || SlotSpins > SlotMachine.Costs.Length ? $"slot machine spin {SlotSpins} is not one of its spins"
        : WishSteps < 0 || WishSteps > Wishing.Steps || WishesThatDay < 0 || WishesThatDay > Wishing.WishesADay ? "a wish count out of its range"
        : WishState is < 0 or > 2 ? $"wish state {WishState} is not a state"
        : CornucopiaGrade < 0 || CornucopiaGrade > Cornucopia.Costs.Length ? $"cornucopia grade {CornucopiaGrade} is not a grade"
        : null;
}
