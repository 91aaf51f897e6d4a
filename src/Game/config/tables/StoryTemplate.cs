using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "StorysConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class StoryTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int PVEId;
    [ProtoMember(2)] protected int timing_;
    public int Timing { get => timing_; set => timing_ = value; }
    [ProtoMember(3)] public int EnterColumn;
    [ProtoMember(4)] public int Order;
    [ProtoMember(5)] public int CharacterId;
    [ProtoMember(6)] public int NpcEm;
    [ProtoMember(7)] protected int position_;
    public int Position { get => position_; set => position_ = value; }
    [ProtoMember(8)] protected int action_;
    public int Action { get => action_; set => action_ = value; }
    [ProtoMember(9)] public int EnterPos;
    [ProtoMember(10)] protected int hasPlayerName_;
    public int HasPlayerName { get => hasPlayerName_; set => hasPlayerName_ = value; }
    [ProtoMember(11)] public string? Dialog;

    public virtual void Init()
    {
    }

    public static StoryTemplate[] Load() => Load<StoryTemplate>();

    public static T[] Load<T>() where T : StoryTemplate, new() => GeneratorUtility.Load<T>("StorysConfig", "Storys");
}
