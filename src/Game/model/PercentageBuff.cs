namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A fraction of the base value.</summary>
public sealed class PercentageBuff(string name, EAttrType attrType, float increment) : AbstractBuff(name, attrType)
{
    /// <summary>A fraction of the base value.</summary>
    public float Increment { get; set; } = increment;

    public override float GetIncrement(float baseValue) => Increment * baseValue;

    public override string ToString() => AttrType + "+" + Text(Increment * 100) + "%";
}
