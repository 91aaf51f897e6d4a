/*
 * Copies base, addition and multiplier from a server message or a template row into an existing
 * Attribute, whose Value is computed from them; a null message leaves the attribute's earlier
 * numbers in place.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

public static class AttributeConversion
{
    public static void FromProto(Attribute attr, HeroPropertyItemProto? item)
    {
        if (item is null) return;
        attr.BaseValue = item.BaseValue;
        attr.AdditionValue = item.AdditionValue;
        attr.Multiplier = item.Multiplier;
    }

    /// <summary>The template's final value is not used: the attribute computes its own.</summary>
    public static void FromTemplate(Attribute attr, HeroTemplateExt.PropertyItem item)
    {
        attr.BaseValue = item.BaseValue;
        attr.AdditionValue = item.AdditionValue;
        attr.Multiplier = item.Multiplier;
    }
}
