namespace Skeletons;

/// <summary>What a bone timeline keys: degrees added to the setup rotation, units added to the setup position, or factors of the setup scale.</summary>
public enum BoneProperty
{
    Rotate,
    Translate,
    Scale,
}
