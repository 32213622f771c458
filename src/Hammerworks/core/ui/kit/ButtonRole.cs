namespace Hammerworks.Core.Ui.Kit;

/// <summary>What a button does, which sets its colour: the main action, a side action, a destructive one, a price, an ad bonus.</summary>
public enum ButtonRole
{
    Primary = 0,
    Secondary = 1,
    Danger = 2,
    Cost = 3,
    Ad = 4,
    Disabled = 5,
}
