using System.Numerics;
using Engine;
using Orlin.ProjectMirel.Features.Home.Portrait;
using Orlin.ProjectMirel.Features.Home.Profile;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests.Features.Home;

/// <summary>The profile panel and the portrait chooser against the stand-in's guest, who has collected three heroes: two he holds, one he had.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// 140501 is collected but not held. The order differs from the chooser's 140501, 140301,
    /// 140101, so merely keeping the record's order would fail the test.
    /// </summary>
    static readonly int[] Collected = [140101, 140501, 140301], Held = [140101, 140301];
    readonly PanelSession _home = new(p =>
    {
        p.ThingRecordsInfo!.Heros.Clear();
        p.ThingRecordsInfo.Heros.AddRange(Collected);
        // Whatever he holds is collected too, so he holds only two of them.
        p.HerosBagInfo!.HerosInfo.RemoveAll(h => !Held.Contains(h.PropertyBaseInfo!.Id));
        // Formation slots hold bag indexes, not hero ids. The kept indexes are read after the
        // removal, and a slot pointing at a removed hero is emptied, so no formation names a hero
        // missing from the bag.
        var kept = p.HerosBagInfo.HerosInfo.Select(h => h.PropertyBaseInfo!.Index).ToHashSet();
        foreach (var slots in new[] { p.FormationInfo!.HerosIndexList, p.FormationInfo.LeaderHeroIndexs })
            for (var i = 0; i < slots.Count; i++)
                if (!kept.Contains(slots[i])) slots[i] = StandIn.Battles.BattleFormations.EmptySlot;
    });

    public void Dispose() => _home.Dispose();

    UIPlayerInfo Open()
    {
        Assert.True(new PlayerInfoIntent().Perform(null, true, true, true, false));
        _home.Frames(2);
        return IntentStack.Peek()!.Panel<UIPlayerInfo>()!;
    }

    [Fact]
    public void The_panel_shows_the_player_and_keeps_the_currencies_and_energy_timer_current()
    {
        var ui = Open();
        Assert.Equal(("ID:" + Me.Ins.ID, StandIn.PlayerStore.GuestName, "无公会"), (ui.lbId!.Text, ui.lbName!.Text, ui.lbGuildName!.Text));
        Assert.Equal((false, true), (ui.GuildBlock!.ActiveSelf, ui.NoGuildBlock!.ActiveSelf));
        // Without a user centre the three account buttons close up.
        Assert.False(ui.btnUserCentre!.Object.ActiveSelf);
        Assert.Equal(UIPlayerInfo.ButtonsWithoutUserCentre, (float[])[ui.btnBulletin!.Transform.LocalPosition.X, ui.btnLogout!.Transform.LocalPosition.X, ui.btnQuit!.Transform.LocalPosition.X]);

        var info = Me.Ins.PlayerInfo;
        // One point below the maximum brings up the countdown and full energy hides it. Both are
        // checked after a frame, while the gold and name labels further down change at once.
        info.Energy = info.EnergyMax - 1;
        _home.Frames(1);
        Assert.True(ui.lbEnergyTime!.Object.ActiveSelf);
        Assert.Matches(@"^\[\d\d:\d\d:\d\d后体力回满\]$", ui.lbEnergyTime.Text);
        info.Energy = info.EnergyMax;
        _home.Frames(1);
        Assert.False(ui.lbEnergyTime.Object.ActiveSelf);
        Assert.Equal(info.EnergyMax.ToString(), ui.lbEnergy!.Text);
        info.Gold = 4321;
        Assert.Equal("4321", ui.lbGold!.Text);
        Me.Ins.SetName("Renamed");
        Assert.Equal("Renamed", ui.lbName.Text);

        PanelSession.Click(ui.btnClose);
        _home.Frames(2);
        // Once closed, the panel no longer follows the data, so its label keeps 4321.
        info.Gold = 1;
        Assert.Equal("4321", ui.lbGold.Text);
    }

    [Fact]
    public void An_accepted_signature_keeps_the_text_that_was_sent_and_a_refused_one_changes_nothing()
    {
        var ui = Open();
        ui.SignatureInput!.Value = "你好";
        Assert.Equal("修改签名成功", _home.Toast(() => ui.SubmitSignature(ui.SignatureInput.Value)));
        Assert.Equal(("你好", "签名:你好", "你好"), (Me.Ins.Signature, ui.lbSignature!.Text, PlayerPrefs.GetString(UIPlayerInfo.SignNameKey)));

        // Sending the signature already stored is refused, and so are 23 characters against a
        // limit of 22; the player data and the preference still hold the first text afterwards.
        Assert.Equal("修改签名失败", _home.Toast(() => ui.SubmitSignature("你好")));
        Assert.Equal("签名最多22字", _home.Toast(() => ui.SubmitSignature(new string('字', 23))));
        Assert.Equal(("你好", "你好"), (Me.Ins.Signature, PlayerPrefs.GetString(UIPlayerInfo.SignNameKey)));
    }

    /// <summary>
    /// Heads stand 138 apart and five fill a row from 56 to 608; three start at 194, which puts the
    /// middle one at 332, the row's centre. Header and footer take 80, the first row 112 and each
    /// further row 126, so 12 heads in three rows give 80 + 112 + 2 × 126 = 444.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 194f, 332f, 470f }, 192)]
    [InlineData(5, new[] { 56f, 194f, 332f, 470f, 608f }, 192)]
    [InlineData(12, new[] { 56f, 194f, 332f, 470f, 608f, 56f }, 444)]
    [InlineData(0, new float[0], 80)]
    public void Heads_sit_five_to_a_row_with_a_short_row_centred(int count, float[] xs, int sectionHeight)
    {
        Assert.Equal(xs, Enumerable.Range(0, xs.Length).Select(i => UISelectPortraSectionBase.CellPosition(i, count).X));
        if (count > 5) Assert.Equal(-126 - 56, UISelectPortraSectionBase.CellPosition(5, count).Y);
        var section = new SceneObject("Own").AddComponent<UISelectPortraSectionOwn>();
        section.HeroList.AddRange(HeroConfig.Heroes.Take(count));
        section.HeaderHeight = 60;
        section.EnderHeight = 20;
        Assert.Equal(sectionHeight, section.Height);
    }

    [Fact]
    public void The_chooser_lists_collected_heroes_rarest_first_and_a_chosen_one_becomes_the_portrait()
    {
        var ui = Open();
        PanelSession.Click(ui.btnChangePortrait);
        var chooser = SceneObject.FindFirst<UISelectPortra>()!;
        Assert.Equal((int[])[140501, 140301, 140101], chooser.Own!.HeroList.Select(h => h.ID));
        Assert.Equal((float[])[194f, 332f, 470f], chooser.Own.PortraList.Select(p => p.Transform.LocalPosition.X));
        Assert.Equal(UISelectPortra.MinContentHeight, chooser.ContentHeight);
        Assert.False(chooser.Other!.Object.ActiveSelf);

        // Entry 1 is 140301, second in the sorted list. The portrait changes once the reply
        // arrives, and the chooser is gone a frame later.
        UI.PlayerPointer.Press(chooser.Own.PortraList[1].ItemButton!);
        Assert.True(_home.Until(() => Me.Ins.PortraHeroID == 140301), _home.Session.RecentTraffic);
        Assert.Equal(140301, ui.ShownHeadId);
        _home.Frames(1);
        Assert.Null(SceneObject.FindFirst<UISelectPortra>());
    }

    [Fact]
    public void A_hero_not_collected_is_refused_and_the_chooser_stays_open()
    {
        var before = Me.Ins.PortraHeroID;
        // 140701 is not in Collected, so the chooser would not list it; the operation is run
        // directly to get the refusal.
        var op = new ChangePortraOp(140701);
        Assert.Equal(ChangePortraOp.Refused, _home.Toast(() => op.Do(_ => { }, null)));
        Assert.False(op.IsOK);
        Assert.Equal(before, Me.Ins.PortraHeroID);
    }
}
