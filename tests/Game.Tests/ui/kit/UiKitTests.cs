/*
 * Tests the art kit at three levels: which atlas KitAtlas hands out, what the sprite lists and the
 * game's sources may contain, and how the frames and dialogs built by UiKit look and react. The
 * atlas tests depend on what lies in the streaming assets folder when KitAtlas.Complex is called,
 * so a test that wants a shipped package writes it first. The frame tests build under the world's
 * anchor and step a frame before they read places or click. Two tests need no interface at all:
 * one searches source text, the other looks for repeated names.
 */
using System.Numerics;
using Engine;
using Game.Tests.UI.Framework.Controls;
using Orlin.ProjectMirel.DevTools.Art;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Kit;

/// <summary>The kit's shared atlas and its standard frames, built in a folder without the shipped atlas.</summary>
public sealed class UiKitTests : IDisposable
{
    readonly ControlWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_the_shipped_file_every_screen_draws_from_one_painted_atlas_that_holds_every_sprite_of_the_art_kit()
    {
        var atlas = KitAtlas.Complex();
        // Compared by reference: a second call must hand back the same object, not an equal atlas
        // painted again.
        Assert.Same(atlas, KitAtlas.Complex());
        Assert.All(UiSprites.Complex(), s => Assert.True(atlas.HasSprite(s.Name), s.Name));
        var frame = UiKit.Screen(new SceneObject("Screen", _world.Anchor), "标题");
        Assert.All(new Widget[] { frame.Veil, frame.Board, frame.TitleBar }, w => Assert.Same(atlas, ((Sprite)w).Atlas));
    }

    // A shipped atlas short of a sprite is used as it is only when this very build of the kit wrote it (its build's
    // stamp says so): a package of another build, or one without a stamp, is checked and painted whole.
    [Theory]
    [InlineData(null, false)]
    [InlineData("another build", false)]
    [InlineData("this build", true)]
    public void A_shipped_atlas_is_trusted_whole_only_when_this_build_of_the_kit_wrote_it(string? stamp, bool shippedAsItIs)
    {
        // The package and its stamp must be on disk before the call to Complex below, since that
        // call decides between the shipped atlas and a painted one.
        var resources = Path.Combine(DataPaths.StreamingAssets, Orlin.ProjectMirel.Resources.BuiltInResources.Folder);
        Directory.CreateDirectory(Path.Combine(resources, "Atlas"));
        // The package holds just the first sprite of the list. The last one then tells the
        // outcomes apart: missing when the package was used as it is, present when the atlas was
        // painted whole.
        var work = ArtWorks.Atlas("Complex", UiSprites.Complex().Take(1));
        File.WriteAllBytes(Path.Combine(resources, KitAtlas.ComplexPath + ".assetbundle"), Orlin.ProjectMirel.Resources.AssetBundleWriter.Write(work.Entries));
        // With no stamp no file is written. "another build" becomes a fresh random id, which
        // cannot equal the kit's own stamp.
        if (stamp is not null) File.WriteAllText(Path.Combine(resources, KitAtlas.StampFile), stamp == "this build" ? KitAtlas.Stamp : Guid.NewGuid().ToString("N"));

        var atlas = KitAtlas.Complex();

        // The negation turns "the last sprite is missing" into "used as it is". The first sprite
        // is there either way, which rules out an empty atlas.
        Assert.Equal(shippedAsItIs, !atlas.HasSprite(UiSprites.Complex().Last().Name));
        Assert.True(atlas.HasSprite(UiSprites.Complex().First().Name));
    }

    [Fact]
    public void Only_the_kit_builds_a_title_plate_so_every_screen_takes_its_plate_from_one_builder()
    {
        // A plain text search over the source tree, so the test needs the repository on disk, and
        // the quoted name counts even inside a comment. The trailing separator keeps the exemption
        // to the two folders themselves: without it a sibling such as "kit2" would pass as well.
        var game = Path.Combine(GameFolders.RepositoryRoot(), "src", "Game");
        var kit = new[] { Path.Combine(game, "ui", "kit") + Path.DirectorySeparatorChar, Path.Combine(game, "devtools", "art") + Path.DirectorySeparatorChar };
        var builders = Directory.GetFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !kit.Any(f.StartsWith) && File.ReadAllText(f).Contains("\"Panel_Title\"", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(game, f));
        Assert.Empty(builders);
    }

