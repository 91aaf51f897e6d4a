namespace Engine;

public enum AudioKind
{
    /// <summary>A short effect; several may play at once.</summary>
    Sound,
    /// <summary>A background track; one plays at a time and a device may stream it.</summary>
    Music,
}
