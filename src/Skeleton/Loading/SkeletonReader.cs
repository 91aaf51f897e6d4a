/*
 * Turns JSON text into skeleton data, a list of animations or a list of skins. The public methods
 * hand a reading function to Run, which parses the text, gives the function the root object and
 * turns the exceptions it catches into a failed result. The section readers refer to each other's
 * work by name through the SkeletonData, so bones must be there before slots, slots before skins,
 * and all of these and the events before animations. Names that cannot be resolved fail the whole
 * read. The scale is applied to distances and sizes, not to angles or scale factors.
 */
using System.Text.Json;
using Engine;

namespace Skeletons;

/// <summary>
/// Reads skeleton documents (JSON). A document may hold any of "bones", "slots", "events", "skins", "animations",
/// "mixes" and "defaultMix", so bones and slots, animation sets and skins can come from separate files. Every read
/// builds its result completely before handing it back and touches no engine object, so it may run on a worker thread.
/// The layout is described in FORMAT.md beside this project.
/// </summary>
public static class SkeletonReader
{
    /// <summary>New skeleton data from a document; skins need the atlas their regions come from.</summary>
    public static LoadResult<SkeletonData> Read(string text, string fileName, RegionAtlas? atlas = null, float scale = 1f) =>
        Run(fileName, root =>
        {
            // Without a "name", the file name serves without folder and extension: "art/hero.json"
            // gives "hero".
            var data = new SkeletonData(root.String("name") ?? Path.GetFileNameWithoutExtension(fileName));
            // The order matters: slots look up bones, skins look up slots, and timelines look up
            // bones, slots and events in the data filled so far.
            ReadBones(root, data, scale);
            ReadSlots(root, data);
            ReadEvents(root, data);
            var skins = ReadSkins(root, data, atlas, scale);
            var animations = ReadAnimations(root, data, scale);
            foreach (var s in skins) data.AddSkin(s);
            // AddAnimation answers false for a name already taken, and that fails the read instead
            // of dropping one of the two.
            foreach (var a in animations)
                if (!data.AddAnimation(a)) throw root.Fail($"animation '{a.Name}' comes twice");
            // Mixes come last because they refer to animations by name, and those are looked up in
            // the list just read.
            ReadMixes(root, data, animations);
            return data;
        }, text);

    /// <summary>The animations of a document, resolved against the data but not added to it.</summary>
    public static LoadResult<IReadOnlyList<Animation>> ReadAnimations(SkeletonData data, string text, string fileName, float scale = 1f) =>
        Run<IReadOnlyList<Animation>>(fileName, root => ReadAnimations(root, data, scale), text);

    /// <summary>The skins of a document, with regions from the atlas, not added to the data.</summary>
    public static LoadResult<IReadOnlyList<Skin>> ReadSkins(SkeletonData data, string text, string fileName, RegionAtlas atlas, float scale = 1f) =>
        Run<IReadOnlyList<Skin>>(fileName, root => ReadSkins(root, data, atlas, scale), text);

    /// <summary>
    /// The one place where reader exceptions end. A reading function may throw at any depth; its
    /// partly filled objects are then dropped, because only the error is returned.
    /// </summary>
    static LoadResult<T> Run<T>(string fileName, Func<JsonFields, T> read, string text) where T : class
    {
        try
        {
            // The document is disposed when Run returns, so whatever the reading function hands
            // back must not keep a JsonElement or JsonFields. Trailing commas and comments are
            // accepted for hand-edited files.
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return LoadResult<T>.Ok(read(JsonFields.Object(doc.RootElement, fileName)));
        }
        catch (JsonException e)
        {
            return Failed<T>($"{fileName}: not a complete JSON document (line {e.LineNumber + 1}): {e.Message}");
        }
        catch (SkeletonFormatException e)
        {
            return Failed<T>(e.Message);
        }
        catch (InvalidOperationException)
        {
            // A member name holding half of a surrogate pair, which the parser lets through but cannot hand out.
            return Failed<T>($"{fileName}: a name is not valid Unicode text");
        }
    }

