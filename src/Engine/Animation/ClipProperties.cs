namespace Engine;

/// <summary>
/// The properties a clip drives. The engine sets the transform's and the active flag itself; the others go to the
/// components of the target object that implement <see cref="IClipTarget"/> (a widget takes colour and alpha,
/// a sprite its sprite name).
/// </summary>
public static class ClipProperties
{
    public const string PositionX = "position.x";
    public const string PositionY = "position.y";
    public const string PositionZ = "position.z";
    public const string ScaleX = "scale.x";
    public const string ScaleY = "scale.y";
    public const string ScaleZ = "scale.z";

    /// <summary>Local rotation about each axis, in degrees.</summary>
    public const string RotationX = "rotation.x";
    public const string RotationY = "rotation.y";
    public const string RotationZ = "rotation.z";

    /// <summary>A stepped flag: "true" or "false".</summary>
    public const string Active = "active";

    public const string ColorR = "color.r";
    public const string ColorG = "color.g";
    public const string ColorB = "color.b";
    public const string Alpha = "color.a";

    /// <summary>A stepped text: the name of the sprite shown.</summary>
    public const string Sprite = "sprite";
}

/// <summary>A component whose properties clips can drive beside the transform (see <see cref="ClipProperties"/>).</summary>
public interface IClipTarget
{
    /// <summary>Sets a number; false when this component has no such property.</summary>
    bool SetClipValue(string property, float value);

    /// <summary>Sets a stepped text; false when this component has no such property.</summary>
    bool SetClipText(string property, string value) => false;
}
