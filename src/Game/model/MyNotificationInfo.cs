using System.Text.Json.Nodes;
using System.Text.Json;

namespace Orlin.ProjectMirel.Config;

/// <summary>One login bulletin.</summary>
public sealed class ActivityNoticeContent
{
    public enum State
    {
        None = 0,
        Hot = 1,
        New = 2,
    }

    public string ShortTitle { get; set; } = "";

    public string Title { get; set; } = "";

    public string Content { get; set; } = "";

    public State state { get; set; }
}

/// <summary>The login bulletins, read from the bulletin list of the operator or of the platform SDK.</summary>
public sealed class MyNotificationInfo
{
    const string Category = "MyNotificationInfo";

    public List<ActivityNoticeContent> Data { get; } = [];

    public void PushNotification(string shortTitle, string title, string content, ActivityNoticeContent.State state) =>
        Data.Add(new ActivityNoticeContent { ShortTitle = shortTitle, Title = title, Content = content, state = state });

    public void Clean() => Data.Clear();

    /// <summary>
    /// Appends every bulletin of the list's "bulletins" array in order; false, with the error logged, when the text is
    /// no such list. An element that lacks a member ends the reading, the bulletins before it kept.
    /// </summary>
    public bool LoadFromJson(string text)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            DebugLog.LogError("the bulletin list is not JSON: " + e.Message, Category);
            return false;
        }
        if (root is not JsonObject list || !list.TryGetPropertyValue("bulletins", out var bulletins))
        {
            DebugLog.LogError("Not contains node bulletins.", Category);
            return false;
        }
        if (bulletins is not JsonArray items)
        {
            DebugLog.LogError("the bulletins are not a list", Category);
            return false;
        }
        foreach (var item in items)
        {
            if (item is not JsonObject bulletin || Member(bulletin, "short_title") is not { } shortTitle || Member(bulletin, "title") is not { } title
                || Member(bulletin, "message") is not { } message || Member(bulletin, "status") is not { } status)
            {
                DebugLog.LogError("a bulletin lacks one of title, message, short_title and status; the rest are not read", Category);
                return false;
            }
            var state = int.TryParse(status, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n switch
            {
                1 => ActivityNoticeContent.State.New,
                2 => ActivityNoticeContent.State.Hot,
                _ => ActivityNoticeContent.State.None,
            } : ActivityNoticeContent.State.None;
            PushNotification(shortTitle, title, message, state);
        }
        return true;
    }

    /// <summary>A member's text (a number as written); null when missing or null.</summary>
    static string? Member(JsonObject node, string name) =>
        node[name] is JsonValue value ? value.TryGetValue<string>(out var text) ? text : value.ToJsonString() : null;
}
