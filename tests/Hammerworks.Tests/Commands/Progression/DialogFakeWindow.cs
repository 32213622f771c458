/*
 * Turns the calls a dialog command makes into short strings that tests compare as a list. Layout
 * methods write their number first and then their values, and those that take callbacks also keep
 * them, so that a test can run them as a click would. Nothing is cleared, so Calls covers the
 * whole life of the window.
 */
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Commands.Progression;

/// <summary>Stands in for the help, wait and explanation dialogs and writes down each call with its arguments.</summary>
internal sealed class DialogFakeWindow : WindowBase, IHelpWindow, IDefaultLoadingWindow, IGameDescripterTutorialWindow
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Starts with 1 to 10, one for each SetType method. Taking a number out makes HasLayout answer
    /// false for it, though the method itself would still record a call.
    /// </summary>
    public readonly HashSet<int> Layouts = [.. Enumerable.Range(1, 10)];
    /// <summary>
    /// Holds the main callback of the layout filled last: the OK action in 3, 4 and 9, the ad
    /// action in 7. Other layouts leave the old value in place.
    /// </summary>
    public Action? Ok;
    public Action? No;

    /// <summary>
    /// A null entry joins as nothing, so two nulls give "[|]" and an empty array gives "[]".
    /// </summary>
    private static string Args(object?[] args) => "[" + string.Join("|", args) + "]";

    public bool HasLayout(int typeID) => Layouts.Contains(typeID);

    public void CloseAll() => Calls.Add("close all");

    public void SetTitle(string textID) => Calls.Add("title " + textID);

    public void SetType1(string textID, object?[] args) => Calls.Add($"1 {textID} {Args(args)}");

    public void SetType2(string textID1, string textID2, object?[] args) => Calls.Add($"2 {textID1} {textID2} {Args(args)}");

    public void SetType3(string iconName, Action? okCallback, string textID, object?[] args)
    {
        Ok = okCallback;
        Calls.Add($"3 {iconName} {textID} {Args(args)} ok {okCallback != null}");
    }

    public void SetType4(Action? okCallback, string okButtonTextID, Action? noCallback, string noButtonTextID, string textID, object?[] args)
    {
        Ok = okCallback;
        No = noCallback;
        Calls.Add($"4 {okButtonTextID} {noButtonTextID} {textID} {Args(args)}");
    }

    public void SetType5(int gold, double money) => Calls.Add($"5 {gold} {money}");

    public void SetType6(string descTextID, double money) => Calls.Add($"6 {descTextID} {money}");

    /// <summary>
    /// The last two values are independent: whether a callback came, and whether the ad button is
    /// asked for.
    /// </summary>
    public void SetType7(int diamonds, string titleTextID, string noticeTextID, string arg0, string arg1, Action? adCallback, bool showADBtn)
    {
        Ok = adCallback;
        Calls.Add($"7 {diamonds} {titleTextID} {noticeTextID} [{arg0}|{arg1}] ad {adCallback != null} {showADBtn}");
    }

    public void SetType8(string iconName, int multiply) => Calls.Add($"8 '{iconName}' {multiply}");

    public void SetType9(string textID, string adButtonTextID, Action? okCallback, Action? closeCallback)
    {
        Ok = okCallback;
        No = closeCallback;
        Calls.Add($"9 {textID} {adButtonTextID}");
    }

    /// <summary>
    /// Both args are left out of the text; a test that needs them must extend it.
    /// </summary>
    public void SetType10(RewardType reward, int amount, string titleTextID, string noticeTextID, string arg0, string arg1) =>
        Calls.Add($"10 {reward} {amount} {titleTextID} {noticeTextID}");

    public void SetData(float waitTime, string textID) => Calls.Add($"wait {waitTime} {textID}");

    public void OnShowSuccessResult(string textID) => Calls.Add("success " + textID);

    public void OnShowFailedResult(string textID) => Calls.Add("failed " + textID);

    /// <summary>
    /// The first word, "pages" or "steps", tells which of the two list overloads the command chose.
    /// Flip is recorded for steps alone.
    /// </summary>
    public void SetData(IReadOnlyList<string> textIDs, bool flip, Action? finishCallback) => Calls.Add("pages " + string.Join(",", textIDs));

    public void SetData(IReadOnlyList<TutorialBase> steps, bool flip, Action? finishCallback) => Calls.Add($"steps {steps.Count} flip {flip}");

    public void OnClickEventSignal() => Calls.Add("signal");
}
