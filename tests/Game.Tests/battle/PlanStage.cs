/*
 * Supplies test classes with three extra stage rows and short builders for battle reports. The
 * constructor hands BattleStage the sample formation table with those rows appended, so stage
 * lookups find them beside the sample ones. Reports are built from the inside out: Hero into Side,
 * Action into Round, then both sides and the rounds into Report.
 */
using System.Text.Json.Nodes;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;

namespace Game.Tests.Battle;

/// <summary>
/// The sample data with a few more stage formations that show the boss and entry rules, and report builders.
/// </summary>
public abstract class PlanStage : BattleStage
{
    public const int Mage = 140401, HeavySwordsman = 140101, LightSwordsman = 140201;

    /// <summary>Formations: bosses 3, 3 and 5; bosses 2, then none; one column entering as 7 (no entry) with a boss warning.</summary>
    public const int RepeatedBosses = 90901, EndedBosses = 90902, OddEntry = 90903;

    /// <summary>
    /// Standalone mode is static, so a value left by an earlier test would carry over; xUnit builds
    /// a new instance for each test, so this reset runs before it.
    /// </summary>
    protected PlanStage() : base(("FormationsConfig", Formations())) => BattleGlobalData.IsStandaloneMode = false;

    static JsonArray Sample(string table) => JsonNode.Parse(File.ReadAllText(Path.Combine(ConfigTables.SampleSource, table + ".json")))!.AsArray();

    static string Formations()
    {
        var rows = Sample("FormationsConfig");
        rows.Add(new JsonObject { ["Id"] = RepeatedBosses, ["ColunmNumber"] = 2, ["BossPositions"] = new JsonArray(3, 3, 5) });
        rows.Add(new JsonObject { ["Id"] = EndedBosses, ["ColunmNumber"] = 2, ["BossPositions"] = new JsonArray(2, 0, 4) });
        rows.Add(new JsonObject { ["Id"] = OddEntry, ["ColunmNumber"] = 1, ["BossPositions"] = new JsonArray(1), ["WarningPosition"] = 1, ["EnterTypes"] = new JsonArray(7) });
        return rows.ToJsonString();
    }

    /// <summary>
    /// Slot 0 is the leader. The owner id 7 holds only until Side overwrites it.
    /// </summary>
    protected static BattleFormationHeroProto Hero(int slot, int heroId, params int[] skills)
    {
        var info = new PlayerHeroInfoProto { PropertyBaseInfo = new PlayerHeroPropertyInfoProto { Id = heroId, Hp = new HeroPropertyItemProto { BaseValue = 1000 } } };
        info.Skills.AddRange(skills.Select(s => new HeroSkillInfoProto { Id = s }));
        return new BattleFormationHeroProto { Postion = slot, HeroInfo = info, PlayerId = 7, IsLeader = slot == 0 };
    }

    /// <summary>
    /// Stamps the owner on the hero objects passed in, so one object must not go into two sides:
    /// the later call would win.
    /// </summary>
    protected static BattleFormationProto Side(ulong owner, int columns, params BattleFormationHeroProto[] heroes)
    {
        var side = new BattleFormationProto { PlayerId = owner, Column = columns };
        foreach (var hero in heroes) hero.PlayerId = owner;
        side.HerosFormation.AddRange(heroes);
        return side;
    }

    protected static BattleActionProto Action(Act type, object? record) => new() { Type = (int)type, Data = record is null ? [] : ProtoCodec.Encode(record) };

    /// <summary>
    /// The closing RoundOver is added here, so callers pass only what comes before it, and Round()
    /// is a round of one action.
    /// </summary>
    protected static BattleRoundProto Round(params BattleActionProto[] actions)
    {
        var round = new BattleRoundProto();
        round.Actions.AddRange(actions);
        round.Actions.Add(Action(Act.RoundOver, new RoundOverProto { WinnerIsLeft = true }));
        return round;
    }

    protected static BattleReportProto Report(BattleFormationProto left, BattleFormationProto right, params BattleRoundProto[] rounds)
    {
        var report = new BattleReportProto { LeftFormation = left, RightFormation = right, WinnerIsLeft = false };
        report.Rounds.AddRange(rounds);
        return report;
    }
}
