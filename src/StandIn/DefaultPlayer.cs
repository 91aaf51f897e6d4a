namespace StandIn;

/// <summary>The player every account starts as: level 1, some of each currency, room in the bags, the starter heroes and fragments, the first robberies.</summary>
public static class DefaultPlayer
{
    /// <summary>All 32 tutorial progress bits set: the tutorial is behind the player.</summary>
    public const int TutorialFinished = -1;

    public static PlayerAllInfoProto Create(ulong playerId, string name, int tutorialMark)
    {
        var player = new PlayerAllInfoProto
        {
            PlayerId = playerId,
            Name = name,
            Signature = "",
            PropertyBaseInfo = new PlayerPropertyInfoProto { Level = 1, Gold = 10000, Crystal = 500, Energy = 60 },
            HerosBagInfo = new PlayerHerosBagProto { MaxCount = 100 },
            BagInfo = new PlayerBagInfoProto
            {
                Equipment = new EquipmentContainerProto { MaxEquipCount = 100 },
                Skill = new SkillContainerProto { MaxSkillCount = 100 },
            },
            NewStagesInfo = new PlayerAllInfoProto.NewStagesInfoProto { NewStagesMark = tutorialMark, Data = -1 },
        };
        StarterRoster.Give(player);
        // The hero leading the formation is the player's portrait until the player picks another; the heroes a
        // player starts with are collected, as a gained hero is, so the portrait chooser offers them.
        player.HeadIconId = StarterRoster.Leader;
        ThingRecords.AddHeld(player);
        Draws.PlayerItems.Give(player);
        Robbery.StarterFragments.Give(player);
        player.RobberyInfo = new PlayerRobberyInfoProto { EnableCount = Battles.SampleTables.Shipped(out _)?.Global.RobberyInitCount ?? 0 };
        return RequiredRecords.Fill(player);
    }
}
