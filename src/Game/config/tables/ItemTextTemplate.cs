/*
 * Holds one item's name and description; the generic Load lets a derived row type be filled from
 * the same table.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "ItemTextsConfig".</summary>
[ProtoContract]
public class ItemTextTemplate : IGeneratorObject
{
    /// <summary>
    /// ItemTemplateExt looks texts up by item Id, so this must equal the Id of the item described.
    /// </summary>
    [ProtoMember(1)] public int TextId;
    [ProtoMember(2)] public string? Name;
    [ProtoMember(3)] public string? Description;

    public virtual void Init()
    {
    }

    public static ItemTextTemplate[] Load() => Load<ItemTextTemplate>();

    public static T[] Load<T>() where T : ItemTextTemplate, new() => GeneratorUtility.Load<T>("ItemTextsConfig", "ItemTexts");
}
