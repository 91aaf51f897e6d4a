/*
 * Checks how a skeleton combines its parts: child bones with parents, skins with slots, and
 * animation tracks with the setup pose. The tests build SkeletonData in code or load the arm, make
 * a Skeleton from it and read back the bones, slots and draw order. The data has to be complete
 * before the Skeleton is made, since that is when the setup pose is taken from it. Where
 * animations take part, AnimationState.Update moves the time and Apply rewrites the pose, lower
 * tracks first.
 */
using Engine;
using Skeletons;

namespace Skeleton.Tests;

public sealed class SkeletonTests
{
    /// <summary>A parent turned 90 degrees and scaled 2 along its length; the child sits 10 along it.</summary>
    [Theory]
    [InlineData(true, true, 90f, 2f)]
    [InlineData(true, false, 90f, 1f)]
    [InlineData(false, true, 0f, 2f)]
    [InlineData(false, false, 0f, 1f)]
    public void A_child_takes_its_parents_rotation_and_scale_only_where_it_inherits_them(bool inheritRotation, bool inheritScale, float rotation, float scaleX)
    {
        // The parent's scale stretches the child's offset of 10 to 20 and its turn points it
        // straight up, so the child lands at (0, 20). The two flags decide only the child's own
        // turn and scale, not where it sits.
        var data = new SkeletonData("s");
        var parent = data.AddBone("parent", null);
        parent.Rotation = 90;
        parent.ScaleX = 2;
        var child = data.AddBone("child", parent);
        child.X = 10;
        child.InheritRotation = inheritRotation;
        child.InheritScale = inheritScale;

        var bone = new Skeletons.Skeleton(data).FindBone("child")!;

        Assert.Equal(0f, bone.WorldX, 3);
        Assert.Equal(20f, bone.WorldY, 3); // placed by the full parent transform either way
        Assert.Equal(rotation, bone.WorldRotation, 3);
        Assert.Equal(scaleX, MathF.Sqrt(bone.A * bone.A + bone.C * bone.C), 3);
    }

    /// <summary>
    /// A slot holds an attachment name, and the skin decides which attachment that name stands for.
    /// Hero defines only the head, so the weapon slot finds its "weapon" in the default skin.
    /// </summary>
    [Fact]
    public void Switching_skins_keeps_each_slots_attachment_name_and_falls_back_to_the_default_skin()
    {
        var page = new AtlasPage("p.png", 64, 64);
        var data = new SkeletonData("s");
        var root = data.AddBone("root", null);
        var head = data.AddSlot("head", root);
        head.AttachmentName = "head";
        var weapon = data.AddSlot("weapon", root);
        weapon.AttachmentName = "weapon";
        var basic = new Skin(Skin.DefaultName);
        basic.Add(head.Index, new RegionAttachment("head", new AtlasRegion(page, "plain_head", 0, 0, 8, 8)));
        basic.Add(weapon.Index, new RegionAttachment("weapon", new AtlasRegion(page, "stick", 8, 0, 8, 8)));
        var hero = new Skin("hero");
        hero.Add(head.Index, new RegionAttachment("head", new AtlasRegion(page, "hero_head", 16, 0, 8, 8)));
        data.AddSkin(basic);
        data.AddSkin(hero);
        var skeleton = new Skeletons.Skeleton(data);

        // With no skin chosen yet, attachments come from the default skin.
        Assert.Equal("plain_head", skeleton.Slots[0].Attachment!.Region.Name);
        Assert.True(skeleton.SetSkin("hero"));
        Assert.Equal(["hero_head", "stick"], skeleton.Slots.Select(s => s.Attachment!.Region.Name));

        using var log = new CapturingLogSink();
        // An unknown skin returns false and is logged, and the skeleton goes on wearing hero.
        Assert.False(skeleton.SetSkin("villain"));
        Assert.Same(hero, skeleton.Skin);
        Assert.True(log.Contains("no skin 'villain'"));
    }

