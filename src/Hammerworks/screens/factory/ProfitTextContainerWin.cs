using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The floating profit texts: each shown where a load sold or a reward was paid, finished after its life time and
/// swept back into the pool in the frame it finished. The pool only grows.
/// </summary>
public sealed class ProfitTextContainerWin : WorldSpaceWindowBase
{
    public Node? root;
    public string TextWinName = FactoryScreenTemplates.ProfitTextWin;
    private readonly Stack<ProfitTextWin> uiText = new();
    private readonly List<ProfitTextWin> usedUIText = new();

    public int SpareCount => uiText.Count;

    public IReadOnlyList<ProfitTextWin> UsedTexts => usedUIText;

    public void Add(CostType costType, double value, Vector3 position)
    {
        var allocator = owner?.GetResAllocator();
        if (allocator == null)
        {
            return;
        }

        if (uiText.Count == 0)
        {
            var made = FactoryScreenTemplates.MakeText<ProfitTextWin>(Engine, TextWinName);
            if (made == null)
            {
                return;
            }

            uiText.Push(made);
        }

        var text = uiText.Pop();
        if (text.Node.Parent == null)
        {
            text.Node.SetParent(root ?? Node, false);
        }

        if (!text.IsInit())
        {
            text.Init(allocator);
        }

        text.ShowText(costType, value, position);
        usedUIText.Add(text);
    }

    public void Remove(ProfitTextWin? text)
    {
        if (text == null)
        {
            return;
        }

        text.TurnOff();
        uiText.Push(text);
        usedUIText.Remove(text);
    }

    protected override void Update() => Sweep(Engine.Time.DeltaTime);

    /// <summary>Ages every shown text and takes back all that finished, in the same frame.</summary>
    public void Sweep(float deltaTime)
    {
        for (int i = usedUIText.Count - 1; i >= 0; i--)
        {
            var text = usedUIText[i];
            text.Step(deltaTime);
            if (!text.IsFinish())
            {
                continue;
            }

            text.TurnOff();
            uiText.Push(text);
            usedUIText.RemoveAt(i);
        }
    }
}
