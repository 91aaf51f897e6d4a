namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>What the aura screens show of one aura level.</summary>
public sealed class CardShowItemStruct
{
    public int level;
    public int heroID;
    public GasTemplateExt? template;
}
