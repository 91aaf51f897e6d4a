using System.Text.Json.Nodes;
using Skeletons;

namespace Orlin.ProjectMirel.DevTools.Art.Figures;

/// <summary>
/// Makes figures in code, since there is no drawn art: a body type's bones, slots and animations, and for each look a
/// skin and an atlas of coloured shapes. Figures face left and stand with their feet on the origin.
/// </summary>
public static class FigureGenerator
{
    /// <summary>Every body plays these; "attack" and "skill" raise the "hit" event at their strike.</summary>
    public static readonly IReadOnlyList<string> AnimationNames = ["idle", "walk", "attack", "skill", "hit", "die", "win"];

    public const string HitEvent = "hit";

    /// <summary>
    /// The figure of a body in a look. Its pieces are painted with <paramref name="texelsPerUnit"/> pixels a skeleton
    /// unit (a figure drawn large, as a full-size portrait, needs more than the one of the battle field); the figure's
    /// size in units is the same for every density.
    /// </summary>
    public static FigureFiles Generate(FigureBody body, FigureLook look, int texelsPerUnit = 1)
    {
        var rig = FigureRig.Of(body);
        var density = Math.Max(1, texelsPerUnit);
        var parts = FigurePainter.Paint(body, look, rig with { Unit = rig.Unit * density })
            .Select(p => p with { At = p.At / density }).ToList();
        var (page, atlasText) = FigurePainter.Pack(FigureFiles.ImageFileOf(look.Name), parts.Where(p => !p.Absent).ToList(), density);
        foreach (var p in parts) Engine.EngineObject.DestroyImmediate(p.Image);
        return new FigureFiles(body.Name, look.Name,
            SkeletonText(body, rig, parts),
            AnimationNames.ToDictionary(n => n, n => AnimationText(n, rig, parts)),
            atlasText, page, SkinText(parts, density));
    }

    static string SkeletonText(FigureBody body, FigureRig r, List<FigurePart> parts)
    {
        var u = r.Unit;
        var bones = new JsonArray
        {
            Bone("root", null),
            Bone("hip", "root", y: r.HipHeight),
            Bone("torso", "hip", rotation: 90, length: r.TorsoLength),
            Bone("head", "torso", x: r.TorsoLength + 2 * u, length: r.HeadSize),
            Bone("arm_back", "torso", x: r.TorsoLength - 4 * u, y: -4 * u * r.WidthFactor, rotation: 200, length: r.UpperArm),
            Bone("forearm_back", "arm_back", x: r.UpperArm, length: r.Forearm),
            Bone("arm_front", "torso", x: r.TorsoLength - 4 * u, y: 3 * u * r.WidthFactor, rotation: 160, length: r.UpperArm),
            Bone("forearm_front", "arm_front", x: r.UpperArm, length: r.Forearm),
            Bone("thigh_back", "hip", x: 4 * u, rotation: -90, length: r.Thigh),
            Bone("shin_back", "thigh_back", x: r.Thigh, length: r.Shin),
            Bone("thigh_front", "hip", x: -4 * u, rotation: -90, length: r.Thigh),
            Bone("shin_front", "thigh_front", x: r.Thigh, length: r.Shin),
            Bone("fx", "root", x: -30 * u, y: r.HipHeight + 12 * u),
        };
        var slots = new JsonArray();
        foreach (var p in parts)
        {
            var slot = new JsonObject { ["name"] = p.Slot, ["bone"] = p.Bone };
            if (!p.Hidden) slot["attachment"] = p.Slot;
            if (p.Additive) slot["additive"] = true;
            slots.Add(slot);
        }
        return new JsonObject
        {
            ["name"] = body.Name,
            ["bones"] = bones,
            ["slots"] = slots,
            ["events"] = new JsonArray { new JsonObject { ["name"] = HitEvent } },
        }.ToJsonString();
    }

    static string SkinText(List<FigurePart> parts, int density)
    {
        var attachments = new JsonArray();
        foreach (var p in parts.Where(p => !p.Absent))
        {
            var attachment = new JsonObject
            {
                ["slot"] = p.Slot,
                ["name"] = p.Slot,
                ["region"] = p.Slot,
                ["x"] = Round(p.At.X),
                ["y"] = Round(p.At.Y),
                ["rotation"] = p.Rotation,
            };
            // Denser pictures keep the piece's size in units.
            if (density > 1)
            {
                attachment["width"] = Round((float)p.Image.Width / density);
                attachment["height"] = Round((float)p.Image.Height / density);
            }
            attachments.Add(attachment);
        }
        return new JsonObject
        {
            ["skins"] = new JsonArray { new JsonObject { ["name"] = Skin.DefaultName, ["attachments"] = attachments } },
        }.ToJsonString();
    }

    static string AnimationText(string name, FigureRig r, List<FigurePart> parts)
    {
        var (duration, timelines) = FigureMoves.Of(name, r, parts.Select(p => p.Slot).ToArray());
        return new JsonObject
        {
            ["animations"] = new JsonArray { new JsonObject { ["name"] = name, ["duration"] = duration, ["timelines"] = timelines } },
        }.ToJsonString();
    }

    static JsonObject Bone(string name, string? parent, float x = 0, float y = 0, float rotation = 0, float length = 0)
    {
        var o = new JsonObject { ["name"] = name };
        if (parent is not null) o["parent"] = parent;
        if (x != 0) o["x"] = Round(x);
        if (y != 0) o["y"] = Round(y);
        if (rotation != 0) o["rotation"] = rotation;
        if (length != 0) o["length"] = Round(length);
        return o;
    }

    internal static float Round(float v) => MathF.Round(v, 3);
}
