/*
 * Turns protobuf bytes into skeleton and animation objects and back again. Reading goes through
 * Decode, which checks the framing and deserializes into records, and then through the FromRecord
 * overloads, which turn stored indexes into object references or checked numbers. Writing runs the
 * ToRecord overloads and then Write. Keyed and KeyedRecord are a matching pair that unpack and
 * pack the flat number arrays, so a layout change in one needs the same change in the other. The
 * only static state is the serializer model, shared by both directions.
 */
using ProtoBuf;
using ProtoBuf.Meta;
using Skeletons;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>
/// Reads and writes the body-type files and the animation sets (Protocol Buffers). Decoding touches no engine
/// object, so it runs on a worker thread; a file that does not decode, or whose indexes point at no bone, slot or
/// event, raises <see cref="InvalidDataException"/> and nothing of it is kept.
/// </summary>
public static class SkeletonFileCodec
{
    // Its own model: building it takes that model's lock, so a worker preparing the body types never waits on (or
    // holds up) one building the protocol's messages.
    static readonly RuntimeTypeModel Model = RuntimeTypeModel.Create("body types");

    /// <exception cref="InvalidDataException">the file is malformed.</exception>
    public static SkeletonJsonData ReadSkeletonData(byte[] bytes) => FromRecord(Decode<SkeletonDataRecord>(bytes));

    /// <summary>
    /// The animations' events are looked up in data.events, so an animation using an event missing
    /// from that list makes this throw ArgumentException.
    /// </summary>
    public static byte[] WriteSkeletonData(SkeletonJsonData data) => Write(ToRecord(data));

    /// <summary>
    /// Builds the serializers of both file kinds now, so the first read does not; with a body-type file, also reads it
    /// once and drops the result, so the first read on the main thread finds every reading path compiled.
    /// </summary>
    /// <exception cref="InvalidDataException">the sample file is malformed.</exception>
    public static void Prepare(byte[]? sample = null)
    {
        // Both root types are compiled because each file kind starts from a different one; the
        // sample below exercises only the body-type root.
        Model[typeof(SkeletonDataRecord)].CompileInPlace();
        Model[typeof(AnimationListRecord)].CompileInPlace();
        if (sample is not null) ReadSkeletonData(sample);
    }

    /// <summary>The animations of a set, their events resolved against the skeleton's event definitions by index.</summary>
    /// <exception cref="InvalidDataException">the file is malformed, or names a bone, slot or event the skeleton lacks.</exception>
    public static List<Animation> ReadAnimations(byte[] bytes, IReadOnlyList<EventData> events, int boneCount, int slotCount) =>
        Decode<AnimationListRecord>(bytes).Animations.Select(a => FromRecord(a, new Owner(events, boneCount, slotCount))).ToList();

    /// <summary>What the indexes of an animation may point at.</summary>
    readonly record struct Owner(IReadOnlyList<EventData> Events, int BoneCount, int SlotCount);

