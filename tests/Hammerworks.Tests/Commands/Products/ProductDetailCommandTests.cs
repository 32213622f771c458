/*
 * Checks that the product detail command finds a product by group and order and hands that row to
 * the detail window. The product table is replaced by two rows and the window by a recording fake,
 * so the text it records shows which row was used.
 */
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Tests.Commands.Lab;
using Hammerworks.Tests.Commands.Progression;

namespace Hammerworks.Tests.Commands.Products;

public class ProductDetailCommandTests
{
    [Theory]
    [InlineData(1, 3, "product Product_1_3 Product_Name_1_3 hp 1500 price 10000000000000")]
    [InlineData(1, 4, null)]
    [InlineData(5, 0, null)]
    public void The_detail_shows_the_step_s_own_row_and_a_step_without_one_opens_nothing(int group, int order, string? expected)
    {
        // Product 9 sits at group 1, order 3, so its id matches neither number and a lookup by id
        // would not find it.
        using var f = new ProgressionFixture(t => t.Table<ProductTable, ProductTableData>(TableIndex.Product,
            new ProductTableData { ProductID = 0, ProductGroupID = 0, GroupOrder = 0, HP = 10, MoneyReward = 5 },
            new ProductTableData { ProductID = 9, ProductGroupID = 1, GroupOrder = 3, HP = 1500, MoneyReward = 1e13, SpriteName = "Product_1_3", TextID = "Product_Name_1_3" }));
        var detail = FakeLabWindow.Install(f.Windows, WindowID.ProductDetailInfoWin);

        Assert.Equal(expected != null, f.Run(new OpenProductDetailWinMsg(group, order)));
        f.Frames();

        // A step without a row must not reach the window at all, so the record stays empty and the
        // command returns false.
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, detail.Calls);
        Assert.Equal(expected != null, f.Windows.IsOpen(WindowID.ProductDetailInfoWin));
    }
}
