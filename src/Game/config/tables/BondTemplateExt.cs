namespace Orlin.ProjectMirel.Config;

/// <summary>A bond with its trigger as a <see cref="BondType"/>.</summary>
public sealed class BondTemplateExt : BondTemplate
{
    public new BondType Type => (BondType)base.Type;
}
