/*
 * Turns skeleton texts into bones, slots and animations by walking the JSON tokens once, tracking
 * only the current property path and object depth. ReadSkeletonData wraps Read, which passes
 * tokens to a Handler; the Handler recognises a place by depth and path, gathers string fields
 * while an object is open, and builds the result when that object or array closes. Callers read
 * the bone and slot text first, then the animation texts into the same SkeletonJsonData, because
 * timelines look bones and slots up by name, and end with ReadSkeletonDataFinished. Only that data
 * object carries over between texts.
 */
using System.Text;
using System.Text.Json;
using Skeletons;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>
/// Reads our skeleton texts with a streaming token reader, without building a document tree. Every value is a JSON
/// string (numbers and flags are parsed from it); other value tokens are skipped. Layout:
/// <code>
/// { "bones": [ { "name": "hip", "parent": "root", "length": "0", "x": "0", "y": "48", "rotation": "0",
///                "scaleX": "1", "scaleY": "1", "inheritScale": "true", "inheritRotation": "true" } ],
///   "slots": [ { "name": "torso", "bone": "hip", "color": "ffffffff", "attachment": "torso", "additive": "false" } ],
///   "animations": { "idle": { "duration": "1",
///       "bones": { "torso": { "rotate": [ { "time": "0", "angle": "5", "curve": "stepped" } ],
///                             "translate": [ { "time": "0", "x": "0", "y": "2", "curve": [ "0.4", "0", "0.6", "1" ] } ],
///                             "scale": [ { "time": "0", "x": "1", "y": "1" } ] } },
///       "slots": { "glow": { "attachment": [ { "time": "0", "name": "glow" } ], "color": [ { "time": "0", "color": "ffffff80" } ] } },
///       "draworder": [ { "time": "0.3", "offsets": [ { "slot": "weapon", "offset": "-5" } ] } ] } } }
/// </code>
/// Parents and slot bones must come before their use; a draw-order key without offsets returns to the setup order.
/// A text that does not follow the layout is refused with <see cref="InvalidDataException"/> only.
/// </summary>
public static class NewSkeletonJson
{
    /// <summary>
    /// Depths 0 to 9 have a place in the path; a property name at depth 10 is refused before it
    /// could index past the array. The layout itself goes down to depth 5, as in animations, idle,
    /// bones, torso, rotate, time.
    /// </summary>
    const int PathLength = 10;

    /// <exception cref="InvalidDataException">the text is not JSON or does not follow the layout; what was read before stays in <paramref name="data"/>, which the caller drops.</exception>
    public static void ReadSkeletonData(SkeletonJsonData data, string? text)
    {
        // The check stands outside the try, so a null text leaves as ArgumentNullException and not
        // as InvalidDataException.
        if (text is null) throw new ArgumentNullException(nameof(text), "reader cannot be null.");
        try
        {
            Read(data, text);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The reader's own refusals, and text holding half of a surrogate pair, which it cannot hand out.
            throw new InvalidDataException("skeleton text: " + e.Message, e);
        }
    }

