using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Screens.Lab;

/// <summary>Registers the laboratory and its item popup, with their pictures.</summary>
public static class LabScreens
{
    public static void Register(GameEngine engine)
    {
        LabArt.Register(engine);
        WindowTemplates.Add(engine, WindowID.LaborataryWin, LaborataryWin.Build);
        WindowTemplates.Add(engine, WindowID.LabItemUpgradeWin, LabItemUpgradeWin.Build);
    }
}
