/*
 * Grades log detail from None at 0 up to Verbose at 6.
 */
namespace Ferrovane.Engine.Services.Push;

public enum PushLogLevel
{
    None,
    Fatal,
    Error,
    Warn,
    Info,
    Debug,
    Verbose,
}
