namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A gear slot of a hero; the equipment table stores it one higher.</summary>
public enum EGearSlot
{
    Head = 0,
    Weapon = 1,
    Upper = 2,
    Jewelry = 3,
}