    static void Read(SkeletonJsonData data, string text)
    {
        var handler = new Handler(data);
        var path = new string[PathLength];
        // Depth is -1 outside the root object and 0 directly inside it. A start is reported before
        // depth rises and an end after it falls, so both ends of an object reach the handler with
        // the same depth. A bone opens and closes at depth 0 with path[0] "bones", while its
        // fields arrive at depth 1.
        var depth = -1;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        while (reader.Read())
        {
            // Unquoted numbers, true, false and null match no case, so a field written as 48
            // instead of "48" counts as missing: it takes its fallback, or is refused where it is
            // required.
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                    handler.ObjectStart(path, depth);
                    depth++;
                    break;
                case JsonTokenType.EndObject:
                    depth--;
                    handler.ObjectEnd(path, depth);
                    break;
                case JsonTokenType.StartArray:
                    handler.ArrayStart(path, depth);
                    break;
                case JsonTokenType.EndArray:
                    handler.ArrayEnd(path, depth);
                    break;
                case JsonTokenType.PropertyName:
                    if (depth < 0 || depth >= PathLength) throw new InvalidDataException($"skeleton text nests deeper than {PathLength}");
                    // Entries beyond the current depth keep names from earlier branches, so a
                    // check may trust the path only up to the depth it has tested.
                    path[depth] = reader.GetString()!;
                    break;
                case JsonTokenType.String:
                    handler.Value(path, depth, reader.GetString()!);
                    break;
            }
        }
    }

    /// <summary>Trims the spare room of the lists once every text is read.</summary>
    /// <param name="collect">Runs a garbage collection after, as the loading steps do; never inside a frame that makes figures.</param>
    public static void ReadSkeletonDataFinished(SkeletonJsonData data, bool collect = true)
    {
        data.bones.TrimExcess();
        data.slots.TrimExcess();
        data.animations.TrimExcess();
        if (collect) GC.Collect();
    }

    /// <summary>
    /// The lists are scratch room reused from entry to entry: each is cleared when its object or
    /// array opens, and what must outlive it is copied out when that closes.
    /// </summary>
    sealed class Handler(SkeletonJsonData data)
    {
        /// <summary>
        /// Holds the fields of the bone, slot, timeline key or draw-order offset being read. One
        /// dictionary is enough because none of these four contains another; a repeated field keeps
        /// its last value.
        /// </summary>
        readonly Dictionary<string, string> _fields = [];
        readonly List<float> _curve = [];
        readonly List<(float Time, float[] Values, KeyCurve Curve)> _keys = [];
        readonly List<(float Time, string? Name)> _attachmentKeys = [];
        readonly List<(float Time, List<(string Slot, int Offset)> Offsets)> _orderKeys = [];
        readonly List<(string Slot, int Offset)> _offsets = [];
        readonly List<Timeline> _timelines = [];
        /// <summary>
        /// Below zero means that the animation gave no duration, and AddAnimation then works it out
        /// from the timelines.
        /// </summary>
        float _duration = -1;
        /// <summary>
        /// Kept apart from _fields because each offset object inside the same draw-order key clears
        /// those; the time may therefore stand before or after the offsets.
        /// </summary>
        float _orderTime;
        bool _inCurve;

        public void ObjectStart(string[] path, int depth)
        {
            if (depth == 1 && path[0] == "animations")
            {
                _timelines.Clear();
                _duration = -1;
            }
            if (IsKey(path, depth) || IsEntry(path, depth) || IsOffset(path, depth))
            {
                _fields.Clear();
                _curve.Clear();
            }
            if (IsOrderKey(path, depth))
            {
                _offsets.Clear();
                _orderTime = 0;
            }
        }

        public void ObjectEnd(string[] path, int depth)
        {
            // At most one branch fits, since the depths differ: 0 for bones and slots, 1 for an
            // animation, 2 for a draw-order key, 3 for an offset, 4 for a timeline key. An offset
            // is cut toward zero, so "1.9" gives 1, and the offsets are copied because the next
            // draw-order key refills the list.
            if (depth == 0 && path[0] == "bones") AddBone();
            else if (depth == 0 && path[0] == "slots") AddSlot();
            else if (depth == 1 && path[0] == "animations") AddAnimation(path[1]);
            else if (IsOffset(path, depth)) _offsets.Add((Field("slot"), (int)Number("offset", 0)));
            else if (IsOrderKey(path, depth)) _orderKeys.Add((_orderTime, [.. _offsets]));
            else if (IsKey(path, depth)) AddKey(path[2], path[4]);
        }

        public void ArrayStart(string[] path, int depth)
        {
            if (IsTimeline(path, depth))
            {
                _keys.Clear();
                _attachmentKeys.Clear();
            }
            else if (depth == 2 && path[0] == "animations" && path[2] == "draworder")
            {
                _orderKeys.Clear();
            }
            else if (depth == 5 && path[5] == "curve" && IsKey(path, 4))
            {
                // Until the array ends its numbers go to _curve; as plain fields they would
                // overwrite one another under the name "curve".
                _inCurve = true;
            }
        }

        public void ArrayEnd(string[] path, int depth)
        {
            _inCurve = false;
            if (IsTimeline(path, depth)) EndTimeline(path[2], path[3], path[4]);
            else if (depth == 2 && path[0] == "animations" && path[2] == "draworder") EndDrawOrder();
        }

        public void Value(string[] path, int depth, string value)
        {
            // An unknown timeline kind under a slot is refused at its first string. AddKey catches
            // a key without strings, and an unknown kind under a bone, when the key closes.
            if (depth == 5 && path[0] == "animations" && path[2] == "slots" && path[4] is not ("attachment" or "color"))
                throw new InvalidDataException("Unknow slot key: " + path[4] + " , value = " + value);
            // Duration and draw-order time are taken out before the general case. Strings directly
            // in the root object, at depth 0, are dropped.
            if (depth == 2 && path[0] == "animations" && path[2] == "duration") _duration = Parse(value);
            else if (depth == 3 && IsOrderKey(path, 2) && path[3] == "time") _orderTime = Parse(value);
            else if (_inCurve) _curve.Add(Parse(value));
            else if (depth >= 1) _fields[path[depth]] = value;
        }

        static bool IsEntry(string[] path, int depth) => depth == 0 && path[0] is "bones" or "slots";

        /// <summary>
        /// Entries 1, 3 and 4 are the names of the animation, its bone or slot, and the timeline
        /// kind. They are not judged here: AddKey checks the kind and EndTimeline looks up the
        /// owner.
        /// </summary>
        static bool IsTimeline(string[] path, int depth) => depth == 4 && path[0] == "animations" && path[2] is "bones" or "slots";

        /// <summary>A timeline's keys are the objects of its array, so they start at the array's depth.</summary>
        static bool IsKey(string[] path, int depth) => IsTimeline(path, depth);

        static bool IsOrderKey(string[] path, int depth) => depth == 2 && path[0] == "animations" && path[2] == "draworder";

        static bool IsOffset(string[] path, int depth) => depth == 3 && IsOrderKey(path, 2) && path[3] == "offsets";

        /// <summary>
        /// The index is the list's length before the add, so it matches the bone's position, and a
        /// parent has a lower index than its children. Without a parent field the bone is a root; a
        /// parent not read yet is refused, with the child's name in the message.
        /// </summary>
        void AddBone()
        {
            var name = Field("name");
            if (data.FindBone(name) is not null) throw new InvalidDataException("Bone comes twice: " + name);
            BoneData? parent = null;
            if (_fields.TryGetValue("parent", out var parentName))
                parent = data.FindBone(parentName) ?? throw new InvalidDataException("Parent bone not found: " + name);
            data.bones.Add(new BoneData(data.bones.Count, name, parent)
            {
                Length = Number("length", 0), X = Number("x", 0), Y = Number("y", 0), Rotation = Number("rotation", 0),
                ScaleX = Number("scaleX", 1), ScaleY = Number("scaleY", 1),
                InheritScale = Flag("inheritScale", true), InheritRotation = Flag("inheritRotation", true),
            });
        }

        /// <summary>
        /// Slots are numbered as they come, and that order is the setup order from which Order
        /// counts its offsets. A missing attachment stays null.
        /// </summary>
        void AddSlot()
        {
            var name = Field("name");
            if (data.FindSlot(name) is not null) throw new InvalidDataException("Slot comes twice: " + name);
            var bone = data.FindBone(_fields.GetValueOrDefault("bone", "")) ?? throw new InvalidDataException("Slot bone not found: " + name);
            data.slots.Add(new SlotData(data.slots.Count, name, bone)
            {
                Color = ColorField("color"),
                AttachmentName = _fields.GetValueOrDefault("attachment"),
                Additive = Flag("additive", false),
            });
        }

        void AddKey(string owner, string kind)
        {
            if (owner == "slots" ? kind is not ("attachment" or "color") : kind is not ("rotate" or "translate" or "scale"))
                throw new InvalidDataException($"unknown {owner} timeline '{kind}'");
            var time = Number("time", 0);
            // With no key yet the floor is 0, which refuses negative times, while equal times
            // pass: 0, 0.3, 0.3 are taken and a following 0.2 throws.
            var last = kind == "attachment" ? _attachmentKeys.Count > 0 ? _attachmentKeys[^1].Time : 0 : _keys.Count > 0 ? _keys[^1].Time : 0;
            if (time < last) throw new InvalidDataException($"key time {time} is negative or before the key before it");
            if (kind == "attachment")
            {
                _attachmentKeys.Add((time, _fields.GetValueOrDefault("name")));
                return;
            }
            // Each kind yields a fixed count of values, one for rotate, two for translate and
            // scale, four for color, whatever fields the key left out.
            var values = kind switch
            {
                "rotate" => [Number("angle", 0)],
                "translate" => [Number("x", 0), Number("y", 0)],
                "scale" => [Number("x", 1), Number("y", 1)],
                "color" => ColorValues(ColorField("color")),
                _ => throw new InvalidDataException("unknown bone timeline '" + kind + "'"),
            };
            // The word "stepped" wins, then exactly four numbers make a Bezier. Anything else,
            // such as no curve or three numbers, is linear.
            var curve = _fields.GetValueOrDefault("curve") == "stepped" ? KeyCurve.Stepped
                : _curve.Count == 4 ? KeyCurve.Bezier(_curve[0], _curve[1], _curve[2], _curve[3]) : KeyCurve.Linear;
            _keys.Add((time, values, curve));
        }

        /// <summary>
        /// The name is looked up before the keys are counted, so an unknown bone or slot is refused
        /// even with an empty array; a known one without keys adds no timeline.
        /// </summary>
        void EndTimeline(string owner, string name, string kind)
        {
            if (owner == "slots")
            {
                var slot = data.FindSlot(name) ?? throw new InvalidDataException("Slot not found: " + name);
                if (kind == "attachment")
                {
                    if (_attachmentKeys.Count == 0) return;
                    var t = new SlotAttachmentTimeline(slot.Index, _attachmentKeys.Count);
                    for (var i = 0; i < _attachmentKeys.Count; i++) t.SetKey(i, _attachmentKeys[i].Time, _attachmentKeys[i].Name);
                    _timelines.Add(t);
                    return;
                }
                if (_keys.Count > 0) _timelines.Add(Keys(new SlotColorTimeline(slot.Index, _keys.Count)));
                return;
            }
            var bone = data.FindBone(name) ?? throw new InvalidDataException("Bone not found: " + name);
            // The last arm can stand for scale because AddKey has refused other kinds, and an
            // array without keys adds nothing below.
            var property = kind switch { "rotate" => BoneProperty.Rotate, "translate" => BoneProperty.Translate, _ => BoneProperty.Scale };
            if (_keys.Count > 0) _timelines.Add(Keys(new BoneTimeline(property, bone.Index, _keys.Count)));
        }

        /// <summary>
        /// The timeline must be made with room for _keys.Count keys, as both callers do. Each value
        /// array was created for its own key, so passing it on shares nothing with later keys.
        /// </summary>
        Timeline Keys(KeyedTimeline t)
        {
            for (var i = 0; i < _keys.Count; i++) t.SetKey(i, _keys[i].Time, _keys[i].Values, _keys[i].Curve);
            return t;
        }

        /// <summary>
        /// Order sizes its result by the slots in the data at this moment, so the slots must be
        /// read before any animation that moves them.
        /// </summary>
        void EndDrawOrder()
        {
            if (_orderKeys.Count == 0) return;
            var t = new DrawOrderTimeline(_orderKeys.Count);
            for (var i = 0; i < _orderKeys.Count; i++) t.SetKey(i, _orderKeys[i].Time, Order(_orderKeys[i].Offsets));
            _timelines.Add(t);
        }

        /// <summary>The full order: each listed slot moved by its offset from its setup place, the others filling the gaps in setup order.</summary>
        int[]? Order(List<(string Slot, int Offset)> offsets)
        {
            if (offsets.Count == 0) return null;
            var n = data.slots.Count;
            // -1 marks a free place. With four slots and offset -2 on slot 3, that slot takes
            // place 1 and the rest fill in around it, giving 0, 3, 1, 2.
            var order = Enumerable.Repeat(-1, n).ToArray();
            var moved = new bool[n];
            foreach (var (slotName, offset) in offsets)
            {
                var slot = data.FindSlot(slotName) ?? throw new InvalidDataException("Slot not found: " + slotName);
                // Adding as long keeps a huge offset from wrapping around. A place outside the
                // list, or one taken by an earlier offset, is refused.
                var to = (long)slot.Index + offset;
                if (to < 0 || to >= n || order[to] >= 0) throw new InvalidDataException("Draw order offset out of place: " + slotName);
                order[to] = slot.Index;
                moved[slot.Index] = true;
            }
            // The search for a free place only moves forward, which keeps the unmoved slots in
            // their setup order.
            var next = 0;
            for (var i = 0; i < n; i++)
            {
                if (moved[i]) continue;
                while (order[next] >= 0) next++;
                order[next] = i;
            }
            return order;
        }

        void AddAnimation(string name)
        {
            // A given duration wins, even 0. Without one, timelines ending at 0.5 and 1.2 give
            // 1.2, and no timelines give 0. The list is copied because the next animation clears
            // it.
            var duration = _duration >= 0 ? _duration : _timelines.Select(t => t.LastTime).DefaultIfEmpty(0).Max();
            data.animations.Add(new Animation(name, duration, [.. _timelines]));
        }

        string Field(string name) => _fields.TryGetValue(name, out var v) ? v : throw new InvalidDataException($"'{name}' is missing");

        /// <summary>
        /// The fallback covers only a missing field; one that is present but unreadable throws.
        /// Flag and ColorField keep the same rule.
        /// </summary>
        float Number(string name, float fallback) => _fields.TryGetValue(name, out var v) ? Parse(v) : fallback;

        bool Flag(string name, bool fallback) =>
            !_fields.TryGetValue(name, out var v) ? fallback
            : bool.TryParse(v, out var flag) ? flag : throw new InvalidDataException($"'{name}' is not true or false: '{v}'");

        Color ColorField(string name) =>
            !_fields.TryGetValue(name, out var v) ? Color.White
            : Color.TryParseHex(v, out var c) ? c : throw new InvalidDataException($"'{v}' is not a colour rrggbbaa");

        static float[] ColorValues(Color c) => [c.R, c.G, c.B, c.A];

        /// <summary>
        /// The invariant culture reads "0.5" alike on every system locale. Exponents such as "1e-2"
        /// pass, while "NaN" and values too large for a float are refused, so only finite numbers
        /// reach the data.
        /// </summary>
        static float Parse(string text) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
                ? v : throw new InvalidDataException($"'{text}' is not a number");
    }
}
