/*
 * Opens the card detail screen over the home screen and taps its tabs and portrait through
 * HomeTapSession, waiting for what each tap should show.
 */
using Orlin.ProjectMirel.Features.HeroCards.Editor;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Features.HeroCards;

/// <summary>The card detail screen opened from the home screen, tapped where a player taps it.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CardEditorTapTests : IDisposable
{
    readonly HomeTapSession _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void The_bond_and_feature_tabs_show_their_pages_and_the_portrait_opens_the_big_picture()
    {
        var hero = Me.Ins.HeroList.Heroes.First(h => h.Config!.ID == 140301);
        Assert.True(new CardEditorIntent(hero, false, null).Perform(null, true, true, true, true));
        var screen = _home.OnTop<CardEditorIntent>().Panel<UICardEditor>()!;
        // Tab 0 comes last, so that it is reached from tab 2 and its page has to be switched back
        // on.
        foreach (var tab in new[] { 1, 2, 0 })
        {
            _home.TapUntil(screen.Tabs!.Buttons![tab].Button!, () => screen.TabContents[tab]!.ActiveSelf);
            // All three pages are compared, since the page left behind must be hidden as well.
            Assert.Equal([tab == 0, tab == 1, tab == 2], screen.TabContents.Select(c => c!.ActiveSelf));
        }
        _home.TapUntil(screen.portrait!, () => Engine.SceneObject.FindFirst<FullHeroDisplayer>() is not null);
    }
}
