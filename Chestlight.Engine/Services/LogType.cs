/*
 * Tags each log message; Error, being first, is the default value.
 */
namespace Chestlight.Engine;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
