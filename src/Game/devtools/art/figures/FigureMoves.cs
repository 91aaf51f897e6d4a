/*
 * Turns an animation name into a duration in seconds and a JSON array of timelines, which
 * FigureGenerator wraps into one animation document of the body. Of picks the timelines by name;
 * small builders make one timeline object each, for a bone, a slot or the whole skeleton, and send
 * their keys through Keys, which adds the time and the curve. No state is kept between calls.
 * Bones and slots are tied to the skeleton only by their text, so the names used here must match
 * those in FigureGenerator.SkeletonText and FigurePainter.Paint.
 */
using System.Text.Json.Nodes;
using Skeletons;

namespace Orlin.ProjectMirel.DevTools.Art.Figures;

/// <summary>
/// The generated animations, as timelines of the skeleton document. Rotations are degrees added to the setup pose
/// (arms hang down, so a negative turn swings an arm forward, to the left); the figure faces left.
/// </summary>
static class FigureMoves
{
    /// <summary>
    /// How a value travels between keys; Curve turns it into document text, and Linear is expressed
    /// by writing no curve at all.
    /// </summary>
    enum Ease { Linear, Smooth, Out, In, Step }

    /// <summary>
    /// Throws ArgumentException for a name without a case. FigureGenerator.Generate asks for each
    /// entry of AnimationNames, so a name added there needs a case here too. The slots are the
    /// complete back-to-front list, read only by "die".
    /// </summary>
    public static (float Duration, JsonArray Timelines) Of(string name, FigureRig r, IReadOnlyList<string> slots)
    {
        // Distances grow with the body's height factor while angles and scale factors do not: at
        // height 1.5 the walk lifts the hip by 2 * 1.5 = 3 units. The painting density is not part
        // of this rig, so denser pictures do not lengthen the moves.
        var u = r.Unit;
        // Keys are written in rising time and stay within the duration. "idle", "walk" and "win"
        // end on the values they begin with, so they can repeat without a jump. In "walk" each arm
        // swings against the leg of its side: at 0 the front thigh is at -25 and the front arm at
        // 20. The "attack" arm ends at 360, the setup pose again, because a last key of 0 would
        // wind it back. The glow has no attachment in the setup pose, so "skill" puts it on at
        // 0.35 and takes it off at 1.
        return name switch
        {
            "idle" => (1f, [
                Rotate("torso", Ease.Smooth, (0, 0), (0.5f, 2), (1, 0)),
                Rotate("head", Ease.Smooth, (0, 0), (0.5f, -3), (1, 0)),
                Move("hip", Ease.Smooth, (0, 0, 0), (0.5f, 0, -1.5f * u), (1, 0, 0)),
                Rotate("arm_front", Ease.Smooth, (0, 0), (0.5f, -5), (1, 0)),
                Rotate("arm_back", Ease.Smooth, (0, 0), (0.5f, 5), (1, 0)),
            ]),
            "walk" => (0.8f, [
                Rotate("thigh_front", Ease.Linear, (0, -25), (0.4f, 25), (0.8f, -25)),
                Rotate("thigh_back", Ease.Linear, (0, 25), (0.4f, -25), (0.8f, 25)),
                Rotate("shin_front", Ease.Smooth, (0, 0), (0.4f, 0), (0.6f, 35), (0.8f, 0)),
                Rotate("shin_back", Ease.Smooth, (0, 0), (0.2f, 35), (0.4f, 0), (0.8f, 0)),
                Rotate("arm_front", Ease.Linear, (0, 20), (0.4f, -20), (0.8f, 20)),
                Rotate("arm_back", Ease.Linear, (0, -20), (0.4f, 20), (0.8f, -20)),
                Move("hip", Ease.Smooth, (0, 0, 0), (0.2f, 0, 2 * u), (0.4f, 0, 0), (0.6f, 0, 2 * u), (0.8f, 0, 0)),
            ]),
            // Wind up behind, swing over the top to the front, strike at 0.42 s, settle.
            "attack" => (0.8f, [
                Rotate("arm_front", Ease.Out, (0, 0), (0.3f, 170), (0.42f, 310), (0.8f, 360)),
                Rotate("forearm_front", Ease.Smooth, (0, 0), (0.3f, 40), (0.42f, 0), (0.8f, 0)),
                Rotate("torso", Ease.Smooth, (0, 0), (0.3f, -8), (0.42f, 14), (0.8f, 0)),
                Move("hip", Ease.Smooth, (0, 0, 0), (0.3f, 4 * u, 0), (0.42f, -10 * u, 0), (0.8f, 0, 0)),
                Events((0.42f, FigureGenerator.HitEvent)),
            ]),
            // Raise both hands, gather a glow in front, release it at 0.75 s.
            "skill" => (1.2f, [
                Rotate("arm_front", Ease.Smooth, (0, 0), (0.35f, -100), (0.7f, -100), (0.75f, -60), (1.2f, 0)),
                Rotate("arm_back", Ease.Smooth, (0, 0), (0.35f, -130), (0.7f, -130), (0.75f, -90), (1.2f, 0)),
                Move("hip", Ease.Smooth, (0, 0, 0), (0.35f, 0, 6 * u), (0.75f, 0, 6 * u), (1.2f, 0, 0)),
                Scale("fx", Ease.Out, (0.35f, 0.4f, 0.4f), (0.75f, 1.3f, 1.3f), (1f, 0.8f, 0.8f)),
                Attachments("glow", (0, null), (0.35f, "glow"), (1f, null)),
                Colors("glow", (0.35f, "ffffff00"), (0.75f, "ffffffff"), (1f, "ffffff33")),
                Events((0.75f, FigureGenerator.HitEvent)),
            ]),
            "hit" => (0.4f, [
                Rotate("torso", Ease.Out, (0, 0), (0.08f, -16), (0.4f, 0)),
                Rotate("head", Ease.Out, (0, 0), (0.08f, -10), (0.4f, 0)),
                Move("hip", Ease.Out, (0, 0, 0), (0.08f, 8 * u, 0), (0.4f, 0, 0)),
                Colors("torso", (0, "ff6060ff"), (0.25f, "ffffffff")),
                Colors("head", (0, "ff6060ff"), (0.25f, "ffffffff")),
            ]),
            // Stagger, drop the weapon behind the body and fall on the back.
            "die" => (1.2f, [
                Rotate("root", Ease.In, (0, 0), (0.2f, 6), (0.9f, -90), (1.2f, -90)),
                Rotate("arm_front", Ease.Smooth, (0, 0), (0.5f, -60), (1.2f, -80)),
                Rotate("head", Ease.Smooth, (0, 0), (0.9f, 20)),
                Attachments("weapon", (0.5f, null)),
                DrawOrder(slots, (0.3f, "weapon")),
            ]),
            "win" => (1.2f, [
                Move("hip", Ease.Out, (0, 0, 0), (0.3f, 0, 12 * u), (0.6f, 0, 0), (1.2f, 0, 0)),
                Rotate("arm_front", Ease.Smooth, (0, -150), (0.6f, -175), (1.2f, -150)),
                Rotate("arm_back", Ease.Smooth, (0, -200), (0.6f, -215), (1.2f, -200)),
                Rotate("thigh_front", Ease.Smooth, (0, 0), (0.3f, -20), (0.6f, 0)),
                Rotate("shin_front", Ease.Smooth, (0, 0), (0.3f, 40), (0.6f, 0)),
            ]),
            _ => throw new ArgumentException($"no generated animation '{name}'", nameof(name)),
        };
    }

