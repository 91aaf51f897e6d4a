namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Fetches a player's formation of the current league type. Unless it is the purple-card one (whose caller applies
/// the reply), the reply's heroes join the player's hero list and the formation is appended to its formations.
/// </summary>
public sealed class RequestRobberyArrayOp(Player player, bool purpleCard) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGetFormationInfoAck, bShowLoadingBlock: true)
{
    public Player Player { get; } = player;

    public bool PurpleCard { get; } = purpleCard;

    public bool isOK { get; private set; }

    protected override object BuildRequest() =>
        new C2SGetFormationInfoReq { PlayerId = (ulong)Player.ID, CrossType = CommitArrayOp.WireCrossType };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CGetFormationInfoAck ack || PurpleCard) return;
        isOK = true;
        if (ack.Formation is not { } proto || unchecked((int)proto.PlayerId) != Player.ID) return;
        var formation = new BattleArray(Player);
        foreach (var hero in formation.ProtoToHeroes(proto))
        {
            hero.ModifyOwner(Player);
            Player.HeroList.AddHero(hero, Player == Me.Ins, false);
        }
        Player.AddArray(formation);
    }
}
