/*
 * Plants altered player files and checks how they are loaded, refused or written back. Most tests
 * start a server once to fill a temporary folder with ready-made accounts, dispose of it, edit the
 * guest's file and start again. FormerPlayerFile reads and writes the raw layout, old members and
 * keyed records side by side, so a test can both plant the old form and see what a save made of
 * it. Loaded values are read through the server's player store. One test reads the store's source
 * text instead, to see which features it names.
 */
using System.Text.RegularExpressions;
using Orlin.ProjectMirel.Protocol;
using ProtoBuf;
using StandIn.Activities;
using StandIn.Arena;
using StandIn.Charge;
using StandIn.Convoy;
using StandIn.Friends;
using StandIn.League;
using StandIn.Robbery;
using StandIn.Tasks;
using StandIn.Trial;

namespace StandIn.Tests.StoredFiles;

/// <summary>
/// The features' records in the player file: a file of the layout before the keys, a key no feature declares, a
/// spoiled record, and a store that names no feature's record.
/// </summary>
public sealed class FeatureRecordFileTests : StandInTest
{
    /// <summary>
    /// The features the store still names: the ready-made players it gives a new folder and the tables the energy
    /// grows back by. The list may only shrink; a feature's record goes by key.
    /// </summary>
    static readonly string[] StillNamed = ["Arena", "Battles", "Friends"];
    /// <summary>
    /// Shared by the successive servers of one test, which is how a file edited between two starts
    /// gets loaded.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("standin-records-").FullName;

    /// <summary>The player file as it was written before the features' records were kept by key.</summary>
    [ProtoContract]
    sealed class FormerPlayerFile
    {
        /// <summary>
        /// The numbers are the file's format and must not change. 5, 6, 12, 13 and 14 are the
        /// former places of records that now go into the map at 60 under a key. A field not
        /// declared here is lost when a file passes through Read and Write.
        /// </summary>
        [ProtoMember(1)] public string Key { get; set; } = "";
        [ProtoMember(2)] public long Id { get; set; }
        [ProtoMember(3)] public PlayerAllInfoProto? Player { get; set; }
        [ProtoMember(5)] public SocialRecord? Social { get; set; }
        [ProtoMember(6)] public Dictionary<int, PlayerFormationItemInfoProto> LeagueFormations { get; set; } = [];
        [ProtoMember(12)] public Dictionary<int, LeagueRecord> LeagueSeasons { get; set; } = [];
        [ProtoMember(13)] public ChargeRecord? Charge { get; set; }
        [ProtoMember(14)] public TaskRecord? Tasks { get; set; }
        [ProtoMember(60)] public Dictionary<string, byte[]> Records { get; set; } = [];
    }

    /// <summary>
    /// Found by the key inside the file, so every account file has to decode, and exactly one may
    /// be the guest's. Tests keep the path in a local, since a refused file is renamed and could no
    /// longer be found this way.
    /// </summary>
    string GuestFile => Directory.GetFiles(_folder, "account-*.bin").Single(f => Read(f).Key == "guest");

    static FormerPlayerFile Read(string path) => Serializer.Deserialize<FormerPlayerFile>(File.ReadAllBytes(path).AsSpan());

    /// <summary>
    /// File.Create empties an existing file first, so a shorter content leaves no old bytes at its
    /// end.
    /// </summary>
    static void Write(string path, FormerPlayerFile file)
    {
        using var stream = File.Create(path);
        Serializer.Serialize(stream, file);
    }

