namespace Hammerworks.Core.App;

/// <summary>Thrown when a type is asked of an injector chain in which nothing is bound under it; a wrong initialisation order.</summary>
public sealed class InjectorException : Exception
{
    public InjectorException(string message)
        : base(message)
    {
    }
}