    /// <summary>
    /// Angles are written as given; unlike times and offsets they are not rounded.
    /// </summary>
    static JsonObject Rotate(string bone, Ease ease, params (float T, float Angle)[] keys) =>
        new() { ["bone"] = bone, ["rotate"] = Keys(ease, keys.Select(k => (k.T, new JsonObject { ["angle"] = k.Angle }))) };

    /// <summary>
    /// Offsets are in skeleton units, so callers multiply them by the rig's unit.
    /// </summary>
    static JsonObject Move(string bone, Ease ease, params (float T, float X, float Y)[] keys) =>
        new() { ["bone"] = bone, ["translate"] = Keys(ease, keys.Select(k => (k.T, XY(k.X, k.Y)))) };

    /// <summary>
    /// Values are factors, not distances, so they are not multiplied by the unit.
    /// </summary>
    static JsonObject Scale(string bone, Ease ease, params (float T, float X, float Y)[] keys) =>
        new() { ["bone"] = bone, ["scale"] = Keys(ease, keys.Select(k => (k.T, XY(k.X, k.Y)))) };

    /// <summary>
    /// Blends linearly; the colour text goes into the document as it stands, without a check here.
    /// </summary>
    static JsonObject Colors(string slot, params (float T, string Color)[] keys) =>
        new() { ["slot"] = slot, ["color"] = Keys(Ease.Linear, keys.Select(k => (k.T, new JsonObject { ["color"] = k.Color }))) };

