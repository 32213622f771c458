namespace Hammerworks.Commands.Production.Products;

/// <summary>The product-choice window: the line whose groups it lists, and a redraw of every visible cell.</summary>
public interface IProductWindow
{
    void SetFactoryIndex(int line);

    void RefreshScroll();
}
