namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A stored announcement and how many times the ticker still shows it.</summary>
public sealed class AnnouncementStruct(S2CAnnouncementNtf data, int count)
{
    public S2CAnnouncementNtf Data { get; } = data;
    public int Count { get; set; } = count;
}
