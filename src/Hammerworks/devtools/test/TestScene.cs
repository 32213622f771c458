#if DEBUG
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools.Test;

/// <summary>The debug-only scene "Test" (--scene Test) that places the test and prototype components.</summary>
public static class TestScene
{
    public const string Name = "Test";

    public static void Build(GameScene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var root = new Node("TestComponents");
        root.AddComponent<CrashTester>();
        root.AddComponent<TestTimer>();
        root.AddComponent<Main>();
        var goods = new Node("TestGoods");
        goods.SetParent(root);
        goods.AddComponent<TestGoods>();
        var building = new Node("GoodsBuilding");
        building.SetParent(root);
        building.AddComponent<GoodsBuilding>().Init(5, 10);
    }
}
#endif
