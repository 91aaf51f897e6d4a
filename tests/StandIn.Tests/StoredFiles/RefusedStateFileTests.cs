using System.Text;
using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;
using StandIn.Arena;
using StandIn.Campaign;
using StandIn.Chat;
using StandIn.Draws;
using StandIn.Guild;
using StandIn.Operator;

namespace StandIn.Tests.StoredFiles;

/// <summary>The guild file and the features' state files spoiled on the disk: each is refused whole, kept, and written afresh beside its copy.</summary>
public sealed class RefusedStateFileTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("standin-state-").FullName;

    const string GuildFile = "guilds.bin";

    /// <summary>Reads the file as its owner does at start, then has the owner save once.</summary>
    void LoadAndSave(string file)
    {
        switch (file)
        {
            case GuildFile:
                new GuildStore(new PlayerStore(null, "guest"), _folder).Change(d => d.Guilds.Count);
                break;
            case ArenaState.FileName:
                ArenaState.Load(_folder).Save(_folder);
                break;
            case RedPackState.FileName:
                RedPackState.Load(_folder).Save(_folder);
                break;
            case ChatState.FileName:
                StateFile.Save(StateFile.Load<ChatState>(_folder, file, "the chat"), _folder, file, "the chat");
                break;
            case CampaignRecordState.FileName:
                StateFile.Save(StateFile.Load<CampaignRecordState>(_folder, file, "the campaign's records"), _folder, file, "the campaign's records");
                break;
            case LimitedDrawState.FileName:
                StateFile.Save(StateFile.Load<LimitedDrawState>(_folder, file, "the limited draw"), _folder, file, "the limited draw");
                break;
            case LuckyWheelState.FileName:
                StateFile.Save(StateFile.Load<LuckyWheelState>(_folder, file, "the lucky wheel"), _folder, file, "the lucky wheel");
                break;
            case SlotMachineState.FileName:
                StateFile.Save(StateFile.Load<SlotMachineState>(_folder, file, "the slot machine"), _folder, file, "the slot machine");
                break;
            default:
                Assert.Equal(PhoneAccounts.Change.Made, new PhoneAccounts(_folder).Register("13800000000", "secret", out _));
                break;
        }
    }

    public static TheoryData<string, byte[]> Spoiled => new()
    {
        { GuildFile, [0x80, 0x80, 0x80, 0x80, 0x10] },
        { GuildFile, [0x0A, 0xFF, 0xFF, 0xFF, 0x0F, 0x08] },
        { GuildFile, Guilds(new StoredMember { PlayerId = 10001, Post = 9 }) },
        { GuildFile, Guilds(new StoredMember { PlayerId = 10001, Contribution = -1 }) },
        { ArenaState.FileName, Text("{\"Places\":null}") },
        { ArenaState.FileName, Text("{\"Places\":[10001,10002,10001]}") },
        { ArenaState.FileName, Text("{\"BestPlaces\":{\"x\":1}}") },
        { ArenaState.FileName, Text("null") },
        { ArenaState.FileName, Text("{\"ChallengesUsed\":{\"10001\":-50}}") },
        { ArenaState.FileName, Text("{\"ChallengesBought\":{\"10001\":-1}}") },
        { ArenaState.FileName, Text(new string('[', 1000)) },
        { RedPackState.FileName, Text("{\"Packets\":[null]}") },
        { RedPackState.FileName, Text("{\"Day\":\"2016-03-") },
        { RedPackState.FileName, Text("{\"Packets\":[{\"CurCount\":3,\"MaxCount\":2}]}") },
        { ChatState.FileName, Text("{\"Channels\":[{\"Server\":1,\"Type\":1,\"Guild\":0,\"Lines\":[\"/w==\"]}]}") },
        { ChatState.FileName, Text("{\"Channels\":[null]}") },
        { ChatState.FileName, Text("{\"CoolDownEnds\":null}") },
        { LuckyWheelState.FileName, Text("{\"Pool\":-1}") },
        { LuckyWheelState.FileName, Text("{\"Records\":[\"/w==\"]}") },
        { SlotMachineState.FileName, Text("{\"Records\":[null]}") },
        { CampaignRecordState.FileName, Text("{\"ByStage\":{\"10101\":[null]}}") },
        { CampaignRecordState.FileName, Text("{\"ByStage\":{\"10101\":[\"EgA=\"]}}") },
        { LimitedDrawState.FileName, Text("{\"Start\":5,\"End\":1}") },
        { LimitedDrawState.FileName, Text("{\"Scores\":[{\"PlayerId\":7,\"Name\":\"a\",\"FreeUsed\":-7}]}") },
        { LimitedDrawState.FileName, Text("{\"Scores\":[{\"PlayerId\":7,\"Name\":\"a\"},{\"PlayerId\":7,\"Name\":\"b\"}]}") },
        { PhoneAccounts.FileName, Text("[null]") },
        { PhoneAccounts.FileName, Text("[{\"Phone\":null,\"Salt\":\"\",\"Hash\":\"\",\"LoginId\":\"x\"}]") },
    };

    static byte[] Text(string json) => Encoding.UTF8.GetBytes(json);

    /// <summary>A guild file of one guild of this member.</summary>
    static byte[] Guilds(StoredMember member)
    {
        var guilds = new StoredGuilds();
        guilds.Guilds.Add(new StoredGuild { Id = guilds.NextId(), Level = 1, Members = [member] });
        using var stream = new MemoryStream();
        ProtoBuf.Serializer.Serialize(stream, guilds);
        return stream.ToArray();
    }

    [Theory]
    [MemberData(nameof(Spoiled))]
    public void A_spoiled_file_is_refused_at_load_kept_byte_for_byte_and_never_overwritten_by_the_fresh_state_s_save(string file, byte[] spoiled)
    {
        var path = Path.Combine(_folder, file);
        File.WriteAllBytes(path, spoiled);

        LoadAndSave(file);

        Assert.Equal(spoiled, File.ReadAllBytes(path + ".bad"));
        Assert.True(File.Exists(path));
        Assert.Single(LogLines.Lines, l => l.StartsWith("[ERROR] [StandIn]", StringComparison.Ordinal) && l.Contains($"{file} is unreadable"));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void The_arena_started_on_a_state_file_without_places_answers_the_ladder_and_keeps_the_file()
    {
        File.WriteAllText(Path.Combine(_folder, ArenaState.FileName), "{\"Places\":null}");
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        var (client, _) = InGame();

        client.Send(new C2SRankIngListReq());
        var ack = client.Read<S2CRankIngListAck>();

        Assert.Equal(S2CRankIngListAck.ResultCode.Success, ack.Code);
        Assert.Equal(SampleLadder.Players.Count, ack.Ranking);
        Assert.Equal("{\"Places\":null}", File.ReadAllText(Path.Combine(_folder, ArenaState.FileName + ".bad")));
        Assert.DoesNotContain(LogLines.Lines, l => l.Contains("handler of request", StringComparison.Ordinal));
    }

    [Fact]
    public void Members_a_newer_version_wrote_in_a_state_file_are_written_back_with_its_state()
    {
        var path = Path.Combine(_folder, ArenaState.FileName);
        File.WriteAllText(path, "{\"Places\":[10001],\"Season\":{\"Week\":3}}");

        var state = ArenaState.Load(_folder);
        state.Places.Add(10002);
        state.Save(_folder);

        var written = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        Assert.Equal(3, written["Season"]!["Week"]!.GetValue<int>());
        Assert.Equal([10001UL, 10002UL], ArenaState.Load(_folder).Places);
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }
}
