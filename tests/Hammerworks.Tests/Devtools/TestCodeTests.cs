#if DEBUG
using Hammerworks.Devtools.Test;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Devtools;

/// <summary>The test and prototype components of debug builds.</summary>
public sealed class TestCodeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hw-testcode-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void The_crash_tester_throws_on_its_first_frame_and_every_21st_after_and_the_game_goes_on()
    {
        var engine = new GameEngine();
        var frames = new List<long>();
        void Seen(Exception e, string context)
        {
            if (e.Message == CrashTester.Message)
                frames.Add(engine.Time.FrameCount);
        }
        new Node("Tester", engine).AddComponent<CrashTester>();
        Log.ExceptionLogged += Seen;
        try
        {
            for (int i = 0; i < 50; i++)
                engine.Step(1f / 60f);
        }
        finally
        {
            Log.ExceptionLogged -= Seen;
        }

        Assert.Equal([1L, 22L, 43L], frames);
        Assert.Equal(50, engine.Time.FrameCount);
    }

    [Theory]
    [InlineData(5, 10, "consume 8", 5, 0)]
    [InlineData(0, 10, "add 8", 1, 8)]
    [InlineData(8, 10, "add 8", 1, 10)]
    [InlineData(12, 10, "add 1", 0, 12)]
    [InlineData(0, 10, "consume 3", 0, 0)]
    [InlineData(9, 10, "consume 3", 3, 6)]
    public void A_goods_building_gives_what_it_holds_and_fills_up_to_its_total(double current, double total, string action, double result, double left)
    {
        var building = new Node("Building", new GameEngine()).AddComponent<GoodsBuilding>();
        building.Init(current, total);
        var parts = action.Split(' ');
        double value = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);

        double got = parts[0] == "consume" ? building.Consume(value) : building.Add(value) ? 1 : 0;

        Assert.Equal((result, left), (got, building.RemainGoods));
    }

    [Fact]
    public void The_spreadsheet_prototype_writes_its_sample_book_and_logs_its_rows()
    {
        var engine = new GameEngine();
        var reader = new Node("Main", engine).AddComponent<Main>();
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        Log.MessageLogged += Listen;
        try
        {
            reader.Read(Path.Combine(folder, Main.BookPath));
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }

        Assert.True(File.Exists(Path.Combine(folder, Main.BookPath)));
        Assert.Equal(3, reader.MachineTable.Count);
        Assert.Contains("1 , Machine_1", lines);
        Assert.Contains("CustomerID=2", lines);
    }

    [Fact]
    public void The_test_scene_starts_from_the_command_line_name_and_runs_its_components()
    {
        var engine = new GameEngine(folder);
        Hammerworks.GameBoot.Register(engine);
        Assert.Null(Hammerworks.GameBoot.Start(engine, TestScene.Name));
        for (int i = 0; i < 30; i++)
            engine.Step(1f / 60f);

        Assert.Equal(TestScene.Name, engine.Scenes.ActiveScene.Name);
        Assert.NotNull(engine.Scenes.FindObjectOfType<CrashTester>());
        Assert.True(File.Exists(Path.Combine(folder, Main.BookPath)));
        engine.Quit();
    }
}
#endif
