namespace Ferrovane.Services.Storage;

/// <summary>The services cannot start; the message says why in words the player can act on.</summary>
public class ServiceStartException : Exception
{
    public ServiceStartException(string message)
        : base(message)
    {
    }

    public ServiceStartException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
