namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A ship's car id doubles as its rarity: the name is coloured by it.</summary>
static class ShipNames
{
    public static string Of(int carId) =>
        RarityX.StringColor_VariantA[Math.Clamp(carId - 1, 0, RarityX.StringColor_VariantA.Length - 1)] + ModelConfig.Tr("ship_name_" + carId) + "[-]";

    /// <summary>A car id 0 is wrong in the record: it is logged and read as 1.</summary>
    public static int Checked(int carId, string where)
    {
        if (carId != 0) return carId;
        DebugLog.LogWarning("[" + where + "] Car ID is wrong : " + carId, "UI");
        return 1;
    }
}
