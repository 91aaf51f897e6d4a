/*
 * Turns a server notice into a Friend that also carries a text, a time and a state.
 * CreateNotifyFromProto fills a new object from the server's record, while CreateForMsgSendFriend
 * builds the entry for a message sent from this client. Code that changes State on a request has
 * to call SetTextByState afterwards to refresh the text.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A friend request or a left message of the friend notice list.</summary>
public sealed class FriendNotification : Friend
{
    public string Message { get; set; } = "";
    public DateTime MessageTime { get; set; }
    public FriendMessageState State { get; set; }

    public void CreateNotifyFromProto(FriendNoticeProto proto)
    {
        // A notice that lacks its summary, or a left message without its text, matches no case:
        // the defaults stay and MessageTime remains DateTime.MinValue.
        switch (proto.Code)
        {
            case FriendNoticeProto.TypeCode.LeaveMessage when proto.LeaveMessageNoticeInfo is { Summary: { } summary, Message: { } message } info:
                State = info.IsSend ? FriendMessageState.SendMessage : FriendMessageState.LeaveMessage;
                FillSummary(summary, withLeaderPower: false);
                Message = message;
                MessageTime = Utility.ToLocalServerDateTime(info.Time);
                break;
            case FriendNoticeProto.TypeCode.AddFriendReq when proto.AddFriendNoticeInfo is { Summary: { } summary } request:
                FillSummary(summary, withLeaderPower: false);
                MessageTime = Utility.ToLocalServerDateTime(request.Time);
                State = FriendMessageState.ChooseYesOrNo;
                // Reads State, so it has to follow the assignment above.
                SetTextByState();
                break;
        }
    }

    /// <summary>
    /// The three request states share one text; left and sent messages keep their own.
    /// </summary>
    public void SetTextByState()
    {
        if (State is FriendMessageState.ChooseYesOrNo or FriendMessageState.AlreadyAdded or FriendMessageState.AlreadyRefused)
            Message = ModelConfig.Tr("friend_add_agree");
    }

    public static FriendNotification CreateForMsgSendFriend(Friend friend, string text) => new()
    {
        Name = friend.Name,
        VIPLevel = friend.VIPLevel,
        Level = friend.Level,
        ID = friend.ID,
        HeadIconID = friend.HeadIconID,
        LastLogoutTime = friend.LastLogoutTime,
        MessageTime = Utility.LocalServerNow,
        Message = text,
        State = FriendMessageState.SendMessage,
    };

}
