using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>
/// The help dialog as its open command fills it: a title over one of ten body layouts. Each layout setter shows its
/// own layout; the command hides them all first. The arguments are the texts' format arguments.
/// </summary>
public interface IHelpWindow
{
    /// <summary>Whether the dialog carries the layout numbered <paramref name="typeID"/> (1 to 10).</summary>
    bool HasLayout(int typeID);

    void CloseAll();

    void SetTitle(string textID);

    void SetType1(string textID, object?[] args);

    void SetType2(string textID1, string textID2, object?[] args);

    void SetType3(string iconName, Action? okCallback, string textID, object?[] args);

    void SetType4(Action? okCallback, string okButtonTextID, Action? noCallback, string noButtonTextID, string textID, object?[] args);

    void SetType5(int gold, double money);

    void SetType6(string descTextID, double money);

    void SetType7(int diamonds, string titleTextID, string noticeTextID, string arg0, string arg1, Action? adCallback, bool showADBtn);

    void SetType8(string iconName, int multiply);

    void SetType9(string textID, string adButtonTextID, Action? okCallback, Action? closeCallback);

    void SetType10(RewardType reward, int amount, string titleTextID, string noticeTextID, string arg0, string arg1);
}
