/*
 * Checks the hero icon of the formation and its helpers without a server, using a client booted to
 * the login screen and the sample tables. The constructor builds one icon, which the tests then
 * change through Card, SetByHeroID and the Set and Show methods while reading back sprite names,
 * sizes and active flags. The remaining tests compare the sprite names with the atlas, spell out
 * the restraint table and read the locked column's label.
 */
using Engine;
using Game.Tests.Core.App;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Cards;

namespace Game.Tests.Features.Formation;

/// <summary>The hero icon and the formation's display helpers, headless on the sample tables.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CardDisplayerTests : IDisposable
{
    readonly BootedClient _app = new();
    readonly UIAeCardDisplayer _icon;

    /// <summary>
    /// Runs anew for each test, so no icon state carries over. The tables are loaded before the
    /// icon and before any HeroConfig lookup.
    /// </summary>
    public CardDisplayerTests()
    {
        _app.BootToLogin();
        Game.Tests.Net.GameSession.LoadConfiguration();
        _icon = CardDisplayers.CardDisplayer<UIAeCardDisplayer>(new SceneObject("Root"), "Icon", 10);
    }

    public void Dispose() => _app.Dispose();

    static Hero HeroOf(int id, int level = 12) => new(HeroConfig.Get(id), Me.Ins, 1) { Level = level };

    string Sprite(string path) => _icon.Object.FindChild(path)!.GetComponent<Widgets.Sprite>()!.SpriteName;

    [Fact]
    public void A_card_shows_its_rarity_frame_profession_and_level_and_the_head_icon_look_comes_and_goes()
    {
        var hero = HeroOf(140501);
        _icon.Card = hero;
        Assert.Equal("Frame" + hero.Config!.Rarity, _icon.Frame!.SpriteName);
        Assert.Equal(hero.Config.Profession.ToString(), _icon.Profession!.SpriteName);
        Assert.Equal(("Lv.", "12"), (_icon.LvIndicator!.LevelTitle!.Text, _icon.LvIndicator.LevelNumber!.Text));
        Assert.Null(_icon.Portrait);
        Assert.Equal(UIAeCardDisplayer.LayoutRect, _icon.ImageTexture!.UvRect);

        _icon.IsHeadIcon = true;
        // The head look replaces the rarity frame, and switching it off must bring back the frame
        // of the card still set.
        Assert.Equal("HeadFrame_0", _icon.Frame.SpriteName);
        _icon.IsHeadIcon = false;
        Assert.Equal("Frame" + hero.Config.Rarity, _icon.Frame.SpriteName);

        // Clearing the card empties sprites and texts alike, so a reused icon shows nothing of the
        // previous hero.
        _icon.Card = null;
        Assert.Equal(("", "", "", ""), (_icon.Frame.SpriteName, _icon.Profession.SpriteName, _icon.LvIndicator.LevelTitle.Text, _icon.LvIndicator.LevelNumber.Text));
        Assert.False(_icon.RedDot!.ActiveSelf);
        // A red frame needs something shown.
        _icon.SetPVERedRarity(true);
        Assert.Equal("", _icon.Frame.SpriteName);
    }

    [Fact]
    public void Captain_badges_restraint_arrows_support_icons_and_the_pve_frames()
    {
        _icon.Card = HeroOf(140101);
        // The index counts from zero, so 2 gives the third badge.
        _icon.SetCaptainStatus(CaptainStatus.Active, 2);
        Assert.Equal("ArrayLeader3Active", Sprite("LeaderBadge/Leader"));
        // Index 6 has no badge, and the call leaves the earlier sprite alone, even though the
        // status has changed to Inactive.
        _icon.SetCaptainStatus(CaptainStatus.Inactive, 6);
        Assert.Equal("ArrayLeader3Active", Sprite("LeaderBadge/Leader"));
        _icon.SetCaptainStatus(CaptainStatus.None, 0);
        Assert.False(_icon.Leader!.Object.ActiveSelf);

        _icon.ShowRestrainShip(Restrainship.RightOverwhelmLeft);
        // The up arrow stands for the right side having the upper hand; an equal match, tried
        // below, shows neither arrow.
        Assert.Equal((true, false), (_icon.Up!.Object.ActiveSelf, _icon.Down!.Object.ActiveSelf));
        // The arrow pops in to its full size.
        for (var frame = 0; frame < 20; frame++) _app.Host.Step(1 / 30f);
        Assert.Equal(System.Numerics.Vector3.One, _icon.Up.Transform.LocalScale);
        _icon.ClearRestrainShip();
        _icon.ShowRestrainShip(Restrainship.Equal);
        Assert.Equal((false, false), (_icon.Up.Object.ActiveSelf, _icon.Down.Object.ActiveSelf));

        _icon.ShowIconSupportSkill(true);
        Assert.Equal(UIAeCardDisplayer.AssistantInactive, Sprite("IconSupport/TypeSpec"));

        // The argument chooses between two red looks and does not switch the look off: true gives
        // the taller boss frame, 103 high and raised by 4.75, while false gives the plain red one
        // and must undo both height and offset.
        _icon.SetPVERedRarity(true);
        Assert.Equal(("FrameBoss", 95, 103, 4.75f), (_icon.Frame!.SpriteName, _icon.Frame.Width, _icon.Frame.Height, _icon.Frame.Transform.LocalPosition.Y));
        _icon.SetPVERedRarity(false);
        Assert.Equal(("FrameRed", 95, 95, 0f), (_icon.Frame.SpriteName, _icon.Frame.Width, _icon.Frame.Height, _icon.Frame.Transform.LocalPosition.Y));
    }

    [Fact]
    public void An_unknown_hero_id_hides_the_icon_and_a_known_one_fills_it_without_showing_it()
    {
        _icon.SetByHeroID(1);
        Assert.False(_icon.Object.ActiveSelf);
        _icon.SetByHeroID(140201);
        // The icon stays hidden from the failed lookup before: a known ID fills in the data, but
        // showing the object again is left to the caller.
        Assert.False(_icon.Object.ActiveSelf);
        Assert.Equal(140201, _icon.Config!.ID);
    }

    [Fact]
    public void Every_sprite_the_formation_widgets_name_is_in_the_kit()
    {
        var atlas = KitAtlas.Complex();
        string[] names = [.. UIAeCardDisplayer.CaptainActive, .. UIAeCardDisplayer.CaptainInactive, UIAeCardDisplayer.PVEBossIcon, UIAeCardDisplayer.PVERedRarity,
            UIAeCardDisplayer.FrameSpriteHead, UIAeCardDisplayer.AssistantActive, UIAeCardDisplayer.AssistantInactive, UILeaderSkillIndicator.Nothing, UILeaderSkillIndicator.Something,
            .. Enum.GetValues<ERarity>().Select(r => "Frame" + r), .. Enum.GetNames<EHeroProfession>().Where(n => n != nameof(EHeroProfession.None))];
        // Joins the missing names into one string, so a failure lists them all at once.
        Assert.Equal("", string.Join(",", names.Where(n => !atlas.HasSprite(n))));
    }

    [Fact]
    public void The_restraint_table_is_a_cycle_with_two_unrelated_pairs()
    {
        // The order of the enum's values fixes both the rows and the columns of the table below.
        var p = Enum.GetValues<EHeroProfession>().Where(x => x != EHeroProfession.None).ToArray();
        string Row(EHeroProfession left) => string.Concat(p.Select(right => UIArrayUtilities.CalculateRestrainShip(left, right) switch
        {
            Restrainship.LeftOverwhelmRight => "L", Restrainship.RightOverwhelmLeft => "R", Restrainship.Equal => "=", _ => ".",
        }));
        // Each row is the left side against every right side. The first, "=L.R", ties with itself,
        // beats the second, has no relation to the third and loses to the fourth. Read together, 1
        // beats 2, 2 beats 3, 3 beats 4 and 4 beats 1, while 1 and 3, and 2 and 4, are unrelated.
        Assert.Equal(["=L.R", "R=L.", ".R=L", "L.R="], p.Select(Row));
        // None is left out of the table above, so it is tried here on either side.
        Assert.Equal(Restrainship.NoRelationship, UIArrayUtilities.CalculateRestrainShip(EHeroProfession.None, EHeroProfession.Mage));
        Assert.Equal(Restrainship.NoRelationship, UIArrayUtilities.CalculateRestrainShip(EHeroProfession.Mage, EHeroProfession.None));
    }

    [Fact]
    public void The_locked_column_reads_its_level()
    {
        var o = new SceneObject("Locked");
        var locked = o.AddComponent<UILockedColumnDisplayer>();
        // The label is assigned by hand before Set, which writes the level into it and leaves the
        // object active.
        locked.Lv = UiKit.Label(o, "Lv", "", 16, 1);
        locked.Set(true, 35);
        Assert.Equal(("LV.35", true), (locked.Lv.Text, o.ActiveSelf));
    }
}
