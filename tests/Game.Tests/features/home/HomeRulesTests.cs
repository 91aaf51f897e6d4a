/*
 * Checks home screen rules that follow from a table, a level or a number, without a login or a
 * scene. The hide-list tests install a small level table through Table, set the level on the
 * shared Me.Ins and call the rule; the others pass plain arguments to static methods. The table
 * manager and the player are process-wide, so the fixture puts the first back after each test and
 * resets the second before and after it.
 */
using System.Runtime.CompilerServices;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Features.Home;

using B = Orlin.ProjectMirel.Features.Home.MainSceneManager.ButtonType;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Home.Heroes;

/// <summary>The home screen's rules that need no scene: the level hide list, the marquee width and the next-function names.</summary>
public sealed class HomeRulesTests : IDisposable
{
    readonly UIControlTemplateManager? _saved = UIControlTemplateManager.Instance;

    public HomeRulesTests() => Me.ResetForTests();

    public void Dispose()
    {
        UIControlTemplateManager.Instance = _saved;
        Me.ResetForTests();
    }

    static void Table(params (int Level, int[] Close)[] rows)
    {
        // The object is made without running a constructor, so Init alone supplies its rows.
        var manager = (UIControlTemplateManager)RuntimeHelpers.GetUninitializedObject(typeof(UIControlTemplateManager));
        manager.Init([.. rows.Select(r => new UiControlTemplate { Level = r.Level, CloseFuctions = r.Close })]);
        UIControlTemplateManager.Instance = manager;
    }

    public static TheoryData<int, B[]> HideCases => new()
    {
        { 0, [] },          // level 0 hides nothing
        { 1, [B.Mail, B.Chat] },
        { 2, [B.Task, B.Task, B.Social] },  // the first row of level 2, duplicates kept
        { 3, [B.Adventure] },
        { 4, [B.Adventure] },   // above the last row, the last row holds
    };

    [Theory]
    [MemberData(nameof(HideCases))]
    public void The_hide_list_is_the_first_row_of_the_highest_level_reached(int level, B[] hidden)
    {
        // Level 2 has two rows: the first gives 3, 3, 9, read as Task, Task, Social, and the 10 of
        // the second must not appear.
        Table((1, [0, 1]), (2, [3, 3, 9]), (2, [10]), (3, [11]));
        Me.Ins.PlayerInfo.Level = level;
        Assert.Equal(hidden, MainSceneIntents.constructHideButtonsList());
    }

    [Fact]
    public void A_player_between_two_rows_keeps_the_lower_rows_list_and_social_needs_the_vip_switch()
    {
        // Level 1 lies below the first row and hides nothing; level 3 has passed 2 but not 4, so
        // it takes the row holding 0, which is Mail.
        Table((2, [0]), (4, [1]));
        Me.Ins.PlayerInfo.Level = 1;
        Assert.Empty(MainSceneIntents.constructHideButtonsList());
        Me.Ins.PlayerInfo.Level = 3;
        Assert.Equal([B.Mail], MainSceneIntents.constructHideButtonsList());

        Assert.True(MainSceneManager._is_activate_(B.Social, null));
        Assert.False(MainSceneManager._is_activate_(B.Social, [B.Social]));
    }

    /// <summary>
    /// Aspect 1.5 gives 1.5 × 640 = 960 units, 176 short of 1136, hence 600 − 176 = 424. 16:9 gives
    /// about 1137.8, and the expected 601 drops the fraction.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 600, 424)]
    [InlineData(1.775f, 600, 600)]
    [InlineData(16f / 9, 600, 601)]
    public void The_marquee_is_as_much_narrower_as_the_screen_is_below_1136_units(float aspect, int baseWidth, int width) =>
        Assert.Equal((width, 30), UIMainSceneTopPanel.MarqueeSize(aspect, baseWidth, 30));

    [Theory]
    [InlineData(16, "Newslot")]
    [InlineData(19, "Guild")]
    [InlineData(13, "13")]
    public void The_next_function_sprites_name_the_feature_or_the_new_slot(int function, string name) =>
        Assert.Equal(name, UIMainSceneTopPanel.NextFunctionSpriteName(function));

    [Theory]
    [InlineData(ERarity.White, "MainHero_White")]
    [InlineData(ERarity.Golden, "MainHero_Gold")]
    [InlineData(ERarity.Red, null)]
    public void The_hero_plate_frame_follows_the_rarity_and_red_keeps_its_frame(ERarity rarity, string? frame) =>
        Assert.Equal(frame, UIMainHeroInfoCtrller.FrameOf(rarity));
}
