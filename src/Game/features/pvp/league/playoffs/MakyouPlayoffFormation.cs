using FighterProto = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.FighterProto;

namespace Orlin.ProjectMirel.Features.Pvp.League.Playoffs;

/// <summary>A playoff fighter as the formation editor shows another player: his summary with the one formation given.</summary>
public static class MakyouPlayoffFormation
{
    public static Friend FriendOf(FighterProto fighter, BattleFormationProto? formation)
    {
        var friend = Friend.CreateFromSummaryProto(fighter.Summary?.SummaryInfo ?? new PlayerSummaryInfoProto());
        friend.ClearArray();
        var array = new BattleArray(friend);
        if (formation is not null) array.ProtoToHeroes(formation);
        friend.AddArray(array);
        return friend;
    }
}
