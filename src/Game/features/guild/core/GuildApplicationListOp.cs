/*
 * Fetches the applications to the guild and turns each into an entry with its own answer state.
 * Success sets isOK and fills Applications; a refusal shows its text and leaves both alone, so
 * isOK tells an empty list from a failed request.
 */
namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>One application to the guild and the answer it got while the list was open.</summary>
public sealed class GuildApplicationData
{
    public enum EState
    {
        Buttons = 0,
        AlreadyConfirmed = 1,
        AlreadyRefused = 2,
    }

    public required Friend Applicant { get; init; }
    public long ApplyTime { get; init; }
    /// <summary>
    /// Starts as Buttons, the zero value, because the operation does not set it.
    /// </summary>
    public EState State { get; set; }
}

/// <summary>The applications to the player's guild; <see cref="isOK"/> only when they came.</summary>
public sealed class GuildApplicationListOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGuildJoinListAck, bShowLoadingBlock: true)
{
    public bool isOK { get; private set; }
    public List<GuildApplicationData> Applications { get; } = [];

    protected override object BuildRequest() => new C2SGuildJoinListReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CGuildJoinListAck ack) return;
        if (ack.Code != S2CGuildJoinListAck.ResultCode.Success)
        {
            GuildBoardOp<S2CGuildJoinListAck>.ShowRefusal(ack.Code == S2CGuildJoinListAck.ResultCode.NoGuild ? "您目前不属于任何公会" : "请求公会申请失败");
            return;
        }
        isOK = true;
        // An applicant without a player record still gets an entry, built from an empty summary.
        // Entries are appended without clearing the list.
        foreach (var applicant in ack.Applicants)
            Applications.Add(new GuildApplicationData { Applicant = Friend.CreateFromSummaryProto(applicant.Player ?? new PlayerSummaryInfoProto()), ApplyTime = applicant.Time });
    }
}
