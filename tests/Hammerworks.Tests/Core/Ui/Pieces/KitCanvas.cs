using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Tests.Core.Ui.Pieces;

/// <summary>An engine with one 720 x 1280 canvas to build kit pieces on, and the kit's sprites registered.</summary>
internal sealed class KitCanvas : IDisposable
{
    public KitCanvas()
    {
        Log.WriteToStderr = false;
        Engine = new GameEngine();
        WindowTemplates.Register(Engine);
        var canvas = new Node("Canvas", Engine);
        canvas.AddComponent<UiCanvas>();
        Root = canvas;
    }

    public GameEngine Engine { get; }

    public Node Root { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Engine.Step(1f / 60f);
    }

    public void Dispose() => Engine.Quit();
}
