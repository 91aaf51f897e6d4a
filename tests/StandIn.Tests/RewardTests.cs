/*
 * Mails rewards to the guest, picks them up through a raw client and checks what a fresh login
 * reports. Held maps a reward kind and id to the place in the player record where its amount is
 * kept, so one theory can compare before and after for all kinds. Container tells which bag list
 * an item belongs in, and ReadPast skips notices that arrive ahead of an expected answer. A second
 * test covers experience and rewards the tables do not know.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Mail;
using Kind = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;

namespace StandIn.Tests;

/// <summary>Every kind of reward, taken from a mail over loopback, lands in the player's file where the client reads it back.</summary>
public sealed class RewardTests : StandInTest
{
    /// <summary>The next frame of this id, past the notices pushed before it; the stand-in's last lines when none comes.</summary>
    T ReadPast<T>(RawClient client, int id) where T : class
    {
        // The time limit applies to each frame anew, and ReadFrame gives null on a timeout or a
        // closed stream, which ends the loop.
        while (client.ReadFrame(Short * 10) is { } frame)
            if (RawClient.IdOf(frame) == id) return ProtoCodec.Decode<T>(frame.AsSpan(8));
        // The log lines are added because a request that failed on the server shows here only as a
        // missing answer.
        throw new Xunit.Sdk.XunitException($"no frame {id} came:\n" + string.Join("\n", LogLines.Lines.TakeLast(10)));
    }

    /// <summary>How much of the thing the stored player holds, read where the enter-game record carries it.</summary>
    static int Held(PlayerAllInfoProto p, Kind kind, int id) => kind switch
    {
        Kind.Hero => p.HerosBagInfo?.HerosInfo.Count(h => h.PropertyBaseInfo?.Id == id) ?? 0,
        Kind.Equip => p.BagInfo?.Equipment?.Items.Count(g => g.Id == id) ?? 0,
        Kind.Skill => p.BagInfo?.Skill?.Items.Count(s => s.Id == id) ?? 0,
        Kind.Item => new[] { p.BagInfo?.HeroChip?.Items, p.BagInfo?.SkillChip?.Items, p.BagInfo?.EquipmentDesgin?.Items, p.BagInfo?.Consume?.Items }
            .Where(l => l is not null).SelectMany(l => l!).Where(i => i.Id == id).Sum(i => i.Number),
        _ => id switch
        {
            3 => p.FriendInfo?.FriendshipValue ?? 0,
            4 => p.PropertyBaseInfo!.Gold,
            5 => p.PropertyBaseInfo!.Crystal,
            6 => p.PropertyBaseInfo!.ExpTotal,
            7 => p.ReputationValue,
            8 => p.PropertyBaseInfo!.TrialCoin,
            9 => p.PropertyBaseInfo!.TransformSoul,
            10 => p.PropertyBaseInfo!.GuildContribution,
            _ => p.PropertyBaseInfo!.CourageProof,
        },
    };

    /// <summary>The container a bag item is read from at the next login, by the item table's kind.</summary>
    static List<ItemInfoProto>? Container(PlayerAllInfoProto p, int id) => (id / 1000000) switch
    {
        31 => p.BagInfo?.HeroChip?.Items,
        32 => p.BagInfo?.EquipmentDesgin?.Items,
        33 => p.BagInfo?.SkillChip?.Items,
        _ => p.BagInfo?.Consume?.Items,
    };

    /// <summary>
    /// Resource 6, experience, is left to the test below, as it also raises the level.
    /// </summary>
    [Theory]
    [InlineData(Kind.Hero, 140101, 2)]
    [InlineData(Kind.Equip, 20000101, 2)]
    [InlineData(Kind.Skill, 510101, 2)]
    [InlineData(Kind.Item, 31000001, 7)] // a hero fragment
    [InlineData(Kind.Item, 33000001, 3)] // a skill fragment
    [InlineData(Kind.Item, 32000301, 4)] // a gear formula
    [InlineData(Kind.Item, 40000002, 5)] // a consumable
    [InlineData(Kind.Resource, 3, 40)]
    [InlineData(Kind.Resource, 4, 1234)]
    [InlineData(Kind.Resource, 5, 66)]
    [InlineData(Kind.Resource, 7, 25)]
    [InlineData(Kind.Resource, 8, 30)]
    [InlineData(Kind.Resource, 9, 35)]
    [InlineData(Kind.Resource, 10, 45)]
    [InlineData(Kind.Resource, 11, 55)]
    public void A_mailed_reward_of_each_kind_lands_in_the_players_file_and_comes_back_at_the_next_login(Kind kind, int id, int count)
    {
        var (game, entry) = InGame();
        // Holdings are compared as a difference, since the guest may already own some of the
        // thing.
        var before = Held(entry.PlayerAllInfo!, kind, id);
        var account = Server.Players.Find("guest")!;
        Mailbox.Deliver(Server, account, new MailItemProto { Type = MailItemProto.TypeEnum.System, Title = "奖励", Content = "", Expires = 30, Attachments = { Mailbox.Thing(kind, id, count) } });
        game.Send(new C2SMailListReq());
        // The mail is found by its title, so no other mail in the list may carry the same one.
        var mail = ReadPast<S2CMailListAck>(game, RawClient.IdOf<S2CMailListAck>()).Mails.Single(m => m.Title == "奖励");

        game.Send(new C2SMailPickReq { MailId = mail.MailId });
        var picked = ReadPast<S2CMailPickAck>(game, RawClient.IdOf<S2CMailPickAck>());

        Assert.Equal(S2CMailPickAck.ResultCode.Success, picked.Code);
        // Summed because a count of 2 may be reported as one change or as several.
        Assert.Equal(count, picked.Changes.Where(c => c.Type == kind && c.Id == id).Sum(c => c.Count));
        game.Dispose();
        // Logging in again shows what the server kept, not what the pick answer claimed.
        var (_, again) = InGame();
        Assert.Equal(before + count, Held(again.PlayerAllInfo!, kind, id));
        // The item must lie in the list its id points to, at the index the client was told. For
        // example, 32000301 / 1000000 is 32, which selects EquipmentDesgin.
        if (kind == Kind.Item) Assert.Contains(Container(again.PlayerAllInfo!, id)!, i => i.Id == id && i.Index == picked.Changes.Single().Index);
        // Each hero, gear and skill is a thing of its own with a local id no other holding has.
        var indices = again.PlayerAllInfo!.BagInfo!.Equipment!.Items.Select(i => i.Index).Concat(again.PlayerAllInfo.BagInfo.Skill!.Items.Select(i => i.Index))
            .Concat(again.PlayerAllInfo.BagInfo.Consume!.Items.Select(i => i.Index)).Concat(again.PlayerAllInfo.BagInfo.HeroChip!.Items.Select(i => i.Index)).ToList();
        // Gear, skills, consumables and hero fragments share one range of local indices, so a new
        // reward must not reuse one from another of these lists.
        Assert.Equal(indices.Count, indices.Distinct().Count());
    }

    [Fact]
    public void Experience_raises_the_level_by_the_level_table_and_an_unknown_thing_is_given_as_nothing()
    {
        var (game, entry) = InGame();
        var level = entry.PlayerAllInfo!.PropertyBaseInfo!.Level;
        var account = Server.Players.Find("guest")!;
        // One known reward stands beside an item and a hero that the tables lack, to show that
        // unknown ones do not block the rest of the mail.
        Mailbox.Deliver(Server, account, new MailItemProto
        {
            Type = MailItemProto.TypeEnum.System, Title = "奖励", Content = "", Expires = 30, Attachments = { Mailbox.Thing(Kind.Resource, 6, 200000), Mailbox.Thing(Kind.Item, 40000001, 3), Mailbox.Thing(Kind.Hero, 999, 1) },
        });
        game.Send(new C2SMailListReq());
        var mail = ReadPast<S2CMailListAck>(game, RawClient.IdOf<S2CMailListAck>()).Mails.Single(m => m.Title == "奖励");
        game.Send(new C2SMailPickReq { MailId = mail.MailId });

        var picked = ReadPast<S2CMailPickAck>(game, RawClient.IdOf<S2CMailPickAck>());

        // Only the experience is reported, so the client is not told of things it did not get.
        Assert.Equal([(Kind.Resource, 6)], picked.Changes.Select(c => (c.Type, c.Id)));
        Assert.True(Server.Players.Snapshot(account)!.Value.Player.PropertyBaseInfo!.Level > level);
        // The unknown item is dropped with a log line that gives its kind as a number and its id.
        Assert.True(LogLines.Contains("kind 4 (40000001) names nothing the tables know"));
    }
}
