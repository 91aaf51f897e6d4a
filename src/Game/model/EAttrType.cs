/*
 * Numbers the attributes; Gear casts a table row's main property type straight to these values, so
 * they must not shift.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A hero attribute.</summary>
public enum EAttrType
{
    None = 0,
    Health = 1,
    Attack = 2,
    Defence = 3,
    Spirit = 4,
    Speed = 5,
    Critical = 6,
    AntiCritical = 7,
    Combo = 8,
    AntiCombo = 9,
    Miss = 10,
    AntiMiss = 11,
    Block = 12,
    AntiBlock = 13,
    ExpTotal = 14,
    Potential = 15,
}
