using Skeletons;
namespace Orlin.ProjectMirel.DevTools.Art.Figures;

/// <summary>The build of a generated body type: its name, size, width and weapon; every figure of the body shares its bones and animations.</summary>
public sealed record FigureBody(string Name, float Height = 1f, float Width = 1f, WeaponKind Weapon = WeaponKind.Sword);