    /// <summary>
    /// Logs the error as well as returning it, so callers need not log it again.
    /// </summary>
    static LoadResult<T> Failed<T>(string error) where T : class
    {
        Log.Error(SkeletonLog.Category, error);
        return LoadResult<T>.Fail(error);
    }

    /// <summary>
    /// Adds bones in document order. A parent is looked up among the bones added so far, which
    /// keeps parents ahead of children; Skeleton relies on that when it builds its bones and when
    /// it derives world transforms in one pass.
    /// </summary>
    static void ReadBones(JsonFields root, SkeletonData data, float scale)
    {
        foreach (var item in root.Array("bones"))
        {
            // Until the name is known, messages can only give the position, counted from zero; the
            // third bone is "bone 2". Once it is read, the fields are wrapped again under a label
            // with the name.
            var f = JsonFields.Object(item, $"{root.Where}: bone {data.Bones.Count}");
            var name = f.RequiredString("name");
            f = new JsonFields(item, $"{root.Where}: bone '{name}'");
            if (data.FindBone(name) is not null) throw f.Fail("comes twice");
            BoneData? parent = null;
            // The bone itself is not added yet, so naming itself as parent fails like any unknown
            // name. So does any parent named by the first bone.
            if (f.String("parent") is { } parentName)
                parent = data.FindBone(parentName) ?? throw f.Fail($"parent bone '{parentName}' not found (parents come before their children)");
            else if (data.Bones.Count > 0)
                throw f.Fail("has no parent; only the first bone is the root");
            var bone = data.AddBone(name, parent);
            // Length and position are distances and follow the scale: x 40 at scale 0.5 becomes
            // 20. Rotation and the scale factors below are independent of size and stay as
            // written.
            bone.Length = f.Number("length") * scale;
            bone.X = f.Number("x") * scale;
            bone.Y = f.Number("y") * scale;
            bone.Rotation = f.Number("rotation");
            bone.ScaleX = f.Number("scaleX", 1);
            bone.ScaleY = f.Number("scaleY", 1);
            bone.InheritScale = f.Bool("inheritScale", true);
            bone.InheritRotation = f.Bool("inheritRotation", true);
        }
    }

    /// <summary>
    /// Needs the bones in the data. Document order also becomes the setup draw order, since a new
    /// Skeleton starts with its slots in the order of the data.
    /// </summary>
    static void ReadSlots(JsonFields root, SkeletonData data)
    {
        foreach (var item in root.Array("slots"))
        {
            var f = JsonFields.Object(item, $"{root.Where}: slot {data.Slots.Count}");
            var name = f.RequiredString("name");
            f = new JsonFields(item, $"{root.Where}: slot '{name}'");
            if (data.FindSlot(name) is not null) throw f.Fail("comes twice");
            var boneName = f.RequiredString("bone");
            var bone = data.FindBone(boneName) ?? throw f.Fail($"bone '{boneName}' not found");
            var slot = data.AddSlot(name, bone);
            slot.Color = f.Color("color", Color.White);
            // The name is not checked, because the skin that holds the attachment is read later or
            // from another document. Skeleton shows nothing for a name its skins lack.
            slot.AttachmentName = f.String("attachment");
            slot.Additive = f.Bool("additive", false);
        }
    }

    /// <summary>
    /// The values read here are defaults: an event key that leaves out "int", "float" or "string"
    /// takes them from this definition.
    /// </summary>
    static void ReadEvents(JsonFields root, SkeletonData data)
    {
        foreach (var item in root.Array("events"))
        {
            var f = JsonFields.Object(item, $"{root.Where}: event {data.Events.Count}");
            var name = f.RequiredString("name");
            if (data.FindEvent(name) is not null) throw f.Fail($"event '{name}' comes twice");
            var e = data.AddEvent(name);
            e.Int = f.Int("int");
            e.Float = f.Number("float");
            e.String = f.String("string") ?? "";
        }
    }

