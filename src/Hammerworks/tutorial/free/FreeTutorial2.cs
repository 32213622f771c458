/*
 * Holds the free tutorial until a machine count from the common config and a fixed sum of money
 * are reached together. Enter takes the player data and the threshold, Update tests both and plays
 * the next step, and Finish drops the references, after which Enter and Update return at once.
 */
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>Waits, beside play, until enough machines are mounted and the money pays a new slot.</summary>
public sealed class FreeTutorial2 : TutorialStep
{
    /// <summary>The money the step waits for: the next slot's price.</summary>
    public const double MoneyGoal = 350d;

    private bool stopUpdate;
    private int condition;
    private UserInfo? userInfo;

    public FreeTutorial2(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager)
    {
    }

    public override void Enter()
    {
        if (gameModeMain == null)
        {
            return;
        }

        CloseChat();
        userInfo = User;
        // Without the table the threshold is 0, so only the money holds the step back.
        condition = gameModeMain.GetTable()?.GetTable(TableIndex.ConfigCommon) is ConfigCommonTable config
            ? (int)config.GetData(ConfigTypeID.SLOT_EXPAND_TUTORIAL_MACHINE_COUNT)
            : 0;
        stopUpdate = false;
    }

    public override void Update()
    {
        if (stopUpdate || userInfo == null || gameModeMain == null)
        {
            return;
        }

        if (userInfo.GetMountedMachineCount() >= condition && userInfo.GetDoubleData(DoubleUserInfoIndex.Money) >= MoneyGoal)
        {
            // Set before the next step is requested, so a later update cannot request it again.
            stopUpdate = true;
            SetFinish(true);
            PlayNext(TutorialManager.TutorialType.Free);
        }
    }

    public override void Finish()
    {
        HideFocus(true, true);
        gameModeMain = null;
        userInfo = null;
    }
}
