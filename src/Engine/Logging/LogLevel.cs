/*
 * Log.Prefix turns these into line prefixes; ConsoleLogSink picks its stream by them.
 */
namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
