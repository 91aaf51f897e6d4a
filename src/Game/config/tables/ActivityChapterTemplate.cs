using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "ActivityChaptersConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class ActivityChapterTemplate : IGeneratorObject
{
    /// <summary>A stage of the chapter has the id chapter id x 100 + stage index.</summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public string? EventType;
    [ProtoMember(3)] public string? ChapterName;
    [ProtoMember(4)] public int DropType;
    [ProtoMember(5)] public int ChapterPosition;
    [ProtoMember(6)] public string? ChapterBg;
    [ProtoMember(7)] public string? EnemyHead;
    [ProtoMember(8)] public int EnergyCost;
    /// <summary>Challenges a day.</summary>
    [ProtoMember(9)] public int LimitTimes;
    [ProtoMember(10)] public int BuyTimes;
    [ProtoMember(11)] public int Exp;
    /// <summary>Date and time from which the chapter is enabled.</summary>
    [ProtoMember(12)] public string? StartTime;
    /// <summary>Declared but never read from the bundle.</summary>
    public string? enttime;
    [ProtoMember(13)] public string? EndTime;
    /// <summary>Daily window "h:mm,h:mm"; absent or incomplete is all day.</summary>
    [ProtoMember(14)] public string? OpenWindow;
    /// <summary>Days of the week on which the chapter opens.</summary>
    [ProtoMember(15)] public int[]? CirclePoints;
    [ProtoMember(16)] public int Hint;

    public virtual void Init()
    {
    }

    public static ActivityChapterTemplate[] Load() => Load<ActivityChapterTemplate>();

    public static T[] Load<T>() where T : ActivityChapterTemplate, new() => GeneratorUtility.Load<T>("ActivityChaptersConfig", "ActivityChapters");
}
