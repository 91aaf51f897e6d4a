/*
 * Feeds protocol messages to the player's record classes and checks the lists, flags and log lines
 * that result. The usual path is to build a message with a small static builder such as Task, Mail
 * or Attachment, hand it to a fresh record object, then read back its order and counts. The server
 * clock is pinned to noon before a test body runs, so mail stamps and time windows do not follow
 * the machine's clock. The config tables and the player behind Me.Ins are shared state, so a test
 * that edits a table row has to put it back.
 */
using Game.Tests.Config.Tables;
using Game.Tests.Core;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model.Records;

/// <summary>Daily tasks, achievements, mail, the codex records, announcements and ship lanes on the sample tables.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class MailboxAndTaskTests : ModelFixture
{
    readonly ClockDrivenHost _clock = new();

    public MailboxAndTaskTests() => _clock.SetServerLocalNow(new DateTime(2024, 3, 10, 12, 0, 0));

    public override void Dispose()
    {
        _clock.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Progress is judged by current against finish, so Task(4, 3, 3) can be claimed and Task(3, 2,
    /// 5) cannot; picked marks a reward that was already taken.
    /// </summary>
    static TaskItemProto Task(int id, int current, int finish, bool picked = false) => new() { Id = id, CurrentValue = current, FinishValue = finish, IsAlreadyPick = picked };

    [Fact]
    public void Daily_tasks_list_claimable_first_then_unfinished_and_drop_claimed_and_unknown_ones()
    {
        var tasks = new DailyTaskThing();
        // Task 2 is claimed and 99999 has no template, so both drop out. Task 4 at 3/3 is
        // claimable and leads; 1 and 3 follow as unfinished, which gives 4, 1, 3.
        tasks.SetTaskAll([Task(1, 0, 0), Task(2, 5, 5, picked: true), Task(3, 2, 5), Task(4, 3, 3), Task(99999, 1, 1)]);
        Assert.Equal([4, 1, 3], tasks.AllTask.Select(t => t.ID));
        // Index 1 is task 1 at 0/0: a finish value of zero does not count as complete, even though
        // current has reached it.
        Assert.False(tasks.AllTask[1].IsTaskComplete);
        Assert.Equal("2/5", tasks.AllTask[2].ProgressStr);
        Assert.All(tasks.AllTask, t => Assert.Equal(0, t.RewardExp));
        // An unknown id costs one log line and its own entry; the rest of the list still loads.
        Assert.Single(Lines("Unknow TaskItemProto.Id 99999"));
    }

    [Fact]
    public void Claiming_a_daily_task_credits_its_rewards()
    {
        var tasks = new DailyTaskThing();
        tasks.SetTaskAll([Task(1, 3, 3)]);
        var task = tasks.AllTask.Single();
        // The balance is read before the claim and only compared for growth, so the test does not
        // depend on the starting gold or on the amount in the reward table.
        var gold = Me.Ins.PlayerInfo.Gold;
        task.ApplyReward();
        Assert.True(task.IsAwardGot);
        Assert.True(Me.Ins.PlayerInfo.Gold > gold);
    }

    [Theory]
    [InlineData("12:00", true)]
    [InlineData("13:59", true)]
    [InlineData("14:00", false)]
    [InlineData("11:59", false)]
    public void A_time_task_counts_its_window_with_the_start_and_without_the_end(string clock, bool inTime)
    {
        var global = Orlin.ProjectMirel.Config.ConfigManager.Instance.GlobalConfigDesc!;
        var old = global.FirstPickEnergyTime;
        // The window sits in the global config row that other tests read too, hence the restore in
        // the finally block.
        global.FirstPickEnergyTime = "12:00 14:00";
        try
        {
            var template = Orlin.ProjectMirel.Config.DailyTaskTemplateManager.Instance!.Items.First();
            var saved = template.TaskInfo;
            // The swapped TaskInfo is in place only while SetTaskAll runs, so the task has to take
            // it over during the build; IsInTime is asked after the template has its own info
            // back.
            template.TaskInfo = new() { Type = 4, Param1 = 1 };
            var tasks = new DailyTaskThing();
            tasks.SetTaskAll([Task(template.Id, 0, 1)]);
            template.TaskInfo = saved;
            // The clock moves after the task is built, so IsInTime must compare with the time of
            // the call. The window is half open: 12:00 and 13:59 are inside, 14:00 is not.
            _clock.SetServerLocalNow(DateTime.Parse("2024-03-10 " + clock, System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(inTime, tasks.AllTask.Single().IsInTime());
        }
        finally
        {
            global.FirstPickEnergyTime = old;
        }
    }

    [Fact]
    public void Achievement_groups_with_a_claimable_current_come_first_and_finished_groups_go()
    {
        static AchievementGroupProto Group(params (int Id, int Current, bool Picked)[] items)
        {
            var group = new AchievementGroupProto();
            // FinishValue is fixed at 1, so a Current of 0 means unfinished and 1 means reached.
            group.Items.AddRange(items.Select(i => new AchievementItemProto { Id = i.Id, CurrentValue = i.Current, FinishValue = 1, IsAlreadyPick = i.Picked }));
            return group;
        }
        var achievements = new Achivement();
        // The first group is unfinished, the second has both items picked and is dropped, and the
        // third has item 2 ready to claim. Two groups remain, with the third moved to the front.
        achievements.SetAchiveAll([Group((1, 0, false)), Group((1, 1, true), (2, 1, true)), Group((1, 1, true), (2, 1, false))]);
        Assert.Equal(2, achievements.AllAchiveGroup.Count);
        var first = achievements.AllAchiveGroup[0];
        Assert.Equal(2, first.CurrentAchive!.ID);
        // Item 2 is the last of its group, so claiming it leaves no next achievement to step to
        // and the group reports its end.
        first.AwardCurrentAchive();
        Assert.True(first.IsLastAchive);
    }

    static MailItemProto Mail(int id, MailItemProto.TypeEnum type, params MaillAttachmentItemProto[] attachments)
    {
        // Content carries outer blanks and a literal backslash followed by n. The record trims the
        // blanks and turns the pair into a real line break, giving the two-line text checked for
        // mail 2.
        var mail = new MailItemProto { MailId = id, Type = type, Title = "t" + id, Content = "  line\\nnext  ", Time = Utility.ToUnixTimestamp(Utility.CurDateTime), Expires = 7 };
        mail.Attachments.AddRange(attachments);
        return mail;
    }

    /// <summary>
    /// The payload travels as encoded bytes beside its type, so the record class must pick the
    /// right message by Type before it can decode Data.
    /// </summary>
    static MaillAttachmentItemProto Attachment(MaillAttachmentItemProto.TypeEnum type, object record) => new() { Type = type, Data = ProtoCodec.Encode(record) };

    [Fact]
    public void The_mailbox_splits_by_category_newest_first_and_a_month_card_charge_replaces_the_text()
    {
        var box = new Mail();
        // Mail 1 has the charge id that stands for a month card, mail 2 a battle report, and mail
        // 3 a type with no named category. Mail 4 mixes a normal charge, two item rewards and
        // bytes that do not decode.
        box.SetMailAll([
            Mail(1, MailItemProto.TypeEnum.System, Attachment(MaillAttachmentItemProto.TypeEnum.Charge, new MailAttachmentChargeProto { Id = 1, Crystal = 300 })),
            Mail(2, MailItemProto.TypeEnum.Battle, Attachment(MaillAttachmentItemProto.TypeEnum.BattleReport, new MailAttachmentBattleReportProto { ReportId = 12 })),
            Mail(3, (MailItemProto.TypeEnum)7),
            Mail(4, MailItemProto.TypeEnum.System,
                Attachment(MaillAttachmentItemProto.TypeEnum.Charge, new MailAttachmentChargeProto { Id = 2, Crystal = 60 }),
                Attachment(MaillAttachmentItemProto.TypeEnum.Thing, new MailAttachmentThingProto { Type = ItemChangeProto.ItemType.Item, Id = 40000002, Count = 2 }),
                Attachment(MaillAttachmentItemProto.TypeEnum.Thing, new MailAttachmentThingProto { Type = ItemChangeProto.ItemType.Item, Id = 1, Count = 2 }),
                new MaillAttachmentItemProto { Type = MaillAttachmentItemProto.TypeEnum.Thing, Data = new byte[] { 0xFF, 0xFF, 0xFF } }),
        ]);
        // The test gives the mails no differing times, so the highest id comes first. Mail 3 shows
        // up only here, since its type 7 belongs to neither the system nor the battle list.
        Assert.Equal([4, 3, 2, 1], box.MailListAll.Select(m => m.ID));
        Assert.Equal([4, 1], box.MailListSys.Select(m => m.ID));
        Assert.Equal([2], box.MailListBattle.Select(m => m.ID));

        var monthCard = box.MailListAll.Single(m => m.ID == 1);
        Assert.Equal("由于月卡充值异常，请点击下方领取按钮领取vip经验。", monthCard.Text);
        Assert.True(monthCard.mAttchments.IsMonthCard);
        // A month card is not reported as a claimable attachment, although the mail did arrive
        // with a charge inside.
        Assert.False(monthCard.HasAttachment);
        var report = box.MailListAll.Single(m => m.ID == 2);
        Assert.Equal((12, false, "line\nnext"), (report.mAttchments.BattleReportID, report.HasAttachment, report.Text));
        var things = box.MailListAll.Single(m => m.ID == 4).mAttchments.AttachMentList;
        // Four attachments shrink to two: the charge of 60 crystals and one of the two item
        // rewards. The undecodable one is logged and skipped without losing its neighbours.
        Assert.Equal([60, 2], things.Select(t => t.Count));
        Assert.All(things, t => Assert.NotNull(t.ThingItem));
        Assert.Single(Lines("Mail 4: attachment Thing does not decode"));

        // Removal has to reach the category list and the full list alike: battle goes from one to
        // none, all from four to three.
        box.RemoveMail(report);
        Assert.Empty(box.MailListBattle);
        Assert.Equal(3, box.MailListAll.Count);
    }

    [Fact]
    public void An_expired_mail_is_deleted_unless_it_still_holds_unclaimed_things()
    {
        var lapsed = Mail(1, MailItemProto.TypeEnum.System);
        // With Expires at 0 the mail has lapsed by the time it is checked, while the 7 set by the
        // builder keeps mail 3 valid.
        lapsed.Expires = 0;
        var holding = Mail(2, MailItemProto.TypeEnum.System, Attachment(MaillAttachmentItemProto.TypeEnum.Charge, new MailAttachmentChargeProto { Id = 2, Crystal = 60 }));
        holding.Expires = 0;
        var box = new Mail();
        box.SetMailAll([lapsed, holding, Mail(3, MailItemProto.TypeEnum.System)]);
        var mails = box.MailListAll.ToDictionary(m => m.ID);
        Assert.Equal((true, true), (mails[1].IsMailOutOfDate(), mails[1].IsNeedDelete()));
        Assert.Equal((true, false), (mails[2].IsMailOutOfDate(), mails[2].IsNeedDelete()));
        Assert.False(mails[3].IsMailOutOfDate());
        // Claiming lifts the only thing that held mail 2 back; it was out of date all along.
        mails[2].MarkAsAttachGot();
        Assert.True(mails[2].IsNeedDelete());
    }

    [Fact]
    public void The_codex_ignores_twelve_heroes_and_records_a_hero_s_active_talent_skill()
    {
        var records = new IllustDictRecords();
        var snapshot = new ThingRecordsProto();
        // 1010 is one of the ignored heroes and 1016 arrives twice, so a single record remains.
        snapshot.Heros.AddRange([1010, 1016, 1016]);
        snapshot.Items.Add(20000101);
        records.BuildFromProto(snapshot);
        Assert.Equal([1016], records.MirelerRecords);

        records.AddRecord(new Hero(HeroConfig.Get(140101), Me.Ins, 1));
        records.AddRecord(new Hero(HeroConfig.Get(140501), Me.Ins, 2));
        // Two heroes are added, yet just one skill is recorded.
        Assert.Equal([510101], records.SkillRecords);
        Assert.True(records.IsItemUnlocked(IllustDictRecords.RecordType.Mireler, 140501));
        Assert.Equal(4, records.GetRecordsCount());
    }

    [Fact]
    public void Announcements_fill_rings_by_priority_and_a_full_ring_drops_its_oldest()
    {
        var store = new Notifications();
        var seen = new List<int>();
        store.E_OnNewAnnouncement += n => seen.Add(n.Arg1);
        // The ring for Arg1 2 holds four entries, so the fifth push evicts "five-0".
        foreach (var i in Enumerable.Range(0, 5)) store.PushNewAnnouncement(new S2CAnnouncementNtf { Arg1 = 2, Arg2 = "five-" + i });
        store.PushNewAnnouncement(new S2CAnnouncementNtf { Arg1 = 4, Arg2 = "ten-a" });
        store.PushNewAnnouncement(new S2CAnnouncementNtf { Arg1 = 4, Arg2 = "ten-b" });
        store.PushNewAnnouncement(new S2CAnnouncementNtf { Arg1 = 999 });
        store.PushNewAnnouncement(null);

        // The ring for Arg1 4 comes first and holds one entry, so "ten-b" has replaced "ten-a".
        // Inside a ring the newest entry leads.
        Assert.Equal(["ten-b", "five-4", "five-3", "five-2", "five-1"], store.GetAnnouncementList().Select(a => a.Data.Arg2));
        Assert.Equal(3, store.GetAnnouncementList()[0].Count);
        // Five plus two accepted pushes raise the event; the unknown type and the null are logged
        // without raising it.
        Assert.Equal(7, seen.Count);
        Assert.Single(Lines("Unknow S2CAnnouncementNtf type can be found. Type:999"));
        Assert.Single(Lines("S2CAnnouncementNtf is null, cannot be pushed into list"));
    }

    [Fact]
    public void Ships_take_the_lowest_free_sub_layer_and_a_full_set_gives_no_placement()
    {
        // The fixed seed makes any random lane choice repeat from run to run.
        var lanes = new ShipLayerManager(new Random(3));
        var first = lanes.FetchShipLayerInfo(1)!;
        // A placement is remembered by ship id, so asking again returns the same object rather
        // than using up another slot.
        Assert.Same(first, lanes.FetchShipLayerInfo(1));
        Assert.Equal(0, first.SubLayerID);

        lanes.Clear();
        var id = 1;
        // Every lane but 7 is filled completely, so the next ship can only land in lane 7,
        // whatever the random source picks. The running id keeps these ships distinct.
        for (var lane = 0; lane < ShipLayerManager.SHIP_DISPLAY_RANGE; lane++)
            for (var sub = 0; sub < ShipLayerManager.SubLayerCount; sub++)
                if (lane != 7) lanes.RegisterShipLayerInfo(new ShipLayerInfo { CarID = id++, LayerID = lane, SubLayerID = sub });
        Assert.Equal(7, lanes.FetchShipLayerInfo(1000)!.LayerID);

        // Ship 1000 already took sub layer 0 of lane 7, so filling starts at 1 and leaves no slot
        // anywhere.
        for (var sub = 1; sub < ShipLayerManager.SubLayerCount; sub++) lanes.RegisterShipLayerInfo(new ShipLayerInfo { CarID = id++, LayerID = 7, SubLayerID = sub });
        Assert.Null(lanes.FetchShipLayerInfo(2000));
        Assert.Single(Lines("No free ship lane for ship 2000"));
    }

    [Fact]
    public void A_lobby_ship_reads_its_texts_and_a_car_id_0_becomes_1()
    {
        var ship = EscortLobbyData.createEscortLobbyInfofromProto(new EscortTargetProto
        {
            PlayerSummaryInfo = new PlayerSummaryInfoProto { PlayerId = 5, Name = "owner" },
            CarInfo = new EscortCarInfoProto { CarId = 0, Distance = "12.5", Speed = "0.25", Id = 31, InspireInfo = new() { PromoteValue = 250, Count = 2 } },
        }, 4);
        // Distance and Speed arrive as text and are parsed to numbers. The inspire value comes
        // from Count (2), not PromoteValue (250), and the second argument becomes the player's
        // index.
        Assert.Equal((1, 12.5f, 0.25, 2, 31, 4), (ship.CarId, ship.Distance, ship.Speed, ship.inspireValue, ship.ShipID, ship.Player.Index));
        Assert.Null(ship.Guard);
        Assert.EndsWith("[-]", ship.CarName);
        Assert.Single(Lines("[EscortTargetProto] Car ID is wrong : 0"));
    }
}
