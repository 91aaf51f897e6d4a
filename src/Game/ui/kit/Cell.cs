namespace Orlin.ProjectMirel.UI.Kit;

/// <summary>The place of one block of a row, a column or a grid: its index and its position in the parent's units.</summary>
public readonly record struct Cell(int Index, float X, float Y);
