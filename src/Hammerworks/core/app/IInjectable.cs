namespace Hammerworks.Core.App;

/// <summary>Marks an object that may be bound in an <see cref="Injector"/>.</summary>
public interface IInjectable
{
}
