/*
 * Converts a server mail into display values and claimable things, and decides when it may be
 * deleted. CreateFormDetailInfo copies the plain fields and the text, then ParseAttachments sorts
 * the attachments into mAttchments. MarkAsRead and MarkAsAttachGot change the local flags and send
 * nothing. IsNeedDelete combines those attachments, the claimed flag and the expiry time.
 */
using AttachmentType = Orlin.ProjectMirel.Protocol.MaillAttachmentItemProto.TypeEnum;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One mail as the mail screens show it.</summary>
public sealed class MailItemInfo
{
    const string MonthCardText = "由于月卡充值异常，请点击下方领取按钮领取vip经验。";
    const int MonthCardChargeId = 1;

    public MailItemProto? mMailInfoProto { get; private set; }
    public int ID { get; private set; }
    public string SenderName => "";
    public string SendTime { get; private set; } = "";
    public string Title { get; private set; } = "";
    public string Text { get; private set; } = "";
    public bool IsRead { get; private set; }
    public bool IsAwardGot { get; private set; }
    public MailCategory Catalog { get; private set; }
    public MailAttachmentsClient mAttchments { get; private set; } = new();

    public static MailItemInfo CreateFormDetailInfo(MailItemProto proto)
    {
        var mail = new MailItemInfo
        {
            mMailInfoProto = proto,
            ID = proto.MailId,
            SendTime = Utility.ToLocalServerDateTime(proto.Time).ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture),
            Title = proto.Title ?? "",
            IsRead = proto.IsReaded,
            IsAwardGot = proto.IsPicked,
            Catalog = proto.Type switch
            {
                MailItemProto.TypeEnum.Battle => MailCategory.MAIL_CATEGORY_BATTLE,
                MailItemProto.TypeEnum.System => MailCategory.MAIL_CATEGORY_SYSTEM,
                _ => MailCategory.MAIL_CATEGORY_ALL,
            },
        };
        var text = (proto.Content ?? "").Trim();
        mail.Text = text.Length > 0 ? Utility.ReplaceLine(text) : text;
        // Runs after ID and Text are set: Decode logs the ID, and a month-card attachment replaces
        // the text.
        if (proto.Attachments.Count > 0) mail.ParseAttachments(proto);
        return mail;
    }

    public void MarkAsRead() => IsRead = true;

    public void MarkAsAttachGot() => IsAwardGot = true;

    /// <summary>Things to claim; a battle report or the month-card marker does not count.</summary>
    public bool HasAttachment => mAttchments.mAttachList.Count > 0;

    /// <summary>
    /// A mail without a record, or with Expires below 1, counts as out of date at once. Otherwise
    /// Expires is a number of days: sent Monday 10:00 with 3, it is out of date from Thursday 10:00
    /// on, that moment included.
    /// </summary>
    public bool IsMailOutOfDate()
    {
        if (mMailInfoProto is not { Expires: >= 1 } proto) return true;
        return Utility.GetDateTime(proto.Time).AddDays(proto.Expires) <= Utility.CurDateTime;
    }

    /// <summary>A mail with unclaimed things is never deleted; any other one once it is out of date.</summary>
    public bool IsNeedDelete() => (!HasAttachment || IsAwardGot) && IsMailOutOfDate();

    // An attachment that does not decode, or whose thing no table knows, is logged and left out: no screen meets an empty entry.
    void ParseAttachments(MailItemProto proto)
    {
        mAttchments = new MailAttachmentsClient();
        foreach (var attachment in proto.Attachments)
        {
            switch (attachment.Type)
            {
                case AttachmentType.Thing:
                    // The pattern needs both a holding and its ThingItem, so code that reads
                    // mAttachList can rely on ThingItem being set when the holding was added.
                    if (Decode<MailAttachmentThingProto>(attachment) is { } thing && ThingsFactory.CreateThingHoldingForMail(thing) is { ThingItem: not null } holding)
                        mAttchments.mAttachList.Add(holding);
                    break;
                case AttachmentType.BattleReport:
                    // There is room for one report: a later one replaces the id, and -1 remains
                    // when there is none.
                    if (Decode<MailAttachmentBattleReportProto>(attachment) is { } report) mAttchments.BattleReportID = report.ReportId;
                    break;
                case AttachmentType.Charge:
                    if (Decode<MailAttachmentChargeProto>(attachment) is not { } charge) break;
                    // This charge sets the marker and the text but adds nothing to mAttachList, so
                    // by itself it leaves HasAttachment false. Other charges become a crystal
                    // holding of the given amount.
                    if (charge.Id == MonthCardChargeId)
                    {
                        mAttchments.IsMonthCard = true;
                        Text = MonthCardText;
                    }
                    else mAttchments.mAttachList.Add(ThingsFactory.CreatePropertyHolding(CurrencyType.Crystal, charge.Crystal));
                    break;
            }
        }
    }

    /// <summary>
    /// Returns null for data that protobuf rejects, which lets the loop go on with the next
    /// attachment. Missing data is decoded as an empty array. Exceptions of other kinds are not
    /// caught here and leave CreateFormDetailInfo.
    /// </summary>
    T? Decode<T>(MaillAttachmentItemProto attachment) where T : class
    {
        try
        {
            return NetTools.ToProtoClass<T>(attachment.Data ?? []);
        }
        catch (ProtoBuf.ProtoException e)
        {
            DebugLog.LogError(Utility.F("Mail {0}: attachment {1} does not decode: {2}", ID, attachment.Type, e.Message), "UI");
            return null;
        }
    }
}
