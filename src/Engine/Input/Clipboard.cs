namespace Engine;

/// <summary>
/// The text clipboard. A window backend connects the system's through <see cref="SystemGet"/> and
/// <see cref="SystemSet"/>; without one, copied text stays inside the program.
/// </summary>
public static class Clipboard
{
    static string _local = "";

    public static Func<string?>? SystemGet { get; set; }

    public static Action<string>? SystemSet { get; set; }

    public static string Text
    {
        get => SystemGet?.Invoke() ?? _local;
        set
        {
            _local = value;
            SystemSet?.Invoke(value);
        }
    }
}
