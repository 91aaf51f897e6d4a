namespace Orlin.ProjectMirel.Model;

/// <summary>Which heroes of a reward are shown as new cards as the reward's popup closes.</summary>
public static class NewCards
{
    /// <summary>The heroes of a reward list that earn the new-card display: first obtained, blue or better, battle cards.</summary>
    public static bool NeedShowCardIntent(IEnumerable<ThingHolding> list, out List<Hero> showList)
    {
        showList = [];
        foreach (var holding in list)
            if (holding is Hero { IsFirstGet: true, Config: { } config } hero && config.Rarity >= ERarity.Blue && config.CardType == HeroCardType.BattleFieldCard)
                showList.Add(hero);
        return showList.Count > 0;
    }
}
