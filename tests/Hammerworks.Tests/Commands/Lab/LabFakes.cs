/*
 * Replaces the laboratory's windows and item cell with recorders that turn each call into a short
 * text, which the tests compare with an expected string. FakeLabWindow.Install puts the fake in
 * the place of whatever window the manager holds under an id, so commands reach it by their usual
 * way. FakeLabCell is handed to a command directly.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Commands.Progression.Lab;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Lab;

/// <summary>The laboratory, its item popup and the product detail at once; each fill is written down as one line.</summary>
internal sealed class FakeLabWindow : WindowBase, ILabItemUpgradeWindow, IRefreshableWindow, IProductDetailWindow
{
    public readonly List<string> Calls = new();

    public void SetData(UserInfo userInfo, LabItemTableData item, LabItemLevelUpTableData? nextLevel) =>
        Calls.Add($"item {item.LabItemID} next {nextLevel?.TargetLevel.ToString() ?? "none"}");

    public void Refresh() => Calls.Add("refresh");

    /// <summary>
    /// Invariant formatting keeps the decimal point the same under every system culture, so
    /// expected strings can be written literally.
    /// </summary>
    public void SetData(string spriteName, string nameTextID, double hp, double price) =>
        Calls.Add(FormattableString.Invariant($"product {spriteName} {nameTextID} hp {hp} price {price}"));

    public static FakeLabWindow Install(WindowManager windows, WindowID id)
    {
        var old = windows.Get(id);
        if (old != null)
        {
            // The id must be free before Add is called below, which is asserted to succeed.
            windows.Remove(id);
            old.Node.SetActive(false);
        }

        var window = new Node(id.ToString(), windows.Engine).AddComponent<FakeLabWindow>();
        window.Configure(id, WindowType.Popup, RootAlignType.SafeArea, AvailiableSceneType.All, false);
        window.InitWindow(windows, windows);
        Assert.True(windows.Add(id, window));
        return window;
    }
}

internal sealed class FakeLabCell : ILabMountCell
{
    /// <summary>
    /// SetData cannot write this text, so a cell that the command skipped is told apart from one it
    /// filled.
    /// </summary>
    public string Last = "stale";

    public void SetData(IMessageController<GameModeMain>? controller, int itemID, LabItemTableData? row, ResourceAllocator? resources, int level) =>
        Last = row == null ? $"hidden {itemID}" : $"item {itemID} lv {level}";
}
