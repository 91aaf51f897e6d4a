/*
 * Checks that SceneObject.Instantiate gives a copied widget tree its own state, with references
 * inside the tree pointing at the copied objects. Each test builds a source under the fixture's
 * root, copies it, changes the copy and then looks at both sides. A value or reference still
 * shared between the two would show up as a change in the source or as no change in the copy.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class CloneTests : WidgetFixture
{
    [Fact]
    public void A_copied_screen_has_its_own_anchors_scroll_bar_link_and_popup_entries()
    {
        var screen = new SceneObject("Screen", Root.Object);
        var frame = Add<TextureWidget>("Frame", screen);
        frame.Size = new Vector2(200, 100);
        var fill = Add<TextureWidget>("Fill", frame.Object);
        // Insets of 5 on each side make the fill 10 units smaller than its frame: 190 wide in a
        // frame of 200, and 390 once the copied frame is 400 wide.
        fill.SetAnchor(frame.Object, 5, 5, -5, -5);
        var list = new SceneObject("List", screen);
        var panel = list.AddComponent<Panel>();
        panel.Clipping = Clipping.Clip;
        panel.BaseClipRegion = new Vector4(0, 0, 100, 100);
        var view = list.AddComponent<ScrollView>();
        // Rows 100 units apart in a clip region 100 high overflow it, which gives the scroll view
        // a distance to scroll.
        for (var i = 0; i < 5; i++) Add<TextureWidget>($"Row{i}", list, new Vector3(0, -100 * i, 0));
        var bar = new SceneObject("Bar", screen).AddComponent<ScrollBar>();
        // The bar lies outside the list but inside the copied screen, so the link can be
        // redirected to the copied bar.
        view.VerticalScrollBar = bar;
        var popup = screen.AddComponent<PopupList>();
        popup.Items.Add("A");

        var copy = SceneObject.Instantiate(screen, Root.Object);
        var copyFrame = copy.FindChild("Frame")!.GetComponent<TextureWidget>()!;
        var copyFill = copy.FindChild("Frame/Fill")!.GetComponent<TextureWidget>()!;
        var copyView = copy.FindChild("List")!.GetComponent<ScrollView>()!;
        var copyBar = copy.FindChild("Bar")!.GetComponent<ScrollBar>()!;
        copy.GetComponent<PopupList>()!.Items.Add("B");

        Assert.Same(copyFrame.Object, copyFill.LeftAnchor.Target);
        copyFrame.Width = 400;
        Host.StepFrames(2);
        Assert.Equal((390, 190), (copyFill.Width, fill.Width));

        // Only the copied bar moves. A link left on the source's bar would leave the copied view
        // at 0, and a shared one would move the source's view as well.
        copyBar.Value = 1f;
        Assert.Equal(1f, copyView.DragAmount.Y, 3);
        Assert.Equal(0f, view.DragAmount.Y, 3);
        Assert.Equal(["A"], popup.Items);
    }

    [Fact]
    public void A_copied_label_lays_out_its_own_text_and_a_copied_clip_animation_its_own_clips()
    {
        var label = Add<Label>("Score");
        label.Text = "100";
        var anim = label.AddComponent<ClipAnimation>();
        anim.AddClip(new AnimationClip("pop").Animate("", ClipProperties.ScaleX, Curve.Linear(1, 2)));
        // Rendering before the copy gives the source a finished layout, so the test also covers
        // copying a label that has already been laid out.
        Render();
        var copy = SceneObject.Instantiate(label.Object, Root.Object);
        copy.GetComponent<Label>()!.Text = "99999";
        copy.GetComponent<ClipAnimation>()!.RemoveClip("pop");
        Render();
        Assert.Equal("100", label.Layout!.Lines[0].Text);
        Assert.Equal("99999", copy.GetComponent<Label>()!.Layout!.Lines[0].Text);
        Assert.NotNull(anim["pop"]);
    }
}
