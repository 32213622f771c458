using Hammerworks.Core.Ui;
using Hammerworks.Screens.Factory;
using Hammerworks.Screens.Hud;
using Hammerworks.Screens.Machines;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Tutorial;

/// <summary>
/// What a player does with taps between the free tutorial's lessons, one tap per call: the factory button and its
/// level-up, the machine shop's first box, and mounting the new machine in line 0's second slot.
/// </summary>
internal sealed class OwnPlay(GameFixture game, TutorialPlayer player)
{
    private WindowManager Windows => game.Mode.GetWindowManager()!;

    private ProductionLineWin Line0 => (ProductionLineWin)game.Mode.GetWorldSpaceWindowManager()!.Get(WorldSpaceWindowID.ProductionLineWin, 0)!;

    private MainMenuHUDWin Menu => Windows.GetWindow<MainMenuHUDWin>(WindowID.MainMenuHUDWin)!;

    public void RaiseFactoryLevel(int goal)
    {
        var factory = Windows.GetWindow<FactoryInfoWin>(WindowID.FactoryInfoWin)!;
        if (game.Player.GetSelectedWorldFactoryLevel() >= goal)
        {
            if (factory.IsOpen())
            {
                player.Tap(factory.GetCloseButtonPos());
                game.Run(0.5f);
            }

            return;
        }

        if (!factory.IsOpen())
        {
            player.Tap(Menu.Button(MainMenuHUDWin.Index.Factory)?.clickButton);
            game.Run(0.8f);
            return;
        }

        player.Tap(factory.levelupBtnPos);
        game.Run(2f);
    }

    public void MountASecondMachine()
    {
        if (game.Player.GetMountedMachineCount() >= 2)
        {
            return;
        }

        var factory = Windows.GetWindow<FactoryInfoWin>(WindowID.FactoryInfoWin)!;
        if (factory.IsOpen())
        {
            player.Tap(factory.GetCloseButtonPos());
            game.Run(0.5f);
            return;
        }

        var shop = Windows.GetWindow<MachineInfoWin>(WindowID.MachineInfoWin)!;
        var news = Windows.GetWindow<NewMachineWin>(WindowID.NewMachineWin)!;
        var mount = Windows.GetWindow<MachineMountWin>(WindowID.MachineMountWin)!;
        if (mount.IsOpen())
        {
            // The machine not yet at work, as a player picks it.
            var free = mount.List?.Node.GetComponentsInChildren<MachineMountComponent>().FirstOrDefault(c => !c.IsEmpty && !c.Used);
            player.Tap(free?.GetTutorialSelectPos());
        }
        else if (news.IsOpen())
        {
            player.Tap(news.GetCloseButtonPos());
        }
        else if (shop.IsOpen() && game.Player.GetMachineCount() >= 2)
        {
            player.Tap(shop.GetCloseButtonPos());
        }
        else if (shop.IsOpen())
        {
            player.Tap(shop.GetNormalCardButtonPos());
            game.Run(2f);
        }
        else if (game.Player.GetMachineCount() < 2)
        {
            player.Tap(Menu.Button(MainMenuHUDWin.Index.Machine)?.clickButton);
        }
        else
        {
            // The line's panel stands in the world: its button is tapped where the camera shows it.
            var slot = Line0.GetSlotButton(1)?.readyToEquipNode;
            var card = slot?.ChildCount > 0 ? slot.GetChild(0).GetComponent<Hammerworks.Engine.UI.RectTransform>() : null;
            if (card != null)
            {
                player.Tap(Windows.ControlToCanvas(card, true));
            }
        }

        game.Run(1f);
    }
}
