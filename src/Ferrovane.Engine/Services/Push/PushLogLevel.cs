namespace Ferrovane.Engine;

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
