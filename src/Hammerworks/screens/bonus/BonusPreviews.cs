#if DEBUG
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Ui;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// The bonus windows nothing opens in play (the headquarters, the flying super-hammer icon and the offer it leads
/// to), shown from the developer panel. Registered after every other group's previews, so their places stay put.
/// </summary>
public static class BonusPreviews
{
    public static void Register()
    {
        DeveloperPreviews.Add("Headquarters", w =>
        {
            w.Open(WindowID.HeadQuarterWin, true);
            w.Execute(new RefreshHeadQuarterWinMsg());
        });
        DeveloperPreviews.Add("Hammer icon", w => w.Open(WindowID.BonusSuperHammerIconWin, true));
        DeveloperPreviews.Add("Hammer offer", w => w.Execute(new OpenBonusHammerWinMsg()));
    }
}
#endif
