#if DEBUG
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>Throws on its first frame and then every 21st, to exercise crash reporting.</summary>
public sealed class CrashTester : Behaviour
{
    public const string Message = "test exception please ignore";

    public int updatesBeforeException;

    protected override void Start() => updatesBeforeException = 0;

    protected override void Update()
    {
        if (updatesBeforeException <= 0)
        {
            updatesBeforeException = 20;
            throw new InvalidOperationException(Message);
        }

        updatesBeforeException--;
    }
}
#endif
