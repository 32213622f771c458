/*
 * Creates engines for the tests with stderr logging switched off and advances them by a fixed
 * number of equal time steps, without real waiting.
 */
using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Tests;

internal static class TestEngine
{
    public const float Frame = 1f / 60f;

    public static GameEngine Create(string? dataDir = null)
    {
        Log.WriteToStderr = false;
        return new GameEngine(dataDir);
    }

    public static void Steps(this GameEngine engine, int frames, float dt = Frame)
    {
        for (int i = 0; i < frames; i++)
            engine.Step(dt);
    }
}
