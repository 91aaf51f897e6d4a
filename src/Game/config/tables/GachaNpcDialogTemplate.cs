/*
 * Carries one gacha dialogue line with its order and character id as a protobuf row; the plain
 * Load returns this class, the generic one a subclass filled from the same table.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "GachaNpcDialogsConfig".</summary>
[ProtoContract]
public class GachaNpcDialogTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Order;
    [ProtoMember(2)] public int CharacterId;
    [ProtoMember(3)] public string? Dialog;

    public virtual void Init()
    {
    }

    public static GachaNpcDialogTemplate[] Load() => Load<GachaNpcDialogTemplate>();

    public static T[] Load<T>() where T : GachaNpcDialogTemplate, new() => GeneratorUtility.Load<T>("GachaNpcDialogsConfig", "GachaNpcDialogs");
}
