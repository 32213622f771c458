/*
 * Copies the player's two currency counts into labels by polling each frame, and opens the options
 * window on request. Each label has its own remembered count, so a change in one does not rewrite
 * the other.
 */
using System.Globalization;
using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Hud;

/// <summary>The top-right HUD: diamonds and machine material, followed every frame, and the option button.</summary>
public sealed partial class RTHUDWin : WindowBase
{
    internal UiLabel? goods1Text;
    internal UiLabel? goods2Text;
    /// <summary>
    /// Starts at a value a real count should not have, so the first frame with a user differs and
    /// writes the label even when the count is 0.
    /// </summary>
    private int currentDia = int.MinValue;
    private int currentMaterial = int.MinValue;

    public string DiamondText => goods1Text?.Text ?? string.Empty;

    public string MaterialText => goods2Text?.Text ?? string.Empty;

    protected override void Update()
    {
        base.Update();
        var user = owner?.GetUserInfo();
        if (user == null)
        {
            return;
        }

        // Labels are rewritten only when a count changes, so a quiet frame formats nothing.
        int dia = user.GetIntData(IntUserInfoIndex.Diamond);
        // The label check is part of the condition so that a count is not remembered before it has
        // been shown.
        if (dia != currentDia && goods1Text != null)
        {
            currentDia = dia;
            goods1Text.Text = dia.ToString(CultureInfo.InvariantCulture);
        }

        int material = user.GetIntData(IntUserInfoIndex.MachineMaterial);
        if (material != currentMaterial && goods2Text != null)
        {
            currentMaterial = material;
            goods2Text.Text = material.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnClickOption()
    {
        // Taps are ignored during a tutorial. A missing game mode compares as not true, so it does
        // not block the window.
        if (owner == null || owner.GetOwner()?.IsTutorial() == true)
        {
            return;
        }

        owner.Execute(new OpenWindowMsg(WindowID.OptionWin, true));
    }
}
