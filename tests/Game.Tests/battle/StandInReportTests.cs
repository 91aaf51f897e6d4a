/*
 * Proves that battle reports can be played by the client, both those BattleSimulator computes and
 * the shipped prelude. Each report passes through AssertPlayable, which checks the formations
 * against the config tables, builds the client's BattleReport model and walks the rounds in order.
 * Every action's record goes to one Ids object, which remembers live buffs, used skill ids and
 * fallen fighters across the whole report. The simulated battles then go through the resource plan
 * as well, where a name that is not found shows up as an error in the log.
 */
using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.Battle;
using StandIn.Battles;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using Orlin.ProjectMirel.Battle.Report;

namespace Game.Tests.Battle;

/// <summary>
/// Reports the stand-in computes, read with the client's own decoder and looked up in the client's own tables:
/// whatever the formations, the report must be one the playback can play to its end.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class StandInReportTests : BattleStage
{
    /// <summary>
    /// Missing tables throw here, so the simulated battles fail loudly instead of running on
    /// nothing.
    /// </summary>
    static readonly SampleTables Tables = SampleTables.Shipped(out _) ?? throw new InvalidOperationException("no sample tables beside the tests");

    /// <summary>
    /// All formations are drawn from one random sequence seeded once, so battle i depends on the
    /// draws before it. To repeat a failing battle, run the loop from the start and not only its
    /// index.
    /// </summary>
    [Fact]
    public void A_thousand_seeded_battles_between_random_sample_formations_end_decode_plan_and_name_only_sample_ids()
    {
        var simulator = new BattleSimulator(Tables);
        var random = new BattleRandom(2026);
        // Sorted so that a drawn index means the same formation whatever order the dictionary
        // lists its keys in.
        var formations = Tables.Formations.Keys.Order().ToArray();
        for (int i = 0; i < 1000; i++)
        {
            var left = BattleFormations.Random(Tables, random, monsters: false, 7);
            // The right side takes turns by i % 3: 0 uses a formation from the tables, 1 random
            // monsters and 2 a random side without monsters. Battles 3, 4 and 5 cover one of each.
            // Zero means that no table formation was drawn.
            var stage = i % 3 == 0 ? formations[random.Below(formations.Length)] : 0;
            var right = stage != 0
                ? BattleFormations.OfEnemy(Tables, stage, out _)!
                : BattleFormations.Random(Tables, random, monsters: i % 3 == 1, 8);
            // A null report means the fight could not be computed, and the error text then becomes
            // the failure message.
            var report = simulator.Fight(left, right, i, out var error);
            Assert.True(report != null, error);
            // Encoding and decoding first makes the checks run on what the bytes carry, so a field
            // lost on the way would show.
            var model = AssertPlayable(ProtoCodec.Decode<BattleReportProto>(ProtoCodec.Encode(report!)), $"battle {i}");
            // The round by round resource plan the loader fetches by: every name it counts, it finds.
            // A campaign stage's formation fights as that stage; the other formations and random sides as arena battles.
            var campaign = Tables.Stages.ContainsKey(stage);
            Holder.InitBattleReport(model, campaign ? BattleReportType.PVE : BattleReportType.PVP, campaign ? stage : 0);
            Holder.GenReportResources();
            // The plan needs one entry for each round of the model.
            Assert.Equal(model._Rounds!.Count, Holder.reportRoundResArray!.Length);
            // Without an error entry FirstOrDefault gives a default one whose Line is null, so
            // null stands for no missing resource.
            var miss = Log.Entries.FirstOrDefault(e => e.Level == LogLevel.Error).Line;
            Assert.True(miss is null, $"battle {i}: {miss}");
            // Cleared for each battle so that an error is reported under the battle that caused
            // it.
            Log.Clear();
        }
    }

    /// <summary>
    /// The prelude is read from the test output as a finished file, so it is checked without the
    /// simulator. Its table lookups must also leave no config errors in the log.
    /// </summary>
    [Fact]
    public void The_shipped_prelude_battle_is_playable_and_won_by_the_heroes()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", PreludeBattle.FileName));
        var report = ProtoCodec.Decode<BattleReportProto>(bytes);
        AssertPlayable(report, PreludeBattle.FileName);
        Assert.True(report.WinnerIsLeft);
        Assert.Empty(ConfigTables.Errors(Log));
    }

    /// <summary>The client's own model of the report, once the report has proved playable.</summary>
    static BattleReport AssertPlayable(BattleReportProto report, string battle)
    {
        // Fighter ids are formation places, three to a column, with the right side numbered on
        // after the left. With 3 left columns the left ids run from 0 to 8 and place 2 on the
        // right becomes id 11.
        int leftSize = report.LeftFormation!.Column * 3;
        var fighters = report.LeftFormation.HerosFormation.Select(h => h.Postion)
            .Concat(report.RightFormation!.HerosFormation.Select(h => h.Postion + leftSize)).ToHashSet();
        foreach (var entry in report.LeftFormation.HerosFormation.Concat(report.RightFormation.HerosFormation))
        {
            Assert.True(ConfigTools.GetHeroInfo(entry.HeroInfo!.PropertyBaseInfo!.Id) != null, $"{battle}: fighter {entry.HeroInfo.PropertyBaseInfo.Id}");
            // Features are looked up in the same skill table as skills, so both lists are checked
            // together.
            foreach (var skill in entry.HeroInfo.Skills.Select(s => s.Id).Concat(entry.HeroInfo.Features))
            {
                Assert.True(SkillTemplateManager.Instance!.GetSkillInfo(skill) != null, $"{battle}: skill {skill}");
                // The playback casts a fighter's passive skills itself, adding the buff the skill names first.
                if (ConfigTools.GetSkillType(skill) == SkillType.Passive)
                    Assert.True(BuffTemplateManager.Instance!.GetItemTemplate(ConfigTools.GetSkillAddBuffId(skill)) != null, $"{battle}: passive skill {skill} adds no known buff");
            }
        }
        // The playback's own model of the report finds every fighter on its side with the hit points it starts with.
        var model = new BattleReport(report);
        foreach (int id in fighters)
        {
            var fighter = model.GetFighterInfo(id);
            // The comparison with leftSize binds tighter than the equality, so this asks whether
            // the model's side agrees with the side the id range gives.
            Assert.True(fighter != null && model.IsLeft(id) == id < leftSize && fighter._PropertyBaseInfo._Hp.Value > 0, $"{battle}: the model's fighter {id}");
        }
        // Assumes that each round ends in a RoundOverProto. A round that does not fails here with
        // an exception, before the clearer checks below are reached.
        Assert.Equal(report.Rounds.Select(r => ((RoundOverProto)r.Actions[^1].DecodeData()!).WinnerIsLeft), model._Rounds!.Select(r => r._leftWin));
        // One instance serves the whole report, because buffs, skill ids and deaths carry over
        // from round to round.
        var ids = new Ids(fighters, battle);
        RoundOverProto? last = null;
        foreach (var round in report.Rounds)
        {
            var types = round.Actions.Select(a => (Act)a.Type).ToList();
            // One or more entries must come first, with the fight start right after them. Entry,
            // entry, start passes; an action between the entries and the start fails.
            Assert.True(types[0] == Act.EnterBattle && types.SkipWhile(t => t == Act.EnterBattle).First() == Act.FightStartSign, $"{battle}: a round opens with its entries and the fight start");
            Assert.Equal(Act.RoundOver, types[^1]);
            // Together with the check on the last action, this rules out a round over in the
            // middle of a round.
            Assert.Equal(1, types.Count(t => t == Act.RoundOver));
            foreach (var action in round.Actions)
            {
                var recordType = BattleActionProto.RecordTypeOf(action.Type);
                // The turn over and fight start signs are the two types allowed to have no record
                // type. Check ignores a record that matches none of its cases, null included.
                Assert.True(recordType != null || action.Type is (int)Act.TurnOverSign or (int)Act.FightStartSign, $"{battle}: action type {action.Type}");
                var record = action.DecodeData();
                ids.Check(record);
                // Overwritten in each round, so after the loop it holds the final result, which
                // must name the same winner as the report.
                if (record is RoundOverProto over) last = over;
            }
        }
        Assert.NotNull(last);
        Assert.Equal(report.WinnerIsLeft, last!.WinnerIsLeft);
        // The playback shows the end once every fighter of the losing side has fallen.
        Assert.All(fighters.Where(f => f < leftSize != report.WinnerIsLeft), f => Assert.Contains(f, ids.Fallen));
        return model;
    }

    /// <summary>Every id an action names, checked against the fighters of the report and the client's tables.</summary>
    sealed class Ids(HashSet<int> fighters, string battle)
    {
        /// <summary>
        /// Filled from harms, property changes and duels. Ids are only added, so a fighter counts
        /// as fallen for the rest of the report.
        /// </summary>
        public HashSet<int> Fallen { get; } = [];
        /// <summary>
        /// Maps a buff's unique id to its buff id from its first mention until its deletion.
        /// </summary>
        public Dictionary<int, int> LiveBuffs { get; } = [];
        readonly HashSet<int> _skillUniqueIds = [];

        void Fighter(int id) => Assert.True(fighters.Contains(id), $"{battle}: fighter id {id}");

        /// <summary>
        /// A live unique id may come again with the same buff but not with another: 5 for buff 101
        /// twice passes, 5 for buff 102 after that fails. Once deleted, the unique id may be used
        /// anew.
        /// </summary>
        void Buff(int id, int uniqueId)
        {
            Assert.True(BuffTemplateManager.Instance!.GetItemTemplate(id) != null, $"{battle}: buff {id}");
            Assert.True(!LiveBuffs.TryGetValue(uniqueId, out var known) || known == id, $"{battle}: buff unique id {uniqueId} names two buffs");
            LiveBuffs[uniqueId] = id;
        }

        /// <summary>
        /// One harm can kill either side, so the source's death is recorded as well as the
        /// target's.
        /// </summary>
        void Harm(HarmInfoProto harm)
        {
            Fighter(harm.SourceFighterId);
            Fighter(harm.TargetFighterId);
            Assert.True(harm.HarmValue >= 0 && harm.AfterHp >= 0, $"{battle}: harm {harm.HarmValue} leaves {harm.AfterHp}");
            if (harm.IsTargetDead) Fallen.Add(harm.TargetFighterId);
            if (harm.IsSourceDead) Fallen.Add(harm.SourceFighterId);
        }

        /// <summary>
        /// Going through Buff also marks the buff as live, so an effect nested in an attack or a
        /// skill may be the first mention of its buff.
        /// </summary>
        void Effect(BuffActionEffectProto effect)
        {
            Buff(effect.BuffId, effect.BuffUniqueId);
            Assert.False(string.IsNullOrEmpty(ConfigTools.GetBuffPrefab(effect.BuffId, BuffStage.Effect)), $"{battle}: buff {effect.BuffId} shows no effect");
            Fighter(effect.AttachId);
            Changes(effect.Propertys);
        }

        void Changes(IEnumerable<PropertyChangeProto> changes)
        {
            foreach (var change in changes)
            {
                Fighter(change.TargetFighterId);
                Assert.InRange(change.Type, 1, 13);
                if (change.IsDead) Fallen.Add(change.TargetFighterId);
            }
        }

        /// <summary>
        /// Must see the records in report order, since whether a buff may act or be deleted depends
        /// on what came before.
        /// </summary>
        public void Check(object? record)
        {
            switch (record)
            {
                case NormalAttackProto attack:
                    Assert.InRange(attack.EffectId, 1, 3);
                    Assert.NotNull(SkillTemplateManager.Instance!.GetSkillInfo(attack.EffectId));
                    Harm(attack.Harm!);
                    attack.OtherBuffEffects.ForEach(Effect);
                    break;
                case SkillEffectProto skill:
                    Assert.True(SkillTemplateManager.Instance!.GetSkillInfo(skill.SkillId) != null, $"{battle}: skill {skill.SkillId}");
                    // Add returns false for an id already in the set, so a repeat fails even when
                    // it comes in a later round.
                    Assert.True(_skillUniqueIds.Add(skill.SkillUniqueId), $"{battle}: skill unique id {skill.SkillUniqueId} twice");
                    Fighter(skill.SourceFighterId);
                    Fighter(skill.MainTargetFighterId);
                    skill.Harms.ForEach(Harm);
                    foreach (var add in skill.BuffAdds)
                    {
                        Fighter(add.SourceFighterId);
                        Fighter(add.TargetFighterId);
                        // Recorded before the direct effects, so an effect that gives the same
                        // unique id must also name the same buff.
                        Buff(add.BuffId, add.BuffUniqueId);
                        add.DirectActionEffects.ForEach(Effect);
                    }
                    skill.OtherBuffEffects.ForEach(Effect);
                    break;
                case BuffActionEffectProto effect:
                    // Has to come before Effect, which adds the unique id itself and would make
                    // this check pass every time.
                    Assert.True(LiveBuffs.ContainsKey(effect.BuffUniqueId), $"{battle}: buff {effect.BuffUniqueId} works before it was added");
                    Effect(effect);
                    break;
                case BuffDeleteProto delete:
                    Fighter(delete.TargetFighterId);
                    // Removes the entry and compares its buff id in one step, so a second deletion
                    // or one naming the wrong buff fails.
                    Assert.True(LiveBuffs.Remove(delete.BuffUniqueId, out var id) && id == delete.BuffId, $"{battle}: deleted buff {delete.BuffUniqueId} was not on");
                    break;
                case ToNewLineProto move:
                    Fighter(move.TargetFighterId);
                    Assert.InRange(move.NewLine, 0, 2);
                    break;
                case GroupRemainAddHpProto heal:
                    Changes(heal.Changes);
                    break;
                case FinalCompetitionProto duel:
                    foreach (var item in duel.Items)
                    {
                        Fighter(item.FighterId);
                        // A duel carries no harm records, so a fighter left with zero or less is
                        // marked as fallen here. Without this a battle decided by a duel could
                        // fail the final check on the losing side.
                        if (item.HpRemain <= 0) Fallen.Add(item.FighterId);
                    }
                    break;
                case EnterBattleProto enter:
                    Assert.InRange(enter.Column, 0, 8);
                    break;
            }
        }
    }
}
