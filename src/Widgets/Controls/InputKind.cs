namespace Widgets;

public enum InputKind
{
    Standard,

    /// <summary>Shows every character as <see cref="InputField.MaskCharacter"/>; copying is refused.</summary>
    Password,
}
