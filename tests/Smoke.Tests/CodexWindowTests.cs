using Engine;

namespace Smoke.Tests;

/// <summary>
/// The catalogues in the window: the home screen's codex button opens the illustrated dictionary ("codex"), a gear
/// slot its popup with the drop-source rows ("dictsources"), and the overview button the hero codex ("collection").
/// </summary>
public sealed class CodexWindowTests
{
    static bool Saturated(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;

    static bool Green(Color c) => c.G > 0.5f && c.G - c.R > 0.2f && c.G - c.B > 0.15f;

    static BuiltClient.WindowRun Open(TempFolder dir, string route)
    {
        var run = BuiltClient.Window(dir, route + ".png", BuiltClient.Settle, "--login", "guest", "--open", route);
        Assert.Contains("script " + route + " done", run.LogText);
        Assert.DoesNotContain(run.Log, l => l.Contains("has no sprite", StringComparison.Ordinal) || l.Contains("has no screen", StringComparison.Ordinal)
            || l.Contains("该功能暂未开放", StringComparison.Ordinal));
        return run;
    }

    [Fact]
    public void The_codex_button_opens_the_dictionary_on_its_first_page_of_hero_slots()
    {
        using var dir = new TempFolder();
        var run = Open(dir, "codex");
        Assert.Matches(@"the dictionary shows \[ffd800\]\d+\[-\]/\[ffffff\]\d+\[-\]", run.LogText);
        var shot = run.Shot;
        // Fifteen framed slots between the arrows, the tabs on the left, the filter button on the right.
        var n1 = ShotPixels.Count(shot, 270, 1010, 160, 610, Saturated);
        Assert.True(n1 > 15000, "no hero slots: " + n1);
        var n2 = ShotPixels.Count(shot, 1100, 1240, 145, 190, Green);
        Assert.True(n2 > 2000, "no filter button: " + n2);
        var n3 = ShotPixels.Count(shot, 40, 185, 140, 360, Saturated);
        Assert.True(n3 > 400, "no tabs: " + n3);
    }

    [Fact]
    public void A_gear_slot_opens_its_popup_whose_sources_button_lists_the_drop_sources()
    {
        using var dir = new TempFolder();
        var run = Open(dir, "dictsources");
        Assert.Contains("FloatingBoardManager::ShowCustomPanel UIItemFromPopup", run.LogText);
        var shot = run.Shot;
        // The sources part beside the details, its rows one under the other.
        var n4 = ShotPixels.Count(shot, 785, 1050, 195, 480, c => c.R + c.G + c.B > 0.9f);
        Assert.True(n4 > 8000, "no source rows: " + n4);
    }

    [Fact]
    public void A_player_who_reached_the_trial_tower_goes_there_by_its_source_row_and_sees_the_ring_list_over_the_map()
    {
        using var dir = new TempFolder();
        var run = Open(dir, "dicttrial");
        Assert.Contains("the trial map opened on stage 0", run.LogText);
        Assert.DoesNotContain(run.Log, l => l.Contains("is alreay send", StringComparison.Ordinal));
        // The ring list's rows of rivals, each with its framed portrait.
        var n6 = ShotPixels.Count(run.Shot, 240, 340, 180, 600, c => c.R > 0.8f && c.G > 0.6f && c.B < 0.4f);
        Assert.True(n6 > 1500, "no ring list rows: " + n6);
    }

    [Fact]
    public void The_overview_button_opens_the_hero_codex_on_its_first_page()
    {
        using var dir = new TempFolder();
        var run = Open(dir, "collection");
        var shot = run.Shot;
        var n5 = ShotPixels.Count(shot, 95, 1185, 135, 650, Saturated);
        Assert.True(n5 > 80000, "no codex entries: " + n5);
    }
}
