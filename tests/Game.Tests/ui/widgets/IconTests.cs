/*
 * Checks how things are drawn as icons and explained by tips: frames, cropping, counts, stars,
 * sizes, press handling and tip placement. Each test gets its own logged-in session, and hangs its
 * widgets under one anchor in the UI root. Most tests fill an icon with a holding, call the
 * methods that add decorations, then read the resulting widgets directly. The input tests go
 * through the host instead, where pointer events take effect only once frames are stepped. The
 * default font is static, so it is swapped for the test and put back on disposal.
 */
using System.Numerics;
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The universal icon, the item icon panel and the tooltip of a player logged in to the stand-in, with the sample tables and the generated templates.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class IconTests : IDisposable
{
    readonly GameSession _session = new();
    readonly IDisposable _groups;
    readonly SceneObject _anchor;
    // The tips measure their text, so the labels get the shipped font.
    readonly Font? _font = Font.Default;

    /// <summary>
    /// The previous default font is already saved when this body runs, because field initializers
    /// come first. The anchor is reused if the game has made one; otherwise a root of height 640 is
    /// built and the anchor hangs under its camera.
    /// </summary>
    public IconTests()
    {
        _session.EnterGame();
        _groups = WidgetFixture.ReadResourceGroups();
        Font.Default = WidgetFixture.Shipped;
        _anchor = SceneObject.Find(UIPaths.Anchor) ?? new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
    }

    /// <summary>
    /// Undoes the setup in reverse order, the session last. Without restoring the static font,
    /// later tests would measure text with the one set here.
    /// </summary>
    public void Dispose()
    {
        Font.Default = _font;
        _groups.Dispose();
        _session.Dispose();
    }

    /// <summary>
    /// Needs a star and a profession, since a hero without them would leave the star and badge
    /// checks with nothing to show.
    /// </summary>
    static HeroConfig BattleHero => HeroConfig.Heroes.First(h => h.CardType == HeroCardType.BattleFieldCard && h.Star > 0 && h.Profession != EHeroProfession.None);

    /// <summary>
    /// A fragment has no stars of its own, so the choice goes by the hero it belongs to.
    /// </summary>
    static HeroFragment HeroChip => HeroFragment.Fragments.First(f => HeroConfig.GetByFragmentID(f.ID) is { CardType: HeroCardType.BattleFieldCard, Star: > 0 });

    /// <summary>
    /// Each name picks an arm in the two switches of the test. "currency" has no arm of its own and
    /// takes the default one, so a misspelled name would silently be tested as currency.
    /// </summary>
    public static TheoryData<string> Forms => new() { "hero", "chip", "gear", "skill", "item", "currency" };

    [Theory]
    [MemberData(nameof(Forms))]
    public void An_icon_shows_the_frame_picture_count_stars_and_badges_of_its_thing(string form)
    {
        var icon = UniIcon.Add(_anchor)!;
        var gear = Gear.Gears.First();
        var skill = Skill.Skills.First(s => s.Star > 0);
        var consumable = Orlin.ProjectMirel.Config.ItemTemplateManager.Instance!.Items.Select(r => MiscItem.Get(r.Id)).OfType<Consumable>().First();
        ThingHolding holding = form switch
        {
            "hero" => new Hero(BattleHero, null, 1),
            "chip" => new ItemHolding(HeroChip, 2, 7),
            "gear" => new GearHolding(gear, 3, 1) { Level = 12 },
            "skill" => new SkillHolding(skill, 4, 1),
            "item" => new ItemHolding(consumable, 5, 0),
            _ => ThingsFactory.CreatePropertyHolding(CurrencyType.Crystal, 500),
        };
        icon.IsHeadIcon = form == "currency";
        icon.Set(holding);
        // The decorating calls from here on are made for nearly every form on purpose: a call that
        // does not fit the thing, such as a gear level on a hero, must leave its widget empty or
        // hidden.
        icon.ShowHeroStars(true);
        if (form == "skill") icon.ShowSkillStar(true);
        icon.ShowGearLevel();
        icon.ShowSkillTypeSpec(true);

        // Expected values per form. A null count or badge means the widget must be hidden, as for
        // the item held 0 times, while the gear and the skill held once still show "1".
        var (frame, crop, count, stars, badge) = form switch
        {
            "hero" => (RarityX.SpiteNameFrameRect[(int)BattleHero.Rarity], true, "1", BattleHero.Star, BattleHero.Profession.ToString()),
            "chip" => (RarityX.SpiteNameFrameRect[(int)HeroChip.Rarity], true, "7", HeroConfig.GetByFragmentID(HeroChip.ID)!.Star, HeroConfig.GetByFragmentID(HeroChip.ID)!.Profession.ToString()),
            "gear" => (RarityX.SpiteNameFrameRect[(int)gear.Rarity], false, "1", 0, null),
            "skill" => (RarityX.SpiteNameFrameRect[(int)skill.Rarity], false, "1", skill.Star, null),
            "item" => (RarityX.SpiteNameFrameRect[(int)consumable.Rarity], false, null, 0, null),
            _ => ("FrameWhite", false, "500", 0, null),
        };
        Assert.Equal(frame, icon.spFrame!.SpriteName);
        // Heroes and their fragments show only part of the picture: the crop starts at 0.36 and is
        // 0.64 high, which together make 1, so it runs to the edge. Everything else uses the whole
        // picture.
        Assert.Equal(crop ? new RectF(0, 0.36f, 1, 0.64f) : new RectF(0, 0, 1, 1), icon.txThingOption!.UvRect);
        Assert.Equal(count, icon.lbNum is { Object.ActiveSelf: true } num ? num.Text : null);
        Assert.Equal(stars, icon.Stars.Count);
        Assert.Equal(badge, icon.spJobOption!.Object.ActiveSelf ? icon.spJobOption.SpriteName : null);
        Assert.Equal(form == "chip", icon.spMaskOption is { Object.ActiveSelf: true });
        Assert.Equal(form == "gear" ? "Lv.12" : null, icon.lbGearLevelOption?.Text);
        Assert.Equal(form == "skill" ? "SkillTypeSpec" + skill.SkillType : null, icon.spSkillTypeOption!.Object.ActiveSelf ? icon.spSkillTypeOption.SpriteName : null);
        // Every named sprite is in the shared atlas.
        foreach (var sprite in icon.Object.GetComponentsInChildren<Sprite>().Where(s => s.Object.ActiveSelf && s.SpriteName != "" && s.Atlas == KitAtlas.Complex()))
            Assert.True(sprite.Atlas!.HasSprite(sprite.SpriteName), sprite.SpriteName);
    }

    /// <summary>
    /// The rows sit around the size limits: going from 100 to 101 enlarges both fonts but leaves
    /// picture and stars alone, while 90 shrinks the picture and moves the stars but keeps the
    /// fonts of 100.
    /// </summary>
    [Theory]
    [InlineData(100, 26, 16, 90, -48, 45)]
    [InlineData(101, 28, 26, 90, -48, 45)]
    [InlineData(90, 26, 16, 86, -45, 40)]
    public void The_count_level_picture_and_stars_follow_the_frame_size(int frame, int countFont, int levelFont, int picture, int starX, int starY)
    {
        var icon = UniIcon.Add(_anchor)!;
        // The frame is sized before Set, so the sizes checked below are worked out from it.
        icon.spFrame!.Width = icon.spFrame.Height = frame;
        icon.Set(new GearHolding(Gear.Gears.First(), 9, 3) { Level = 5 });
        icon.ShowGearLevel();
        Assert.Equal(countFont, icon.lbNum!.FontSize);
        Assert.Equal(levelFont, icon.lbGearLevelOption!.FontSize);
        Assert.Equal(picture, icon.txThingOption!.Width);

        icon.Set(new Hero(BattleHero, null, 1));
        icon.ShowHeroStars(true);
        Assert.Equal(new Vector3(starX, starY, 0), icon.StarRoot!.Transform.LocalPosition);
        // Integer division: frames of 100 and 101 both give stars 16 wide, and 90 gives 15.
        Assert.Equal(frame / 6, icon.Stars[0].Width);
    }

    [Fact]
    public void Pressing_an_icon_opens_its_tip_and_releasing_closes_it_with_one_trigger_for_life()
    {
        var tips = GlobalManager.Instance!.TipManager!;
        var icon = UniIcon.Add(_anchor)!;
        icon.Set(new Hero(BattleHero, null, 1));
        // The trigger is kept across a second Set, so refilling an icon must not pile up press
        // handlers.
        var trigger = icon.Triger;
        icon.Set(new GearHolding(Gear.Gears.First(), 9, 1));
        Assert.Same(trigger, icon.Triger);
        _session.App.Host.StepFrames(1);

        // The icon's own centre, converted to screen units, so that the pointer lands on its
        // collider.
        var at = UiRoot.Find(icon.Object)!.UnitsToScreen(Vector2.Zero);
        _session.App.Host.Input.PointerDown(Engine.Input.MousePointer, at);
        _session.App.Host.StepFrames(1);
        var tip = tips.CurrentTip;
        Assert.NotNull(tip);
        // The tip must describe the gear set last, not the hero the trigger was first made for.
        Assert.Contains(Gear.Gears.First().Name, tip!.lbTip!.Text);
        Assert.Same(_anchor.Transform, tip.Transform.Parent);
        _session.App.Host.Input.PointerUp(Engine.Input.MousePointer, at);
        _session.App.Host.StepFrames(1);
        Assert.Null(tips.CurrentTip);

        icon.TearDown();
        // Tearing the icon down leaves the tip binding on; only the explicit unbind below switches
        // the collider off.
        Assert.True(icon.BindTips);
        icon.UnbindTipTriger();
        Assert.False(icon.eventIcon!.GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// The columns are text length, line width and expected width. 33 characters at 15 make two
    /// full lines with 3 left over; shared between two lines that is 2 more each at most, so 17. 19
    /// at 4 leaves 3 for four lines, so 5. With nothing left over (30), or less than one line (14),
    /// the width stays 15.
    /// </summary>
    [Theory]
    [InlineData(16, 15, 16)]
    [InlineData(33, 15, 17)]
    [InlineData(30, 15, 15)]
    [InlineData(14, 15, 15)]
    [InlineData(19, 4, 5)]
    public void A_short_last_line_is_spread_over_the_others(int length, int width, int spread) => Assert.Equal(spread, UITipsPopup.SpreadWidth(length, width));

    [Fact]
    public void A_tip_stays_inside_the_screen_and_switching_tips_off_closes_it()
    {
        var tips = GlobalManager.Instance!.TipManager!;
        // Without its colour tags the text has 16 characters, one more than the 15 allowed per
        // line. Spreading that last character widens the line to 16, which is why no line break is
        // expected.
        var data = new TipData { text = "[ff0000]一二三四五六七八[-]九十一二三四五六", parenet = _anchor.Transform, offsetX = -500, maxCharPerLine = 15, Align = Aligment.LEFT_CENTER, setAnchorAsParent = false };
        var tip = tips.PopupTip(data)!;
        Assert.DoesNotContain("\n", tip.lbTip!.Text);
        var bounds = WidgetBounds.Relative(_anchor.GetComponentInParent<Camera>()!.Object, tip.Object, true);
        // An offset of -500 would reach past the left edge, so the tip is held at -480, give or
        // take half a unit.
        Assert.Equal(-480, bounds.X, 0.5f);
        // Asking again with the same TipData object returns the open tip. The checks below show
        // that a new object with equal contents gets a new tip, so reuse does not go by content.
        Assert.Same(tip, tips.PopupTip(data));
        var widget = new SceneObject("Widget", _anchor).Transform;
        var anchored = tips.PopupTip(new TipData { text = data.text, parenet = widget });
        Assert.NotSame(tip, anchored);
        Assert.NotSame(anchored, tips.PopupTip(new TipData { text = data.text, parenet = widget }));

        tips.TipEnabe = false;
        // Switching tips off closes the open one at once, and further requests return null until
        // tips are switched on again.
        Assert.Null(tips.CurrentTip);
        Assert.Null(tips.PopupTip(data));
        tips.TipEnabe = true;
    }

    [Fact]
    public void The_item_icon_picks_its_picture_by_the_icon_prefix_and_the_kinds_decorate_it()
    {
        var icon = UILoader.Load<UICmItemIcon>(UICmItemIcon.TemplateName, UICmItemIcon.TemplateCategory, _anchor)!;
        icon.IsHeadIcon = true;
        icon.Item = BattleHero;
        Assert.Equal("HeadFrame_0", icon.Frame!.SpriteName);
        Assert.Equal(new RectF(0, 0.36f, 1, 0.64f), icon.ItemTexture!.UvRect);
        Assert.Null(icon.ItemIcon);
        // The part of the name before the underscore picks the resource category; "odd" has no
        // such prefix, so the category passed in is returned.
        Assert.Equal("icon_skills", UICmItemIcon.ResourceTypeOf("Skill_fire", "icon_items"));
        Assert.Equal("icon_heroes", UICmItemIcon.ResourceTypeOf("odd", "icon_heroes"));

        var clicked = 0;
        icon.OnClicked = _ => clicked++;
        // The icon has to enter the screen and a frame has to pass before the click, or there is
        // nothing ready to receive it.
        icon.EnterScreen();
        _session.App.Host.StepFrames(1);
        _session.App.Host.Input.Click(UiRoot.Find(icon.Object)!.UnitsToScreen(Vector2.Zero));
        _session.App.Host.StepFrames(2);
        Assert.Equal(1, clicked);

        var collection = new SceneObject("Collection", _anchor).AddComponent<UICmItemCollection>();
        // The component is added to a bare object here, not loaded from a template, so its label
        // must be assigned before SetCollection writes to it.
        collection.collectCount = new SceneObject("Count", collection.Object).AddComponent<Label>();
        collection.SetCollection(4, 5);
        // Red while short of the goal; the count turns green once it is reached, so 5 of 5 is
        // already green.
        Assert.Equal("[ff0000]4[-]/5", collection.collectCount.Text);
        collection.SetCollection(5, 5);
        Assert.Equal("[00ff00]5[-]/5", collection.collectCount.Text);

        var gearIcon = new SceneObject("Gear", _anchor).AddComponent<UICmGearIcon>();
        gearIcon.Name = new SceneObject("Name", gearIcon.Object).AddComponent<Label>();
        gearIcon.RefineLevel = new SceneObject("Refine", gearIcon.Object).AddComponent<Label>();
        var gear = Gear.Gears.First();
        // Level 0 hides the refine label instead of showing "+0".
        gearIcon.Holding = new GearHolding(gear, 1, 1) { RefineLevel = 0 };
        Assert.False(gearIcon.RefineLevel.Object.ActiveSelf);
        gearIcon.Holding = new GearHolding(gear, 1, 1) { RefineLevel = 3 };
        Assert.Equal("+3", gearIcon.RefineLevel.Text);
        Assert.Equal(WordDefines.ArrayEditor_RarityColors[(int)gear.Rarity] + gear.Name, gearIcon.Name.Text);
    }
}
