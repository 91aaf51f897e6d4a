/*
 * Checks the static interface helpers for vector comparison, line breaking, depth, colour and font
 * loading, together with the split of resource paths. Pure helpers are tested with tables of
 * inputs; the others act on a small object tree built in the test. Both run inside a fresh
 * UIWorld, whose captured log also serves as evidence of what was reported.
 */
using System.Numerics;
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework;

public sealed class UIUtilTests : IDisposable
{
    readonly UIWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Zero against 0.0005 can pass only by the absolute tolerance, since the relative difference
    /// there is total.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 1.0001f, true)]
    [InlineData(1f, 1.01f, false)]
    [InlineData(0f, 0.01f, false)]
    [InlineData(0f, 0.0005f, true)]
    public void Vectors_are_equal_within_an_absolute_or_relative_tolerance(float a, float b, bool equal) =>
        Assert.Equal(equal, UIUtil.Equals(new Vector3(a, 0, 0), new Vector3(b, 0, 0)));

    /// <summary>
    /// The break comes after the character that reaches or passes the width, even at the end of the
    /// text. In "a中b" with width 2 the count goes 1, then 3, so the break follows 中 and b is left
    /// without one. Null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("abcd", 2, "ab\ncd\n")]
    [InlineData("abc", 2, "ab\nc")]
    [InlineData("中文", 3, "中文\n")]
    [InlineData("a中b", 2, "a中\nb")]
    [InlineData("", 4, "")]
    [InlineData(null, 4, "")]
    public void Line_feeds_count_CJK_as_two_and_break_once_the_width_is_reached(string? text, int width, string expected) =>
        Assert.Equal(expected, UIUtil.StringLineFeed(text, width));

    /// <summary>
    /// The category is a key that can differ from the folder's spelling, and under Music the second
    /// folder decides it. The name is the last segment.
    /// </summary>
    [Theory]
    [InlineData("Heroes/Warrior", "hero", "Warrior")]
    [InlineData("Music/UISound/click", "sound_ui", "click")]
    [InlineData("Music/BattleSound/hit", "sound_battle", "hit")]
    [InlineData("UI/Common/Frame", "UICommon", "Frame")]
    public void Resource_paths_split_into_category_and_name(string path, string category, string name)
    {
        Assert.True(UIResourceManager.Ins.AnalyzeResPath(path, out var c, out var n));
        Assert.Equal((category, name), (c, n));
    }

    [Fact]
    public void Depth_adjustments_reach_inactive_descendants()
    {
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Hidden", root);
        hidden.SetActive(false);
        var panel = hidden.AddComponent<Panel>();
        var sprite = new SceneObject("Sprite", hidden).AddComponent<Sprite>();
        var label = new SceneObject("Label", root).AddComponent<Label>();
        panel.Depth = 3;
        sprite.Depth = 4;
        label.Depth = 5;

        // The nested panel goes from 3 to 13 though its object is inactive. The next call adds 2
        // to sprites only, through that nested panel, so the label keeps 5.
        UIUtil.AdjustPanelDepth(root.AddComponent<Panel>(), 10);
        UIUtil.AdjustDepth<Sprite>(root.GetComponent<Panel>()!, 2);

        Assert.Equal((13, 6, 5), (panel.Depth, sprite.Depth, label.Depth));
    }

    [Fact]
    public void Disabling_greys_sprites_and_textures_but_not_labels_and_enabling_restores_white()
    {
        var root = new SceneObject("Root");
        var sprite = new SceneObject("S", root).AddComponent<Sprite>();
        var texture = new SceneObject("T", root).AddComponent<TextureWidget>();
        var label = new SceneObject("L", root).AddComponent<Label>();
        // Inactive before the call, to show that greying reaches hidden widgets too.
        sprite.Object.SetActive(false);

        UIUtil.ColorDisable(root);
        Assert.Equal((UIUtil.DisabledColor, UIUtil.DisabledColor, Color.White), (sprite.Color, texture.Color, label.Color));

        UIUtil.ColorEnable(root);
        Assert.Equal(Color.White, sprite.Color);
    }

    [Fact]
    public void A_missing_bitmap_font_is_logged_and_an_empty_name_is_not_looked_up()
    {
        Assert.Null(UIUtil.LoadBMFont(""));
        Assert.Null(UIUtil.LoadBMFont("Numbers"));

        // Comparing the whole list also proves that the empty name logged no error.
        Assert.Equal(["[ERROR] [UI]\tCannot find BM font : Numbers"], _world.Errors);
    }
}
