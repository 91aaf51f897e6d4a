/*
 * Requests a challenger's formation by his ID and, once the reply passes the checks, rebuilds his
 * hero list and formation from it. The Player passed in is changed in place, so other holders of
 * that object see the new heroes.
 */
namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches a challenger's formation; a reply that is his replaces his heroes and formations with it.</summary>
public sealed class RequestChallengerArrayOp : Operation
{
    static Me Me => Me.Ins;

    public RequestChallengerArrayOp(Player challenger) : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGetFormationInfoAck, bShowLoadingBlock: true)
    {
        Assert.AssertNotNull(challenger);
        Challenger = challenger;
    }

    public Player Challenger { get; }

    /// <summary>
    /// A CrossType of -1 is sent as 2; other values go out unchanged.
    /// </summary>
    protected override object BuildRequest() =>
        new C2SGetFormationInfoReq { PlayerId = (ulong)Challenger.ID, CrossType = Me.CrossType == -1 ? 2 : Me.CrossType };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CGetFormationInfoAck { Formation: { } proto }) return;
        // The unchecked cast undoes the widening to ulong made for the request. A reply for
        // another player returns here, before his old heroes and formation are touched.
        if (!Assert.AssertEquals(unchecked((int)proto.PlayerId), Challenger.ID)) return;
        var formation = new BattleArray(Challenger);
        var heroes = formation.ProtoToHeroes(proto);
        Challenger.HeroList.ClearHeroList();
        foreach (var hero in heroes)
        {
            hero.ModifyOwner(Challenger);
            Challenger.HeroList.AddHero(hero, own: false, purple: false);
        }
        Challenger.ClearArray();
        Challenger.AddArray(formation);
    }
}
