using System.Runtime.CompilerServices;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Builds the class-wide catalogues of every kind of thing once the tables have loaded.</summary>
public static class ThingCatalogues
{
#pragma warning disable CA2255 // The tables' loader sits under the model and cannot name it; the assembly's load is the one moment before any load.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void HandOver() => ConfigManager.BuildCatalogues = LoadFromTemplates;

    /// <summary>In this order: gear names its formulas, skills claim their fragments, heroes take their talents and bonds name hero groups; the gear cost coefficients come last.</summary>
    public static void LoadFromTemplates()
    {
        GearFormula.LoadFromTemplate();
        Gear.LoadFromTemplates();
        SkillStone.LoadFromTemplate();
        SkillFragment.LoadFromTemplates();
        Skill.LoadFromTemplate();
        HeroConfig.LoadFromTemplates();
        HeroFragment.LoadFromTemplate();
        AbstractCoupling.LoadFromTemplates();
        HeroConfig.InitCouplings();
        HeroBreakMaterial.LoadFromTemplate();
        Consumable.LoadFromTemplate();
        RefineStone.LoadFromTemplate();
        GearStone.LoadFromTemplate();
        GameMath.GearMath.LoadFromTemplate(ModelConfig.Global);
    }
}
