using Orlin.ProjectMirel.Protocol;
using ProtoBuf;

namespace StandIn.Tests.StoredFiles;

/// <summary>
/// A player file holds the player and his settings as message fields, whoever writes them: a file with them written as
/// messages by the serializer is read whole, and the file the store writes back reads as messages again, so the files
/// on a player's disk go on across versions.
/// </summary>
public sealed class PlayerFileFormTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-form-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [ProtoContract]
    public sealed class MessageForm
    {
        [ProtoMember(1)]
        public string Key { get; set; } = "";

        [ProtoMember(2)]
        public long Id { get; set; }

        [ProtoMember(3)]
        public PlayerAllInfoProto? Player { get; set; }

        [ProtoMember(4)]
        public SettingProto? Settings { get; set; }
    }

    string File1 => Path.Combine(_folder, "account-1.bin");

    [Fact]
    public void A_file_with_the_player_as_a_message_is_read_whole_and_written_back_in_the_same_form()
    {
        var player = DefaultPlayer.Create(10001, "旧档", DefaultPlayer.TutorialFinished);
        var settings = new SettingProto { SettingsMark = 5 };
        settings.Values.Add(new SettingProto.ValuePairProto { Key = "0", Value = "1" });
        using (var file = File.Create(File1))
            Serializer.Serialize(file, new MessageForm { Key = "guest", Id = 1, Player = player, Settings = settings });

        var store = new PlayerStore(_folder, "guest");
        var guest = store.Find("guest")!;

        Assert.Equal(ProtoCodec.Encode(player), ProtoCodec.Encode(guest.Player!));
        Assert.Equal(ProtoCodec.Encode(settings), ProtoCodec.Encode(guest.Settings));

        guest.Player!.Name = "新名";
        Assert.True(store.Save(guest));
        var written = Serializer.Deserialize<MessageForm>(File.ReadAllBytes(File1).AsSpan());

        Assert.Equal(("guest", 1L, "新名"), (written.Key, written.Id, written.Player!.Name));
        Assert.Equal(ProtoCodec.Encode(guest.Player), ProtoCodec.Encode(written.Player));
        Assert.Equal(ProtoCodec.Encode(settings), ProtoCodec.Encode(written.Settings!));
    }
}
