using System.Text;

namespace Smoke.Tests;

/// <summary>
/// The developer scenes of <c>--dev-scene</c>: the battle test editor in the window, an exporter as a headless
/// command. A layout point (x, y) of the editor's 1136x640 panels is the screenshot pixel (640 + x·1.125, 360 − y·1.125).
/// </summary>
public sealed class DevToolsWindowTests
{
    [Fact]
    public void The_battle_test_editor_opens_on_its_hero_selection()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "editor.png", 60, "--dev-scene", "BattleTestEditor");
        Assert.DoesNotContain(run.Log, l => l.Contains("[ERROR] [BattleTestEditor]", StringComparison.Ordinal));
        // The start button's green face, the title bar's gold and the three framed choices of the board.
        Assert.True(ShotPixels.Count(run.Shot, 540, 740, 535, 575, c => c.G > 0.5f && c.R < 0.4f && c.B < 0.5f) > 3000, "the start button");
        Assert.True(ShotPixels.Count(run.Shot, 520, 760, 110, 150, c => c.R > 0.6f && c.G > 0.45f && c.B < 0.35f) > 3000, "the title bar");
        Assert.True(ShotPixels.Count(run.Shot, 260, 590, 250, 290, c => c.B > c.G && c.B > 0.3f) > 5000, "the left hero's list");
    }

    /// <summary>
    /// Each window scene draws its widgets or figure on the backdrop, and its component logs no error; a player's
    /// scene (TestPVE: the chapter screen's level rows) comes after the guest's login.
    /// </summary>
    [Theory]
    [InlineData("TestSDK", 100, 560, 100, 650)]
    [InlineData("TestLabelAnimator", 500, 780, 200, 400)]
    [InlineData("TestReusableList", 100, 1180, 300, 420)]
    [InlineData("TestSkeletonLoad", 540, 740, 200, 380)]
    [InlineData("TestBtnGroup", 420, 860, 330, 390)]
    [InlineData("TestSpriteToGray", 300, 980, 310, 410)]
    [InlineData("TestOrlinAnimator", 420, 860, 230, 490)]
    [InlineData("TestNetwork", 340, 900, 250, 460)]
    [InlineData("BundleTest", 500, 780, 220, 500)]
    [InlineData("TestPVE", 90, 540, 140, 620)]
    [InlineData("TestUIMainHeros_kv", 380, 900, 230, 500)]
    [InlineData("TestOrlinUITabView", 410, 870, 140, 530)]
    [InlineData("UIEffectsTester", 410, 870, 140, 530)]
    [InlineData("TestSkillPopup", 310, 970, 150, 570)]
    public void A_test_scene_shows_what_it_drives(string scene, int x0, int x1, int y0, int y1)
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, scene + ".png", 30, "--dev-scene", scene);
        Assert.DoesNotContain(run.Log, l => l.Contains("[ERROR] [" + scene + "]", StringComparison.Ordinal) || l.Contains("[ERROR] [DevScene]", StringComparison.Ordinal));
        var backdrop = run.Shot.GetPixel(5, 5);
        Assert.True(ShotPixels.Count(run.Shot, x0, x1, y0, y1, c => Math.Abs(c.R - backdrop.R) + Math.Abs(c.G - backdrop.G) + Math.Abs(c.B - backdrop.B) > 0.2f) > 500, scene);
    }

    [Fact]
    public void The_resource_export_runs_headless_into_the_given_folder_and_exits_when_done()
    {
        using var dir = new TempFolder();
        var output = dir.File("out");
        var run = BuiltClient.Start(BuiltClient.Folder, dir.Path, "--dev-scene", "FsmResExport", "--headless", "--exit-when-done", "--out", output);
        Assert.True(run.ExitCode == 0, run.Output);
        var bytes = File.ReadAllBytes(Path.Combine(output, "BattleFsmResourceConfig.xml"));
        Assert.Equal(Encoding.UTF8.GetPreamble(), bytes[..3]);
        var text = Encoding.UTF8.GetString(bytes[3..]);
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<FsmResourcesConfig>\n    <Prefabs>\n", text, StringComparison.Ordinal);
        Assert.Contains("        <Prefab Name=\"Skill_NormalAttack1\">\n            <ResourceItem Type=\"effect\"", text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_names_of_the_known_ones()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Start(BuiltClient.Folder, dir.Path, "--dev-scene", "NoSuchScene", "--headless");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("unknown developer scene 'NoSuchScene'; the scenes are BattleTestEditor, FsmResExport", run.Output, StringComparison.Ordinal);
    }
}