    /// <summary>
    /// Resolves slots against the data but only returns the skins; Read adds them once the
    /// animations have been read too.
    /// </summary>
    static List<Skin> ReadSkins(JsonFields root, SkeletonData data, RegionAtlas? atlas, float scale)
    {
        var skins = new List<Skin>();
        foreach (var item in root.Array("skins"))
        {
            var f = JsonFields.Object(item, $"{root.Where}: skin {skins.Count}");
            var skin = new Skin(f.RequiredString("name"));
            f = new JsonFields(item, $"{root.Where}: skin '{skin.Name}'");
            // Tested per skin, so a document without skins can be read with no atlas.
            if (atlas is null) throw f.Fail("skins need an atlas");
            foreach (var a in f.Array("attachments"))
            {
                var af = JsonFields.Object(a, $"{f.Where}: attachment {skin.Count}");
                var name = af.RequiredString("name");
                af = new JsonFields(a, $"{f.Where}: attachment '{name}'");
                var slotName = af.RequiredString("slot");
                var slot = data.FindSlot(slotName) ?? throw af.Fail($"slot '{slotName}' not found");
                // The region defaults to the attachment's own name, so "region" is needed only
                // where the two differ.
                var regionName = af.String("region") ?? name;
                var region = atlas.FindRegion(regionName) ?? throw af.Fail($"region '{regionName}' not found in atlas '{atlas.Name}'");
                // A missing width or height comes from the region's original size, and stated or
                // not it is scaled: a region 64 wide at scale 0.5 gives 32.
                var attachment = new RegionAttachment(name, region,
                    af.Number("x") * scale, af.Number("y") * scale, af.Number("rotation"),
                    af.Number("scaleX", 1), af.Number("scaleY", 1),
                    af.Number("width", region.OriginalWidth) * scale, af.Number("height", region.OriginalHeight) * scale)
                {
                    Color = af.Color("color", Color.White),
                };
                // Stored by slot index, as Skeleton looks it up, so the skin fits only data with
                // the same slot order.
                skin.Add(slot.Index, attachment);
            }
            skins.Add(skin);
        }
        return skins;
    }

    static List<Animation> ReadAnimations(JsonFields root, SkeletonData data, float scale)
    {
        var animations = new List<Animation>();
        foreach (var item in root.Array("animations"))
        {
            var f = JsonFields.Object(item, $"{root.Where}: animation {animations.Count}");
            var name = f.RequiredString("name");
            f = new JsonFields(item, $"{root.Where}: animation '{name}'");
            var timelines = new List<Timeline>();
            var n = 0;
            foreach (var t in f.Array("timelines"))
                timelines.Add(ReadTimeline(JsonFields.Object(t, $"{f.Where}: timeline {n++}"), data, scale));
            // A stated duration wins over the keys. Otherwise the latest timeline end counts, so
            // ends at 0.8 and 1.2 give 1.2, and an animation with no timelines gets 0.
            var duration = f.Has("duration") ? f.Number("duration") : timelines.Select(x => x.LastTime).DefaultIfEmpty(0).Max();
            if (duration < 0) throw f.Fail("'duration' must not be negative");
            animations.Add(new Animation(name, duration, timelines));
        }
        return animations;
    }

