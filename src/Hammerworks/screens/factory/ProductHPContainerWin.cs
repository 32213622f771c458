using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The floating hit-point numbers of the products on the belts: one text per product, taken from a pool when the
/// product is put on a line and given back when it leaves. The pool only grows.
/// </summary>
public sealed class ProductHPContainerWin : WorldSpaceWindowBase
{
    public Node? root;
    public string TextWinName = FactoryScreenTemplates.ProductHPTextWin;
    private readonly Stack<ProductHPTextWin> uiText = new();
    private readonly List<ProductHPTextWin> usedUIText = new();

    public int SpareCount => uiText.Count;

    public IReadOnlyList<ProductHPTextWin> UsedTexts => usedUIText;

    public void Add(ProductBase? product, int fontSize)
    {
        if (product == null || !TryTake(out var text))
        {
            return;
        }

        text.SetData(product, fontSize);
        usedUIText.Add(text);
    }

    public void Remove(ProductBase? product)
    {
        if (product == null)
        {
            return;
        }

        for (int i = 0; i < usedUIText.Count; i++)
        {
            var text = usedUIText[i];
            if (!text.IsSameProduct(product))
            {
                continue;
            }

            text.TurnOff();
            uiText.Push(text);
            usedUIText.RemoveAt(i);
            return;
        }
    }

    /// <summary>The text bound to a product, or null.</summary>
    public ProductHPTextWin? Find(ProductBase? product)
    {
        for (int i = 0; i < usedUIText.Count; i++)
        {
            if (usedUIText[i].IsSameProduct(product))
            {
                return usedUIText[i];
            }
        }

        return null;
    }

    private bool TryTake(out ProductHPTextWin text)
    {
        text = null!;
        if (uiText.Count == 0)
        {
            var made = FactoryScreenTemplates.MakeText<ProductHPTextWin>(Engine, TextWinName);
            if (made == null)
            {
                return false;
            }

            uiText.Push(made);
        }

        text = uiText.Pop();
        if (text.Node.Parent == null)
        {
            text.Node.SetParent(root ?? Node, false);
        }

        return true;
    }
}
