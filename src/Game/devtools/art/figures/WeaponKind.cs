/*
 * Lets a figure body choose its weapon, or bare fists.
 */
using Skeletons;
namespace Orlin.ProjectMirel.DevTools.Art.Figures;

public enum WeaponKind
{
    Sword,
    Greatsword,
    Staff,
    Fists,
}
