namespace StandIn.Robbery;

/// <summary>
/// The skill fragments a new player starts with: every fragment of the table's first fragment skill, so that one
/// skill can be combined at once, and of the others a share that turns with the player's id, so that players hold
/// what others lack and can rob it from each other.
/// </summary>
public static class StarterFragments
{
    public static void Give(PlayerAllInfoProto player)
    {
        var chips = ((player.BagInfo ??= new PlayerBagInfoProto()).SkillChip ??= new SkillChipContainerProto()).Items;
        var turn = (int)(player.PlayerId % 3);
        var place = 0;
        foreach (var (row, first) in FragmentTables.Combinable.Select((r, i) => (r, i == 0)))
            foreach (var id in row.Combines!)
            {
                var share = (place++ + turn) % 3;
                if (!first && share == 0) continue;
                chips.Add(new ItemInfoProto { Id = id, Index = chips.Count + 1, Number = 1 + share % 2 });
            }
    }
}
