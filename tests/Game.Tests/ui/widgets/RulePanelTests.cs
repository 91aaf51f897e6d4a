/*
 * Tests the rule panel as loaded from its template, with a panel session around it. Open is the
 * common path: load, prepare, fill by id or text, enter the screen and step two frames so that
 * layout-dependent state has settled. The default font is global, so the constructor swaps it and
 * Dispose puts the earlier one back.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.Util;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The rule panel from its generated template with the sample texts: filled by id or text, its two titles, its close.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class RulePanelTests : IDisposable
{
    readonly PanelSession _home = new();
    // The blocker rule measures the text, so the label gets the shipped font.
    readonly Font? _font = Font.Default;

    /// <summary>
    /// Field initialisers run before this body, so _font already holds the earlier default when the
    /// swap happens.
    /// </summary>
    public RulePanelTests() => Font.Default = WidgetFixture.Shipped;

    public void Dispose()
    {
        Font.Default = _font;
        _home.Dispose();
    }

    /// <summary>
    /// With neither argument the panel opens unfilled; with both, the text is set after the id. The
    /// data is set between Prepare and EnterScreen, so the panel comes up already filled.
    /// </summary>
    UIRulePanel Open(string? id = null, string? text = null)
    {
        var rule = UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, Engine.SceneObject.Find(UIPaths.SubUI))!;
        Assert.NotNull(rule);
        rule.Prepare();
        if (id is not null) rule.SetDataByID(id);
        if (text is not null) rule.SetDataByContentWithColor(text);
        rule.EnterScreen(null, true, true, false);
        _home.Frames(2);
        return rule;
    }

    [Fact]
    public void A_rule_text_shows_with_its_line_breaks_and_an_unknown_id_leaves_the_text()
    {
        var rule = Open("accumulation_tip");
        // The three text checks together show that a backslash followed by an n in the rule text
        // is turned into a real line break.
        Assert.StartsWith("1. 每天可以签到一次", rule.rulesContent!.Text);
        Assert.Contains("\n2. ", rule.rulesContent.Text);
        Assert.DoesNotContain("\\n", rule.rulesContent.Text);
        Assert.True(rule.TitleRule!.ActiveSelf);
        Assert.False(rule.TitleRecord!.ActiveSelf);

        var before = rule.rulesContent.Text;
        rule.SetDataByID("no_such_rule");
        Assert.Equal(before, rule.rulesContent.Text);

        // Changing the mode swaps the two titles at once, with no frame stepped.
        rule.PanelMode = UIRulePanel.UIMode.UIRulePanel_ConvoyLootRecord;
        Assert.False(rule.TitleRule.ActiveSelf);
        Assert.True(rule.TitleRecord.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(40, false)]
    public void Only_a_text_that_fits_the_view_is_covered_by_the_touch_blocker(int lines, bool fits)
    {
        // The separator is the two characters backslash and n, which the panel itself turns into
        // breaks. One line fits the view and gets the blocker; forty overflow it and do not.
        var rule = Open(text: string.Join("\\n", Enumerable.Repeat("第几行的规则说明", lines)));
        Assert.Equal(Color.White, rule.rulesContent!.Color);
        Assert.Equal(fits, rule.EventBlocker!.ActiveSelf);
    }

    [Fact]
    public void The_close_button_tells_the_owner_once_and_takes_the_panel_away()
    {
        var rule = Open("accumulation_tip");
        var closed = new List<UIConvoyPopupBase.PopupID>();
        rule.E_OnCloseBase = closed.Add;
        Game.Tests.UI.PlayerPointer.Press(rule.closeButton!);
        _home.Frames(2);
        // Comparing with a one-element list checks both the id and that the callback came once.
        // The C# references outlive the destroyed object, so its emptied text can still be read.
        Assert.Equal([UIConvoyPopupBase.PopupID.Rule], closed);
        Assert.True(rule.Object.IsDestroyed);
        Assert.Equal("", rule.rulesContent!.Text);
    }
}
