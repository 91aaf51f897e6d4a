namespace Orlin.ProjectMirel.Features.Guild.Missions;

/// <summary>A guild task with the guild's progress on it, and the words of its text row.</summary>
public sealed class GuildMissionItem(GuildTaskTemplate template, int current)
{
    static GuildTaskTextTemplateManager? GuildTaskTextTemplates => GuildTaskTextTemplateManager.Instance;

    public GuildTaskTemplate template { get; } = template;

    public int current { get; } = current;

    public GuildTaskTextTemplate? TaskText => GuildTaskTextTemplates?.GetItemTemplate(template.Id);

    public string TaskName => TaskText?.TaskName ?? "";

    public string RewardDesc => TaskText?.RewardDesc is { } desc ? Utility.F(desc, template.OnceReward) : "";
}

/// <summary>The two tasks of one list row; the second is absent on an odd last row.</summary>
public sealed record GuildMissionItemCouple(GuildMissionItem Item1, GuildMissionItem? Item2);
