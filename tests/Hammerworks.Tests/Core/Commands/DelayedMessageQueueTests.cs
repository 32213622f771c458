/*
 * Checks that a delayed message queue holds a command back until enough frame time has passed and
 * then runs it once. Each test sends commands through a small controller, which hands them
 * straight to its queue, and then advances time by calling Update on that queue. Commands write to
 * the controller's Trace when they run, so order and moment of execution can be read from that
 * list. The queue's Count shows what is still waiting.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Engine.Core;

namespace Hammerworks.Tests.Core.Commands;

public class DelayedMessageQueueTests
{
    private enum TestWindowID : short
    {
        Invalid = -1,
        Loading = 0,
        Max = 1,
    }

    private sealed class Windows : IMessageController<TestWindowID, Windows>
    {
        public readonly List<string> Trace = new();

        /// <summary>
        /// The queue gets this controller so that a command released later by Update still runs
        /// against the same Trace.
        /// </summary>
        public Windows() => Queue = new DelayedMessageQueue<TestWindowID, Windows>(this);

        public DelayedMessageQueue<TestWindowID, Windows> Queue { get; }

        public bool Execute(
            IMessagePort<TestWindowID, Windows>? sender,
            IMessageAction<TestWindowID, Windows>? action,
            IMessageAction<TestWindowID, Windows>? callback) => Queue.Execute(sender, action, callback);
    }

    private record struct DelayedMsg(string Name, float Delay) : IMessageAction<TestWindowID, Windows>
    {
        /// <summary>
        /// Time waited so far. The struct is boxed when passed as IMessageAction, so the additions
        /// build up in the box and not in the caller's value.
        /// </summary>
        private float _elapsed;

        /// <summary>
        /// Zero elapsed already satisfies a delay of 0 or -1, which is how such a command counts as
        /// due before any frame has passed.
        /// </summary>
        public readonly bool IsOverDelay() => _elapsed >= Delay;

        public void AddElapsedTime(float time) => _elapsed += time;

        public readonly bool Execute(IMessagePort<TestWindowID, Windows>? sender, Windows controller)
        {
            // The suffix shows whether a sender arrived; a command released later by the queue
            // gets null even if it was sent with one.
            controller.Trace.Add(Name + (sender == null ? "" : " with sender"));
            return true;
        }
    }

    // Queues a second held-back command while the walk is running.
    private record struct ChainMsg(float Delay, float NextDelay) : IMessageAction<TestWindowID, Windows>
    {
        private float _elapsed;

        public readonly bool IsOverDelay() => _elapsed >= Delay;

        public void AddElapsedTime(float time) => _elapsed += time;

        public readonly bool Execute(IMessagePort<TestWindowID, Windows>? sender, Windows controller)
        {
            controller.Trace.Add("chain");
            // Goes back into the queue whose Update is calling this method, so the queue must
            // accept additions while it is walking its entries.
            controller.Execute(null, new DelayedMsg("next", NextDelay), null);
            return true;
        }
    }

    private record struct ThrowingMsg(float Delay) : IMessageAction<TestWindowID, Windows>
    {
        private float _elapsed;

        public readonly bool IsOverDelay() => _elapsed >= Delay;

        public void AddElapsedTime(float time) => _elapsed += time;

        public readonly bool Execute(IMessagePort<TestWindowID, Windows>? sender, Windows controller)
        {
            // Recorded before the throw, so a second attempt would show up as a second entry.
            controller.Trace.Add("throwing");
            throw new InvalidOperationException("window missing");
        }
    }

    /// <summary>
    /// Has neither a delay nor elapsed time of its own, so it stands for a command that never
    /// waits.
    /// </summary>
    private readonly record struct PlainMsg(string Name) : IMessageAction<TestWindowID, Windows>
    {
        public bool Execute(IMessagePort<TestWindowID, Windows>? sender, Windows controller)
        {
            controller.Trace.Add(Name);
            return true;
        }
    }

    private sealed class Port : IMessagePort<TestWindowID, Windows>
    {
        public IMessageController<TestWindowID, Windows>? GetMessageController() => null;

        public void SetMessageController(TestWindowID ID, IMessageController<TestWindowID, Windows> messageCenter)
        {
        }
    }

    private static void Frames(Windows windows, int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++)
            windows.Queue.Update(dt);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_command_with_no_delay_runs_at_once_and_never_enters_the_queue(float delay)
    {
        var windows = new Windows();

        windows.Execute(new Port(), new DelayedMsg("now", delay), null);

        Assert.Equal(new[] { "now with sender" }, windows.Trace);
        Assert.Equal(0, windows.Queue.Count);
    }

    [Fact]
    public void A_command_that_never_asks_to_wait_runs_at_once()
    {
        var windows = new Windows();

        windows.Execute(null, new PlainMsg("plain"), new PlainMsg("callback"));

        Assert.Equal(new[] { "plain", "callback" }, windows.Trace);
        Assert.Equal(0, windows.Queue.Count);
    }

    [Fact]
    public void A_held_back_command_runs_without_sender_in_the_frame_its_delay_is_reached_and_its_callback_at_once()
    {
        var windows = new Windows();

        // The held command waits, but its callback runs now and with the sender: it does not wait
        // for the action it belongs to.
        Assert.True(windows.Execute(new Port(), new DelayedMsg("held", 0.25f), new DelayedMsg("callback", 0f)));
        Assert.Equal(new[] { "callback with sender" }, windows.Trace);

        // Elapsed time is 0.1 and then 0.2, still below 0.25; the third frame makes 0.3 and
        // releases the command.
        Frames(windows, 2);
        Assert.Single(windows.Trace);

        Frames(windows, 1);
        Assert.Equal(new[] { "callback with sender", "held" }, windows.Trace);
        Assert.Equal(0, windows.Queue.Count);

        Frames(windows, 5);
        Assert.Equal(2, windows.Trace.Count);
    }

    [Fact]
    public void Two_waiting_commands_each_run_in_their_own_frame()
    {
        var windows = new Windows();
        windows.Execute(null, new DelayedMsg("half", 0.5f), null);
        windows.Execute(null, new DelayedMsg("fifth", 0.2f), null);

        // Frames end at 0.15, 0.30, 0.45 and 0.60 s, so 0.2 is passed in the second and 0.5 in the
        // fourth.
        Frames(windows, 1, 0.15f);
        Assert.Empty(windows.Trace);
        Frames(windows, 1, 0.15f);
        Assert.Equal(new[] { "fifth" }, windows.Trace);
        Frames(windows, 1, 0.15f);
        Assert.Equal(new[] { "fifth" }, windows.Trace);
        Frames(windows, 1, 0.15f);
        Assert.Equal(new[] { "fifth", "half" }, windows.Trace);
    }

    [Fact]
    public void Commands_due_in_the_same_frame_run_in_queue_order()
    {
        var windows = new Windows();
        windows.Execute(null, new DelayedMsg("b", 0.3f), null);
        windows.Execute(null, new DelayedMsg("a", 0.1f), null);
        windows.Execute(null, new DelayedMsg("c", 0.2f), null);

        // One frame of 0.5 s makes all three due, and they run as queued, not by ascending delay.
        Frames(windows, 1, 0.5f);

        Assert.Equal(new[] { "b", "a", "c" }, windows.Trace);
    }

    [Fact]
    public void A_command_queued_during_the_walk_counts_the_same_frame()
    {
        var windows = new Windows();
        windows.Execute(null, new ChainMsg(0.1f, 0.3f), null);

        Frames(windows, 1);
        Assert.Equal(new[] { "chain" }, windows.Trace);
        Assert.Equal(1, windows.Queue.Count);

        // 0.1 s already counted in the frame it was queued: two more frames make 0.3 s.
        Frames(windows, 1);
        Assert.Equal(new[] { "chain" }, windows.Trace);
        Frames(windows, 1);
        Assert.Equal(new[] { "chain", "next" }, windows.Trace);
    }

    [Fact]
    public void A_command_that_throws_runs_once_and_does_not_stop_the_others()
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string line)
        {
            // The log event is static and other tests may raise it too, so only lines with this
            // exception's text are kept.
            if (line.Contains("window missing"))
            {
                lock (lines)
                    lines.Add(line);
            }
        }

        Log.MessageLogged += Listen;
        try
        {
            var windows = new Windows();
            windows.Execute(null, new ThrowingMsg(0.1f), null);
            windows.Execute(null, new DelayedMsg("after", 0.1f), null);

            // Both are due in the first frame; the other two frames would expose a retry.
            Frames(windows, 3);

            Assert.Equal(new[] { "throwing", "after" }, windows.Trace);
            Assert.Equal(0, windows.Queue.Count);
            Assert.Single(lines);
        }
        finally
        {
            // The static event would otherwise keep this listener beyond the test.
            Log.MessageLogged -= Listen;
        }
    }
}
