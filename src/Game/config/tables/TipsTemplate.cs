/*
 * Carries one hint as protobuf fields; the tips manager loads the rows and returns a random row's
 * Description, turning a null one into an empty string.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "TipssConfig".</summary>
[ProtoContract]
public class TipsTemplate : IGeneratorObject
{
    [ProtoMember(1)] public string? TextId;
    [ProtoMember(2)] public string? Description;

    public virtual void Init()
    {
    }

    public static TipsTemplate[] Load() => Load<TipsTemplate>();

    public static T[] Load<T>() where T : TipsTemplate, new() => GeneratorUtility.Load<T>("TipssConfig", "Tipss");
}
