namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A bond of a hero group. The bond catalogue is loaded with the derived model; until then it is empty.</summary>
public abstract class AbstractCoupling
{
    static readonly List<AbstractCoupling> couplings = [];

    /// <summary>The bonds in catalogue order.</summary>
    public static IReadOnlyList<AbstractCoupling> Couplings => couplings;

    /// <summary>The hero group the bond belongs to.</summary>
    public abstract int TargetHeroGroupID { get; }

    public static void LoadFromTemplates() => couplings.Clear();
}
