/*
 * Feeds NewSkeletonJson short skeleton texts and checks the bones, slots and timelines it adds to
 * a SkeletonJsonData. Several texts can fill one data object: bones and slots come first, because
 * animation texts refer to them by name, and ReadSkeletonDataFinished closes the series. Broken
 * texts pin down the exception type and messages. The last test covers the step before parsing, in
 * which a JsonAsset picks the animation texts to read.
 */
using Skeletons;
using Assert = Xunit.Assert;

namespace Game.Tests.Resources.Skeletons;

public sealed class NewSkeletonJsonTests
{
    /// <summary>
    /// Numbers and flags are written as strings. "False" shows that the case of a flag does not
    /// matter, and the unknown key "ignored" must be skipped without an error.
    /// </summary>
    internal const string Bones = """
        { "bones": [ { "name": "root" },
                     { "name": "arm", "parent": "root", "length": "20", "x": "3", "y": "48", "rotation": "90", "scaleX": "2", "scaleY": "0.5",
                       "inheritScale": "false", "inheritRotation": "False", "ignored": 7 } ],
          "slots": [ { "name": "body", "bone": "root" }, { "name": "hand", "bone": "arm", "color": "ff000080", "attachment": "fist", "additive": "true" },
                     { "name": "glow", "bone": "arm" } ] }
        """;

    /// <summary>
    /// The wave animation has no duration of its own while rest has nothing else, so the two cover
    /// both ways of getting one.
    /// </summary>
    internal const string Moves = """
        { "animations": {
            "wave": {
              "bones": { "arm": { "rotate": [ { "time": "0", "angle": "10", "curve": "stepped" }, { "time": "0.5", "angle": "30" } ],
                                  "translate": [ { "time": "0", "x": "1", "y": "2", "curve": [ "0.25", "0", "0.75", "1" ] } ],
                                  "scale": [ { "time": "0.2", "x": "2", "y": "3" } ] } },
              "slots": { "hand": { "attachment": [ { "time": "0.1", "name": "open" } ], "color": [ { "time": "0", "color": "00ff00ff" } ] } },
              "draworder": [ { "time": "0.3", "offsets": [ { "slot": "glow", "offset": "-2" } ] }, { "time": "0.6" } ] },
            "rest": { "duration": "2" } } }
        """;

    [Fact]
    public void Bones_slots_and_every_timeline_kind_are_read_from_string_values()
    {
        var data = new SkeletonJsonData();
        // Both texts go into the same object; the second finds arm, hand and glow among what the
        // first one added.
        NewSkeletonJson.ReadSkeletonData(data, Bones);
        NewSkeletonJson.ReadSkeletonData(data, Moves);

        var arm = data.bones[1];
        Assert.Same(data.bones[0], arm.Parent);
        Assert.Equal((20f, 3f, 48f, 90f, 2f, 0.5f, false, false), (arm.Length, arm.X, arm.Y, arm.Rotation, arm.ScaleX, arm.ScaleY, arm.InheritScale, arm.InheritRotation));
        Assert.True(data.bones[0].InheritScale && data.bones[0].InheritRotation);
        var hand = data.slots[1];
        // The alpha byte 80 is 128 of 255, about 0.502, so it is rounded to one digit before
        // comparing.
        Assert.Equal((arm, "fist", true, 0.5f), (hand.Bone, hand.AttachmentName, hand.Additive, MathF.Round(hand.Color.A, 1)));
        Assert.Equal((null, false), (data.slots[0].AttachmentName, data.slots[0].Additive));

        var wave = data.animations[0];
        // The latest key of any timeline in wave is the draw order key at 0.6, and that becomes
        // the duration; rest states its 2 directly.
        Assert.Equal(("wave", 0.6f), (wave.Name, wave.Duration));
        Assert.Equal(("rest", 2f), (data.animations[1].Name, data.animations[1].Duration));
        var rotate = wave.Timelines.OfType<BoneTimeline>().Single(t => t.Property == BoneProperty.Rotate);
        Assert.Equal((1, CurveKind.Stepped, 30f), (rotate.BoneIndex, rotate.GetCurve(0).Kind, rotate.GetValues(1)[0]));
        var translate = wave.Timelines.OfType<BoneTimeline>().Single(t => t.Property == BoneProperty.Translate);
        Assert.Equal(KeyCurve.Bezier(0.25f, 0, 0.75f, 1), translate.GetCurve(0));
        Assert.Equal([1f, 2f], translate.GetValues(0).ToArray());
        Assert.Equal([2f, 3f], wave.Timelines.OfType<BoneTimeline>().Single(t => t.Property == BoneProperty.Scale).GetValues(0).ToArray());
        Assert.Equal("open", wave.Timelines.OfType<SlotAttachmentTimeline>().Single().GetName(0));
        // The colour text is read as red, green, blue, alpha: 00ff00ff gives 0, 1, 0, 1.
        Assert.Equal([0f, 1f, 0f, 1f], wave.Timelines.OfType<SlotColorTimeline>().Single().GetValues(0).ToArray());
        var order = wave.Timelines.OfType<DrawOrderTimeline>().Single();
        // The slots are body 0, hand 1 and glow 2. The offset -2 moves glow from place 2 to place
        // 0, and the others keep their order behind it: 2, 0, 1. A key without offsets holds null
        // instead of an order.
        Assert.Equal([2, 0, 1], order.GetOrder(0)!);
        Assert.Null(order.GetOrder(1));

        NewSkeletonJson.ReadSkeletonDataFinished(data);
        // Finishing trims the list's spare capacity.
        Assert.Equal(data.bones.Count, data.bones.Capacity);
    }

