namespace Hammerworks.Commands.Progression.Shop;

/// <summary>The kind of a shop list item (the shop window's own index).</summary>
public enum ShopWinIndex : short
{
    Invalid = -1,
    Machine = 0,
    Package = 1,
    Diamond = 2,
    Etc = 3,
    Max = 4,
}
