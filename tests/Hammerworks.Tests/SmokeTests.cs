/*
 * Compares the name that the game assembly gives in GameInfo with the expected text.
 */
namespace Hammerworks.Tests;

public class SmokeTests
{
    [Fact]
    public void Game_assembly_loads() => Assert.Equal("Hammerworks", GameInfo.Name);
}
