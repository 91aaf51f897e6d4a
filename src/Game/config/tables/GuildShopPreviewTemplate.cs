/*
 * Holds the goods shown for the guild shops; GuildShopPreviewTemplateManager hands out the whole
 * loaded array in table order, without filtering by ShopId.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "GuildShopPreviewsConfig".</summary>
[ProtoContract]
public class GuildShopPreviewTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int ShopId;
    /// <summary>
    /// A nested message that is null when the row has none, so readers need a null check.
    /// </summary>
    [ProtoMember(3)] public Goods_? Goods;
    [ProtoMember(4)] public string? Name;

    [ProtoContract]
    public class Goods_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
    }

    public virtual void Init()
    {
    }

    public static GuildShopPreviewTemplate[] Load() => Load<GuildShopPreviewTemplate>();

    public static T[] Load<T>() where T : GuildShopPreviewTemplate, new() => GeneratorUtility.Load<T>("GuildShopPreviewsConfig", "GuildShopPreviews");
}
