/*
 * Checks how skeleton documents in JSON are read, refused and put together. SkeletonReader.Read
 * builds a whole SkeletonData, optionally with an atlas for its attachments and a scale, while
 * ReadAnimations resolves a separate animation set against data that already exists and leaves
 * adding it to the caller. Both answer with a result, so the tests look at Value and Error instead
 * of catching exceptions. The last test feeds mutated documents through the same path and plays
 * whatever is accepted.
 */
using Engine;
using Skeletons;

namespace Skeleton.Tests;

public sealed class ReaderTests
{
    [Theory]
    [InlineData("""{ "bones": [ { "name": "root" }, { "name": "arm", "parent": "shoulder" } ] }""", "bone 'arm': parent bone 'shoulder' not found")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "hand", "bone": "wrist" } ] }""", "slot 'hand': bone 'wrist' not found")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": [ { "name": "idle", "timelines": [] } ], "mixes": [ { "from": "idle", "to": "attack", "seconds": 0.2 } ] }""", "mix 0: animation 'attack' not found")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": [ { "name": "idle", "timelines": [ { "bone": "leg", "rotate": [ { "time": 0, "angle": 1 } ] } ] } ] }""", "animation 'idle': timeline 0: bone 'leg' not found")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": [ { "name": "a", "timelines": [ { "events": [ { "time": 0, "name": "boom" } ] } ] } ] }""", "animation 'a': timeline 0: events key 0: event 'boom' not found")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": [ { "name": "a", "timelines": [ { "bone": "root", "rotate": [ { "time": 1, "angle": 0 }, { "time": 0.5, "angle": 0 } ] } ] } ] }""", "rotate key 1: time 0.5 must not be negative nor before the key before it")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": [ { "name": "a", "timelines": [ { "bone": "root", "rotate": [ { "time": 0, "angle": 0, "curve": [1, 2] } ] } ] } ] }""", "'curve' must be")]
    [InlineData("""{ "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" """, "not a complete JSON document")]
    [InlineData("""{ "bones": [ { "name": "\ud800" } ] }""", "bone 0: 'name' is not valid Unicode text")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": [ { "name": "a", "timelines": [ { "drawOrder": [ { "time": 0, "slots": ["\udc00"] } ] } ] } ] }""", "a slot name is not valid Unicode text")]
    public void A_bad_skeleton_document_fails_naming_the_file_and_the_element_and_builds_nothing(string text, string expected)
    {
        using var log = new CapturingLogSink();

        var result = SkeletonReader.Read(text, "hero.json");

        Assert.Null(result.Value);
        // Only the file name and a telling part are compared, since an error may also name the
        // elements around the fault.
        Assert.StartsWith("hero.json", result.Error);
        Assert.Contains(expected, result.Error);
        // The error is logged as well as returned, and just once, so a caller need not log it
        // again.
        Assert.Single(log.Lines, l => l.Contains(result.Error!));
    }

    /// <summary>
    /// The bone "upper" and the event "hit" in these sets are looked up in the data loaded first.
    /// Reading adds nothing by itself, which is why a set that repeats known names still reads
    /// well.
    /// </summary>
    [Fact]
    public void An_animation_set_read_later_is_resolved_against_the_data_and_added_by_name()
    {
        var data = ArmFixture.Load(ArmFixture.Fight);
        var swing = SkeletonReader.ReadAnimations(data, ArmFixture.Swing, "swing.json");
        var again = SkeletonReader.ReadAnimations(data, ArmFixture.Fight, "fight.json");

        Assert.True(data.AddAnimation(swing.Value!.Single()));
        // A name already taken is refused by AddAnimation with false, and the list below shows a
        // single idle in its old place.
        Assert.False(data.AddAnimation(again.Value!.First(a => a.Name == "idle")));
        Assert.Equal(["idle", "attack", "walk", "win", "swing"], data.Animations.Select(a => a.Name));
        Assert.Equal(3f, data.FindAnimation("swing")!.Duration); // the last key, when no duration is given
    }

    /// <summary>
    /// Covers the optional settings together with the values used when one is left out, such as an
    /// attachment's height, its region and the mix of a pair that is not listed.
    /// </summary>
    [Fact]
    public void A_document_with_everything_reads_bones_slots_skins_and_mixes()
    {
        var atlas = AtlasReader.Read("page p.png 64 64\nregion hand 0 0 8 4\nregion fist 8 0 6 6\n", "p.atlas").Value!;
        const string text = """
            { "name": "arm", "defaultMix": 0.05,
              "bones": [ { "name": "root" }, { "name": "upper", "parent": "root", "x": 2, "scaleX": 2, "inheritScale": false } ],
              "slots": [ { "name": "hand", "bone": "upper", "color": "ff000080", "attachment": "hand", "additive": true } ],
              "skins": [ { "name": "default", "attachments": [ { "slot": "hand", "name": "hand", "x": 1, "width": 16 } ] },
                         { "name": "boxer", "attachments": [ { "slot": "hand", "name": "hand", "region": "fist" } ] } ],
              "animations": [ { "name": "a", "duration": 1, "timelines": [] }, { "name": "b", "timelines": [] } ],
              "mixes": [ { "from": "a", "to": "b", "seconds": 0.3 } ] }
            """;

        // The scale applies to lengths only: the bone's x goes from 2 to 1, while its scaleX stays
        // 2.
        var data = SkeletonReader.Read(text, "arm.json", atlas, scale: 0.5f).Value!;

        var upper = data.FindBone("upper")!;
        Assert.Equal((1f, 2f, false), (upper.X, upper.ScaleX, upper.InheritScale));
        var hand = data.FindSlot("hand")!;
        // The colour is read as red, green, blue, alpha, so the last pair, 80, is 128 of 255.
        Assert.Equal((new Color(1, 0, 0, 128 / 255f), "hand", true), (hand.Color, hand.AttachmentName, hand.Additive));
        var attachment = data.DefaultSkin!.Get(hand.Index, "hand")!;
        // x 1 and width 16 are halved to 0.5 and 8. No height is given, so the region's 4 is taken
        // and halved to 2.
        Assert.Equal((0.5f, 8f, 2f), (attachment.X, attachment.Width, attachment.Height));
        // Boxer's attachment keeps the name "hand", by which the slot finds it, but shows another
        // region. Without a region setting the attachment's own name picks it.
        Assert.Equal("fist", data.FindSkin("boxer")!.Get(hand.Index, "hand")!.Region.Name);
        // Mixes have a direction: a to b has its own 0.3 s, while b to a is not listed and gets
        // the default 0.05 s.
        Assert.Equal(0.3f, data.Mixes.GetMix(data.FindAnimation("a")!, data.FindAnimation("b")!));
        Assert.Equal(0.05f, data.Mixes.GetMix(data.FindAnimation("b")!, data.FindAnimation("a")!));
    }

    [Fact]
    public void Mutated_skeleton_documents_are_read_or_refused_through_the_result()
    {
        using var log = new CapturingLogSink();
        // The samples are taken in turn, so each gets 1000 of the 3000 cases.
        byte[][] samples = [System.Text.Encoding.UTF8.GetBytes(ArmFixture.Bones), System.Text.Encoding.UTF8.GetBytes(ArmFixture.Swing), System.Text.Encoding.UTF8.GetBytes(ArmFixture.Fight)];
        TestSupport.Fuzz.Run(samples, 3000, 4409, bytes =>
        {
            var result = SkeletonReader.Read(System.Text.Encoding.UTF8.GetString(bytes), "fuzz.json");
            // A refusal ends the case here. An accepted document must also hold together in use,
            // so a skeleton is built from it and each animation applied half way through; an index
            // or key that reading let through wrongly would throw and fail the case.
            if (result.Value is { } data)
            {
                var skeleton = new Skeletons.Skeleton(data);
                foreach (var animation in data.Animations) animation.Apply(skeleton, animation.Duration / 2, loop: true);
            }
        });
    }
}
