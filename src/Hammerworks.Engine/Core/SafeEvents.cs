/*
 * Calls a delegate's handlers one by one, synchronously and in subscription order, each inside its
 * own try.
 */
namespace Hammerworks.Engine.Core;

/// <summary>Raises notifications so that one failing listener is logged and the others still hear it.</summary>
internal static class SafeEvents
{
    public static void Raise<T>(Action<T>? handlers, T arg, string what)
    {
        if (handlers == null)
            return;
        // Invoking the whole delegate at once would stop at the first throw, and later handlers
        // would miss the call.
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)d)(arg);
            }
            catch (Exception e)
            {
                // The label becomes the log context: ScreenInfo's "resize listener" gives
                // "Exception in resize listener: ...".
                Log.Exception(e, what);
            }
        }
    }

    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 a, T2 b, string what)
    {
        if (handlers == null)
            return;
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T1, T2>)d)(a, b);
            }
            catch (Exception e)
            {
                Log.Exception(e, what);
            }
        }
    }
}
