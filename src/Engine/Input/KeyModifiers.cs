namespace Engine;

/// <summary>Modifier keys held at a moment, for shortcuts such as Control+C and Control+V.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
