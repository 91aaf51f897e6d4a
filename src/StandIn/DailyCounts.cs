namespace StandIn;

/// <summary>The counts of a player's record that hold for one server-local day.</summary>
static class DailyCounts
{
    public static void Clear(PlayerAllInfoProto player)
    {
        if (player.PropertyBaseInfo is { } property)
        {
            property.BuyEnergyTimes = 0;
            property.BuyGoldTimes = 0;
        }
        if (player.QuestInfo?.Normal is { } campaign)
        {
            campaign.DailyTimes.Clear();
            campaign.FreeSweepUsedCount = 0;
        }
        player.QuestInfo?.Activity?.DailyInfo.Clear();
        if (player.RobberyInfo is { } robbery) robbery.BuyTimes = 0;
    }
}
