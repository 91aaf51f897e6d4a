/*
 * Builds the body of one enter-game notice by hand with WireWriter, decodes it with ProtoCodec,
 * checks the values, then encodes the result and compares it with the input. Snapshot supplies the
 * bytes and calls Hero for each hero, so a change to an asserted value there needs the same change
 * in the test. The last comparison covers the whole body, so the fields have to be written just as
 * the encoder writes them: declared ones by rising number, zeros included, and undeclared ones
 * last.
 */
using Orlin.ProjectMirel.Protocol;

namespace Game.Tests.Net.Protocol;

public class EnterGameSnapshotTests
{
    /// <summary>
    /// The top bit is set, so an id passed through a signed long would turn negative, and the
    /// varint takes ten bytes.
    /// </summary>
    const ulong BigPlayerId = (1UL << 63) + 7;
    /// <summary>
    /// Too large for 32 bits, so a time field narrowed to int would fail the assertions.
    /// </summary>
    const long LoginTime = 1_767_139_200_123;

    static void Hero(WireWriter w, int id, int index)
    {
        // Attributes 3 to 15 get values computed from their own number, so two swapped fields
        // show: number 15 holds 100 * 15 = 1500, 15 and 2500, which the test expects in
        // AntiBatter.
        w.Message(1, p =>
        {
            p.Int(1, id).Int(2, index);
            for (int attribute = 3; attribute <= 15; attribute++)
                p.Message(attribute, a => a.Int(1, 100 * attribute).Int(2, attribute).Int(3, 2500));
            p.Int(16, 30).Int(17, 12_000).Int(18, 4).Int(19, 8_800).Bool(20, true).Int(21, 2).Int(22, 0);
        });
        w.Message(2, s => s.Int(1, 7001).Int(2, 1));
        w.Message(2, s => s.Int(1, 7002).Int(2, 2));
        w.Message(3, e => e.Int(1, 301).Int(2, 5001).Int(3, 10).Int(4, 2));
        // Repeated numbers are written unpacked, a key and a value per entry, and have to come
        // back in that form.
        w.Int(4, 1).Int(4, 3);
    }

    static byte[] Snapshot() => WireWriter.Build(n => n
        .Message(1, all =>
        {
            all.UInt(1, BigPlayerId).Text(2, "玩家一");
            all.Message(3, p => p.Int(1, 5000).Int(2, 120).Int(4, 60).Int(7, 25).Int(8, 9100).Int(9, 3).Int(11, LoginTime)
                .Int(12, 0).Int(13, 1).Int(14, 2).Int(15, 40).Int(16, 600).Int(17, 80).Int(18, 0));
            // Parts 2 and 4 are sent with length zero, which differs from leaving them out: the
            // test expects an EquipmentDesgin object with no items. The equipment item has a
            // refine record under 6 and nothing under 7, and PrevRefineInfo has to stay null.
            all.Message(4, bag => bag
                .Message(1, c => c.Message(1, i => i.Int(1, 2001).Int(2, 11).Int(3, 5)))
                .Message(2, _ => { })
                .Message(3, c => c
                    .Message(1, e => e.Int(1, 5001).Int(2, 301).Int(3, 10).Int(4, 250).Int(5, 2)
                        .Message(6, r => r.Int(1, 40)
                            .Message(2, a => a.Int(1, 2).Int(2, 15))
                            .Message(3, a => a.Int(1, 5).Int(2, 3))
                            .Int(4, 3))
                        .Bool(8, false).Int(9, 1200))
                    .Int(2, 200))
                .Message(4, _ => { })
                .Message(5, c => c.Message(1, i => i.Int(1, 7003).Int(2, 12).Int(3, 1)).Int(2, 100))
                .Message(6, c => c.Message(1, i => i.Int(1, 9001).Int(2, 13).Int(3, 99))));
            all.Message(5, heroes => heroes.Int(1, 150)
                .Message(2, h => Hero(h, 1001, 101))
                .Message(2, h => Hero(h, 1002, 102)));
            // Field 2 keeps its order and its repeats: the list reads back as 101, -2, 102, -2,
            // -2, -2, where each -2 is a ten-byte varint.
            all.Message(6, f => f.Int(1, 101).Int(2, 101).Int(2, -2).Int(2, 102).Int(2, -2).Int(2, -2).Int(2, -2));
            all.Message(7, q => q
                .Message(1, normal => normal
                    .Message(1, d => d.Int(1, 10101).Int(2, 3).Bool(3, true).Bool(4, false))
                    .Message(2, r => r.Int(1, 1).Int(2, 5))
                    .Message(3, t => t.Int(1, 10101).Int(2, 2).Int(3, 0))
                    .Int(4, 1))
                .Message(2, _ => { }));
            all.Message(8, l => l.Bool(1, true).Int(2, LoginTime + 1).Int(3, LoginTime + 2).Int(4, 9).Bool(5, false));
            all.Message(9, r => r.Int(1, 5).Int(2, LoginTime).Int(3, 0).Message(4, p => p.Int(1, 7001).Int(2, LoginTime + 3_600_000)));
            all.Message(10, t => t.Int(1, 1001).Int(1, 1002).Int(4, 9001));
            // The payload is a message of its own carried as bytes: decoding the notice leaves it
            // as bytes, and the test decodes it in a second step.
            all.Message(11, notice => notice.Int(1, 0).Bytes(2, WireWriter.Build(s => s.Int(1, LoginTime).Bool(2, true).Bool(3, false).Bool(4, true))));
            // Without field 2, Data has to be null and not an empty array.
            all.Message(11, notice => notice.Int(1, 2));
            all.Message(13, c => c.Int(1, 10).Int(2, LoginTime));
            all.Message(14, o => o.Int(1, 3).Int(2, LoginTime));
            all.Message(15, s => s.Int(1, 6).Int(2, LoginTime));
            all.Message(16, f => f.Int(3, 1).Int(4, 2).Int(5, 300));
            all.Message(17, s => s.Int(1, 1).Int(2, 0));
            all.Int(19, 77);
            all.Message(20, o => o.Int(1, 4)
                .Message(2, i => i.Int(1, 1).Int(2, LoginTime + 86_400_000))
                .Message(2, i => i.Int(1, 3).Int(2, 0))
                .Message(3, s => s.Int(1, LoginTime - 86_400_000).Int(2, 1)));
            all.Int(21, 12).Text(22, "签名");
            // The class does not declare number 12, and the encoder puts such fields after the
            // declared ones. Written between 11 and 13 it would still decode, but the byte
            // comparison would fail.
            all.Text(12, "from a newer server");
        })
        .Int(2, 28_800_000)
        .Int(3, LoginTime)
        .Text(4, "token")
        .Message(5, s => s.Message(1, v => v.Text(1, "BGM").Text(2, "on")).Int(2, 1))
        .Bool(6, true)
        .Bool(7, false));

