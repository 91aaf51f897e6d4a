using Orlin.ProjectMirel.Protocol;

namespace StandIn.Chat;

/// <summary>What the sample players said on the world channel before anybody connected, so a first chat screen has lines to show.</summary>
public static class SampleChat
{
    public static readonly IReadOnlyList<(string Account, string Text, int MinutesAgo)> Lines =
    [
        ("friend-1", "大家好，今天的活动副本谁要组队？", 42),
        ("stranger-1", "刚抽到一张紫卡，手气不错！", 30),
        ("friend-2", "求问觉醒材料在哪一章掉落？", 18),
        ("stranger-2", "第三章精英关卡可以掉，多刷几次。", 9),
    ];

    /// <summary>The lines of the sample players the store holds, oldest first, without ids.</summary>
    public static IEnumerable<S2CChatNtf> For(PlayerStore store, long nowMs)
    {
        foreach (var (account, text, minutes) in Lines)
            if (store.Find(account)?.Player is { } player)
                yield return new S2CChatNtf
                {
                    Sender = ChatRequests.SenderOf(player), Type = C2SChatReq.TypeEnum.World, Message = text, Time = nowMs - minutes * 60_000L,
                };
    }
}
