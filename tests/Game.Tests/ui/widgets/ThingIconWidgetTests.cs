/*
 * Tests the icon widgets without game tables being loaded by a fixture, on atlases made up for
 * each case. AtlasOf gives the sprites their sizes and NewSprite attaches an atlas to a sprite in
 * the scene; a test then wires these into a widget, sets a holding or a kind and compares sprite
 * names, sizes and texts. An icon's natural size comes from its atlas entry, so the chosen sizes
 * decide which sizing rule applies.
 */
using Engine;
using Game.Tests.UI.Framework;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The sprite-based thing, currency, profession and attribute icons, on an atlas with sprites of chosen sizes.</summary>
public sealed class ThingIconWidgetTests : IDisposable
{
    readonly UIWorld _world = new(loadingPanel: false);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The sprites all lie at 0, 0 and overlap in the texture, which does no harm here because the
    /// tests look at names and sizes and not at pixels.
    /// </summary>
    static Atlas AtlasOf(params (string Name, int Width, int Height)[] sprites) =>
        new("Test", new Texture(256, 256, "test"), sprites.Select(s => new AtlasSprite(s.Name, 0, 0, s.Width, s.Height, default)));

    Sprite NewSprite(Atlas atlas)
    {
        var sprite = new SceneObject("Sprite", _world.Anchor).AddComponent<Sprite>();
        sprite.Atlas = atlas;
        return sprite;
    }

    /// <summary>
    /// A width of 60 is left alone; anything wider becomes 58, not 60. For 61 by 90 the height is
    /// 90 x 58 / 61 = 85.6, shown as 86; for 120 by 90 it is 43.5, shown as 43.
    /// </summary>
    [Theory]
    [InlineData(60, 45, 60, 45)]
    [InlineData(61, 90, 58, 86)]
    [InlineData(120, 90, 58, 43)]
    public void A_reward_cell_shrinks_an_icon_wider_than_sixty_keeping_its_proportions(int width, int height, int shownWidth, int shownHeight)
    {
        var gold = ThingsFactory.CreatePropertyHolding(CurrencyType.Gold, 1200);
        var cell = new SceneObject("Cell", _world.Anchor).AddComponent<ThingIconNumFrame>();
        // The icon's name is taken from the holding itself, so the atlas is sure to have the
        // sprite the cell will look for.
        var atlas = AtlasOf((gold.ThingItem!.Icon, width, height), ("1_frame_white", 64, 64));
        (cell.spIcon, cell.spFrame) = (NewSprite(atlas), NewSprite(atlas));
        cell.lbNum = new SceneObject("lbNum", cell.Object).AddComponent<Label>();
        cell.Set(gold);
        Assert.Equal((shownWidth, shownHeight, "1200", "1_frame_white"), (cell.spIcon.Width, cell.spIcon.Height, cell.lbNum.Text, cell.spFrame.SpriteName));
        Assert.Same(gold, cell.Get());
    }

    [Fact]
    public void The_small_icons_pick_their_sprites_and_sizes_by_kind()
    {
        // The attack icons expected further down are missing from this atlas: SpriteName reports
        // the name that was set, whether or not the atlas has it.
        var atlas = AtlasOf(("Coin", 40, 40), ("FighterBig", 70, 70), ("UICEIconNone", 30, 20));
        var currency = new SceneObject("Currency", _world.Anchor).AddComponent<TypeIconNum>();
        currency.spIcon = NewSprite(atlas);
        currency.lbNum = new SceneObject("lbNum", currency.Object).AddComponent<Label>();
        currency.SetIcon(TypeIconNum.IconType.Gold, 300);
        Assert.Equal(("Coin", 40, "300"), (currency.spIcon.SpriteName, currency.spIcon.Width, currency.lbNum.Text));

        var crystal = ThingsFactory.CreatePropertyHolding(CurrencyType.Crystal, 5);
        // A 91 by 40 icon comes out as 90 by 90, so this widget does not keep proportions as the
        // reward cell does. The 40 by 40 coin above kept its size.
        currency.spIcon.Atlas = AtlasOf((crystal.ThingItem!.Icon, 91, 40));
        currency.SetIcon(crystal);
        Assert.Equal((90, 90), (currency.spIcon.Width, currency.spIcon.Height));

        var job = new SceneObject("Job", _world.Anchor).AddComponent<JobIcon>();
        (job.Type, job.spProfessionIcon) = (JobIcon.IconType.Big, NewSprite(atlas));
        // The sprite name is the profession followed by the icon type, here "Fighter" and "Big".
        // The type is therefore set before the profession.
        job.Set(EHeroProfession.Fighter);
        Assert.Equal("FighterBig", job.spProfessionIcon.SpriteName);

        var line = new SceneObject("Line", _world.Anchor).AddComponent<GearProperty>();
        (line.spPropertyType, line.spPropertyIcon) = (NewSprite(atlas), NewSprite(atlas));
        line.lbPropertyValue = new SceneObject("Value", line.Object).AddComponent<Label>();
        line.SetProperty(EAttrType.Attack, 12, "+ ");
        Assert.Equal(("+ 12", "UICEIconAttack", "GearTypeIconAttack"), (line.lbPropertyValue.Text, line.spPropertyType.SpriteName, line.spPropertyIcon.SpriteName));
        // Null clears the line left by the attack value: the text and the property icon become
        // empty, while the type sprite changes to its own "None" picture.
        line.ShowCurMainProperty(null);
        Assert.Equal(("", "UICEIconNone", ""), (line.lbPropertyValue.Text, line.spPropertyType.SpriteName, line.spPropertyIcon.SpriteName));
    }
}
