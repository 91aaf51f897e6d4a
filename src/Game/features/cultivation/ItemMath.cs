namespace Orlin.ProjectMirel.UI.GameMath;

/// <summary>What the bags may sell.</summary>
public static class ItemMath
{
    /// <summary>Gear and skills only.</summary>
    public static bool IsSellable(AbstractItem? item) => item is Gear or Skill;
}
