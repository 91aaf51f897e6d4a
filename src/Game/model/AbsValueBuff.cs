/*
 * Yields the same Increment whatever base value the caller passes, so GetIncrement(0) and
 * GetIncrement(500) give equal results.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A fixed amount.</summary>
public sealed class AbsValueBuff(string name, EAttrType attrType, float increment) : AbstractBuff(name, attrType)
{
    public float Increment { get; set; } = increment;

    public override float GetIncrement(float baseValue) => Increment;

    public override string ToString() => AttrType + "+" + Text(Increment);
}