    /// <summary>
    /// Stepped, since there is nothing between two picture names. A null name is written as a JSON
    /// null and takes the picture off the slot.
    /// </summary>
    static JsonObject Attachments(string slot, params (float T, string? Name)[] keys) =>
        new() { ["slot"] = slot, ["attachment"] = Keys(Ease.Step, keys.Select(k => (k.T, new JsonObject { ["name"] = k.Name }))) };

    /// <summary>
    /// Carries neither bone nor slot, because an event belongs to the whole animation.
    /// </summary>
    static JsonObject Events(params (float T, string Name)[] keys) =>
        new() { ["events"] = Keys(Ease.Linear, keys.Select(k => (k.T, new JsonObject { ["name"] = k.Name }))) };

    /// <summary>Moves one slot to the back at the key.</summary>
    static JsonObject DrawOrder(IReadOnlyList<string> slots, (float T, string BackSlot) key)
    {
        // The list runs back to front, so the first entry is drawn behind the others.
        var order = new JsonArray { key.BackSlot };
        // The other slots keep their relative order, and skipping the moved one keeps it from
        // being listed twice: a, b, weapon, c becomes weapon, a, b, c.
        foreach (var s in slots.Where(s => s != key.BackSlot)) order.Add(s);
        return new JsonObject { ["drawOrder"] = Keys(Ease.Step, [(key.T, new JsonObject { ["slots"] = order })]) };
    }

    /// <summary>
    /// Writes the time and curve into the very objects it is given, so each key needs its own new
    /// object, as the builders' Select calls make. Keys stay in the order passed; nothing sorts
    /// them.
    /// </summary>
    static JsonArray Keys(Ease ease, IEnumerable<(float T, JsonObject Values)> keys)
    {
        var list = new JsonArray();
        foreach (var (t, values) in keys)
        {
            values["time"] = FigureGenerator.Round(t);
            var curve = Curve(ease);
            // Linear leaves the property out instead of writing a null curve.
            if (curve is not null) values["curve"] = curve;
            list.Add(values);
        }
        return list;
    }

    /// <summary>
    /// Builds a new node on each call because a JsonNode can have only one parent; adding one
    /// shared array to a second key would throw. A new Ease member without its own arm would be
    /// treated as linear.
    /// </summary>
    static JsonNode? Curve(Ease ease) => ease switch
    {
        Ease.Smooth => new JsonArray(0.42f, 0f, 0.58f, 1f),
        Ease.Out => new JsonArray(0.1f, 0.6f, 0.4f, 1f),
        Ease.In => new JsonArray(0.6f, 0f, 0.9f, 0.4f),
        Ease.Step => "stepped",
        _ => null,
    };

    static JsonObject XY(float x, float y) => new() { ["x"] = FigureGenerator.Round(x), ["y"] = FigureGenerator.Round(y) };
}
