namespace Orlin.ProjectMirel.UI.Util;

/// <summary>A named logger; its lines are always written, whatever the category switches say.</summary>
public sealed class Logger(string name)
{
    public string Name { get; set; } = name;

    public void Debug(string message, params object?[] args) => Write(LogLevel.Info, "[  Debug] ", message, args);

    public void Info(string message, params object?[] args) => Write(LogLevel.Info, "[   Info] ", message, args);

    public void Warn(string message, params object?[] args) => Write(LogLevel.Warning, "[Warning] ", message, args);

    public void Error(string message, params object?[] args) => Write(LogLevel.Error, "[  Error] ", message, args);

    /// <summary>Fills the arguments in; a message without arguments is left as it is, braces and all.</summary>
    internal static string Fill(string message, object?[] args) =>
        args.Length == 0 ? message : string.Format(CultureInfo.InvariantCulture, message, args);

    void Write(LogLevel level, string tag, string message, object?[] args) =>
        Log.Write(level, tag + Name + ": " + Fill(message, args));
}
