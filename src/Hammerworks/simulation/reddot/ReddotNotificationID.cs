namespace Hammerworks.Simulation.Reddot;

/// <summary>The red-dot badges; <see cref="FoldingMainMenuHUD"/> stands for the five main-menu badges together.</summary>
public enum ReddotNotificationID : short
{
    Invalid = -1,
    FactoryInfo = 0,
    Gadget = 1,
    Shop = 2,
    Achievement = 3,
    WorldMap = 4,
    Supplyer = 5,
    FactorySlot = 6,
    FoldingMainMenuHUD = 7,
    GadgetStatComponentTrain = 8,
    GadgetStatComponentNew = 9,
    ProductNew = 10,
    ManagerNew = 11,
    OpenProductionLine = 12,
    OpenFactoryLine = 13,
    Gold = 14,
    LabItemUpgrade = 15,
    LabItemNew = 16,
    Max = 17,
}
