namespace Skeletons.Samples;

public enum WeaponKind
{
    Sword,
    Greatsword,
    Staff,
    Fists,
}
