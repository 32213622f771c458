#if DEBUG
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory.Art;

namespace Hammerworks.Devtools.Test;

/// <summary>
/// The debug-only scene "Test" (--scene Test) that places the test and prototype components: the crash tester,
/// clocks and timer, the spreadsheet reader, a worker animator, the physics toy (goods drop from a provider onto a
/// finisher that sinks them), a goods building, and on a canvas the label windows, the two test lists and the
/// pointer tooltip.
/// </summary>
public static class TestScene
{
    public const string Name = "Test";

    /// <summary>The template of the good the provider drops.</summary>
    public const string GoodsTemplate = "Test/TestGoods";

    public const float GoodsRadius = FactorySprites.ProductSpriteSize * 0.5f;

    public static readonly Vector3 ProviderPosition = new(0f, 420f, 0f);
    public static readonly Vector3 FinisherPosition = new(0f, -250f, 0f);

    public static void Build(GameScene scene)
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine builds the test scene");
        if (!engine.Assets.HasTemplate(GoodsTemplate))
            engine.Assets.RegisterTemplate(GoodsTemplate, MakeGoods);

        var camera = new Node("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();

        var root = new Node("TestComponents");
        root.AddComponent<CrashTester>();
        root.AddComponent<TimeController>();
        root.AddComponent<TestTimer>();
        root.AddComponent<Main>();
        root.AddComponent<injectortest>();
        root.AddComponent<GoodsProducerController>();
        root.AddComponent<BuildingData>();
        root.AddComponent<TestRail>();
        root.AddComponent<TestCompression>();
        Worker(root);

        var provider = Child(root, "TestProvider", ProviderPosition);
        var drop = provider.AddComponent<TestProvider>();
        drop.goods = GoodsTemplate;
        drop.startPos = provider;

        var finisher = Child(root, "TestFinisher", FinisherPosition);
        var trigger = finisher.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(Screen(engine).X, GoodsRadius * 2f);
        trigger.IsTrigger = true;
        finisher.AddComponent<TestFinisher>();

        var building = Child(root, "GoodsBuilding", new Vector3(0f, FinisherPosition.Y - GoodsRadius * 4f, 0f));
        building.AddComponent<CircleCollider2D>().Radius = GoodsRadius;
        building.AddComponent<GoodsBuilding>().Init(5, 10);

        Canvas(engine);
    }

    private static Vector2 Screen(GameEngine engine) => new(engine.Screen.DesignWidth, engine.Screen.DesignHeight);

    private static Node Child(Node parent, string name, Vector3 position)
    {
        var node = new Node(name);
        node.SetParent(parent);
        node.Position = position;
        return node;
    }

    // A worker that gathers, carries its goods and takes its reward, a second each, round and round.
    private static void Worker(Node root)
    {
        var controller = new AnimatorController("TestWorker");
        var gather = controller.AddState("Gathering", 1f, loop: false).AddBehaviour<WorkerGatheringState>();
        var carry = controller.AddState("MovingWithGoods", 1f, loop: false).AddBehaviour<WrokerMovingWithGoodsState>();
        var reward = controller.AddState("GetReward", 1f, loop: false).AddBehaviour<WorkerGetRewardState>();
        gather.AddTransition(carry).WithExitTime(1f);
        carry.AddTransition(reward).WithExitTime(1f);
        reward.AddTransition(gather).WithExitTime(1f);
        controller.DefaultState = gather;
        var worker = new Node("TestWorker");
        worker.SetParent(root);
        worker.AddComponent(new Animator(controller));
    }

    private static Node MakeGoods(GameEngine engine)
    {
        var goods = new Node("TestGoods", engine);
        goods.AddComponent<Rigidbody2D>();
        goods.AddComponent<CircleCollider2D>().Radius = GoodsRadius;
        goods.AddComponent<TestGoods>();
        var look = goods.AddComponent<SpriteRenderer>();
        look.SpriteName = FactorySprites.ProductSpriteName(0, 0);
        look.Size = new Vector2(FactorySprites.ProductSpriteSize, FactorySprites.ProductSpriteSize);
        return goods;
    }

    private static void Canvas(GameEngine engine)
    {
        var canvas = new Node("TestCanvas");
        canvas.AddComponent<UiCanvas>();
        var ui = Kit.Box(canvas, "Root").Node;
        var size = Screen(engine);
        float pad = UiTheme.SpaceM;
        float third = (size.X - pad * 4f) / 3f;
        var label = new Vector2(third, UiTheme.RowHeight);
        TestLabelWin.Build<TestMoneyWin>(ui, nameof(TestMoneyWin), UiSlot.TopLeft(label, new Vector2(pad, pad))).SetText("$ 0");
        TestLabelWin.Build<TestGainMoneyWin>(ui, nameof(TestGainMoneyWin), UiSlot.TopLeft(label, new Vector2(pad * 2f + third, pad))).SetText("+ $ 0");
        TestLabelWin.Build<TestStatusWin>(ui, nameof(TestStatusWin), UiSlot.TopLeft(label, new Vector2(pad * 3f + third * 2f, pad))).SetText("Ready");

        float top = pad * 2f + UiTheme.RowHeight;
        float half = (size.X - pad * 3f) / 2f;
        var list = new Vector2(half, size.Y * 0.4f);
        TestSceneJumperWin.Build(ui, nameof(TestSceneJumperWin), UiSlot.TopLeft(list, new Vector2(pad, top)));
        TestInfiniteWindow.Build(ui, nameof(TestInfiniteWindow), UiSlot.TopLeft(list, new Vector2(pad * 2f + half, top)));
        MainMapTooltip.Build(ui, nameof(MainMapTooltip));
        TextTooltipTester.Build(ui, nameof(TextTooltipTester));
    }
}
#endif