    [Fact]
    public void The_snapshot_decodes_every_nested_part_and_re_encodes_to_the_same_bytes()
    {
        byte[] body = Snapshot();

        var ntf = ProtoCodec.Decode<S2CEnterGameAllInfoNtf>(body);

        Assert.Equal((28_800_000, LoginTime, "token", true, false), (ntf.TimeZoneRawOffset, ntf.UnixTimestamp, ntf.PayDarvToken, ntf.IsShowVip, ntf.IsAppStorePay));
        var all = ntf.PlayerAllInfo!;
        Assert.Equal(BigPlayerId, all.PlayerId);
        Assert.Equal(("玩家一", 77, 12, "签名"), (all.Name, all.ReputationValue, all.HeadIconId, all.Signature));
        Assert.Equal((5000, 25, LoginTime, 0), (all.PropertyBaseInfo!.Gold, all.PropertyBaseInfo.Level, all.PropertyBaseInfo.LastRefreshEnergyTime, all.PropertyBaseInfo.CourageProof));

        var bag = all.BagInfo!;
        Assert.Equal(2001, Assert.Single(bag.HeroChip!.Items).Id);
        Assert.Empty(bag.EquipmentDesgin!.Items);
        var gear = Assert.Single(bag.Equipment!.Items);
        Assert.Equal(PropertyChangeProto.TypeEnum.Speed, gear.CurRefineInfo!.Property2!.Type);
        Assert.Equal(EquipmentItemProto.LockCodeEnum.Both, gear.CurRefineInfo.LockCode);
        Assert.Null(gear.PrevRefineInfo);
        Assert.Equal((200, 100, 99), (bag.Equipment.MaxEquipCount, bag.Skill!.MaxSkillCount, bag.Consume!.Items[0].Number));

        Assert.Equal([101, 102], all.HerosBagInfo!.HerosInfo.Select(h => h.PropertyBaseInfo!.Index));
        var hero = all.HerosBagInfo.HerosInfo[1];
        Assert.Equal((1500, 15, 2500), (hero.PropertyBaseInfo!.AntiBatter!.BaseValue, hero.PropertyBaseInfo.AntiBatter.AdditionValue, hero.PropertyBaseInfo.AntiBatter.Multiplier));
        Assert.Equal([7001, 7002], hero.Skills.Select(s => s.Id));
        Assert.Equal(5001, Assert.Single(hero.Equips).Id);
        Assert.Equal([1, 3], hero.Features);

        Assert.Equal([101, -2, 102, -2, -2, -2], all.FormationInfo!.HerosIndexList);
        Assert.Equal(3, Assert.Single(all.QuestInfo!.Normal!.Duplicates).Star);
        Assert.Empty(all.QuestInfo.Activity!.Chapters);
        Assert.Equal(LoginTime + 3_600_000, Assert.Single(all.RobberyInfo!.Protects).OverTime);

        Assert.Equal([NewNoticeProto.TypeEnum.ShopPveAppear, NewNoticeProto.TypeEnum.Mail], all.NewNotices.Select(n => n.Type));
        var shop = NetTools.ToProtoClass<ShopPveAppearProto>(all.NewNotices[0].Data!)!;
        Assert.Equal((LoginTime, true, false, true), (shop.OverTime, shop.IsOpen1, shop.IsOpen2, shop.IsOpen3));
        Assert.Null(all.NewNotices[1].Data);

        Assert.Equal([LoginTime + 86_400_000, 0], all.OperateInfo!.OpenInfos.Select(i => i.OverTime));
        var setting = Assert.Single(ntf.SettingInfo!.Values);
        Assert.Equal(("BGM", "on", 1), (setting.Key, setting.Value, ntf.SettingInfo.SettingsMark));

        Assert.Equal("from a newer server", ProtoBuf.Extensible.GetValue<string>(all, 12));
        // Catches what the single assertions pass over: a field lost, added, moved or written in
        // another form changes the hex, as does a zero such as CourageProof being left out.
        Assert.Equal(Convert.ToHexString(body), Convert.ToHexString(ProtoCodec.Encode(ntf)));
    }
}
