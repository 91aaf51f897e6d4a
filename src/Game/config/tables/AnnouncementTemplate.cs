using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "AnnouncementsConfig".</summary>
[ProtoContract]
public class AnnouncementTemplate : IGeneratorObject
{
    /// <summary>Announcement type, as the server sends it.</summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public Event_? Event;
    /// <summary>Scrolling time of the ticker.</summary>
    [ProtoMember(3)] public int LastTime;
    [ProtoMember(4)] public int Stay;
    /// <summary>How many times it is shown.</summary>
    [ProtoMember(5)] public int Times;
    /// <summary>Queue: 1 to 3, 4 to 6, 7 to 9, 10 and above.</summary>
    [ProtoMember(6)] public int Priority;

    [ProtoContract]
    public class Event_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

    public virtual void Init()
    {
    }

    public static AnnouncementTemplate[] Load() => Load<AnnouncementTemplate>();

    public static T[] Load<T>() where T : AnnouncementTemplate, new() => GeneratorUtility.Load<T>("AnnouncementsConfig", "Announcements");
}
