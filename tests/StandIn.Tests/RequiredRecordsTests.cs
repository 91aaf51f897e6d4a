using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

public sealed class RequiredRecordsTests
{
    // The members of each record class are read once and kept: a second record of a class, and one a level down in a
    // list, must be filled as the first was, and read back so.
    [Fact]
    public void The_second_record_of_a_class_and_those_in_its_lists_are_filled_as_the_first()
    {
        foreach (var round in new[] { 1, 2 })
        {
            var player = new PlayerAllInfoProto { HerosBagInfo = new PlayerHerosBagProto() };
            player.HerosBagInfo.HerosInfo.Add(new PlayerHeroInfoProto());
            RequiredRecords.Fill(player);

            var read = ProtoCodec.Decode<PlayerAllInfoProto>(ProtoCodec.Encode(player));
            Assert.NotNull(read.PropertyBaseInfo);
            Assert.NotNull(read.HerosBagInfo!.HerosInfo.Single().PropertyBaseInfo);
        }
    }
}
