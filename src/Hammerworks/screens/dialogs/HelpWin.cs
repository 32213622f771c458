/*
 * Stacks ten body layouts in one popup and passes each filling on to the layout it is meant for.
 * Build creates the layouts and hides them; a SetType call then fills one, and that layout's own
 * SetData turns it on. Nothing in that path hides the other layouts, so CloseAll has to run before
 * a filling of a different type. The layouts' buttons come back to OnClickOK or OnClickNO, which
 * hide everything and ask the owner to close the window by its id.
 */
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// The game's generic dialog: a title over one of ten body layouts, filled only by the help command. Each layout
/// carries its own buttons; they run the layout's action first and then close the dialog through
/// <see cref="OnClickOK"/> or <see cref="OnClickNO"/>, so one filling pays or answers once.
/// </summary>
public sealed class HelpWin : WindowBase, IHelpWindow
{
    private UiText? titleTxt;
    public HelpWinType1? Type1;
    public HelpWinType2? Type2;
    public HelpWinType3? Type3;
    public HelpWinType4? Type4;
    public HelpWinType5? Type5;
    public HelpWinType6? Type6;
    public HelpWinType7? Type7;
    public HelpWinType8? Type8;
    public HelpWinType9? Type9;
    public HelpWinType10? Type10;

    public UiText? TitleText => titleTxt;

    /// <summary>The layout on show (1 to 10), or 0.</summary>
    public int ShownLayout
    {
        // Scans upwards and stops at the first active layout, so if 4 and 7 were both active it
        // would give 4. After CloseAll, or before Build has filled the fields, it gives 0.
        get
        {
            for (int i = 1; i <= OpenHelpWinMsg.LastLayout; i++)
            {
                if (Layout(i)?.Node.ActiveSelf == true)
                {
                    return i;
                }
            }

            return 0;
        }
    }

    /// <summary>
    /// The one mapping from number to layout: ShownLayout, HasLayout and CloseAll all go through
    /// it. A new layout needs an arm here and a LastLayout that reaches its number, or those loops
    /// pass it by. Numbers outside 1 to 10 give null.
    /// </summary>
    public Component? Layout(int typeID) => typeID switch
    {
        1 => Type1,
        2 => Type2,
        3 => Type3,
        4 => Type4,
        5 => Type5,
        6 => Type6,
        7 => Type7,
        8 => Type8,
        9 => Type9,
        10 => Type10,
        _ => null,
    };

    public bool HasLayout(int typeID) => Layout(typeID) != null;

    public void CloseAll()
    {
        for (int i = 1; i <= OpenHelpWinMsg.LastLayout; i++)
        {
            Layout(i)?.Node.SetActive(false);
        }
    }

    /// <summary>
    /// The title is set apart from the body, so filling a layout alone leaves the earlier title in
    /// place.
    /// </summary>
    public void SetTitle(string TextID) => titleTxt?.SetTextData(TextID);

    public void OnClickOK()
    {
        CloseAll();
        owner?.Execute(new CloseWindowMsg(id));
    }

    /// <summary>
    /// Closes just as OnClickOK does; a yes and a no differ only in the action the layout's button
    /// ran beforehand.
    /// </summary>
    public void OnClickNO()
    {
        CloseAll();
        owner?.Execute(new CloseWindowMsg(id));
    }

    /// <summary>Sells the factory off (the sell-off confirmation of a layout that offers it), then closes.</summary>
    public void OnClickSellOff()
    {
        // The sell-off message goes out before the layouts are hidden and the window is asked to
        // close.
        owner?.SendMsgToGameMode<GameModeMain>(new SellOffMsg());
        CloseAll();
        owner?.Execute(new CloseWindowMsg(id));
    }

    public void SetType1(string textID, object?[] args) => Type1?.SetData(textID, args);

    /// <summary>
    /// Goes to SetData2, so the arguments fill the second text and the first is shown without any.
    /// </summary>
    public void SetType2(string textID1, string textID2, object?[] args) => Type2?.SetData2(textID1, textID2, args);

    public void SetType3(string iconName, Action? okCallback, string textID, object?[] args) => Type3?.SetData(iconName, okCallback, textID, args);

    public void SetType4(Action? okCallback, string okButtonTextID, Action? noCallback, string noButtonTextID, string textID, object?[] args) =>
        Type4?.SetData(okCallback, okButtonTextID, noCallback, noButtonTextID, textID, args);

    public void SetType5(int gold, double money) => Type5?.SetData(gold, money);

    public void SetType6(string descTextID, double money) => Type6?.SetData(descTextID, money);

    public void SetType7(int diamonds, string titleTextID, string noticeTextID, string arg0, string arg1, Action? adCallback, bool showADBtn) =>
        Type7?.SetData(diamonds, titleTextID, noticeTextID, arg0, arg1, adCallback, showADBtn);

    public void SetType8(string iconName, int multiply) => Type8?.SetData(iconName, multiply);

    public void SetType9(string textID, string adButtonTextID, Action? okCallback, Action? closeCallback) =>
        Type9?.SetData(textID, adButtonTextID, okCallback, closeCallback);

    public void SetType10(RewardType reward, int amount, string titleTextID, string noticeTextID, string arg0, string arg1) =>
        Type10?.SetData(reward, amount, titleTextID, noticeTextID, arg0, arg1);

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<HelpWin>(engine, info);
        var frame = WindowFrame.Popup(win, string.Empty, true, UiTheme.PopupSmall);
        win.titleTxt = frame.Title;
        // The frame's close button goes straight to OnClickNO, so it runs no action kept by a
        // layout.
        frame.CloseButton!.Clicked += win.OnClickNO;
        // The layouts overlap in one container outside the body's stack, so each fills the body whether shown or not.
        var body = Kit.Box(frame.Body.Node, "Layouts").Node;
        win.Type1 = HelpWinType1.Build(body, win);
        win.Type2 = HelpWinType2.Build(body, win);
        win.Type3 = HelpWinType3.Build(body, win);
        win.Type4 = HelpWinType4.Build(body, win);
        win.Type5 = HelpWinType5.Build(body, win);
        win.Type6 = HelpWinType6.Build(body, win);
        win.Type7 = HelpWinType7.Build(body, win);
        win.Type8 = HelpWinType8.Build(body, win);
        win.Type9 = HelpWinType9.Build(body, win);
        win.Type10 = HelpWinType10.Build(body, win);
        // Has to follow the ten assignments, because CloseAll finds the layouts through those
        // fields and skips the ones still null.
        win.CloseAll();
        return win.Node;
    }
}
