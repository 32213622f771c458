/*
 * Builds a popup with a machine card, a stats panel and an OK button, and fills it for one machine
 * at a time. SetData has to succeed before Open, which does nothing while settedData is false.
 * Close clears that flag, so each showing needs its own SetData. Opening, and closing through a
 * button, also send a tutorial signal to the game mode.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Machines;

/// <summary>Greets a machine just won from a box: its card with the boost after the next tuning, and its four stats.</summary>
public sealed class NewMachineWin : WindowBase, IMachineWindow
{
    public const int OpenTutorialSignal = Tutorial.TutorialSignals.NewMachineWindowOpened;
    public const int CloseTutorialSignal = Tutorial.TutorialSignals.NewMachineWindowClosed;

    private MachineStatComponent? statComponent;
    private MachineStatsPanel? stats;
    private Engine.UI.UiButton? closeBtn;
    private bool settedData;
    /// <summary>
    /// Stays -1 until a SetData succeeds; Close leaves it alone, so it still holds the last machine
    /// afterwards.
    /// </summary>
    private int machineID = -1;

    public int MachineID => machineID;

    public MachineStatComponent? Card => statComponent;

    public MachineStatsPanel? Stats => stats;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<NewMachineWin>(engine, info);
        var frame = WindowFrame.Popup(win, "New_Machine_Win_Title");
        frame.CloseButton!.Clicked += win.OnClickClose;
        var cardBox = Kit.Box(frame.Body.Node, "Card", UiSlot.Height(UiTheme.MachineCardHeightLarge));
        win.statComponent = MachineStatComponent.Make(cardBox.Node, null, null, trainingForm: true);
        win.stats = MachineStatsPanel.Make(frame.Body.Node);
        Kit.Flex(Kit.Label(frame.Body.Node, "Notice", "New_Machine_Win_Notice", UiTheme.Body, lines: 2));
        var ok = frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0];
        ok.Clicked += win.OnClickClose;
        win.closeBtn = ok.Button;
        return win.Node;
    }

    public void SetData(int id, int level, int exp)
    {
        // A failed lookup returns before any field changes, so an unfilled window stays unfilled
        // and Open skips it. Success means row and config are not null, which the ! marks below
        // rely on.
        if (owner == null || !MachineWindowData.TryGet(owner, id, level, out var row, out _, out _, out var config))
        {
            return;
        }

        // The parameter id is the machine's and hides the inherited id, which OnClickClose uses to
        // name the window.
        machineID = id;
        settedData = true;
        stats?.Show(MachineStatValues.Of(row!, level, config!));
        owner.SendMsgToGameMode(new RefreshMachineStatComponentType2Msg(statComponent, id, level, exp));
    }

    /// <summary>Opens only once filled: a machine whose rows are missing gets no popup.</summary>
    public override Task Open()
    {
        if (!settedData)
        {
            return Task.CompletedTask;
        }

        // Sent after the guard, so a popup that is skipped raises no opened signal.
        owner?.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, OpenTutorialSignal));
        return base.Open();
    }

    public override Task Close()
    {
        settedData = false;
        return base.Close();
    }

    public bool SettedData => settedData;

    public void OnClickClose()
    {
        owner?.Execute(new CloseWindowMsg(id));
        // The frame's close button and OK both lead here; the closed signal comes from this
        // handler, not from Close.
        owner?.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, CloseTutorialSignal));
    }

    public Engine.UI.RectTransform? GetCloseButtonPos() => closeBtn?.Node.GetComponent<Engine.UI.RectTransform>();
}
