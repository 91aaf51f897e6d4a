using Skeletons;

namespace Orlin.ProjectMirel.DevTools.Art.Figures;

/// <summary>
/// One drawn piece of a generated figure: its picture, the slot and bone that carry it, and where it sits on the bone.
/// A hidden piece is shown only by animations; an absent one is left out of this look's skin.
/// </summary>
sealed record FigurePart(string Slot, string Bone, Engine.Texture Image, Vector2 At, float Rotation = 0f,
    bool Additive = false, bool Hidden = false, bool Absent = false);
