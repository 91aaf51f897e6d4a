using StandIn.Arena;
using StandIn.Guild;

namespace StandIn.Tests.StoredFiles;

/// <summary>
/// Files of each kind spoiled at random, with a fixed seed, each opened by its owner beside intact files of every
/// kind: nothing escapes the reading, nothing near a large allocation is made, and no intact file is touched.
/// </summary>
public sealed class StoredFileMutationTests : StandInTest
{
    const int CasesPerKind = 1500;
    const long MaxAllocation = 50L << 20;
    const long SpoiledPlayer = 5;

    readonly string _folder = Directory.CreateTempSubdirectory("standin-mutants-").FullName;
    // The guild store's sample guilds look their presidents up here; kept in memory, made once.
    readonly PlayerStore _guildPlayers = new(null, "guest");

    [Fact]
    public void Spoiled_player_guild_and_state_files_are_read_or_refused_without_an_escape_a_large_allocation_or_a_change_to_an_intact_file()
    {
        var originals = IntactFolder();
        string[] kinds = [$"account-{SpoiledPlayer}.bin", "guilds.bin", ArenaState.FileName, RedPackState.FileName];
        var random = new Random(87);

        foreach (var kind in kinds)
        {
            for (var n = 0; n < CasesPerKind; n++)
            {
                var mutant = Mutate(originals[kind], random, kind.EndsWith(".json", StringComparison.Ordinal));
                File.WriteAllBytes(Path.Combine(_folder, kind), mutant);

                var before = GC.GetAllocatedBytesForCurrentThread();
                var escaped = Record.Exception(() => Open(kind));
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

                Assert.True(escaped is null, $"{kind} case {n}: {escaped}");
                Assert.True(allocated < MaxAllocation, $"{kind} case {n}: {allocated} bytes allocated");
                foreach (var (name, bytes) in originals.Where(o => o.Key != kind))
                    Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(_folder, name))), $"{kind} case {n} changed {name}");
                foreach (var kept in Directory.GetFiles(_folder, kind + "*")) File.Delete(kept);
            }
            File.WriteAllBytes(Path.Combine(_folder, kind), originals[kind]);
        }
    }

    /// <summary>Opens what reads the file of this kind, as the stand-in does at start.</summary>
    void Open(string kind)
    {
        switch (kind)
        {
            case "guilds.bin":
                new GuildStore(_guildPlayers, _folder).Read(d => d.Guilds.Count);
                break;
            case ArenaState.FileName:
                ArenaState.Load(_folder);
                break;
            case RedPackState.FileName:
                RedPackState.Load(_folder);
                break;
            default:
                new PlayerStore(_folder, "guest");
                break;
        }
    }

    /// <summary>
    /// A folder with the guest, his friends and one stranger as one run of the stand-in wrote them, a guild file, and
    /// both state files as their owners write them; the bytes of each file by name.
    /// </summary>
    Dictionary<string, byte[]> IntactFolder()
    {
        var seeded = Directory.CreateTempSubdirectory("standin-seed-").FullName;
        try
        {
            var players = Start(new StandInOptions { DataFolder = seeded, Clock = Clock }).Players;
            var guest = players.Find("guest")!.Player!.PlayerId;
            new GuildStore(players, _folder).Lead(guest, "晨星", 3);
            Server.Dispose();
            foreach (var id in (int[])[1, 2, 3, 4, (int)SpoiledPlayer])
                File.Copy(Path.Combine(seeded, $"account-{id}.bin"), Path.Combine(_folder, $"account-{id}.bin"));
        }
        finally
        {
            Directory.Delete(seeded, true);
        }
        new ArenaState { Places = [10001, 10002, 10003], BestPlaces = { [10002] = 1 }, ChallengesUsed = { [10001] = 2 }, CoolDownEnds = { [10003] = 1_457_330_730_000 } }.Save(_folder);
        new RedPackState
        {
            Day = new DateOnly(2016, 3, 7),
            Packets = [new RedPackState.Packet { Kind = 1, SenderId = 10002, RedPackId = 1, CurCount = 3, MaxCount = 5 }],
            Picks = { [RedPackState.Key(10001, 1)] = 1 },
            CoolDowns = [new RedPackState.CoolDown { PlayerId = 10001, Kind = 1, RedPackId = 1, OverTime = 1_457_330_730_000 }],
        }.Save(_folder);
        return Directory.GetFiles(_folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
    }

    /// <summary>One to three changes: bits flipped, a byte set, a cut, bytes put in, a long number, a run repeated, or a JSON value nulled.</summary>
    static byte[] Mutate(byte[] original, Random random, bool json)
    {
        var bytes = new List<byte>(original);
        for (var changes = random.Next(1, 4); changes > 0 && bytes.Count > 0; changes--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(json ? 8 : 7))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                case 2: bytes.RemoveRange(at, bytes.Count - at); break;
                case 3: bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 9)).Select(_ => (byte)random.Next(256))); break;
                case 4: bytes.InsertRange(at, random.Next(2) == 0 ? [0x80, 0x80, 0x80, 0x80, 0x10] : [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01]); break;
                case 5: bytes.InsertRange(at, bytes.GetRange(at, Math.Min(bytes.Count - at, random.Next(1, 64)))); break;
                case 6: bytes.RemoveAt(at); break;
                default: NullAValue(bytes, at); break;
            }
        }
        return [.. bytes];
    }

    /// <summary>The value after the first colon from <paramref name="at"/> on, up to its comma or brace, made null.</summary>
    static void NullAValue(List<byte> bytes, int at)
    {
        var colon = bytes.IndexOf((byte)':', at);
        if (colon < 0) return;
        var end = colon + 1;
        for (var depth = 0; end < bytes.Count; end++)
        {
            var b = bytes[end];
            if (depth == 0 && b is (byte)',' or (byte)'}' or (byte)']') break;
            depth += b is (byte)'[' or (byte)'{' ? 1 : b is (byte)']' or (byte)'}' ? -1 : 0;
        }
        bytes.RemoveRange(colon + 1, end - colon - 1);
        bytes.InsertRange(colon + 1, "null"u8.ToArray());
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }
}
