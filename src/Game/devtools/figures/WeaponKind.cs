using Skeletons;
namespace Orlin.ProjectMirel.DevTools;

public enum WeaponKind
{
    Sword,
    Greatsword,
    Staff,
    Fists,
}
