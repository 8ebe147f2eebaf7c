/*
 * Ranks log severity in ascending numeric order, Info = 0 to Error = 2.
 */
namespace Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
