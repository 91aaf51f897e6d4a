/*
 * Extends an item row with typed views of its type and rarity, and Init attaches the text row that
 * shares its Id. A missing text is logged and leaves TextTemplate null, without failing the load.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>An item with its text row.</summary>
public sealed class ItemTemplateExt : ItemTemplate
{
    static ItemTextTemplateManager? ItemTextTemplates => ItemTextTemplateManager.Instance;

    public ItemTextTemplate? TextTemplate;

    public new ItemType Type => (ItemType)base.Type;

    /// <summary>
    /// The stored rarity counts from one higher than the enum, so a stored 3 becomes (ERarity)2.
    /// </summary>
    public new ERarity Rarity => (ERarity)(base.Rarity - 1);

    public override void Init() => DelayInit();

    void DelayInit()
    {
        TextTemplate = ItemTextTemplates?.TryGetItemTemplate(Id);
        if (TextTemplate == null) DebugLog.LogError(string.Format("item text config not has {0}'s text", Id), "ConfigManager");
    }
}