    /// <summary>
    /// The first of "bone", "slot", "events" and "drawOrder" found decides the kind. One object
    /// makes one timeline, so rotating and moving the same bone takes two objects. Targets are
    /// stored as indices into the data, not as names.
    /// </summary>
    static Timeline ReadTimeline(JsonFields f, SkeletonData data, float scale)
    {
        if (f.String("bone") is { } boneName)
        {
            var bone = data.FindBone(boneName) ?? throw f.Fail($"bone '{boneName}' not found");
            foreach (var (key, property) in new[] { ("rotate", BoneProperty.Rotate), ("translate", BoneProperty.Translate), ("scale", BoneProperty.Scale) })
            {
                if (!f.Has(key)) continue;
                var keys = Keys(f, key);
                var timeline = new BoneTimeline(property, bone.Index, keys.Length);
                // Only translation is a distance; scale keys are plain factors and must not be
                // multiplied by the document scale.
                var factor = property == BoneProperty.Translate ? scale : 1f;
                for (var i = 0; i < keys.Length; i++)
                {
                    var k = keys[i];
                    // A rotate key holds one value, the others two. A missing x or y counts as 1
                    // for scale and 0 for translate, so a scale key with only x 2 keeps y at 1.
                    if (property == BoneProperty.Rotate) timeline.SetKey(i, k.Time, [k.Fields.Number("angle")], k.Curve);
                    else timeline.SetKey(i, k.Time, [k.Fields.Number("x", property == BoneProperty.Scale ? 1 : 0) * factor, k.Fields.Number("y", property == BoneProperty.Scale ? 1 : 0) * factor], k.Curve);
                }
                return timeline;
            }
            throw f.Fail($"bone '{boneName}' timeline needs 'rotate', 'translate' or 'scale' keys");
        }
        if (f.String("slot") is { } slotName)
        {
            var slot = data.FindSlot(slotName) ?? throw f.Fail($"slot '{slotName}' not found");
            if (f.Has("color"))
            {
                var keys = Keys(f, "color");
                var timeline = new SlotColorTimeline(slot.Index, keys.Length);
                for (var i = 0; i < keys.Length; i++) timeline.SetKey(i, keys[i].Time, keys[i].Fields.Color("color", Color.White), keys[i].Curve);
                return timeline;
            }
            if (f.Has("attachment"))
            {
                var keys = Keys(f, "attachment");
                var timeline = new SlotAttachmentTimeline(slot.Index, keys.Length);
                // No curve is passed on, as a name cannot be blended. Keys still reads "curve", so
                // an invalid one fails here too.
                for (var i = 0; i < keys.Length; i++) timeline.SetKey(i, keys[i].Time, keys[i].Fields.String("name"));
                return timeline;
            }
            throw f.Fail($"slot '{slotName}' timeline needs 'color' or 'attachment' keys");
        }
        if (f.Has("events"))
        {
            var keys = Keys(f, "events");
            var timeline = new EventTimeline(keys.Length);
            for (var i = 0; i < keys.Length; i++)
            {
                var k = keys[i].Fields;
                var eventName = k.RequiredString("name");
                var definition = data.FindEvent(eventName) ?? throw k.Fail($"event '{eventName}' not found");
                // Values in the key override those of the event definition, one by one.
                timeline.SetKey(i, new SkeletonEvent(definition, keys[i].Time, k.Int("int", definition.Int),
                    k.Number("float", definition.Float), k.String("string") ?? definition.String));
            }
            return timeline;
        }
        if (f.Has("drawOrder"))
        {
            var keys = Keys(f, "drawOrder");
            var timeline = new DrawOrderTimeline(keys.Length);
            for (var i = 0; i < keys.Length; i++) timeline.SetKey(i, keys[i].Time, DrawOrder(keys[i].Fields, data));
            return timeline;
        }
        throw f.Fail("needs a 'bone', a 'slot', 'events' or 'drawOrder'");
    }

