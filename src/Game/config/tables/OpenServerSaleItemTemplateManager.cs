namespace Orlin.ProjectMirel.Config;

/// <summary>The discounted goods of a new server's first days.</summary>
public sealed class OpenServerSaleItemTemplateManager : ConfigSingle<OpenServerSaleItemTemplateManager, OpenServerSaleItemTemplate>
{
    public OpenServerSaleItemTemplateManager() => Init(OpenServerSaleItemTemplate.Load());
}
