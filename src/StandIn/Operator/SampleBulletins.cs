using System.Text.Json.Nodes;

namespace StandIn.Operator;

/// <summary>The operator's notices a server with sample announcements publishes: the login bulletin and the profile's notice board list them.</summary>
public static class SampleBulletins
{
    const int New = 1, Hot = 2;

    static readonly (string ShortTitle, string Title, string Message, int Status)[] Notices =
    [
        ("开服公告", "新服开启", "欢迎来到新服务器！开服七天狂欢活动已经开启，每日登录即可领取丰厚奖励。", New),
        ("活动预告", "跨服公会战报名开启", "三级及以上的公会可由会长或副会长报名参加跨服公会战，赢取赛季奖励。", Hot),
        ("维护说明", "例行维护", "每周二上午将进行例行维护，维护期间无法登录，敬请谅解。", 0),
    ];

    /// <summary>The notices as "api/bulletin.php" answers them.</summary>
    public static string Json() => new JsonObject
    {
        ["bulletins"] = new JsonArray([.. Notices.Select(n => (JsonNode)new JsonObject
        {
            ["short_title"] = n.ShortTitle, ["title"] = n.Title, ["message"] = n.Message, ["status"] = n.Status,
        })]),
    }.ToJsonString();
}
