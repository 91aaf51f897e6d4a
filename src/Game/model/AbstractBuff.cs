namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An increment of one attribute.</summary>
public abstract class AbstractBuff
{
    protected AbstractBuff(string name, EAttrType attrType)
    {
        Assert.AssertString(name);
        Name = name;
        AttrType = attrType;
    }

    public string Name { get; }

    public EAttrType AttrType { get; }

    public abstract float GetIncrement(float baseValue);

    /// <summary>A number in its shortest decimal form.</summary>
    protected static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
