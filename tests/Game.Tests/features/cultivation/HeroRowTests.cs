using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Features.Cultivation.Luggage;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Cultivation;

/// <summary>The hero row of each mode on the sample's board over the guest's home screen, its button pressed as a player presses it.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class HeroRowTests : IDisposable
{
    readonly ScreenSession _screens = new();

    public void Dispose() => _screens.Dispose();

    void Press(UILgCardDisplayer row)
    {
        UI.PlayerPointer.Press(row.Button!);
        _screens.Settle();
    }

    [Fact]
    public void Each_mode_words_its_button_and_the_maker_summons_only_with_the_fragments_it_needs()
    {
        LuggageScripts.ShowHeroRows();
        _screens.Settle();
        var rows = LuggageScripts.HeroRowsShown;
        Assert.Equal(3, rows.Count);
        var (viewer, maker, seller) = (rows.Single(r => r.Mode == UILgCardDisplayer.EMode.Viewer), rows.Single(r => r.Mode == UILgCardDisplayer.EMode.Maker), rows.Single(r => r.Mode == UILgCardDisplayer.EMode.Seller));
        var hero = Me.Ins.HeroList.Heroes.First();
        List<(UILgCardDisplayer.EMode, Hero)> pressed = [];
        foreach (var row in rows) row.OnButton = h => pressed.Add((row.Mode, h));

        Assert.Equal(["TxtStrengthenYellow", "TxtSummon", "TxtSelect"], new[] { viewer, maker, seller }.Select(r => r.ButtonForeground!.SpriteName));
        Assert.Equal((hero.Config!.Name, "Lv." + hero.Level, "???"), (viewer.NameText!.Text, viewer.LevelText!.Text, viewer.PowerText!.Text));
        Assert.Same(hero, viewer.portrait!.Card);
        Press(viewer);
        Press(seller);
        Assert.Equal([(UILgCardDisplayer.EMode.Viewer, hero), (UILgCardDisplayer.EMode.Seller, hero)], pressed);

        // One fragment short: the counter in the button's place; at the requirement the button comes back and summons.
        Assert.Equal((false, true, "9/10"), (maker.Button!.Object.ActiveSelf, maker.FragmentsDisplayer!.ActiveSelf, maker.FragmentsText!.Text));
        maker.FragmentsCount = 10;
        _screens.Settle();
        Assert.Equal((true, false, "10/10"), (maker.Button.Object.ActiveSelf, maker.FragmentsDisplayer.ActiveSelf, maker.FragmentsText.Text));
        Press(maker);
        Assert.Equal((UILgCardDisplayer.EMode.Maker, hero), pressed[^1]);

        // Fragments are a maker's alone: a viewer refuses them and keeps what it shows.
        viewer.FragmentsCount = 3;
        Assert.Equal((0, true, false), (viewer.FragmentsCount, viewer.Button!.Object.ActiveSelf, viewer.FragmentsDisplayer!.ActiveSelf));
        Assert.Contains(_screens.Session.App.Log.Lines, l => l.Contains("Must be maker mode", StringComparison.Ordinal));
    }
}
