/*
 * Checks that GameBoot.Fail logs each message, keeps the first as FatalError and asks the engine
 * to quit, while writing nothing to standard error itself.
 */
using Hammerworks.Core.App;
using Hammerworks.Engine.Core;

namespace Hammerworks.Tests.Core.App;

public sealed class GameBootFailTests
{
    [Fact]
    public void A_fatal_start_up_line_reaches_the_log_and_the_host_but_not_the_terminal_twice()
    {
        var engine = new GameEngine();
        // Fail takes no engine argument, so this registration has to come first for the quit
        // request to reach this engine.
        GameBoot.Register(engine);
        var logged = new List<string>();
        void Listen(LogLevel level, string line) => logged.Add(line);
        var terminal = new StringWriter();
        var previousError = Console.Error;
        bool previousStderr = Log.WriteToStderr;
        Console.SetError(terminal);
        // Switched on so that a line sent to standard error by the log would be caught in the
        // terminal writer.
        Log.WriteToStderr = true;
        Log.MessageLogged += Listen;
        try
        {
            GameBoot.Fail("cannot load the game data: Tables/Machine.json: MachineID is missing in row 3");
            GameBoot.Fail("a second failure");
        }
        finally
        {
            Log.MessageLogged -= Listen;
            Log.WriteToStderr = previousStderr;
            Console.SetError(previousError);
        }

        // The host prints FatalError as its one line; the log file still has both.
        Assert.Equal("", terminal.ToString());
        // The second call is logged too but does not replace the first message.
        Assert.Equal("cannot load the game data: Tables/Machine.json: MachineID is missing in row 3", GameBoot.FatalError);
        Assert.Equal(2, logged.Count);
        Assert.True(engine.Application.QuitRequested);
    }
}
