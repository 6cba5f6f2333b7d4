/*
 * Severity of a log line, which picks its prefix and console stream.
 */
namespace Spraywake.Engine.Application;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
