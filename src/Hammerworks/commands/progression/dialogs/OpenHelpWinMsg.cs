using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>
/// Fills and opens the help dialog in one of its ten layouts (<see cref="TypeID"/>). Each constructor fills the fields
/// of one layout and leaves every other field empty; the layout follows from the parameter list, so a whole-number
/// amount and a money amount pick different layouts (("title", 4) is the multiplier notice, ("title", 4d) the money one).
/// </summary>
public readonly record struct OpenHelpWinMsg : IMessageAction<WindowID, WindowManager>
{
    public const int FirstLayout = 1;
    public const int LastLayout = 10;
    public const string PastFactoryMessage = "World_Past_Factory_Complete_Info_Message_1";

    public readonly int TypeID;
    public readonly string TitleTextID;
    public readonly string TextID1;
    public readonly string TextID2;
    public readonly string Arg0;
    public readonly string Arg1;
    public readonly string IconName;
    public readonly Action? OKCallback;
    public readonly Action? NOCallback;
    public readonly string ButtonTextID1;
    public readonly string ButtonTextID2;
    public readonly int Gold;
    public readonly int Diamond;
    public readonly int Multiply;
    public readonly double Money;
    public readonly int TuningMaterial;
    public readonly bool ShowADBtn;

    private OpenHelpWinMsg(int typeID, string titleTextID, string textID1 = "", string textID2 = "", string arg0 = "", string arg1 = "",
        string iconName = "", Action? okCallback = null, Action? noCallback = null, string buttonTextID1 = "", string buttonTextID2 = "",
        int gold = 0, int diamond = 0, int multiply = 0, double money = 0d, int tuningMaterial = 0, bool showADBtn = false)
    {
        TypeID = typeID;
        TitleTextID = titleTextID ?? string.Empty;
        TextID1 = textID1 ?? string.Empty;
        TextID2 = textID2 ?? string.Empty;
        Arg0 = arg0 ?? string.Empty;
        Arg1 = arg1 ?? string.Empty;
        IconName = iconName ?? string.Empty;
        OKCallback = okCallback;
        NOCallback = noCallback;
        ButtonTextID1 = buttonTextID1 ?? string.Empty;
        ButtonTextID2 = buttonTextID2 ?? string.Empty;
        Gold = gold;
        Diamond = diamond;
        Multiply = multiply;
        Money = money;
        TuningMaterial = tuningMaterial;
        ShowADBtn = showADBtn;
    }

    /// <summary>Layout 1: one text with two arguments.</summary>
    public OpenHelpWinMsg(string titleTextID, string textID1, string arg0, string arg1)
        : this(1, titleTextID, textID1: textID1, arg0: arg0, arg1: arg1)
    {
    }

    /// <summary>Layout 2: two texts, the second with the arguments.</summary>
    public OpenHelpWinMsg(string titleTextID, string textID1, string textID2, string arg0, string arg1)
        : this(2, titleTextID, textID1: textID1, textID2: textID2, arg0: arg0, arg1: arg1)
    {
    }

    /// <summary>Layout 3: an icon beside a text, with a confirm action.</summary>
    public OpenHelpWinMsg(string titleTextID, string iconName, string textID1, string textID2, Action? okCallback, string arg0, string arg1)
        : this(3, titleTextID, textID1: textID1, textID2: textID2, arg0: arg0, arg1: arg1, iconName: iconName, okCallback: okCallback)
    {
    }

    /// <summary>Layout 4: a question with a confirm and a refuse button, each with its own text.</summary>
    public OpenHelpWinMsg(string titleTextID, Action? okCallback, string buttonTextID1, Action? noCallback, string buttonTextID2, string textID1, string arg0, string arg1)
        : this(4, titleTextID, textID1: textID1, arg0: arg0, arg1: arg1, okCallback: okCallback, noCallback: noCallback,
            buttonTextID1: buttonTextID1, buttonTextID2: buttonTextID2)
    {
    }

    /// <summary>Layout 5: a gold and a money amount.</summary>
    public OpenHelpWinMsg(string titleTextID, int gold, double money)
        : this(5, titleTextID, gold: gold, money: money)
    {
    }

    /// <summary>Layout 6 with the past factory's completion text: a money amount.</summary>
    public OpenHelpWinMsg(string titleTextID, double money)
        : this(6, titleTextID, textID1: PastFactoryMessage, money: money)
    {
    }

    /// <summary>Layout 6: a text over a money amount.</summary>
    public OpenHelpWinMsg(string titleTextID, string textID1, double money)
        : this(6, titleTextID, textID1: textID1, money: money)
    {
    }

    /// <summary>Layout 7: a diamond reward with its notice, confirmed by the plain button.</summary>
    public OpenHelpWinMsg(string titleTextID, int diamond, string textID1, string arg0, string arg1)
        : this(7, titleTextID, textID1: textID1, arg0: arg0, arg1: arg1, diamond: diamond)
    {
    }

    /// <summary>Layout 7 with a watch-ad action: the ad button shows when <paramref name="showADBtn"/>.</summary>
    public OpenHelpWinMsg(string titleTextID, int diamond, string textID1, string arg0, string arg1, Action? okCallback, bool showADBtn)
        : this(7, titleTextID, textID1: textID1, arg0: arg0, arg1: arg1, okCallback: okCallback, diamond: diamond, showADBtn: showADBtn)
    {
    }

    /// <summary>Layout 7: a diamond reward with its notice.</summary>
    public OpenHelpWinMsg(string titleTextID, string textID1, int diamond)
        : this(7, titleTextID, textID1: textID1, diamond: diamond)
    {
    }

    /// <summary>Layout 8: a production multiplier.</summary>
    public OpenHelpWinMsg(string titleTextID, int multiply)
        : this(8, titleTextID, multiply: multiply)
    {
    }

    /// <summary>Layout 9: a text with a watch-ad button and a close action.</summary>
    public OpenHelpWinMsg(string titleTextID, string textID1, string textID2, Action? okCallback, Action? noCallback)
        : this(9, titleTextID, textID1: textID1, textID2: textID2, okCallback: okCallback, noCallback: noCallback)
    {
    }

    /// <summary>Layout 10: a gold amount, or the machine material when no gold is given.</summary>
    public OpenHelpWinMsg(string titleTextID, int gold, int tuningMaterial, string textID1)
        : this(10, titleTextID, textID1: textID1, gold: gold, tuningMaterial: tuningMaterial)
    {
    }

    /// <summary>A missing window, a layout number outside 1 to 10 or a layout the window lacks.</summary>
    public static bool IsNull(IHelpWindow? helpWin, int typeID) =>
        helpWin != null && (typeID < FirstLayout || typeID > LastLayout || !helpWin.HasLayout(typeID));

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller == null || WindowCommandContext.Player(controller) == null)
        {
            return false;
        }

        if (controller.Get(WindowID.HelpWin) is not IHelpWindow window)
        {
            Log.Info("HelpWin win");
            return false;
        }

        var resources = controller.GetResAllocator() ?? InjectorLookup.TryGet<ResourceAllocator>(controller.GetInjector());
        if (resources == null || IsNull(window, TypeID))
        {
            return false;
        }

        window.CloseAll();
        // A default-built command has layout 0 and was refused above, so every text here is set.
        window.SetTitle(TitleTextID);
        object?[] args = [Arg0, Arg1];
        switch (TypeID)
        {
            case 1:
                window.SetType1(TextID1, args);
                break;
            case 2:
                window.SetType2(TextID1, TextID2, args);
                break;
            case 3:
                window.SetType3(IconName, OKCallback, TextID1, args);
                break;
            case 4:
                window.SetType4(OKCallback, ButtonTextID1, NOCallback, ButtonTextID2, TextID1, args);
                break;
            case 5:
                window.SetType5(Gold, Money);
                break;
            case 6:
                window.SetType6(TextID1, Money);
                break;
            case 7:
                window.SetType7(Diamond, TitleTextID, TextID1, Arg0, Arg1, OKCallback, ShowADBtn);
                break;
            case 8:
                window.SetType8(GlobalConstants.GetMultiplyIconName(Multiply), Multiply);
                break;
            case 9:
                window.SetType9(TextID1, TextID2, OKCallback, NOCallback);
                break;
            default:
                bool gold = Gold != 0;
                window.SetType10(gold ? RewardType.Credit : RewardType.TuningMaterial, gold ? Gold : TuningMaterial,
                    TitleTextID, TextID1, Arg0, Arg1);
                break;
        }

        controller.Open(WindowID.HelpWin, true);
        return true;
    }
}
