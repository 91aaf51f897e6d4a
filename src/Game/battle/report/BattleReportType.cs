namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>The kind of a battle: it picks the background, the holder's predicates and the result screen.</summary>
public enum BattleReportType
{
    PVE = 0,
    PVE_Activity = 1,
    PVE_Video = 2,
    PVP = 3,
    PVP_Video = 4,
    PVP_Trial = 5,
    FriendPractise = 6,
    FriendPractise_Video = 7,
    MysteriousShop = 8,
    SkillRob = 9,
    SkillRob_Video = 10,
    SkillRob_Revenge = 11,
    SkillRob_HelpFriend = 12,
    SmeltJournery_Video = 13,
    SmeltJournery = 14,
    Convoy = 15,
    Convoy_Video = 16,
    BattleShow = 17,
    Makyou = 18,
    GuildPk_Video = 19,
    Count = 20,
}
