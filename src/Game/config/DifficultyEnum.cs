/*
 * Numbers the difficulties from 1, so a default value of 0 names neither.
 */
namespace Orlin.ProjectMirel.Config;

public enum DifficultyEnum
{
    Normal = 1,
    Elite = 2,
}
