namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Fetches the players offered to lend a hero for a level: friends first, then strangers, each with the formation
/// the reply gives or, without one, his leader alone. The code is not read: the supporter screen opens in any case.
/// </summary>
public sealed class RequestDuplicateSupportersOp(int duplicationID) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CDuplicateSupporterAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    const string Category = "UIPVE";

    public int DuplicationID { get; set; } = duplicationID;

    protected override object BuildRequest() => new C2SDuplicateSupporterReq { DuplicateId = DuplicationID };

    protected override void ApplyChanges(object response)
    {
        var supporters = Me.SupporterThings;
        if (response is not S2CDuplicateSupporterAck ack)
        {
            supporters.SetSupporterList([]);
            return;
        }
        var candidates = new List<Friend>();
        foreach (var entry in ack.Friends.Concat(ack.Strangers))
            if (Candidate(entry, candidates.Count) is { } friend) candidates.Add(friend);
        supporters.EggInfo = new FriendEggsProto();
        supporters.CountPresentFriendToday = 0;
        supporters.SetSupporterList(candidates);
    }

    /// <summary>None when the leader has no hero template: the next entry takes the index.</summary>
    static Friend? Candidate(DuplicateSupporterProto entry, int index)
    {
        var summary = entry.SummaryInfo ?? new PlayerSummaryInfoProto();
        if (HeroConfig.TryGet(summary.LeaderId) is not { } leaderConfig)
        {
            DebugLog.LogError("Server Gava a LeaderID which cannot be found!", Category);
            return null;
        }
        var friend = Friend.CreateFromSupporterSummary(summary);
        friend.Index = index;
        friend.IsTodayAlreadyPresent = true;
        friend.GiftLevel = 1;
        friend.GiftExp = 1;
        friend.GiftExpMax = 999;
        var formation = new BattleArray(friend);
        // The record is required on the wire, so a supporter without a formation comes with an empty one.
        if (entry.Formation is { HerosFormation.Count: > 0 } lent)
            foreach (var hero in formation.ProtoToHeroes(lent)) friend.HeroList.AddHero(hero, own: false, purple: false);
        else
        {
            var leader = new Hero(leaderConfig, friend, 0) { Level = summary.LeaderLevel, Power = summary.LeaderCombatValue };
            friend.HeroList.AddHero(leader, own: false, purple: false);
            formation.AddColumn(3, CaptainIndexsType.Solo, null, leader.LocalID, null);
            formation[0, 0] = leader;
            formation.Promote(leader);
        }
        friend.ClearArray();
        friend.AddArray(formation);
        return friend;
    }
}
