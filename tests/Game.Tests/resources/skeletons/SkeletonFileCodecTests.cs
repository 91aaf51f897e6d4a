/*
 * Checks the binary skeleton format in two ways: by writing a sample and reading it back, and by
 * looking at the raw field numbers. The second is needed because a round trip still passes when
 * writer and reader are renumbered together, while files already written would no longer load.
 * Sample supplies the data; WireFields, with Walk and Varint, parses the bytes as protocol buffer
 * messages without using the codec. A last test reads an animation set against another skeleton's
 * event definitions.
 */
using Engine;
using Skeletons;
using Assert = Xunit.Assert;

namespace Game.Tests.Resources.Skeletons;

public sealed class SkeletonFileCodecTests
{
    /// <summary>Two bones, a slot, an event definition and one animation with a timeline of every kind.</summary>
    static SkeletonJsonData Sample()
    {
        // A bone's first argument is its index and must equal its place in the bones list below,
        // since the file stores references as indexes.
        var root = new BoneData(0, "root", null);
        // InheritScale is turned off while InheritRotation keeps its default of true, so the field
        // test can see one written and the other left out.
        var arm = new BoneData(1, "arm", root) { Length = 20, X = 3, Y = -4, Rotation = 90, ScaleX = 2, ScaleY = 1, InheritScale = false };
        var hit = new EventData("hit") { Int = 2, Float = 0.5f, String = "crit" };
        var rotate = new BoneTimeline(BoneProperty.Rotate, 1, 2);
        rotate.SetKey(0, 0, [10], KeyCurve.Stepped);
        rotate.SetKey(1, 0.5f, [30], KeyCurve.Bezier(0.1f, 0.2f, 0.3f, 1));
        var translate = new BoneTimeline(BoneProperty.Translate, 1, 1);
        translate.SetKey(0, 0.1f, [1, 2], KeyCurve.Linear);
        var scale = new BoneTimeline(BoneProperty.Scale, 0, 1);
        scale.SetKey(0, 0.2f, [2, 3], KeyCurve.Linear);
        var color = new SlotColorTimeline(1, 1);
        color.SetKey(0, 0, new Color(1, 0, 0, 0.5f), KeyCurve.Linear);
        var attachment = new SlotAttachmentTimeline(1, 2);
        attachment.SetKey(0, 0, "fist");
        // A null name is a legal key and must come back as null, not as empty text.
        attachment.SetKey(1, 0.4f, null);
        var events = new EventTimeline(1);
        // The key carries 7 and 1.5 where the definition has 2 and 0.5, so reading the
        // definition's values by mistake would show.
        events.SetKey(0, new SkeletonEvent(hit, 0.3f, 7, 1.5f, ""));
        var order = new DrawOrderTimeline(2);
        order.SetKey(0, 0.1f, [1, 0]);
        order.SetKey(1, 0.2f, null);
        return new SkeletonJsonData
        {
            bones = [root, arm],
            slots = [new SlotData(0, "body", root), new SlotData(1, "hand", arm) { AttachmentName = "fist", Additive = true, Color = new Color(1, 1, 1, 0.5f) }],
            events = [hit],
            animations = [new Animation("wave", 0.6f, [rotate, translate, scale, color, attachment, events, order])],
        };
    }

    [Fact]
    public void Body_data_survives_the_file_with_references_as_indexes()
    {
        var back = SkeletonFileCodec.ReadSkeletonData(SkeletonFileCodec.WriteSkeletonData(Sample()));

        Assert.Null(back.bones[0].Parent);
        // Same, not Equal: the stored index must lead back to the very bone object in the list.
        Assert.Same(back.bones[0], back.bones[1].Parent);
        var arm = back.bones[1];
        Assert.Equal((20f, 3f, -4f, 90f, 2f, 1f, false, true), (arm.Length, arm.X, arm.Y, arm.Rotation, arm.ScaleX, arm.ScaleY, arm.InheritScale, arm.InheritRotation));
        Assert.Equal((back.bones[1], "fist", true, 0.5f), (back.slots[1].Bone, back.slots[1].AttachmentName, back.slots[1].Additive, back.slots[1].Color.A));
        Assert.Equal((null, false), (back.slots[0].AttachmentName, back.slots[0].Additive));
        Assert.Equal(("hit", 2, 0.5f, "crit"), (back.events[0].Name, back.events[0].Int, back.events[0].Float, back.events[0].String));

        var t = back.animations[0].Timelines;
        Assert.Equal(("wave", 0.6f), (back.animations[0].Name, back.animations[0].Duration));
        // Timelines are fetched by position, so the casts also check that the file keeps their
        // order.
        var rotate = (BoneTimeline)t[0];
        Assert.Equal((BoneProperty.Rotate, 1, KeyCurve.Stepped, KeyCurve.Bezier(0.1f, 0.2f, 0.3f, 1), 30f),
            (rotate.Property, rotate.BoneIndex, rotate.GetCurve(0), rotate.GetCurve(1), rotate.GetValues(1)[0]));
        Assert.Equal([0f, 0.5f], rotate.Times);
        Assert.Equal((BoneProperty.Translate, 0.1f), (((BoneTimeline)t[1]).Property, t[1].Times[0]));
        Assert.Equal((BoneProperty.Scale, 0, 3f), (((BoneTimeline)t[2]).Property, ((BoneTimeline)t[2]).BoneIndex, ((BoneTimeline)t[2]).GetValues(0)[1]));
        Assert.Equal([1f, 0f, 0f, 0.5f], ((SlotColorTimeline)t[3]).GetValues(0).ToArray());
        Assert.Equal(("fist", null), (((SlotAttachmentTimeline)t[4]).GetName(0), ((SlotAttachmentTimeline)t[4]).GetName(1)));
        var e = ((EventTimeline)t[5]).GetEvent(0);
        Assert.Equal((back.events[0], 0.3f, 7, 1.5f), (e.Data, e.Time, e.Int, e.Float));
        Assert.Equal([1, 0], ((DrawOrderTimeline)t[6]).GetOrder(0)!);
        Assert.Null(((DrawOrderTimeline)t[6]).GetOrder(1));
    }

