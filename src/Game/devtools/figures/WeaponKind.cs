/*
 * Names a figure's weapon kinds; Sword, listed first, is the default value.
 */
using Skeletons;
namespace Orlin.ProjectMirel.DevTools.Figures;

public enum WeaponKind
{
    Sword,
    Greatsword,
    Staff,
    Fists,
}
