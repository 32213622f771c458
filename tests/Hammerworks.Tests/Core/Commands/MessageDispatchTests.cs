/*
 * Checks how a command, its callback and the controller it runs against are tied together by the
 * dispatch and relay helpers. A test controller forwards to MessageDispatch, which runs the
 * action, then the callback, and answers true. Commands change the controller's money or append to
 * its trace, and the tests compare that trace to prove order, nesting and skipped steps. A relay
 * can sit in front of the controller and pass itself along as sender.
 */
using Hammerworks.Core.Commands;

namespace Hammerworks.Tests.Core.Commands;

public class MessageDispatchTests
{
    private sealed class Game : IMessageController<Game>, IMessagePort<Game>
    {
        public readonly List<string> Trace = new();
        public int Money;

        /// <summary>
        /// Passes itself as the controller, so commands act on this object's Money and Trace.
        /// </summary>
        public bool Execute(IMessagePort<Game>? sender, IMessageAction<Game>? action, IMessageAction<Game>? callback) =>
            MessageDispatch.Execute(sender, this, action, callback);

        public void SetMessageController(IMessageController<Game> messageCenter)
        {
        }
    }

    private readonly record struct PayMsg(int Cost) : IMessageAction<Game>
    {
        public bool Execute(IMessagePort<Game>? sender, Game controller)
        {
            // Exactly enough money is accepted: 5 against a cost of 5 pays and leaves 0, while 4
            // is refused and stays 4.
            if (controller.Money < Cost)
            {
                controller.Trace.Add("refused " + Cost);
                // This answer stops neither the callback nor the caller: the callback still runs
                // and the controller's Execute still gives true.
                return false;
            }

            controller.Money -= Cost;
            controller.Trace.Add("paid " + Cost);
            return true;
        }
    }

    private readonly record struct NoteMsg(string Text) : IMessageAction<Game>
    {
        public bool Execute(IMessagePort<Game>? sender, Game controller)
        {
            controller.Trace.Add(Text);
            return true;
        }
    }

    // Sends a refresh to its own controller and records what it sees right after.
    private readonly record struct BuyAndRefreshMsg : IMessageAction<Game>
    {
        public bool Execute(IMessagePort<Game>? sender, Game controller)
        {
            // Runs the payment and its callback to the end before returning, so the next trace
            // line already sees the reduced money.
            controller.Execute(null, new PayMsg(3), new NoteMsg("refresh"));
            controller.Trace.Add("after nested, money " + controller.Money);
            return true;
        }
    }

    private sealed class Relayer : IMessagePort<Game>
    {
        public IMessageController<Game>? Controller;

        /// <summary>
        /// The controller may still be null here; the relay then answers false and runs neither
        /// action nor callback.
        /// </summary>
        public bool SendMsgToGameMode(IMessageAction<Game>? action, IMessageAction<Game>? callback) =>
            MessageRelay.Send(this, Controller, action, callback);

        public void SetMessageController(IMessageController<Game> messageCenter) => Controller = messageCenter;
    }

    private readonly record struct SenderProbe : IMessageAction<Game>
    {
        public bool Execute(IMessagePort<Game>? sender, Game controller)
        {
            // Records the type name and not a plain flag, so the test can tell that the sender is
            // the relay itself.
            controller.Trace.Add(sender == null ? "no sender" : sender.GetType().Name);
            return true;
        }
    }

    [Theory]
    [InlineData(10, "paid 5")]
    [InlineData(4, "refused 5")]
    [InlineData(5, "paid 5")]
    public void The_callback_runs_after_the_action_whatever_it_answered_and_the_controller_answers_true(int money, string first)
    {
        var game = new Game { Money = money };

        var answered = game.Execute(null, new PayMsg(5), new NoteMsg("callback"));

        Assert.True(answered);
        Assert.Equal(new[] { first, "callback" }, game.Trace);
    }

    private readonly record struct BrokenMsg : IMessageAction<Game>
    {
        public bool Execute(IMessagePort<Game>? sender, Game controller) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void An_exception_in_a_command_reaches_the_sender_and_skips_the_callback()
    {
        var game = new Game();

        // Dispatch lets the exception through, so control never gets to the callback and the trace
        // stays empty.
        Assert.Throws<InvalidOperationException>(() => game.Execute(null, new BrokenMsg(), new NoteMsg("callback")));
        Assert.Empty(game.Trace);
    }

    [Fact]
    public void Null_action_and_callback_are_skipped()
    {
        var game = new Game();

        Assert.True(game.Execute(null, null, new NoteMsg("callback only")));
        Assert.True(game.Execute(null, new NoteMsg("action only"), null));
        Assert.Equal(new[] { "callback only", "action only" }, game.Trace);
    }

    [Fact]
    public void A_nested_command_and_its_callback_complete_before_the_sender_goes_on()
    {
        var game = new Game { Money = 10 };

        // Money goes from 10 to 7 inside the nested call, and the outer callback comes last
        // because it waits for the whole outer action.
        game.Execute(null, new BuyAndRefreshMsg(), new NoteMsg("outer callback"));

        Assert.Equal(new[] { "paid 3", "refresh", "after nested, money 7", "outer callback" }, game.Trace);
    }

    [Fact]
    public void A_relay_passes_itself_as_sender_and_without_a_controller_runs_nothing()
    {
        var game = new Game();
        var relay = new Relayer();

        Assert.False(relay.SendMsgToGameMode(new SenderProbe(), new NoteMsg("callback")));
        Assert.Empty(game.Trace);

        relay.SetMessageController(game);
        Assert.True(relay.SendMsgToGameMode(new SenderProbe(), null));
        Assert.Equal(new[] { nameof(Relayer) }, game.Trace);
    }

    [Fact]
    public void The_controller_works_on_its_own_copy_of_a_value_command()
    {
        var game = new Game();
        var counter = new CountingMsg();

        // Passing the struct as an interface boxes a fresh copy on each call. Both copies start at
        // 0 and report run 1, and the local counter keeps 0.
        game.Execute(null, counter, null);
        game.Execute(null, counter, null);

        Assert.Equal(0, counter.Runs);
        Assert.Equal(new[] { "run 1", "run 1" }, game.Trace);
    }

    private record struct CountingMsg : IMessageAction<Game>
    {
        public int Runs;

        public bool Execute(IMessagePort<Game>? sender, Game controller)
        {
            Runs++;
            controller.Trace.Add("run " + Runs);
            return true;
        }
    }
}
