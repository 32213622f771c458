using Hammerworks.Engine.Core;

namespace Hammerworks.Core.Commands;

/// <summary>
/// The held-back commands of a keyed controller. The controller hands every command to <see cref="Execute"/>
/// and calls <see cref="Update"/> once per frame with the frame time; a held-back command runs, with no sender,
/// in the first frame after which its summed frame times reach its delay. Commands due in one frame run in queue order.
/// </summary>
public sealed class DelayedMessageQueue<TIDType, TController>
    where TIDType : struct, Enum
{
    private readonly TController _controller;
    private readonly List<IMessageAction<TIDType, TController>> _queueingMessages = new();

    public DelayedMessageQueue(TController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        _controller = controller;
    }

    /// <summary>Number of commands waiting.</summary>
    public int Count => _queueingMessages.Count;

    /// <summary>
    /// The keyed controller's contract: an action that is not held back runs at once, otherwise it waits in the queue;
    /// the callback runs at once either way. Always true.
    /// </summary>
    public bool Execute(
        IMessagePort<TIDType, TController>? sender,
        IMessageAction<TIDType, TController>? action,
        IMessageAction<TIDType, TController>? callback)
    {
        if (action != null)
        {
            if (action.IsOverDelay())
                action.Execute(sender, _controller);
            else
                _queueingMessages.Add(action);
        }

        callback?.Execute(sender, _controller);
        return true;
    }

    /// <summary>
    /// Advances every waiting command by <paramref name="elapsedSeconds"/> and runs those that became due.
    /// Commands queued by a command running here are visited in the same walk, so they count this frame's time too.
    /// </summary>
    public void Update(float elapsedSeconds)
    {
        var i = 0;
        while (i < _queueingMessages.Count)
        {
            var message = _queueingMessages[i];
            message.AddElapsedTime(elapsedSeconds);
            if (!message.IsOverDelay())
            {
                i++;
                continue;
            }

            // Out of the queue before it runs: a command that throws must not stay and re-run every frame.
            _queueingMessages.RemoveAt(i);
            try
            {
                message.Execute(null, _controller);
            }
            catch (Exception e)
            {
                Log.Error("deferred command failed: " + message.GetType().Name + ": " + e.Message);
            }
        }
    }
}
