/*
 * Checks how the asset store reads text files below its root folder, and how it creates and
 * releases node trees from registered templates. xUnit makes a new instance of the class for each
 * test case, so the constructor lays out a temporary folder tree and Dispose deletes it every
 * time.
 */
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "hw-assets-" + Guid.NewGuid().ToString("N"));

    public AssetStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "assets", "Tables"));
        File.WriteAllText(Path.Combine(root, "assets", "Tables", "Machine.json"), "[1]");
        // Lies one level above the store's root, so "../secret.json" names a file that does exist:
        // a null result shows a refusal, not a missing file.
        File.WriteAllText(Path.Combine(root, "secret.json"), "outside");
    }

    public void Dispose() => Directory.Delete(root, true);

    [Theory]
    [InlineData("Tables/Machine", "[1]")]
    [InlineData("Tables/Machine.json", "[1]")]
    [InlineData("Tables/Missing", null)]
    [InlineData("../secret", null)]
    [InlineData("../secret.json", null)]
    [InlineData("", null)]
    public void Text_assets_are_read_by_address_inside_the_assets_folder_only(string address, string? expected)
    {
        Log.WriteToStderr = false;
        var engine = new GameEngine(null, Path.Combine(root, "assets"));
        Assert.Equal(expected, engine.Assets.LoadText(address));
    }

    [Fact]
    public async Task Templates_make_fresh_trees_and_unknown_addresses_give_nothing()
    {
        var engine = TestEngine.Create();
        // The store keeps the function, not a tree; running it per instantiation is what makes a
        // and b separate nodes.
        engine.Assets.RegisterTemplate("Product", e =>
        {
            var n = new Node("Product", e);
            new Node("Sprite", e).SetParent(n);
            return n;
        });
        var parent = new Node("Objects");
        var a = engine.Assets.Instantiate("Product", parent);
        var b = await engine.Assets.InstantiateAsync("Product");
        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.NotSame(a, b);
        Assert.Same(parent, a!.Parent);
        Assert.NotNull(a.FindChild("Sprite"));
        Assert.Null(engine.Assets.Instantiate("Nope"));

        Assert.True(engine.Assets.ReleaseInstance(a));
        Assert.True(a.IsDestroyed);
        // Release answers true only for a node the store handed out; one built directly gets
        // false.
        Assert.False(engine.Assets.ReleaseInstance(new Node("made elsewhere")));
    }
}
