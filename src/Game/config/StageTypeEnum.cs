/*
 * Numbers the stage kinds from 1, so a default value of 0 names none.
 */
namespace Orlin.ProjectMirel.Config;

public enum StageTypeEnum
{
    ZaBing = 1,
    SmallBoss = 2,
    Boss = 3,
    Cooperation = 4,
}