    /// <summary>
    /// Gives slot indices in drawing order, or null when the key has no "slots". With slots a, b, c
    /// in the data, the list c, a, b gives 2, 0, 1.
    /// </summary>
    static int[]? DrawOrder(JsonFields k, SkeletonData data)
    {
        if (!k.Has("slots")) return null;
        var order = new List<int>();
        foreach (var s in k.Array("slots"))
        {
            var name = s.ValueKind == JsonValueKind.String ? k.Text(s, "a slot name") : throw k.Fail("'slots' must list slot names");
            var slot = data.FindSlot(name) ?? throw k.Fail($"slot '{name}' not found");
            if (order.Contains(slot.Index)) throw k.Fail($"slot '{name}' comes twice");
            order.Add(slot.Index);
        }
        // Names are known and unrepeated by now, so an equal count proves that every slot is
        // listed exactly once.
        if (order.Count != data.Slots.Count) throw k.Fail($"'slots' must list all {data.Slots.Count} slots, not {order.Count}");
        return [.. order];
    }

    /// <summary>
    /// Keeps the key's fields so that each timeline kind can read its own values; usable only while
    /// the document is open.
    /// </summary>
    readonly record struct Key(float Time, KeyCurve Curve, JsonFields Fields);

    /// <summary>
    /// Reads what all key lists share and returns at least one key, with times from zero up and
    /// never falling. Equal times are allowed: 0, 0.5, 0.5 passes, while 0.5, 0.4 fails.
    /// </summary>
    static Key[] Keys(JsonFields f, string property)
    {
        var keys = new List<Key>();
        var last = float.NegativeInfinity;
        foreach (var item in f.Array(property))
        {
            var k = JsonFields.Object(item, $"{f.Where}: {property} key {keys.Count}");
            var time = k.Number("time");
            if (time < 0 || time < last) throw k.Fail($"time {time} must not be negative nor before the key before it");
            last = time;
            keys.Add(new Key(time, ReadCurve(k), k));
        }
        if (keys.Count == 0) throw f.Fail($"'{property}' has no key");
        return [.. keys];
    }

    static KeyCurve ReadCurve(JsonFields k)
    {
        // Read from the element directly because the value may be text or an array. A missing or
        // null curve means linear.
        if (!k.Element.TryGetProperty("curve", out var c) || c.ValueKind == JsonValueKind.Null) return KeyCurve.Linear;
        if (c.ValueKind == JsonValueKind.String)
        {
            return k.Text(c, "'curve'") switch
            {
                "linear" => KeyCurve.Linear,
                "stepped" => KeyCurve.Stepped,
                var other => throw k.Fail($"unknown curve '{other}'"),
            };
        }
        if (c.ValueKind == JsonValueKind.Array && c.GetArrayLength() == 4)
        {
            // Anything that is not a usable number becomes NaN, so the single finite test below
            // catches wrong types and overflow alike, and falls through to the common error.
            var v = c.EnumerateArray().Select(x => x.ValueKind == JsonValueKind.Number && x.TryGetSingle(out var f) ? f : float.NaN).ToArray();
            if (v.All(float.IsFinite)) return KeyCurve.Bezier(v[0], v[1], v[2], v[3]);
        }
        throw k.Fail("'curve' must be \"linear\", \"stepped\" or four numbers of a Bezier curve");
    }

    static void ReadMixes(JsonFields root, SkeletonData data, List<Animation> animations)
    {
        data.Mixes.DefaultMix = Math.Max(0f, root.Number("defaultMix"));
        var n = 0;
        foreach (var item in root.Array("mixes"))
        {
            var f = JsonFields.Object(item, $"{root.Where}: mix {n++}");
            var from = Named(f, "from");
            var to = Named(f, "to");
            // Pairs are directed: a mix from walk to run says nothing about run to walk. For a
            // pair listed twice the later one wins, and SetMix raises negative seconds to 0.
            data.Mixes.SetMix(from, to, f.Number("seconds"));
        }

        // Finds the Animation object itself, since the mix table is keyed by these objects, and
        // throws for an unknown name so that the read fails.
        Animation Named(JsonFields f, string field)
        {
            var name = f.RequiredString(field);
            return animations.Find(a => a.Name == name) ?? throw f.Fail($"animation '{name}' not found");
        }
    }
}
