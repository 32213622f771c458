using Hammerworks.Core.App;

namespace Hammerworks.Simulation.Mode;

/// <summary>Looks up services that may be absent (windows in a headless run) without the injector's exception.</summary>
public static class InjectorLookup
{
    public static T? TryGet<T>(Injector? injector)
        where T : class
    {
        if (injector == null)
        {
            return null;
        }

        try
        {
            return injector.GetInstance<T>();
        }
        catch (InjectorException)
        {
            return null;
        }
    }
}
