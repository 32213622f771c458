/*
 * Compares one name read from the engine with the expected text.
 */
namespace Hammerworks.Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void Engine_assembly_loads() => Assert.Equal("Hammerworks.Engine", EngineInfo.Name);
}
