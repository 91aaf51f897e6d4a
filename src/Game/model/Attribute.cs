namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One hero attribute as the server sends it: base, flat addition and a bonus in ten-thousandths.</summary>
public class Attribute(EAttrType attrType)
{
    public EAttrType AttrType { get; } = attrType;

    public int BaseValue { get; set; }

    public int Multiplier { get; set; }

    public int AdditionValue { get; set; }

    public string Name => AttrType.ToString();

    /// <summary>(Multiplier / 10000 + 1) × (base + addition) in single precision, truncated; the sum is formed in integers.</summary>
    public virtual int Value => (int)((Multiplier / 10000f + 1f) * (float)(BaseValue + AdditionValue));

    public bool verifyBuff(AbstractBuff buff) => buff.AttrType == AttrType;
}
