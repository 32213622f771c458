/*
 * Counts down in whole seconds of frame time, then closes itself and calls the start callback
 * once. Open resets the count, Update advances it, and Finish ends it. OnDisable drops the
 * callback, so SetStartCallback must be called again for each count.
 */
using System.Globalization;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Challenge;

/// <summary>
/// The 3-2-1 before a challenge or dungeon run: counted in frame time, then the window closes and the run starts.
/// A window closed or hidden before the end drops the start, so a cancelled count-down never starts a run.
/// </summary>
public sealed class ChallengeCountDownWin : WindowBase, IChallengeCountDownWindow
{
    public const int StartNumber = 3;

    public UiLabel? remainTxt;
    public int StartNum;
    private Action? startCallback;
    private float waited;
    private bool counting;

    public void SetStartCallback(Action? start) => startCallback = start;

    public override Task Open()
    {
        StartNum = StartNumber;
        waited = 0f;
        counting = true;
        ShowNumber();
        return base.Open();
    }

    protected override void Update()
    {
        base.Update();
        if (!counting)
        {
            return;
        }

        waited += Engine.Time.DeltaTime;
        // A loop, so a long frame loses no time: 2.5 seconds at once takes 3 down to 1 and carries
        // 0.5 over. Finish clears counting, which ends the loop at zero.
        while (counting && waited >= 1f)
        {
            waited -= 1f;
            StartNum--;
            ShowNumber();
            if (StartNum <= 0)
            {
                Finish();
            }
        }
    }

    private void Finish()
    {
        counting = false;
        // The callback is taken out before Close, because disabling the window clears the field.
        // It is invoked after Close has been called, without awaiting the task.
        var start = startCallback;
        startCallback = null;
        _ = Close();
        start?.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Stops the count too, so a window enabled again without Open stays still.
        counting = false;
        startCallback = null;
    }

    private void ShowNumber()
    {
        if (remainTxt != null)
        {
            remainTxt.Text = StartNum.ToString(CultureInfo.InvariantCulture);
        }
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ChallengeCountDownWin>(engine, info);
        var disc = Kit.Surface(win.Node, "Disc", KitShapeKind.Panel, UiTheme.PanelDark, slot: UiSlot.Center(new System.Numerics.Vector2(UiTheme.IconLarge * 2f)), radius: UiTheme.IconLarge);
        win.remainTxt = Kit.Text(disc.Node, "Remain", StartNumber.ToString(CultureInfo.InvariantCulture), UiTheme.Display, UiSlot.Fill(0f, 0f, 0f, 0f));
        return win.Node;
    }
}
