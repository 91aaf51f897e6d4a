namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A mail's parsed attachments: the things to claim, a battle report and the month-card marker.</summary>
public sealed class MailAttachmentsClient
{
    public List<ThingHolding> mAttachList { get; } = [];
    public List<ThingHolding> AttachMentList => mAttachList;
    public int BattleReportID { get; set; } = -1;
    public bool IsMonthCard { get; set; }
}
