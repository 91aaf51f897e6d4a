/*
 * Checks that guilds outlive the server that made them, by starting servers one after another on
 * the same data folder. The guest founds a guild and a friend applies to it, then a second start
 * must show both from what was stored. A third start finds the guild file overwritten with junk
 * and must come up without guilds, keeping the bad file under another name. Clients log in anew
 * after each start, and the folder is deleted at the end.
 */
using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests.Guild;

/// <summary>The stand-in's guilds kept beside the player files: a guild founded before a restart is there after it.</summary>
public sealed class GuildStoreTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("standin-guilds-").FullName;

    /// <summary>The next reply of this id, past the notices pushed before it.</summary>
    static T ReadPast<T>(RawClient client, int id) where T : class
    {
        // Frames with another id are dropped, not kept, so replies must be read in the order they
        // were asked for. The payload is decoded from the ninth byte on, and a null frame ends the
        // loop in a failure.
        while (client.ReadFrame() is { } frame)
            if (RawClient.IdOf(frame) == id) return Orlin.ProjectMirel.Protocol.ProtoCodec.Decode<T>(frame.AsSpan(8));
        throw new Xunit.Sdk.XunitException($"no frame {id} came");
    }

    [Fact]
    public void A_founded_guild_with_its_applicant_survives_a_restart_and_an_unreadable_file_is_moved_aside()
    {
        Start(new StandInOptions { DataFolder = _folder });
        var (guest, _) = InGame();
        guest.Send(new C2SGuildCreateReq { Name = "晨星", Icon = 3 });
        var created = ReadPast<S2CGuildCreateAck>(guest, RawClient.IdOf<S2CGuildCreateAck>());
        Assert.Equal(S2CGuildCreateAck.ResultCode.Success, created.Code);
        var (friend, _) = InGame("friend-1");
        friend.Send(new C2SGuildJoinReq { GuildId = created.Info!.BaseInfo!.Id });
        Assert.Equal(S2CGuildJoinAck.ResultCode.Success, ReadPast<S2CGuildJoinAck>(friend, RawClient.IdOf<S2CGuildJoinAck>()).Code);

        Start(new StandInOptions { DataFolder = _folder });
        (guest, _) = InGame();
        guest.Send(new C2SGuildInfoReq());
        var mine = ReadPast<S2CGuildInfoAck>(guest, RawClient.IdOf<S2CGuildInfoAck>());
        Assert.Equal((S2CGuildInfoAck.ResultCode.Success, "晨星", 3), (mine.Code, mine.GuildInfo!.BaseInfo!.Name, mine.GuildInfo.BaseInfo.Icon));
        guest.Send(new C2SGuildJoinListReq());
        // Single fails both when the application was lost and when it was stored twice.
        Assert.Equal("苍月", Assert.Single(ReadPast<S2CGuildJoinListAck>(guest, RawClient.IdOf<S2CGuildJoinListAck>()).Applicants).Player!.Name);
        // The crystals the founding cost stay paid.
        Assert.Equal(0, Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Crystal);

        FaultsExpected = true;
        File.WriteAllBytes(Path.Combine(_folder, "guilds.bin"), [0xff, 0xff, 0xff]);
        Start(new StandInOptions { DataFolder = _folder });
        (guest, _) = InGame();
        guest.Send(new C2SGuildInfoReq());
        Assert.Equal(S2CGuildInfoAck.ResultCode.NoGuild, ReadPast<S2CGuildInfoAck>(guest, RawClient.IdOf<S2CGuildInfoAck>()).Code);
        Assert.True(File.Exists(Path.Combine(_folder, "guilds.bin.bad")));
    }

    public override void Dispose()
    {
        base.Dispose();
        // The delete must be recursive: the server's files are in the folder, and a plain delete
        // throws on a folder that is not empty.
        Directory.Delete(_folder, true);
    }
}
