using Orlin.ProjectMirel.Protocol;
using ProtoBuf;
using StandIn.Host;

namespace StandIn.Tests.StoredFiles;

/// <summary>Player files spoiled on the disk, as the stand-in meets them when it opens its data folder.</summary>
public sealed class RefusedPlayerFileTests : StandInTest
{
    // A field tag whose number runs past 32 bits: the serializer fails on it with an overflow, not a format error.
    static readonly byte[] OverflowingTag = [0x80, 0x80, 0x80, 0x80, 0x10];

    readonly string _folder = Directory.CreateTempSubdirectory("standin-refused-").FullName;

    string PathOf(long id) => Path.Combine(_folder, $"account-{id}.bin");

    /// <summary>The files one run writes for the ready-made players, by name, with the run stopped.</summary>
    Dictionary<string, byte[]> StoredPlayers()
    {
        Start(new StandInOptions { DataFolder = _folder }).Dispose();
        return Directory.GetFiles(_folder, "account-*.bin").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
    }

    int SessionResultOf(string user) => Session(Connect(Server.GamePort()), SessionTokenFor(user)).Result;

    [Fact]
    public async Task A_file_whose_tag_overflows_is_kept_aside_while_every_other_player_loads_and_a_new_account_gets_a_fresh_id()
    {
        var intact = StoredPlayers();
        Assert.Throws<OverflowException>(() => Serializer.Deserialize<StoredAccount>(OverflowingTag.AsSpan()));
        File.WriteAllBytes(PathOf(2), OverflowingTag);

        // The start that meets the bad file loads every player after it, not only a later start that finds it moved.
        Start(new StandInOptions { DataFolder = _folder });
        Assert.Equal(intact.Count - 1, Server.Players.Players(_ => true, int.MaxValue).Count);
        // The kept file names no login: the newcomer is told once that a save was kept, then goes on.
        Assert.Equal(SessionResult.SaveUnreadable, SessionResultOf("newcomer"));
        var game = Connect(Server.GamePort());
        Session(game, SessionTokenFor("newcomer"));
        Assert.Equal(1122, RawClient.IdOf(game.ReadFrame()!));
        game.Send(new C2SRegNewUserReq { NewUserName = "Neo" });
        Assert.Equal(S2CRegNewUserAck.ResultTypeCode.Success, game.Read<S2CRegNewUserAck>().Result);

        Assert.Equal(OverflowingTag, File.ReadAllBytes(PathOf(2) + ".bad"));
        Assert.False(File.Exists(PathOf(2)));
        Assert.Equal(intact.Count - 1, Server.Players.Players(p => p.Name != "Neo", int.MaxValue).Count);
        foreach (var (name, bytes) in intact.Where(f => f.Key != "account-2.bin")) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_folder, name)));
        var newcomer = Server.Players.Find("newcomer")!;
        Assert.Equal(intact.Count + 1, newcomer.Id);
        Assert.True(File.Exists(PathOf(newcomer.Id)));
        Assert.Single(LogLines.Lines, l => l.StartsWith("[ERROR] [StandIn]\tplayer file account-2.bin is unreadable", StringComparison.Ordinal));

        // The host, too, starts on such a file.
        Server.Dispose();
        File.WriteAllBytes(PathOf(3), OverflowingTag);
        var output = new StringWriter();
        Assert.Equal(0, await StandInHost.RunAsync(["--login-port", "0", "--game-port", "0", "--data", _folder], new StringReader(""), output, CancellationToken.None));
        Assert.StartsWith("login port ", output.ToString());
        Assert.Equal(OverflowingTag, File.ReadAllBytes(PathOf(3) + ".bad"));
    }

    [Fact]
    public void A_cut_file_s_player_is_told_at_each_login_gets_no_fresh_player_and_is_back_once_the_operator_puts_the_file_back()
    {
        var whole = StoredPlayers()["account-2.bin"];
        File.WriteAllBytes(PathOf(2), whole[..(whole.Length / 2)]);

        Start(new StandInOptions { DataFolder = _folder });
        Assert.Equal(SessionResult.SaveUnreadable, SessionResultOf("friend-1"));
        // The guest logs in, which saves him and his friends: nothing lands under the refused id.
        InGame();
        Assert.False(File.Exists(PathOf(2)));
        Assert.Null(Server.Players.Find("friend-1")!.Player);

        Start(new StandInOptions { DataFolder = _folder });
        Assert.Equal(SessionResult.SaveUnreadable, SessionResultOf("friend-1"));
        Assert.Equal(2, Server.Players.Find("friend-1")!.Id);

        // As the README tells the operator: a good copy under the kept name, renamed back, then a restart.
        Server.Dispose();
        File.WriteAllBytes(PathOf(2) + ".bad", whole);
        File.Move(PathOf(2) + ".bad", PathOf(2));
        Start(new StandInOptions { DataFolder = _folder });
        Assert.Equal("苍月", InGame("friend-1").Entry.PlayerAllInfo!.Name);
    }

    [Fact]
    public void A_ready_made_guest_whose_file_is_spoiled_is_told_and_not_made_again()
    {
        var whole = StoredPlayers()["account-1.bin"];
        File.WriteAllBytes(PathOf(1), [.. whole[..40], .. OverflowingTag]);

        Start(new StandInOptions { DataFolder = _folder });

        Assert.Equal(SessionResult.SaveUnreadable, SessionResultOf("guest"));
        Assert.False(File.Exists(PathOf(1)));
    }

    /// <summary>
    /// Every length in the guest's file made to claim 256 MB in turn: each such file is refused, and reading it
    /// allocates a few times its size, never what the length claims.
    /// </summary>
    [Fact]
    public void Every_length_lie_in_a_player_file_is_refused_before_anything_near_its_claim_is_allocated()
    {
        var whole = StoredPlayers()["account-1.bin"];
        byte[] claim = [0x80, 0x80, 0x80, 0x80, 0x01];
        var lies = LengthPrefixes(whole).Select(p => (byte[])[.. whole[..p.At], .. claim, .. whole[(p.At + p.Size)..]]).ToList();
        Assert.True(lies.Count > 100, $"{lies.Count} lengths");

        var worst = 0L;
        foreach (var lie in lies)
        {
            File.WriteAllBytes(PathOf(1), lie);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var read = StoredFile.Read(PathOf(1), "player file", bytes => PlayerFile.Decode(bytes, 1), out _);
            worst = Math.Max(worst, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Null(read);
            File.Delete(PathOf(1) + ".bad");
        }
        Assert.True(worst < 4 << 20, $"a {whole.Length}-byte file cost {worst} bytes");
    }

    /// <summary>Where each length prefix of the file sits and how many bytes it takes, inside records as well.</summary>
    static List<(int At, int Size)> LengthPrefixes(byte[] bytes)
    {
        var found = new List<(int, int)>();
        Walk(bytes, 0, bytes.Length, found);
        return found;
    }

    static bool Walk(byte[] bytes, int position, int end, List<(int, int)> found)
    {
        var inner = new List<(int, int)>();
        while (position < end)
        {
            var key = Varint(bytes, ref position, end);
            switch (key & 7)
            {
                case 0: Varint(bytes, ref position, end); break;
                case 1: position += 8; break;
                case 5: position += 4; break;
                case 2:
                    var at = position;
                    var claimed = Varint(bytes, ref position, end);
                    inner.Add((at, position - at));
                    if (claimed > (ulong)(end - position)) return false;
                    var length = (int)claimed;
                    // A text or a packed run does not read as records; a record's own lengths count too.
                    var nested = new List<(int, int)>();
                    if (Walk(bytes, position, position + length, nested)) inner.AddRange(nested);
                    position += length;
                    break;
                default: return false;
            }
        }
        if (position != end) return false;
        found.AddRange(inner);
        return true;
    }

    static ulong Varint(byte[] bytes, ref int position, int end)
    {
        ulong value = 0;
        for (var shift = 0; position < end && shift < 64; shift += 7)
        {
            var b = bytes[position++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        return ulong.MaxValue;
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }
}
