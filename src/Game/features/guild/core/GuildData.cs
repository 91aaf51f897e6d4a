namespace Orlin.ProjectMirel.Features.Guild.Core;

/// <summary>The player's own guild, once the guild screens have asked the server for it, and the guild home's tab numbers.</summary>
public static class GuildData
{
    public const int GuildIconNumMax = 16;
    public const int TabIndex_Info = 0, TabIndex_Mission = 1, TabIndex_Build = 2, TabIndex_Party = 3, TabIndex_Skill = 4, TabIndex_Pk = 5;

    /// <summary>
    /// Replaced only when the guild home opens: leaving, being expelled or a dissolution leave the last guild here,
    /// and the home's entry asks the server again before it opens.
    /// </summary>
    public static GuildInfo? MyGuild { get => Guild.MyGuild; set => Guild.MyGuild = value; }

    /// <summary>Set by every change of the model; the info page redraws once and clears it.</summary>
    public static bool NeedRefreshInfoPage { get => Guild.NeedRefreshInfoPage; set => Guild.NeedRefreshInfoPage = value; }

    /// <summary>The player's guild as this session knows it.</summary>
    sealed class Mine
    {
        public GuildInfo? MyGuild;
        public bool NeedRefreshInfoPage;
    }

    static Mine Guild => ClientSession.Current.Part<Mine>();
}

/// <summary>Which guild the info page draws: the player's own or one of a search.</summary>
public enum GuildInfoPageType
{
    Info = 0,
    Search = 1,
}
