namespace Orlin.ProjectMirel.Features.Guild.Core;

/// <summary>The guild's settings of the configuration, read when they are needed.</summary>
public static class GuildConfig
{
    static ConfigManager Config => ConfigManager.Instance;

    static GlobalConfigTemplateExt? Global => Config.GlobalConfigDesc;

    public static int CreateCost => Global?.CreatGuildCost ?? 0;
    public static int NameMaxCount => Global?.GuildNameMaxCount ?? 0;
    public static int ChangeNameCost => Global?.GuildChangeName ?? 0;
    public static int ChangeIconCost => Global?.GuildChangeIcon ?? 0;
    public static int AppointmentCD => Global?.GuildAppointmentCD ?? 0;
    public static int AppointmentContribution => Global?.GuildAppointmentContributeAmount ?? 0;
    public static int BroadcastCost => Global?.GuildBoradcastCost ?? 0;
    public static string CrossGuildStartTime => Global?.CrossGuildStartTime ?? "";
    public static GlobalConfigTemplate.GuildPositonContributeAddRate_? ContributeRates => Global?.GuildPositonContributeAddRate;

    /// <summary>The text of a key, or the key itself when the table lacks it.</summary>
    public static string Text(string key) => ConfigTools.GetText(key) ?? key;
}
