/*
 * Registers a new player over the wire and checks the entry data sent back: distinct hero indexes,
 * four professions, and a formation that the battle code itself accepts.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Tests.Battles;

namespace StandIn.Tests;

public sealed class StarterRosterTests : StandInTest
{
    [Fact]
    public void A_new_player_enters_with_heroes_of_every_profession_and_a_formation_ready_to_fight()
    {
        var game = Connect(Server.GamePort());
        Session(game, SessionTokenFor("nia"));
        // The frame that follows the session is taken off here, so the next read meets the
        // registration's answer.
        game.ReadFrame();
        game.Send(new C2SRegNewUserReq { NewUserName = "Nia" });
        game.Read<S2CRegNewUserAck>();
        var player = game.Read<S2CEnterGameAllInfoNtf>().PlayerAllInfo!;

        var heroes = player.HerosBagInfo!.HerosInfo;
        var indexes = heroes.Select(h => h.PropertyBaseInfo!.Index).ToList();
        Assert.Equal(indexes.Count, indexes.Distinct().Count());
        Assert.InRange(heroes.Count, 5, 6);
        var professions = heroes.Select(h => BattleSimulatorTests.Tables.Heroes[h.PropertyBaseInfo!.Id].Profession).Distinct();
        Assert.Equal(4, professions.Count());

        var slots = player.FormationInfo!.HerosIndexList;
        Assert.Equal(9, slots.Count);
        // A slot holds a hero's bag index, not his table id. Zero or less counts as empty, so four
        // filled slots leave five of the nine empty.
        Assert.All(slots.Where(s => s > 0), s => Assert.Contains(s, indexes));
        Assert.Equal(4, slots.Count(s => s > 0));
        Assert.Contains(player.FormationInfo.LeaderHeroIndexs, l => l > 0);
        Assert.NotNull(BattleFormations.OfPlayer(player, out var error));
        Assert.Equal("", error);
    }
}
