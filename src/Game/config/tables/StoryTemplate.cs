using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "StorysConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class StoryTemplate : IGeneratorObject
{
    /// <summary>Stage the line belongs to.</summary>
    [ProtoMember(1)] public int PVEId;
    [ProtoMember(2)] protected int timing_;
    /// <summary>A StoryTimingType: 1 before the battle, 2 after it, 3 during it.</summary>
    public int Timing { get => timing_; set => timing_ = value; }
    /// <summary>For lines during the battle: the column at which they play.</summary>
    [ProtoMember(3)] public int EnterColumn;
    /// <summary>Display order within the stage.</summary>
    [ProtoMember(4)] public int Order;
    /// <summary>The speaking hero; 0 = a narrator's line.</summary>
    [ProtoMember(5)] public int CharacterId;
    /// <summary>Expression of the speaking character.</summary>
    [ProtoMember(6)] public int NpcEm;
    [ProtoMember(7)] protected int position_;
    /// <summary>A StoryPosition: 1 left, 2 right.</summary>
    public int Position { get => position_; set => position_ = value; }
    [ProtoMember(8)] protected int action_;
    /// <summary>A StoryAction.</summary>
    public int Action { get => action_; set => action_ = value; }
    /// <summary>An EnterPosType: where a figure enters.</summary>
    [ProtoMember(9)] public int EnterPos;
    [ProtoMember(10)] protected int hasPlayerName_;
    /// <summary>Above 0: the line's "{0}" is replaced by the player's name.</summary>
    public int HasPlayerName { get => hasPlayerName_; set => hasPlayerName_ = value; }
    /// <summary>The text of the line.</summary>
    [ProtoMember(11)] public string? Dialog;

    public virtual void Init()
    {
    }

    public static StoryTemplate[] Load() => Load<StoryTemplate>();

    public static T[] Load<T>() where T : StoryTemplate, new() => GeneratorUtility.Load<T>("StorysConfig", "Storys");
}
