using Orlin.ProjectMirel.Protocol;
using ProtoBuf;

namespace StandIn;

/// <summary>What one player file holds.</summary>
[ProtoContract]
sealed class StoredAccount
{
    [ProtoMember(1)]
    public string Key { get; set; } = "";

    [ProtoMember(2)]
    public long Id { get; set; }

    [ProtoMember(3)]
    public PlayerAllInfoProto? Player { get; set; }

    [ProtoMember(4)]
    public SettingProto? Settings { get; set; }

    [ProtoMember(5)]
    public Friends.SocialRecord? Social { get; set; }

    [ProtoMember(6)]
    public Dictionary<int, PlayerFormationItemInfoProto> LeagueFormations { get; set; } = [];

    [ProtoMember(7)]
    public Trial.TrialRecord? Trial { get; set; }

    [ProtoMember(13)]
    public Charge.ChargeRecord? Charge { get; set; }

    [ProtoMember(55)]
    public Activities.RechargeRecord? Recharges { get; set; }

    [ProtoMember(56)]
    public Activities.CarnivalRecord? Carnival { get; set; }

    [ProtoMember(14)]
    public Tasks.TaskRecord? Tasks { get; set; }

    [ProtoMember(12)]
    public Dictionary<int, League.LeagueRecord> LeagueSeasons { get; set; } = [];

    [ProtoMember(20)]
    public int CountsDay { get; set; }

    [ProtoMember(45)]
    public Convoy.ConvoyRecord? Convoy { get; set; }

    [ProtoMember(50)]
    public Robbery.RobberyRecord? Robbery { get; set; }

    // A record added to the file is added to both directions here, beside its member.
    public static StoredAccount Of(Account account) => new()
    {
        Key = account.Key, Id = account.Id, Player = account.Player, Settings = account.Settings, Social = account.Social,
        LeagueFormations = account.LeagueFormations, LeagueSeasons = account.LeagueSeasons, CountsDay = account.CountsDay,
        Trial = account.Trial, Charge = account.Charge, Tasks = account.Tasks, Convoy = account.Convoy,
        Recharges = account.Recharges, Carnival = account.Carnival, Robbery = account.Robbery,
    };

    /// <summary>The account this file holds; a record the file lacks (written before it existed) starts empty.</summary>
    public Account ToAccount() => new(Key, Id)
    {
        Player = Player, Settings = Settings ?? new SettingProto(), Social = Social ?? new(),
        LeagueFormations = LeagueFormations ?? [], LeagueSeasons = LeagueSeasons ?? [], CountsDay = CountsDay,
        Trial = Trial ?? new(), Charge = Charge ?? new(), Tasks = Tasks ?? new(), Convoy = Convoy ?? new(),
        Recharges = Recharges ?? new(), Carnival = Carnival ?? new(), Robbery = Robbery ?? new(),
    };
}