    [Fact]
    public void Slot_timelines_change_colour_attachment_and_draw_order_and_applying_a_state_returns_to_setup_first()
    {
        var page = new AtlasPage("p.png", 64, 64);
        var data = new SkeletonData("s");
        var root = data.AddBone("root", null);
        // Slot a shows its attachment in the setup pose. Slot b is given no name, so whatever it
        // shows later comes from the timeline.
        var a = data.AddSlot("a", root);
        var b = data.AddSlot("b", root);
        a.AttachmentName = "a";
        var skin = new Skin(Skin.DefaultName);
        skin.Add(a.Index, new RegionAttachment("a", new AtlasRegion(page, "a", 0, 0, 4, 4)));
        skin.Add(b.Index, new RegionAttachment("b", new AtlasRegion(page, "b", 4, 0, 4, 4)));
        data.AddSkin(skin);
        // Timelines address slots by index, and the second argument is the number of keys, which
        // are then filled in by position in order of time.
        var color = new SlotColorTimeline(a.Index, 2);
        color.SetKey(0, 0, Color.Red, KeyCurve.Linear);
        color.SetKey(1, 1, Color.Blue, KeyCurve.Linear);
        var attachment = new SlotAttachmentTimeline(b.Index, 2);
        attachment.SetKey(0, 0.2f, "b");
        attachment.SetKey(1, 0.8f, null);
        var order = new DrawOrderTimeline(1);
        order.SetKey(0, 0.5f, [b.Index, a.Index]);
        data.AddAnimation(new Animation("flash", 1, [color, attachment, order]));
        // Has no timelines, so any change seen while it plays comes from the return to the setup
        // pose.
        data.AddAnimation(new Animation("still", 1, []));
        var skeleton = new Skeletons.Skeleton(data);
        var state = new AnimationState(data.Mixes);

        state.SetAnimation(0, "flash", loop: false);
        // At 0.5 s the colour is half way from red to blue, (0.5, 0, 0.5). Attachment keys do not
        // blend: "b" from 0.2 s holds until 0.8 s. The draw order key lies exactly at 0.5 s and
        // already counts.
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(new Color(0.5f, 0, 0.5f), skeleton.Slots[0].Color);
        Assert.Equal("b", skeleton.Slots[1].Attachment!.Name);
        Assert.Equal(["b", "a"], skeleton.DrawOrder.Select(s => s.Name));

        // No mix is set between the two animations, so flash stops counting at once and leaves no
        // tint behind.
        state.SetAnimation(0, "still", loop: false);
        state.Update(0.1f);
        state.Apply(skeleton);
        Assert.Equal(Color.White, skeleton.Slots[0].Color);
        Assert.Equal(["a", "b"], skeleton.DrawOrder.Select(s => s.Name));
        Assert.Equal("b", skeleton.Slots[1].AttachmentName); // attachments stay until a timeline or code changes them
    }

    [Fact]
    public void Higher_tracks_override_lower_ones_where_they_key_the_same_bone()
    {
        // Both sets key the bone "upper", so the two tracks compete for the same rotation.
        var data = ArmFixture.Load(ArmFixture.Fight, ArmFixture.Swing);
        var skeleton = new Skeletons.Skeleton(data);
        var state = new AnimationState(data.Mixes);
        state.SetAnimation(0, "idle", loop: true);
        state.SetAnimation(1, "swing", loop: false);

        // At 1.5 s swing is half way from 90 to 180, so 135, and it replaces the 10 that idle
        // wrote on track 0 instead of adding to it.
        state.Update(1.5f);
        state.Apply(skeleton);
        Assert.Equal(135f, skeleton.FindBone("upper")!.Rotation, 3);

        // Time does not move here; applying again is enough for idle's 10 to show once the upper
        // track is empty.
        state.ClearTrack(1);
        state.Apply(skeleton);
        Assert.Equal(10f, skeleton.FindBone("upper")!.Rotation, 3);
    }
}