    [Fact]
    public void The_file_uses_the_agreed_field_numbers()
    {
        var fields = WireFields(SkeletonFileCodec.WriteSkeletonData(Sample()));

        // Each path is a list of field numbers from the outermost message inward. Distinct keeps
        // first appearances, so this also fixes the order in which the four top-level groups are
        // written.
        Assert.Equal([1, 2, 3, 4], fields.Select(f => f[0]).Distinct());
        // bone: parent is written even as -1; inheritRotation (true) is left out, inheritScale (false) is not.
        Assert.Contains([1, 1], fields);
        Assert.Contains([1, 9], fields);
        Assert.DoesNotContain([1, 10], fields);
        // slot: bone index and additive blending; event definition: all four.
        Assert.Contains([2, 2], fields);
        Assert.Contains([3, 4], fields);
        // animation 1 timelines, 2 duration, 3 name; timeline kinds under 1 (curve: 11, 12 with 22, 14; curves 21), 6, 7, 8.
        Assert.Contains([4, 2], fields);
        Assert.Contains([4, 3], fields);
        // Read as animation (4), its timelines (1), a curve timeline (1) and the curves in it
        // (21).
        Assert.Contains([4, 1, 1, 21], fields);
        Assert.Contains([4, 1, 1, 11, 1], fields);
        Assert.Contains([4, 1, 1, 11, 2], fields);
        Assert.Contains([4, 1, 1, 12, 2], fields);
        Assert.Contains([4, 1, 1, 12, 22], fields);
        Assert.Contains([4, 1, 1, 14, 1], fields);
        Assert.Contains([4, 1, 6, 3], fields);
        Assert.Contains([4, 1, 7, 2, 1], fields);
        Assert.Contains([4, 1, 8, 2, 1], fields);
    }

    [Fact]
    public void Animation_sets_resolve_their_events_against_the_skeleton_s_definitions()
    {
        var sample = Sample();
        var bytes = SkeletonFileCodec.WriteAnimations(sample.animations, sample.events);
        // A separate object with the same name stands in for another skeleton's definition; the
        // event that is read must point to it and not to the sample's.
        var other = new EventData("hit");

        var back = Assert.Single(SkeletonFileCodec.ReadAnimations(bytes, [other], 2, 2));

        Assert.Same(other, back.Timelines.OfType<EventTimeline>().Single().GetEvent(0).Data);
        // Without any definition to resolve against, reading fails instead of leaving an event
        // without data.
        Assert.Throws<InvalidDataException>(() => SkeletonFileCodec.ReadAnimations(bytes, [], 2, 2));
    }

    /// <summary>The field-number path of every field in the message, descending into every length-delimited field that parses as a message.</summary>
    static List<int[]> WireFields(byte[] bytes)
    {
        var found = new List<int[]>();
        // The result of the top-level call is not checked, but Walk adds nothing on failure, so
        // malformed bytes give an empty list and the Contains checks fail.
        Walk(bytes, [], found);
        return found;
    }

    /// <summary>
    /// Paths are gathered in a local list and handed over only when the whole span parses. A string
    /// or packed numbers that break off halfway therefore leave no stray paths behind. An empty
    /// span counts as a message without fields.
    /// </summary>
    static bool Walk(ReadOnlySpan<byte> bytes, int[] path, List<int[]> found)
    {
        var local = new List<int[]>();
        var i = 0;
        while (i < bytes.Length)
        {
            // The tag holds the field number above its three lowest bits, which are the wire type:
            // 74 is field 9 with type 2. Field number 0 is not valid, so it shows that the bytes
            // are not a message.
            if (!Varint(bytes, ref i, out var tag) || tag >> 3 == 0) return false;
            var field = (int)(tag >> 3);
            int[] here = [.. path, field];
            switch (tag & 7)
            {
                case 0:
                    if (!Varint(bytes, ref i, out _)) return false;
                    break;
                case 1:
                    // Fixed-size values are skipped without a check here; the test after the
                    // switch catches one that runs past the end.
                    i += 8;
                    break;
                case 5:
                    i += 4;
                    break;
                case 2:
                    // The length is checked before slicing, because Slice throws when the range
                    // leaves the span.
                    if (!Varint(bytes, ref i, out var length) || i + (int)length > bytes.Length) return false;
                    // Whether the payload is a message does not matter: if it is not, only this
                    // field's own path is recorded.
                    Walk(bytes.Slice(i, (int)length), here, local);
                    i += (int)length;
                    break;
                default:
                    return false;
            }
            if (i > bytes.Length) return false;
            // A field's path is added after those of its children, so nested paths come first in
            // the result.
            local.Add(here);
        }
        found.AddRange(local);
        return true;
    }

    /// <summary>
    /// Reads seven bits from each byte, lowest group first, until a byte without the high bit: AC
    /// 02 gives 44 + (2 &lt;&lt; 7) = 300. It returns false when the bytes run out or ten bytes
    /// pass without an end, and i has then already moved past what was read.
    /// </summary>
    static bool Varint(ReadOnlySpan<byte> bytes, ref int i, out ulong value)
    {
        value = 0;
        for (var shift = 0; shift < 64 && i < bytes.Length; shift += 7)
        {
            var b = bytes[i++];
            value |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return true;
        }
        return false;
    }
}
