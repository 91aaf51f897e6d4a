/*
 * Describes one favor level as a protobuf row: the level, an experience figure and twelve effect
 * slots. Each slot has a message class of its own, though the twelve classes share one shape, Type
 * and Number. The static Load methods fetch the whole table through GeneratorUtility, as this
 * class or as a subclass.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "FavorLevelsConfig".</summary>
[ProtoContract]
public class FavorLevelTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Level;
    [ProtoMember(2)] public int Exp;
    /// <summary>
    /// An effect absent from the serialized row stays null, so test a slot before reading it. The
    /// trailing underscore keeps the class name apart from the field's, since C# forbids a field
    /// and a nested type of the same name in one class.
    /// </summary>
    [ProtoMember(3)] public Effect450016_? Effect450016;
    [ProtoMember(4)] public Effect450026_? Effect450026;
    [ProtoMember(5)] public Effect450036_? Effect450036;
    [ProtoMember(6)] public Effect350046_? Effect350046;
    [ProtoMember(7)] public Effect350056_? Effect350056;
    [ProtoMember(8)] public Effect350066_? Effect350066;
    [ProtoMember(9)] public Effect250076_? Effect250076;
    [ProtoMember(10)] public Effect250086_? Effect250086;
    [ProtoMember(11)] public Effect250096_? Effect250096;
    [ProtoMember(12)] public Effect150106_? Effect150106;
    [ProtoMember(13)] public Effect150116_? Effect150116;
    [ProtoMember(14)] public Effect150126_? Effect150126;

    /// <summary>
    /// Member numbers start again at 1 here because protobuf field numbers are scoped to their own
    /// message.
    /// </summary>
    [ProtoContract]
    public class Effect450016_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Effect450026_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Effect450036_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Effect350046_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Effect350056_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Effect350066_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Effect250076_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Effect250086_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Effect250096_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Effect150106_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Effect150116_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Effect150126_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Number;
    }

    public virtual void Init()
    {
    }

    public static FavorLevelTemplate[] Load() => Load<FavorLevelTemplate>();

    /// <summary>
    /// The type argument picks the class of the returned rows; the table and list names stay the
    /// same.
    /// </summary>
    public static T[] Load<T>() where T : FavorLevelTemplate, new() => GeneratorUtility.Load<T>("FavorLevelsConfig", "FavorLevels");
}
