/*
 * Checks reward previews and the arena title by calling the widgets directly on a home scene,
 * without buying anything. The first test opens a popup and lets the session run until its blocks
 * are laid out. The other two fill a loaded block or bare labels by hand and read positions and
 * texts straight after the call.
 */
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Shops.Currency;
using Orlin.ProjectMirel.Features.Shops.Goods;

namespace Game.Tests.Features.Shops;

/// <summary>The reward previews and the arena shop's rank title, from the sample preview and trial tables.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ShopPreviewTests : IDisposable
{
    readonly HomeSession _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void Trial_ranks_1_2_3_5_10_give_five_guard_brackets_stacked_downwards()
    {
        var popup = UIPVPAwardPopup.Open<UITrailAwardPopup>(UITrailAwardPopup.TemplateName, p => p.AddDataFromTrailGuard())!;
        // A rank that follows the one before it by one gets a title of its own. After a gap the
        // title spans from the previous rank, so 5 after 3 reads 第3名~第5名.
        Assert.Equal(["第1名", "第2名", "第3名", "第3名~第5名", "第5名~第10名"], popup.mListGuard.Select(b => b.GetTitleString()));
        Assert.Equal(5, popup.mListBoss.Count);
        // The blocks take their places over later frames, so the positions are read only once the
        // second block has moved below zero.
        Assert.True(_home.Session.Until(() => popup.mList.Count == 5 && popup.mList[1].Transform.LocalPosition.Y < 0));
        var ys = popup.mList.Select(b => b.Transform.LocalPosition.Y).ToList();
        Assert.Equal(0, ys[0]);
        Assert.True(ys.Zip(ys.Skip(1)).All(p => p.First > p.Second), string.Join(", ", ys));
    }

    [Fact]
    public void Seven_rewards_in_four_a_line_with_other_rewards_put_the_blocks_end_at_minus_315()
    {
        var block = UILoader.Load<ItemShopAward>(ItemShopAward.TemplateName, UIShopBase.Bundle, null)!;
        // With cells 100 high, seven icons at four a line fill two rows, 200 units. Line2 is put
        // at -40 to give the layout a known start.
        block.gdList!.CellHeight = 100;
        ItemShopAward.setY(block.Line2, -40);
        var bracket = new ShopAwardData { ID = ShopAwardData.TrialBracketId, RankFrom = 4, RankTo = 4, AwardOhterText = "额外奖励" };
        // The counts run from 1 to 7, so the first icon is the one with a count of 1, whose number
        // must stay hidden.
        for (var i = 0; i < 7; i++) bracket.AwardList.Add(new ShopAwardName_Thing(ThingsFactory.CreateHoldingForAchivement(4, 40000002, i + 1)!, "药水"));
        block.SetData(bracket);
        Assert.Equal((-315f, "第4名", 7), (block.LineEnd!.Transform.LocalPosition.Y, block.lbTitle!.Text, block.gdList.Object.Children.Count));
        var one = block.gdList.Object.Children[0].GetComponent<UniIcon>()!;
        Assert.False(one.lbNum is { } n && n.Object.ActiveSelf, "a count of 1 shows a number");

        // The same block is filled again, now without the extra text. Line3 is hidden and the end
        // moves up by 50, from -315 to -265.
        bracket.AwardOhterText = "";
        block.SetData(bracket);
        Assert.Equal((-265f, false), (block.LineEnd.Transform.LocalPosition.Y, block.Line3!.ActiveSelf));
    }

    [Theory]
    [InlineData(3, "1", "(1~10名)")]
    [InlineData(30, "2", "(11~50名)")]
    [InlineData(9000, "6", "(5001名以后)")]
    public void The_arena_shops_title_names_the_rank_bracket(int rank, string sprite, string text)
    {
        Me.Ins.Ranking = rank;
        // The last value starts at -1 and is passed by reference. SetPVPTitle writes the rank into
        // it, which the final assertion reads back.
        var (type, order, set) = (new Engine.SceneObject("titleType").AddComponent<Sprite>(), new Engine.SceneObject("titleOrder").AddComponent<Label>(), -1);
        UIShopPVP.SetPVPTitle(type, order, ref set);
        Assert.Equal((sprite, text, rank), (type.SpriteName, order.Text, set));
    }
}
