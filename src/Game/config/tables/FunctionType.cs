namespace Orlin.ProjectMirel.Config;

/// <summary>The game features that a player level opens; 13 and 14 have no name.</summary>
public enum FunctionType
{
    PVP = 1,
    FragmentRob = 2,
    PveEvent = 3,
    Refine = 4,
    LianHua = 5,
    Trial = 6,
    Convoy = 7,
    DailyTask = 8,
    HeroDuplication = 9,
    EquipmentEnhance = 10,
    Sweeper = 11,
    Nurture = 12,
    NewSlot3 = 15,
    NewSlot4 = 16,
    NewSlot5 = 17,
    NewSlot6 = 18,
    Guild = 19,
    Makyou = 20,
    Gas = 21,
    MAXCOUNT = 22,
}
