/*
 * Joins a gear row to its text row and shifts rarity and slot to count from 0. Init looks the text
 * up by Id, so the text table must be available before it runs.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>A gear with its text row and its rarity and slot counted from 0.</summary>
public sealed class EquipmentTemplateExt : EquipmentTemplate
{
    static EquipTextTemplateManager? EquipTextTemplates => EquipTextTemplateManager.Instance;

    public EquipTextTemplate? TextTemplate;

    public int Rarity => RarityType - 1;

    public int Part => Type - 1;

    public override void Init() => DelayInit();

    void DelayInit()
    {
        TextTemplate = EquipTextTemplates?.TryGetItemTemplate(Id);
        // A missing text is only logged, leaving TextTemplate null.
        if (TextTemplate == null) DebugLog.LogError(string.Format("equip text config not has {0} 's text", Id), "ConfigManager");
        if (MainProperty == null) DebugLog.LogError("[" + Id + "] MainProperty is empty", "ConfigManager");
    }
}