    /// <summary>
    /// The flash case defines no slots, yet the error is about the timeline key. 1e40 is a valid
    /// JSON number but exceeds the range of a float. The last two texts, a lone surrogate and a
    /// cut-off object, give no expected message, so only the exception type is checked.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "root" }, { "name": "arm", "parent": "torso" } ] }""", "Parent bone not found: arm")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "hand", "bone": "arm" } ] }""", "Slot bone not found: hand")]
    [InlineData("""{ "animations": { "wave": { "slots": { "hand": { "flash": [ { "time": "0" } ] } } } } }""", "Unknow slot key: flash , value = 0")]
    [InlineData("""{ "bones": [ { "name": "root" }, { "name": "root" } ] }""", "Bone comes twice: root")]
    [InlineData("""{ "bones": [ { "name": "root", "x": "1e40" } ] }""", "'1e40' is not a number")]
    [InlineData("""{ "bones": [ { "name": "root", "inheritScale": "yes" } ] }""", "'inheritScale' is not true or false: 'yes'")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": { "a": { "bones": { "root": { "color": [ { "time": "0" } ] } } } } }""", "unknown bones timeline 'color'")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": { "a": { "bones": { "root": { "rotate": [ { "time": "1" }, { "time": "0.5" } ] } } } } }""", "key time 0.5 is negative or before the key before it")]
    [InlineData("""{ "bones": [ { "name": "\ud800" } ] }""", null)]
    [InlineData("""{ "bones": [ { "name": "root" }""", null)]
    public void Broken_texts_fail_with_the_reader_s_one_exception_and_its_message(string text, string? message)
    {
        // Assert.Throws accepts this exact type only, so failures of the JSON parser itself must
        // also surface as InvalidDataException.
        var e = Assert.Throws<InvalidDataException>(() => NewSkeletonJson.ReadSkeletonData(new SkeletonJsonData(), text));
        if (message is not null) Assert.Equal(message, e.Message);
    }

    [Fact]
    public void No_text_is_an_argument_error()
    {
        var e = Assert.Throws<ArgumentNullException>(() => NewSkeletonJson.ReadSkeletonData(new SkeletonJsonData(), null));
        // Only the start is compared, because the framework can append the parameter name to the
        // message.
        Assert.StartsWith("reader cannot be null.", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Animation_texts_are_picked_by_the_first_name_containing_each_requested_name_ignoring_case()
    {
        var asset = new JsonAsset
        {
            BoneAndSlot = new TextAsset("bones", "b"),
            Animations = [new TextAsset("Hero_Idle", "idle"), new TextAsset("hero_attack_skill", "skill"), new TextAsset("hero_attack", "attack")],
        };
        // hero_attack also matches, and exactly, but hero_attack_skill stands earlier in the list
        // and contains the name, so it wins.
        Assert.Equal(["skill"], asset.LoadAnimationsJson(["attack"]));
        // A requested name without a match is passed over and leaves no gap in the result.
        Assert.Equal(["idle"], asset.LoadAnimationsJson(["IDLE", "missing"]));
        Assert.Equal(["idle", "skill", "attack"], asset.LoadAllAnimationsJson());
        Assert.Equal("b", asset.LoadBoneSlotJson());
    }
}
