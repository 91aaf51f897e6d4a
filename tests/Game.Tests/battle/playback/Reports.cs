/*
 * Builds battle reports in memory from the inside out: heroes go into a side, encoded actions into
 * a round, and two sides plus their rounds into a report. The shorthand actions all pass through
 * Action, which stores the type as an integer and the record as encoded bytes. Fighter ids,
 * columns and winners are written as given, so the caller keeps them consistent with the
 * formations.
 */
using Orlin.ProjectMirel.Protocol;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;

namespace Game.Tests.Battle.Playback;

/// <summary>Small hand-made reports: formations, rounds and encoded actions.</summary>
static class Reports
{
    public const ulong Me = 7;

    /// <summary>
    /// The position is not the fighter id that actions use: in TwoRounds the right heroes at
    /// positions 0 and 3 are fighters 3 and 6.
    /// </summary>
    public static BattleFormationHeroProto Hero(int position, int heroId, int hp = 1000, ulong owner = Me) => new()
    {
        Postion = position,
        PlayerId = owner,
        HeroInfo = new PlayerHeroInfoProto
        {
            PropertyBaseInfo = new PlayerHeroPropertyInfoProto
            {
                Id = heroId,
                Hp = new HeroPropertyItemProto { BaseValue = hp },
                Spirit = new HeroPropertyItemProto { BaseValue = 800 },
            },
        },
    };

    /// <summary>
    /// The owner is set on the side alone; heroes carry their own, so a side not owned by Me passes
    /// its owner to Hero as well.
    /// </summary>
    public static BattleFormationProto Side(int columns, ulong owner, params BattleFormationHeroProto[] heroes)
    {
        var side = new BattleFormationProto { PlayerId = owner, Column = columns };
        side.HerosFormation.AddRange(heroes);
        return side;
    }

    /// <summary>
    /// Without a record the data is empty, as for Start, where the type alone says everything.
    /// </summary>
    public static BattleActionProto Action(Act type, object? record = null) =>
        new() { Type = (int)type, Data = record is null ? [] : ProtoCodec.Encode(record) };

    public static BattleActionProto Enter(bool left, int column) => Action(Act.EnterBattle, new EnterBattleProto { IsLeft = left, Column = column });

    public static BattleActionProto Start() => Action(Act.FightStartSign);

    public static BattleActionProto Over(bool leftWins) => Action(Act.RoundOver, new RoundOverProto { WinnerIsLeft = leftWins });

    /// <summary>
    /// The flags do not alter the value: a killing blow needs a fitting amount from the caller,
    /// such as 1000 against the default 1000 hp.
    /// </summary>
    public static HarmInfoProto Harm(int source, int target, int value, bool kills = false, bool hit = true, bool crit = false, bool block = false) =>
        new() { SourceFighterId = source, TargetFighterId = target, HarmValue = value, IsHit = hit, IsCrit = crit, IsBlock = block, IsTargetDead = kills };

    public static BattleActionProto Attack(int source, int target, int value = 100, bool kills = false, int effect = 1) =>
        Action(Act.NormalAttack, new NormalAttackProto { EffectId = effect, Harm = Harm(source, target, value, kills) });

    public static BattleRoundProto Round(params BattleActionProto[] actions)
    {
        var round = new BattleRoundProto();
        round.Actions.AddRange(actions);
        return round;
    }

    public static BattleReportProto Report(BattleFormationProto left, BattleFormationProto right, bool leftWins, params BattleRoundProto[] rounds)
    {
        var report = new BattleReportProto { LeftFormation = left, RightFormation = right, WinnerIsLeft = leftWins, UniqueSign = "sign-1" };
        report.Rounds.AddRange(rounds);
        return report;
    }

    /// <summary>
    /// One left fighter (id 0) against two right columns (ids 3 and 6): each round a right column enters and falls to
    /// one attack; the left side wins.
    /// </summary>
    public static BattleReportProto TwoRounds() => Report(
        Side(1, Me, Hero(0, 140101)),
        Side(2, Me + 1, Hero(0, 140301, owner: Me + 1), Hero(3, 140401, owner: Me + 1)),
        true,
        Round(Enter(true, 0), Enter(false, 0), Start(), Attack(0, 3, 1000, kills: true), Over(true)),
        Round(Enter(false, 1), Start(), Attack(0, 6, 1000, kills: true), Over(true)));
}
