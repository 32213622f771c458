/*
 * Keeps the offer's figures as ready-made text and turns the start click into a running boost.
 * SetData fills the properties and then has ShowData draw them. OnClick sends the start message
 * and closes the window, while OnClickClose on its own closes it without starting anything.
 */
using System.Globalization;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Events;

namespace Hammerworks.Screens.Bonus;

/// <summary>The free super hammer on offer: the tap power now, the multiplier, the power with it and for how long.</summary>
public sealed partial class NoticeBonusHammerWin : WindowBase, INoticeBonusHammerWindow
{
    public const string TimeTextID = "Bonus_Hammer_Win_Time";

    public string BeforeText { get; private set; } = string.Empty;

    public string MultiplyText { get; private set; } = string.Empty;

    public string FinalText { get; private set; } = string.Empty;

    public int Time { get; private set; }

    public void SetData(double hammerPower, float multiply, int time)
    {
        BeforeText = CurrencyConverter.GetCurrencyIntoShortString(hammerPower, "{0:F2}{1}", "{0:N0}");
        // The invariant culture keeps the decimal point on every system: 2.5 gives "x2.5", and 5
        // gives "x5.0".
        MultiplyText = "x" + multiply.ToString("F1", CultureInfo.InvariantCulture);
        FinalText = CurrencyConverter.GetCurrencyIntoShortString(multiply * hammerPower, "{0:F2}{1}", "{0:N0}");
        Time = time;
        // Comes last because the drawing reads the properties set above.
        ShowData();
    }

    public void OnClick()
    {
        // The message carries none of the figures shown, so changing SetData's values alters the
        // display only.
        owner?.SendMsgToGameMode(new StartBoostMsg(GameEvent.SuperHammer_0, GlobalConstants.GlobalIndex, 2));
        OnClickClose();
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    partial void ShowData();
}
