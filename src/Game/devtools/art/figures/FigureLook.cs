using Skeletons;

namespace Orlin.ProjectMirel.DevTools.Art.Figures;

/// <summary>The colours and head of one generated figure, so each one is told apart at a glance.</summary>
public sealed record FigureLook(string Name, Color Cloth, Color Trim, Color Hair, Color Skin, Color Weapon,
    HeadShape Head = HeadShape.Round, bool LongHair = false);