    [Fact]
    public void A_file_from_before_the_keys_keeps_its_task_and_charge_records_and_is_written_back_by_key_with_a_retired_key_kept()
    {
        // Run only to create the account files, and ended before the edit so that no running
        // server works on the file at the same time.
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock }).Dispose();
        var path = GuestFile;
        var former = Read(path);
        former.Tasks = new TaskRecord { AchievementsClaimed = [7], TotalCounts = { [(int)TaskAction.ArenaWin] = 4 } };
        former.Charge = new ChargeRecord { FirstBonusUsed = [3] };
        // No feature declares this key. Its bytes cannot be understood by the server and must
        // still be carried through a load and a save unchanged.
        former.Records["retired"] = [1, 2, 3];
        Write(path, former);

        var server = Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        var guest = server.Players.Find("guest")!;
        Assert.Equal([7], server.Players.ReadRecord(guest, TaskRecord.Kind, r => r.AchievementsClaimed.ToArray()));
        Assert.Equal(4, server.Players.ReadRecord(guest, TaskRecord.Kind, r => r.Total(TaskAction.ArenaWin)));
        Assert.Equal([3], server.Players.ReadRecord(guest, ChargeRecord.Kind, r => r.FirstBonusUsed.ToArray()));

        // Saved without any change to the records, so the move to keys has to come from loading
        // and writing alone.
        Assert.True(server.Players.Save(guest));
        var written = Read(path);
        Assert.Null(written.Tasks);
        Assert.Null(written.Charge);
        // The list is exact: the two old members appear under their keys, the unknown key stays,
        // and no other record gains a key just by being loaded and saved.
        Assert.Equal(["charge", "retired", "tasks"], written.Records.Keys.Order());
        Assert.Equal([1, 2, 3], written.Records["retired"]);

        // The old members are gone from the file by now, so this start can find the values only
        // under their keys.
        server = Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        guest = server.Players.Find("guest")!;
        Assert.Equal([7], server.Players.ReadRecord(guest, TaskRecord.Kind, r => r.AchievementsClaimed.ToArray()));
        Assert.Equal([3], server.Players.ReadRecord(guest, ChargeRecord.Kind, r => r.FirstBonusUsed.ToArray()));
    }

    [Fact]
    public void A_file_from_before_the_keys_keeps_its_social_record_and_both_league_maps_and_is_written_back_by_key()
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock }).Dispose();
        var path = GuestFile;
        var former = Read(path);
        // Keyed records that the fresh file may already hold are removed, leaving the old members
        // as the only source of the values checked below.
        former.Records.Remove("social");
        former.Records.Remove("league");
        former.Social = new SocialRecord { Mails = [new MailItemProto { MailId = 9, Type = MailItemProto.TypeEnum.System, Title = "旧信" }], LastSeen = 1234, ActivityRecord = new() { WheelScore = 70 } };
        var formation = new PlayerFormationItemInfoProto();
        formation.HerosIndexList.AddRange([4, 5]);
        former.LeagueFormations[2] = formation;
        (former.LeagueSeasons[1], former.LeagueSeasons[2]) = (new LeagueRecord { BuyBattleCount = 3 }, new LeagueRecord { RemainBattleCount = 6 });
        Write(path, former);

        // Run twice, on the server that read the old members and on one that reads the file
        // written back, so both ways of loading must give the same values.
        void AllThere(StandInServer server)
        {
            var guest = server.Players.Find("guest")!;
            Assert.Equal(("旧信", 1234L, 70), server.Players.ReadSocial(guest, s => (s.Mails.Single(m => m.MailId == 9).Title, s.LastSeen, s.Activities.WheelScore)));
            Assert.Equal([4, 5], server.Players.LeagueFormation(guest, 2)!.HerosIndexList);
            Assert.Null(server.Players.LeagueFormation(guest, 1));
            Assert.Equal((3, 6), (server.Players.League(guest, 1, false, r => r.BuyBattleCount), server.Players.League(guest, 2, false, r => r.RemainBattleCount)));
        }

        var server = Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        AllThere(server);
        Assert.True(server.Players.Save(server.Players.Find("guest")!));
        var written = Read(path);
        Assert.Null(written.Social);
        // An emptied map shows that the values were moved to the keyed record and not written in
        // both places.
        Assert.Empty(written.LeagueFormations);
        Assert.Empty(written.LeagueSeasons);
        Assert.Contains("social", written.Records.Keys);
        Assert.Contains("league", written.Records.Keys);

        AllThere(Start(new StandInOptions { DataFolder = _folder, Clock = Clock }));
    }

    [Fact]
    public void A_record_that_does_not_decode_refuses_the_file_as_a_spoiled_member_did()
    {
        FaultsExpected = true;
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock }).Dispose();
        var path = GuestFile;
        var file = Read(path);
        file.Records["tasks"] = [0x0a, 0x7f];
        Write(path, file);

        var server = Start(new StandInOptions { DataFolder = _folder, Clock = Clock });

        // A refused file does not keep the server from starting. The guest is still found, and
        // UnreadSave on his account tells that his stored file was not used.
        Assert.NotNull(server.Players.Find("guest")!.UnreadSave);
    }

    /// <summary>Each checked kind of record with a value its rules cannot use, and beside some the last value they can.</summary>
    static readonly (string Case, Action<Account> Spoil, bool Refused)[] Values =
    [
        ("ship speed code 119", a => a.Record(ConvoyRecord.Kind).Running = new ConvoyShip { CarId = 1, SpeedCode = 119 }, true),
        ("ship speed code -1", a => a.Record(ConvoyRecord.Kind).Running = new ConvoyShip { CarId = 1, SpeedCode = -1 }, true),
        ("ship speed code at the last boost", a => a.Record(ConvoyRecord.Kind).Running = new ConvoyShip { CarId = 1, SpeedCode = ConvoyTables.Shipped!.Global.EscortAccelerateFunctions.Length }, false),
        ("ship type not in the table", a => a.Record(ConvoyRecord.Kind).Running = new ConvoyShip { CarId = ConvoyTables.Shipped!.Cars.Count + 1 }, true),
        ("drawn ship not in the table", a => a.Record(ConvoyRecord.Kind).DrawnCar = ConvoyTables.Shipped!.Cars.Count + 1, true),
        ("drawn ship the last of the table", a => a.Record(ConvoyRecord.Kind).DrawnCar = ConvoyTables.Shipped!.Cars.Count, false),
        ("escorts used below zero", a => a.Record(ConvoyRecord.Kind).UsedCount = -1, true),
        ("cornucopia grade past the last", a => a.Record(SocialRecord.Kind).Activities.CornucopiaGrade = Cornucopia.Costs.Length + 1, true),
        ("cornucopia grade the last", a => a.Record(SocialRecord.Kind).Activities.CornucopiaGrade = Cornucopia.Costs.Length, false),
        ("slot machine spins below zero", a => a.Record(SocialRecord.Kind).Activities.SlotSpins = -1, true),
        ("wish state past the last", a => a.Record(SocialRecord.Kind).Activities.WishState = 3, true),
        ("trial stage below zero", a => a.Record(TrialRecord.Kind).StageIndex = -1, true),
        ("trial guard past the last", a => a.Record(TrialRecord.Kind).BossesBeaten.Add(TrialTower.Bosses), true),
        ("trial at the top of the tower", a => a.Record(TrialRecord.Kind).StageIndex = TrialTower.NormalStages, false),
        ("league cursor below zero", a => a.Record(LeaguePlayerRecord.Kind).Seasons[1] = new LeagueRecord { TargetCursor = -1 }, true),
        ("task count below zero", a => a.Record(TaskRecord.Kind).DayCounts[(int)TaskAction.ArenaWin] = -1, true),
        ("shop purchases below zero", a => a.Record(ChargeRecord.Kind).GiftsTotal[1] = -1, true),
        ("crystals spent below zero", a => a.Record(RechargeRecord.Kind).Spent = -1, true),
        ("carnival purchases below zero", a => a.Record(CarnivalRecord.Kind).Bought[1] = -1, true),
        ("robbery report id below zero", a => a.Record(RobberyRecord.Kind).LastReportId = -1, true),
    ];

    /// <summary>
    /// Runs each entry of Values through a store of its own. The pairs mark the border of a range:
    /// a cornucopia grade equal to the number of costs loads, and one more is refused.
    /// </summary>
    [Fact]
    public void A_record_whose_value_its_tables_cannot_use_refuses_the_file_while_the_last_usable_value_loads()
    {
        FaultsExpected = true;
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock }).Dispose();
        var path = GuestFile;
        var id = Read(path).Id;
        var intact = File.ReadAllBytes(path);
        var others = Directory.GetFiles(_folder, "account-*.bin").Length - 1;

        foreach (var (name, spoil, refused) in Values)
        {
            // Decoded from the intact bytes each time, so one case's spoiled value is never
            // carried into the next.
            var account = PlayerFile.Read(intact, id);
            spoil(account);
            File.WriteAllBytes(path, PlayerFile.Encode(account));

            // Opening a store on the folder is enough to load and check the files, so no server is
            // started for each case.
            var store = new PlayerStore(_folder, "guest");

            Assert.True(refused == (store.Find("guest")!.UnreadSave != null), name);
            // One refused file must not cost the other accounts, whose number was taken as all
            // account files less the guest's.
            Assert.True(others == store.Players(p => p.Name != PlayerStore.GuestName, int.MaxValue).Count, name);
            // A refused file was renamed with .bad at its end. Moving it back frees that name for
            // the next case, and the move itself throws if the store did not rename the file. The
            // intact bytes are then written over it.
            if (refused) File.Move(path + ".bad", path);
            File.WriteAllBytes(path, intact);
        }
        // One log line is due for each refused case, so a value refused for some other reason
        // would leave the count short.
        Assert.Equal(Values.Count(v => v.Refused), LogLines.Lines.Count(l => l.Contains("record cannot be used", StringComparison.Ordinal)));
    }

    [Fact]
    public void Fields_a_newer_version_wrote_beside_the_records_are_written_back_by_the_next_save()
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock }).Dispose();
        var path = GuestFile;
        // Field 90 as a number and field 91 as a text, neither declared here, in the file and in its tasks record.
        byte[] newer = [0xD0, 0x05, 0x2A, 0xDA, 0x05, 0x03, (byte)'n', (byte)'e', (byte)'w'];
        var file = Read(path);
        // Protobuf reads fields added at the end as part of the same message, so the bytes can
        // simply be joined on, even where the record was still empty.
        file.Records["tasks"] = [.. file.Records.GetValueOrDefault("tasks", []), .. newer];
        Write(path, file);
        // Added to the raw bytes after Write, because FormerPlayerFile does not declare these
        // fields and would drop them.
        File.WriteAllBytes(path, [.. File.ReadAllBytes(path), .. newer]);

        var server = Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        var guest = server.Players.Find("guest")!;
        // Changes the same record that holds the unknown fields, so it has to be encoded anew and
        // cannot pass through as the old bytes. The update also writes the file, which is read
        // right below.
        server.Players.UpdateRecord(guest, TaskRecord.Kind, r => r.AchievementsClaimed.Add(8));

        var written = File.ReadAllBytes(path);
        Assert.Equal(newer, written[^newer.Length..]);
        // Two finds in the whole file: one inside the tasks record, which the next line checks,
        // and one at the end of the file, checked just above.
        Assert.Equal(2, written.AsSpan().Count(newer.AsSpan()));
        Assert.Equal(1, Read(path).Records["tasks"].AsSpan().Count(newer.AsSpan()));
        server = Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        Assert.Equal([8], server.Players.ReadRecord(server.Players.Find("guest")!, TaskRecord.Kind, r => r.AchievementsClaimed.ToArray()));
    }

    [Fact]
    public void The_player_file_and_its_store_name_no_feature_beyond_those_still_listed()
    {
        // Climbs from the test's output folder to the one holding Mirel.slnx, so this test has to
        // run from somewhere beneath the source tree.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder!.FullName, "Mirel.slnx"))) folder = folder.Parent;
        var source = Path.Combine(folder.FullName, "src", "StandIn");
        // A feature is known by its namespace without the leading part, so one in StandIn.Arena
        // counts as Arena.
        var features = StandInFeatures.All.Select(f => f.GetType().Namespace!["StandIn.".Length..]).ToHashSet();
        // Finds a capitalised word followed by a dot and another capital, as in Arena.ArenaState,
        // which gives Arena. Words that are not a feature's name are then filtered out.
        var named = new[] { "StoredAccount.cs", "Account.cs", "PlayerStore.cs" }
            .SelectMany(f => Regex.Matches(File.ReadAllText(Path.Combine(source, f)), @"\b([A-Z]\w*)\.[A-Z]").Select(m => m.Groups[1].Value))
            .Where(features.Contains).Distinct().Order(StringComparer.Ordinal);

        // Compared for equality and in ordinal order, so the test also fails when the store stops
        // naming a feature that StillNamed still lists.
        Assert.Equal(StillNamed, named);
    }

    /// <summary>
    /// Gives the bytes kept under a record's key, so a test can plant a record without going
    /// through the server's own checks.
    /// </summary>
    static byte[] Encoded<T>(T record)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, record);
        return stream.ToArray();
    }

    [Fact]
    public void Report_entries_lacking_their_item_are_dropped_alone_at_load_and_every_request_is_then_answered()
    {
        var features = FeatureTests.RegisteredRequests();
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock }).Dispose();
        var path = GuestFile;
        var file = Read(path);
        // Each list that keeps reports: one whole entry, one without the item its list shows.
        file.Records[ArenaReportRecord.Kind.Key] = Encoded(new ArenaReportRecord { Reports =
            [new() { Item = new() { Id = 1, Targeter = new() }, Battle = new() }, new() { Battle = new() }, new() { Item = new() { Id = 2 }, Battle = new() }] });
        file.Records[TrialRecord.Kind.Key] = Encoded(new TrialRecord { Battles = [new() { Item = new(), Report = new() }, new() { Report = new() }] });
        file.Records[SocialRecord.Kind.Key] = Encoded(new SocialRecord { Battles = [new() { Item = new(), Report = new() }, new() { Report = new() }] });
        file.Records[RobberyRecord.Kind.Key] = Encoded(new RobberyRecord { Reports = [new() { Info = new(), Battle = new() }, new() { Battle = new() }] });
        file.Records[ConvoyRecord.Kind.Key] = Encoded(new ConvoyRecord { Reports = [new() { Item = new(), Battle = new() }, new() { Battle = new() }] });
        Write(path, file);

        var server = Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        var guest = server.Players.Find("guest")!;
        // One entry is left in each list. The arena's began with three, and its last has an item
        // but no Targeter, so that gap alone is enough to drop it. The other lists began with two.
        Assert.Equal([1, 1, 1, 1, 1], new[]
        {
            server.Players.ReadRecord(guest, ArenaReportRecord.Kind, r => r.Reports.Count),
            server.Players.ReadRecord(guest, TrialRecord.Kind, r => r.Battles.Count),
            server.Players.ReadRecord(guest, SocialRecord.Kind, r => r.Battles.Count),
            server.Players.ReadRecord(guest, RobberyRecord.Kind, r => r.Reports.Count),
            server.Players.ReadRecord(guest, ConvoyRecord.Kind, r => r.Reports.Count),
        });
        // One warning for each list, not for each entry: six entries are dropped in all, two of
        // them from the arena's list.
        Assert.Equal(5, LogLines.Lines.Count(l => l.StartsWith("[WARN", StringComparison.Ordinal) && l.Contains("lacking what they show or replay")));
        var (game, _) = InGame();

        // Sends the registered requests on one connection to prove that what was left after
        // loading can be shown by the handlers.
        var unanswered = FeatureTests.SendEach(game, server, features);

        Assert.True(unanswered.Count == 0, "not answered: " + string.Join("; ", unanswered));
        // An answer alone does not prove that the handler ran through, so the log is searched for
        // failed handlers as well.
        Assert.DoesNotContain(LogLines.Lines, l => l.Contains("handler of request") && l.Contains(" failed: "));
        // Dropping single entries must not turn into refusing the file, which would have left a
        // .bad file here.
        Assert.Empty(Directory.GetFiles(_folder, "*.bad"));
    }

    /// <summary>
    /// The folder goes last, after the base has ended what the test started on it.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