    [Fact]
    public void Each_sprite_of_the_shared_atlases_is_drawn_once_so_no_later_line_silently_replaces_an_earlier_one()
    {
        foreach (var atlas in new[] { UiSprites.Complex(), UiSprites.MainStage(), UiSprites.ItemMarks() })
        {
            // Names must be unique within one list only; two atlases may each have a sprite of the
            // same name.
            var twice = atlas.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key);
            Assert.Empty(twice);
        }
    }

    [Fact]
    public void The_standard_frame_has_its_board_title_and_corner_buttons_where_every_full_screen_has_them_and_its_buttons_click()
    {
        var frame = UiKit.Screen(new SceneObject("Screen", _world.Anchor), "标题");
        _world.Frames(1);
        Assert.Equal((1100, 610), (frame.Board.Width, frame.Board.Height));
        Assert.Equal(new Vector3(0, 282, 0), frame.TitleBar.Transform.LocalPosition);
        Assert.Equal(("标题", new Vector3(0, 282, 0)), (frame.Title!.Text, frame.Title.Transform.LocalPosition));
        // Return and home mirror each other at 470 either side of the middle, on the title's
        // height of 282.
        Assert.Equal(new Vector3(470, 282, 0), frame.Return!.Transform.LocalPosition);
        Assert.Equal(new Vector3(-470, 282, 0), frame.Home!.Transform.LocalPosition);
        Assert.Equal(("返回", "主页"), (frame.Return.Object.GetComponentInChildren<Label>()!.Text, frame.Home.Object.GetComponentInChildren<Label>()!.Text));

        var (back, home) = (0, 0);
        frame.Return.OnClickEvent = _ => back++;
        frame.Home.OnClickEvent = _ => home++;
        _world.Click(frame.Return.Object);
        // Both counters are checked after each click, so a button wired to the other's handler, or
        // to both, fails here.
        Assert.Equal((1, 0), (back, home));
        _world.Click(frame.Home.Object);
        Assert.Equal((1, 1), (back, home));
    }

    [Fact]
    public void A_veiled_dialog_takes_every_touch_outside_its_board_and_its_input_line_hides_a_password()
    {
        var root = UiKit.VeiledPanel("Dialog", 60);
        root.SetParent(_world.Anchor, false);
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        UiKit.PopupBoard(root, 560, 400, title: "登录", titleY: 164);
        var field = UiKit.Input(root, "Password", "请输入密码", 0, 0, password: true);
        var pressed = 0;
        // The listener sits on the dialog's root, and the click goes to a raw screen point near
        // the corner, far from the 560 by 400 board. It can only count if the root itself takes
        // touches across the screen.
        EventListener.Get(root).OnClickEvent = _ => pressed++;
        _world.Frames(1);
        _world.Input.Click(new Vector2(2, 2));
        _world.Frames(1);
        Assert.Equal(1, pressed);

        field.Value = "abc";
        // The label shows one star for each character, so "abc" reads "***", while the prompt text
        // stays as given.
        Assert.Equal(("***", "请输入密码"), (field.Label!.Text, field.DefaultText));

        // The line shows a caret while it has the focus, and none without it.
        Assert.Equal(0f, field.Caret!.Alpha);
        field.Select();
        Assert.Equal(1f, field.Caret.Alpha);
        // Alpha alone would not prove the caret visible, since an inactive parent would still hide
        // it.
        Assert.True(field.Caret.Object.ActiveInHierarchy);
        field.Deselect();
        Assert.Equal(0f, field.Caret.Alpha);
    }
}
