namespace Orlin.ProjectMirel.Config;

/// <summary>The stages of a buff's life that its effect objects serve.</summary>
public enum BuffStage
{
    Add = 1,
    Effect = 2,
    Remove = 3,
    Last = 4,
}
