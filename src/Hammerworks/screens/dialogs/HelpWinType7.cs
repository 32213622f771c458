using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// Help layout 7, the diamond reward: the diamonds ("x{0}"), a heading and a notice. With a watch-ad action the
/// reward can be taken plainly (the text confirm) or with the ad; without one only the plain confirm shows.
/// </summary>
public sealed class HelpWinType7 : Component
{
    public UiLabel? amountTxt;
    public Node? OKTextBtn;
    public Node? OkWithADBtn;
    public Node? OKBtn;
    public UiText? titleTxt;
    public UiText? noticeTxt;
    public Action? ADCallback;

    public void SetData(int diaAmonut, string titleTextID, string noticeTextID, string arg0, string arg1, Action? adCallback, bool showADBtn)
    {
        Node.SetActive(true);
        HelpAmount.Set(amountTxt, StringUtils.MakeString(AmountFormat.Times, diaAmonut));

        titleTxt?.SetTextData(titleTextID);
        noticeTxt?.SetTextData(noticeTextID, arg0, arg1);
        OkWithADBtn?.SetActive(showADBtn);
        ADCallback = adCallback;
        OKBtn?.SetActive(adCallback == null);
        OKTextBtn?.SetActive(adCallback != null);
    }

    public void OnClickReceiveRewardWithAD() => ADCallback?.Invoke();

    internal static HelpWinType7 Build(Node body, HelpWin win)
    {
        var (layout, stack) = HelpLayout.Make<HelpWinType7>(body, "Type7");
        // The dialog's title ribbon already shows the heading, so the layout keeps no second copy of it.
        layout.amountTxt = HelpAmount.Build(stack, "Diamonds", KitIcons.Diamond);
        layout.noticeTxt = HelpLayout.Text(stack, "Notice");
        var row = HelpLayout.Buttons(stack);
        var plain = HelpLayout.Button(row, "OKTextBtn", ButtonRole.Secondary, "Common_Receive");
        var ad = HelpLayout.Button(row, "OkWithADBtn", ButtonRole.Ad, "Common_Receive_With_AD");
        var ok = HelpLayout.Button(row, "OKBtn", ButtonRole.Primary, "Common_OK", pair: false);
        plain.Clicked += win.OnClickOK;
        ok.Clicked += win.OnClickOK;
        // One reward per filling: the ad action runs, then the dialog closes.
        ad.Clicked += () =>
        {
            layout.OnClickReceiveRewardWithAD();
            win.OnClickOK();
        };
        layout.OKTextBtn = plain.Node;
        layout.OkWithADBtn = ad.Node;
        layout.OKBtn = ok.Node;
        return layout;
    }
}
