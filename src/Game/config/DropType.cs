/*
 * Tells what kind of drop a DropItemContent holds; its unset field is 0, which names no kind.
 */
namespace Orlin.ProjectMirel.Config;

public enum DropType
{
    Card = 1,
    Equipment = 2,
    Skill = 3,
    Item = 4,
}