    /// <summary>
    /// The framing is checked first, so that no declared length reaches past its record; an array too large to be made
    /// (an out-of-memory failure of the serializer) is refused as a malformed file too.
    /// </summary>
    static T Decode<T>(byte[] bytes)
    {
        // The filter turns the listed failures into InvalidDataException, so callers have one type
        // to catch. An InvalidDataException raised inside the block is not in the list and leaves
        // unchanged.
        try
        {
            WireShape.Check(typeof(T), bytes);
            return Model.Deserialize<T>(bytes.AsSpan());
        }
        catch (Exception e) when (e is ProtoException or EndOfStreamException or OverflowException or InvalidOperationException or ArgumentException or OutOfMemoryException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>
    /// Events are stored as positions in the given list, so ReadAnimations must later get the
    /// definitions in the same order; a reordered list would silently attach keys to other events.
    /// </summary>
    public static byte[] WriteAnimations(IEnumerable<Animation> animations, IReadOnlyList<EventData> events) =>
        Write(new AnimationListRecord { Animations = animations.Select(a => ToRecord(a, events)).ToList() });

    static byte[] Write<T>(T record)
    {
        using var stream = new MemoryStream();
        Model.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>
    /// Bones come first, then slots, then events, then animations, because each step looks up
    /// indexes in the lists filled before it.
    /// </summary>
    static SkeletonJsonData FromRecord(SkeletonDataRecord r)
    {
        var data = new SkeletonJsonData();
        foreach (var b in r.Bones)
        {
            // The lookup sees only the bones added so far, so a parent must precede its children:
            // with three bones read, parent 2 is found and parent 3 throws. This also rules out
            // cycles and self-parenting. Any negative number, not just -1, means no parent.
            var parent = b.Parent < 0 ? null : At(data.bones, b.Parent, "parent bone of " + b.Name);
            data.bones.Add(new BoneData(data.bones.Count, b.Name, parent)
            {
                Length = b.Length, X = b.X, Y = b.Y, Rotation = b.Rotation, ScaleX = b.ScaleX, ScaleY = b.ScaleY,
                InheritScale = b.InheritScale, InheritRotation = b.InheritRotation,
            });
        }
        foreach (var s in r.Slots)
        {
            // Unlike a bone's parent, a slot's bone is mandatory: -1 fails the range check in At.
            // An empty attachment name becomes null, the form ToRecord turns back into an empty
            // string.
            data.slots.Add(new SlotData(data.slots.Count, s.Name, At(data.bones, s.Bone, "bone of slot " + s.Name))
            {
                Color = new Color(s.R, s.G, s.B, s.A),
                AttachmentName = s.AttachmentName.Length == 0 ? null : s.AttachmentName,
                Additive = s.AdditiveBlending,
            });
        }
        foreach (var e in r.Events) data.events.Add(new EventData(e.Name) { Int = e.Int, Float = e.Float, String = e.String });
        // Owner copies the bone and slot counts as numbers, so it must be made after those lists
        // are full; made earlier, it would have valid indexes rejected.
        var owner = new Owner(data.events, data.bones.Count, data.slots.Count);
        foreach (var a in r.Animations) data.animations.Add(FromRecord(a, owner));
        return data;
    }

    /// <summary>
    /// Bone references are written as Index values, which the reader treats as list positions, so
    /// each bone's Index must equal its place in data.bones.
    /// </summary>
    static SkeletonDataRecord ToRecord(SkeletonJsonData data) => new()
    {
        Bones = data.bones.Select(b => new BoneRecord
        {
            Parent = b.Parent?.Index ?? -1, Name = b.Name, Length = b.Length, X = b.X, Y = b.Y, Rotation = b.Rotation,
            ScaleX = b.ScaleX, ScaleY = b.ScaleY, InheritScale = b.InheritScale, InheritRotation = b.InheritRotation,
        }).ToList(),
        Slots = data.slots.Select(s => new SlotRecord
        {
            Name = s.Name, Bone = s.Bone.Index, R = s.Color.R, G = s.Color.G, B = s.Color.B, A = s.Color.A,
            AttachmentName = s.AttachmentName ?? "", AdditiveBlending = s.Additive,
        }).ToList(),
        Events = data.events.Select(e => new EventDataRecord { Name = e.Name, Int = e.Int, Float = e.Float, String = e.String }).ToList(),
        Animations = data.animations.Select(a => ToRecord(a, data.events)).ToList(),
    };

    static Animation FromRecord(AnimationRecord r, Owner owner) =>
        new(r.Name, r.Duration, r.Timelines.Select(t => FromRecord(t, owner)).ToList());

    static AnimationRecord ToRecord(Animation a, IReadOnlyList<EventData> events) =>
        new() { Name = a.Name, Duration = a.Duration, Timelines = a.Timelines.Select(t => ToRecord(t, events)).ToList() };

    /// <summary>
    /// Index and Count run before a timeline is constructed, so a bad target or a bad number of
    /// values throws before any key is set.
    /// </summary>
    static Timeline FromRecord(TimelineRecord r, Owner owner)
    {
        // ScaleTimelineRecord derives from TranslateTimelineRecord, so its case must stay ahead of
        // the translate case, which would match it too.
        switch (r)
        {
            case RotateTimelineRecord rotate:
                // The second argument of Count is the numbers per key, time included: 2 for an
                // angle, 3 for x and y, 5 for a colour. It must equal the stride Keyed works out
                // from ValuesPerKey, or keys would be cut at the wrong places.
                return Keyed(new BoneTimeline(BoneProperty.Rotate, Index(rotate.BoneIndex, owner.BoneCount, "bone"), Count(rotate, 2)), rotate);
            case ScaleTimelineRecord scale:
                return Keyed(new BoneTimeline(BoneProperty.Scale, Index(scale.BoneIndex, owner.BoneCount, "bone"), Count(scale, 3)), scale);
            case TranslateTimelineRecord translate:
                return Keyed(new BoneTimeline(BoneProperty.Translate, Index(translate.BoneIndex, owner.BoneCount, "bone"), Count(translate, 3)), translate);
            case ColorTimelineRecord color:
                return Keyed(new SlotColorTimeline(Index(color.SlotIndex, owner.SlotCount, "slot"), Count(color, 5)), color);
            case AttachmentTimelineRecord attachment:
            {
                // One number per key means Frames holds just the times, so key i has its time at
                // Frames[i] and its name at the same position in AttachmentNames.
                var t = new SlotAttachmentTimeline(Index(attachment.SlotIndex, owner.SlotCount, "slot"), Count(attachment, 1));
                for (var i = 0; i < t.FrameCount; i++)
                {
                    // Too few names throw here, while names beyond the last key are ignored.
                    var name = At(attachment.AttachmentNames, i, "attachment name");
                    t.SetKey(i, attachment.Frames[i], name.Length == 0 ? null : name);
                }
                return t;
            }
            case EventTimelineRecord ev:
            {
                var t = new EventTimeline(Count(ev, 1));
                for (var i = 0; i < t.FrameCount; i++)
                {
                    var e = At(ev.Events, i, "event");
                    // The definition is found by index, but the key's Int, Float and String come
                    // from its own record and do not fall back to the definition's values.
                    t.SetKey(i, new SkeletonEvent(At(owner.Events, e.Data, "event definition"), ev.Frames[i], e.Int, e.Float, e.String));
                }
                return t;
            }
            case DrawOrderTimelineRecord order:
            {
                var t = new DrawOrderTimeline(Count(order, 1));
                for (var i = 0; i < t.FrameCount; i++)
                {
                    var slots = At(order.DrawOrders, i, "draw order").Slots;
                    // A missing or empty list becomes null, which stands for the setup order; any
                    // other list must pass Permutation.
                    t.SetKey(i, order.Frames[i], slots is { Length: > 0 } ? Permutation(slots, owner.SlotCount) : null);
                }
                return t;
            }
            default:
                throw new InvalidDataException("a timeline of no known kind");
        }
    }

    /// <summary>
    /// The reverse of FromRecord: each timeline kind needs a case in both, and a kind without one
    /// here throws instead of being dropped from the file.
    /// </summary>
    static TimelineRecord ToRecord(Timeline t, IReadOnlyList<EventData> events)
    {
        switch (t)
        {
            case BoneTimeline bone:
                // Any property other than Rotate and Translate takes the last arm and is written
                // as scale, so a new property needs its own arm here and its own record type.
                CurveTimelineRecord r = bone.Property switch
                {
                    BoneProperty.Rotate => new RotateTimelineRecord { BoneIndex = bone.BoneIndex },
                    BoneProperty.Translate => new TranslateTimelineRecord { BoneIndex = bone.BoneIndex },
                    _ => new ScaleTimelineRecord { BoneIndex = bone.BoneIndex },
                };
                return KeyedRecord(r, bone);
            case SlotColorTimeline color:
                return KeyedRecord(new ColorTimelineRecord { SlotIndex = color.SlotIndex }, color);
            case SlotAttachmentTimeline attachment:
                // A null name is written as an empty string so that the names stay in step with
                // the times; leaving it out would shift every later name by one key.
                return new AttachmentTimelineRecord
                {
                    SlotIndex = attachment.SlotIndex, Frames = [.. attachment.Times],
                    AttachmentNames = Enumerable.Range(0, attachment.FrameCount).Select(i => attachment.GetName(i) ?? "").ToList(),
                };
            case EventTimeline ev:
                return new EventTimelineRecord
                {
                    Frames = [.. ev.Times],
                    Events = Enumerable.Range(0, ev.FrameCount).Select(i => ev.GetEvent(i)).Select(e => new EventRecord
                    {
                        Data = IndexOf(events, e.Data), Int = e.Int, Float = e.Float, String = e.String,
                    }).ToList(),
                };
            case DrawOrderTimeline order:
                // A null order is written as an empty slot list, keeping one DrawOrderRecord per
                // key.
                return new DrawOrderTimelineRecord
                {
                    Frames = [.. order.Times],
                    DrawOrders = Enumerable.Range(0, order.FrameCount).Select(i => new DrawOrderRecord { Slots = order.GetOrder(i) ?? [] }).ToList(),
                };
            default:
                throw new ArgumentException($"no file form for a {t.GetType().Name}", nameof(t));
        }
    }

    /// <summary>
    /// Matches by reference or by name, so an equally named definition from another list is
    /// accepted. Where names repeat, the lowest matching index wins.
    /// </summary>
    static int IndexOf(IReadOnlyList<EventData> events, EventData e)
    {
        for (var i = 0; i < events.Count; i++)
            if (events[i] == e || events[i].Name == e.Name) return i;
        throw new ArgumentException($"event '{e.Name}' is not one of the skeleton's event definitions");
    }

    /// <summary>
    /// Works out the number of keys from the array length: 6 numbers at stride 2 give 3 keys, while
    /// 7 throw. Null counts as empty, and an empty timeline is refused, so callers get at least one
    /// key.
    /// </summary>
    static int Count(TimelineRecord r, int stride)
    {
        var frames = r.Frames ?? [];
        if (frames.Length == 0 || frames.Length % stride != 0)
            throw new InvalidDataException($"a timeline with {frames.Length} numbers where keys take {stride}");
        return frames.Length / stride;
    }

    /// <summary>
    /// Fills a timeline already sized by Count. With two values per key the stride is 3, so key 1
    /// has its time at Frames[3], its values at Frames[4] and Frames[5], and its curve at Curves[5]
    /// to Curves[9].
    /// </summary>
    static Timeline Keyed(KeyedTimeline t, CurveTimelineRecord r)
    {
        var stride = 1 + t.ValuesPerKey;
        var curves = r.Curves ?? [];
        // The exact length check keeps the slices below inside the array: 3 keys need 15 curve
        // numbers.
        if (curves.Length != t.FrameCount * CurveTimelineRecord.CurveStride) throw new InvalidDataException("a timeline's curves do not match its keys");
        for (var i = 0; i < t.FrameCount; i++)
        {
            var c = curves.AsSpan(i * CurveTimelineRecord.CurveStride);
            // The kind is stored as a float and the cast drops any fraction. The four control
            // numbers matter only for kind 2; for 0 and 1 they are ignored.
            var curve = (int)c[0] switch
            {
                0 => KeyCurve.Linear,
                1 => KeyCurve.Stepped,
                2 => KeyCurve.Bezier(c[1], c[2], c[3], c[4]),
                var kind => throw new InvalidDataException($"curve kind {kind}"),
            };
            t.SetKey(i, r.Frames[i * stride], r.Frames.AsSpan(i * stride + 1, t.ValuesPerKey), curve);
        }
        return t;
    }

    /// <summary>
    /// Packs the keys in the layout Keyed reads, and fills and returns the record it was given; the
    /// caller has already set the bone or slot index.
    /// </summary>
    static CurveTimelineRecord KeyedRecord(CurveTimelineRecord r, KeyedTimeline t)
    {
        var stride = 1 + t.ValuesPerKey;
        var frames = new float[t.FrameCount * stride];
        var curves = new float[t.FrameCount * CurveTimelineRecord.CurveStride];
        for (var i = 0; i < t.FrameCount; i++)
        {
            frames[i * stride] = t.Times[i];
            t.GetValues(i).CopyTo(frames.AsSpan(i * stride + 1));
            var c = t.GetCurve(i);
            // The numeric value of Kind goes into the file, so it must agree with the 0, 1 and 2
            // that Keyed tests for. All five numbers are written for every kind to keep the stride
            // fixed.
            float[] values = [(float)c.Kind, c.X1, c.Y1, c.X2, c.Y2];
            values.CopyTo(curves, i * CurveTimelineRecord.CurveStride);
        }
        r.Frames = frames;
        r.Curves = curves;
        return r;
    }

    /// <summary>
    /// Passes a valid index through unchanged so it can be used inline as an argument; with a count
    /// of 4, 3 is returned while 4 and -1 throw.
    /// </summary>
    static int Index(int index, int count, string what) =>
        index >= 0 && index < count ? index : throw new InvalidDataException($"{what} index {index} is out of range (0 to {count - 1})");

    /// <summary>A draw order lists every slot index once.</summary>
    static int[] Permutation(int[] slots, int slotCount)
    {
        // The right length, indexes in range and no repeats together prove that no slot is
        // missing. For three slots, [2, 0, 1] passes and [2, 0, 2] fails on its last entry.
        if (slots.Length != slotCount) throw new InvalidDataException($"a draw order of {slots.Length} slots where the skeleton has {slotCount}");
        var seen = new bool[slotCount];
        foreach (var s in slots)
        {
            // The pattern always matches and only names the checked index, so the range check runs
            // before seen is read.
            if (Index(s, slotCount, "draw order slot") is var i && seen[i]) throw new InvalidDataException($"draw order slot {i} comes twice");
            seen[s] = true;
        }
        return slots;
    }

    /// <summary>
    /// Used where the element itself is wanted, whereas Index serves where only a count is known.
    /// </summary>
    static T At<T>(IReadOnlyList<T> list, int index, string what) =>
        index >= 0 && index < list.Count ? list[index] : throw new InvalidDataException($"{what}: index {index} is out of range");
}
