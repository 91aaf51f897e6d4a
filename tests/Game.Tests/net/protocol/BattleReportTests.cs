/*
 * Checks how a battle report is decoded, and that it survives being stored in a file. The report
 * is written field by field with a wire writer, independently of the codec under test, from a
 * table that pairs each action type with the bytes of its record. Decoding the report leaves an
 * action's record as raw bytes; a separate call on the action turns them into the class its type
 * selects. Both tests start from the same report bytes.
 */
using Orlin.ProjectMirel.Protocol;

namespace Game.Tests.Net.Protocol;

public class BattleReportTests
{
    static void Harm(WireWriter w, int target) => w.Int(1, 1).Int(2, target).Bool(3, true).Bool(4, true).Bool(5, false)
        .Int(6, 350).Int(7, 0).Int(8, 2).Bool(9, false).Bool(10, true).Bool(11, false).Bool(12, false).Int(13, 0);

    /// <summary>
    /// Fields 5 to 7 hold 900 + value, 900 and 900 + value again, so a change of -40 is written as
    /// 860, 900, 860.
    /// </summary>
    static void Change(WireWriter w, int type, int value) => w.Int(1, type).Int(2, 4).Int(3, value).Bool(4, false).Int(5, 900 + value).Int(6, 900).Int(7, 900 + value);

    static void BuffEffect(WireWriter w) => w.Int(1, 0).Int(2, 60).Int(3, 8)
        .Message(4, c => Change(c, 1, -40)).Message(4, c => Change(c, 2, 15)).Bool(5, false).Int(6, 0);

    static void BuffAdd(WireWriter w) => w.Int(1, 1).Int(2, 4).Int(3, 60).Int(4, 8).Message(5, BuffEffect).Bool(6, false);

    /// <summary>
    /// One entry for each action, in the order they are sent. The expected classes in the decoding
    /// test are listed by position, so an entry added or moved here must be added or moved there as
    /// well.
    /// </summary>
    static readonly (int Type, Action<WireWriter>? Data)[] Actions =
    [
        (1, w => w.Int(1, 11).Int(2, 2).Message(3, h => Harm(h, 4)).Message(4, BuffEffect)),
        (2, w => w.Int(1, 1).Int(2, 4).Int(3, 7001).Int(4, 3).Message(5, h => Harm(h, 4)).Message(5, h => Harm(h, 5))
            .Message(6, BuffAdd).Message(7, BuffEffect)),
        (3, BuffEffect),
        (4, w => w.Int(1, 4).Int(2, 60).Int(3, 8)),
        (5, w => w.Int(1, 4).Int(2, 1)),
        (6, w => w.Message(1, c => Change(c, 1, 30))),
        (7, w => w.Message(1, i => i.Int(1, 1).Int(2, -10).Int(3, -200).Int(4, 700).Int(5, 0)).Bool(2, true)),
        (8, w => w.Message(1, c => Change(c, 4, 5))),
        (9, null),
        (10, null),
        (11, w => w.Bool(1, true)),
        (12, w => w.Bool(1, false).Int(2, 2)),
        (13, BuffAdd),
        (99, w => w.Int(1, 1)),
    ];

    static byte[] Report() => WireWriter.Build(r => r
        .Message(1, f => f.UInt(1, 10).Int(2, 3))
        .Message(2, f => f.UInt(1, 0).Int(2, 3))
        .Message(3, round =>
        {
            foreach (var (type, data) in Actions)
            {
                // Types 9 and 10 carry bytes that are never read, garbage included.
                byte[] bytes = data != null ? WireWriter.Build(data) : type == 9 ? [0xFF, 0xFF, 0xFF] : [];
                round.Message(1, a => a.Int(1, type).Bytes(2, bytes));
            }
        })
        .Bool(4, true)
        .Text(5, "r-1"));

    [Fact]
    public void Every_action_of_a_round_decodes_to_the_record_its_type_names()
    {
        var report = ProtoCodec.Decode<BattleReportProto>(Report());

        var actions = Assert.Single(report.Rounds).Actions;
        Assert.Equal(Actions.Select(a => a.Type), actions.Select(a => a.Type));
        // Types 9, 10 and 99 give null: the first two without their bytes being looked at, the
        // last although its bytes are well formed.
        var records = actions.Select(a => a.DecodeData()).ToList();
        Assert.Equal(
            [typeof(NormalAttackProto), typeof(SkillEffectProto), typeof(BuffActionEffectProto), typeof(BuffDeleteProto),
             typeof(ToNewLineProto), typeof(GroupRemainAddHpProto), typeof(FinalCompetitionProto), typeof(FinalCompetitionAddSpiritProto),
             null, null, typeof(RoundOverProto), typeof(EnterBattleProto), typeof(BuffAddProto), null],
            records.Select(r => r?.GetType()));

        var attack = (NormalAttackProto)records[0]!;
        Assert.Equal(HarmInfoProto.AgainstType.Weak, attack.Harm!.Against);
        // Negative values travel as ten-byte varints, so -40 here and -200 below also check that
        // the sign survives.
        Assert.Equal([-40, 15], attack.OtherBuffEffects[0].Propertys.Select(p => p.Value));
        var skill = (SkillEffectProto)records[1]!;
        Assert.Equal([4, 5], skill.Harms.Select(h => h.TargetFighterId));
        Assert.Equal(60, skill.BuffAdds[0].DirectActionEffects[0].BuffId);
        Assert.Equal(-200, ((FinalCompetitionProto)records[6]!).Items[0].HpChange);
        Assert.Equal("r-1", report.UniqueSign);
    }

    [Fact]
    public void A_stored_report_is_one_bare_record_that_reads_back_equal()
    {
        string folder = Directory.CreateTempSubdirectory("mirel-report-").FullName;
        try
        {
            string path = Path.Combine(folder, "BattleShow.bin");
            var report = ProtoCodec.Decode<BattleReportProto>(Report());

            File.WriteAllBytes(path, ProtoCodec.Encode(report));
            var back = ProtoCodec.Decode<BattleReportProto>(File.ReadAllBytes(path));

            // Equal hex means that decoding and encoding lost nothing and added no prefix or
            // length in front of the record. The action bytes, including the garbage of type 9,
            // pass through unread.
            Assert.Equal(Convert.ToHexString(Report()), Convert.ToHexString(File.ReadAllBytes(path)));
            Assert.Equal(report.Rounds[0].Actions.Count, back.Rounds[0].Actions.Count);
            Assert.Equal(10UL, back.LeftFormation!.PlayerId);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
