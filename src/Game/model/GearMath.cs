namespace Orlin.ProjectMirel.UI.GameMath;

/// <summary>
/// The coin cost of one strengthen step of a gear: A × level^B + C × level, A by rarity and slot. The coefficients
/// are cached from the global row when the tables load; it lives beside the model because the loading fills it.
/// </summary>
public static class GearMath
{
    static readonly double[,] factorA = new double[6, Gear.SlotTypeCount];
    static double factorB, factorC;

    /// <summary>Replaces all three coefficients; the row names Golden "Orange" and the Upper slot "Cloth".</summary>
    public static void LoadFromTemplate(GlobalConfigTemplate g)
    {
        double[][] rows =
        [
            [g.WhiteHeadIndexA, g.WhiteWeaponIndexA, g.WhiteClothIndexA, g.WhiteJewelryIndexA],
            [g.GreenHeadIndexA, g.GreenWeaponIndexA, g.GreenClothIndexA, g.GreenJewelryIndexA],
            [g.BlueHeadIndexA, g.BlueWeaponIndexA, g.BlueClothIndexA, g.BlueJewelryIndexA],
            [g.PurpleHeadIndexA, g.PurpleWeaponIndexA, g.PurpleClothIndexA, g.PurpleJewelryIndexA],
            [g.OrangeHeadIndexA, g.OrangeWeaponIndexA, g.OrangeClothIndexA, g.OrangeJewelryIndexA],
            [g.RedHeadIndexA, g.RedWeaponIndexA, g.RedClothIndexA, g.RedJewelryIndexA],
        ];
        for (var r = 0; r < rows.Length; r++)
            for (var s = 0; s < Gear.SlotTypeCount; s++) factorA[r, s] = rows[r][s];
        factorB = g.EquipmentCostIndexB;
        factorC = g.EquipmentCostIndexC;
    }

    /// <summary>What the step from that level to the next costs, truncated toward zero.</summary>
    public static int GetStrengthenCost(Gear gear, int level)
    {
        var a = factorA[(int)gear.Rarity, (int)gear.Slot];
        return (int)(a * Math.Pow(level, factorB) + factorC * level);
    }

    public static int GetStrengthenCost(GearHolding holding) => GetStrengthenCost(holding, holding.Level);

    public static int GetStrengthenCost(GearHolding holding, int level) => holding.Gear is { } gear ? GetStrengthenCost(gear, level) : 0;
}
