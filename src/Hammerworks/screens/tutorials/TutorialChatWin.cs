using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Dialogs;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Tutorials;

/// <summary>
/// The tutorials' speech panel: the factory manager speaks the line of the chat step the sequencer hands over, and
/// Next asks for the following step (the sequencer refuses while the step may not be left). While it shows, only
/// Next takes a touch. Closed, it forgets its step, so a later open without a new step leaves it closed.
/// </summary>
public sealed class TutorialChatWin : WindowBase, ITutorialChatWindow
{
    /// <summary>The saved languages (Japanese, Chinese) whose glyphs read better in the normal weight.</summary>
    public const int FirstPlainLanguage = 3;
    public const int LastPlainLanguage = 4;

    public UiText? managerTxt;
    public KitButton? nextBtn;
    private TutorialBase? currentTutorial;
    private TutorialManager.TutorialType tutorialType;

    public TutorialBase? CurrentTutorial => currentTutorial;

    public TutorialManager.TutorialType TutorialType => tutorialType;

    public string Text => managerTxt?.Text ?? string.Empty;

    public string TextId => managerTxt?.TextId ?? string.Empty;

    public bool IsBold => managerTxt?.Label.Bold ?? false;

    public void SetData(TutorialBase? step, TutorialManager.TutorialType type)
    {
        if (step == null)
        {
            return;
        }

        currentTutorial = step;
        tutorialType = type;
        Refresh();
    }

    public override Task Open()
    {
        Refresh();
        if (currentTutorial == null)
        {
            return Task.CompletedTask;
        }

        if (managerTxt != null && owner?.GetUserInfo() is { } user)
        {
            int language = AppMain.LanguageCodeShown(user.GetIntData(IntUserInfoIndex.Language));
            managerTxt.Label.Bold = language < FirstPlainLanguage || language > LastPlainLanguage;
        }

        if (state is WinState.Opening or WinState.Open)
        {
            return Task.CompletedTask;
        }

        // The sequencer opens the panel itself: it goes over whatever its layer shows.
        Node.SetAsLastSibling();
        return base.Open();
    }

    public override Task Close()
    {
        currentTutorial = null;
        return base.Close();
    }

    public void OnClickNext() => owner?.SendMsgToGameMode(new PlayNextTutorialMsg(-1, false, tutorialType));

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    private void Refresh()
    {
        if (managerTxt != null && currentTutorial is TutorialTextChat chat)
        {
            managerTxt.SetTextData(chat.GetTextID() ?? string.Empty);
        }
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<TutorialChatWin>(engine, info);
        // Clear, yet it takes every touch but Next's: a chat is read, not played through.
        var blocker = Kit.Box(win.Node, "Blocker").Node.AddComponent<UiImage>();
        blocker.Color = UiTheme.Clear;
        var scene = Kit.Box(win.Node, "Scene", UiSlot.Bottom(UiTheme.DescriptorScene, UiTheme.SpaceXL));
        Kit.Icon(scene.Node, "Manager", DialogSprites.Manager, UiTheme.DescriptorManager.Y,
            UiSlot.At(new Vector2(0.5f, 1f), UiTheme.DescriptorManager, new Vector2(-UiTheme.DescriptorManagerX, 0f)));
        var bubble = Kit.Card(scene.Node, "Bubble", UiTheme.SpaceS, UiTheme.SpaceL, UiSlot.Top(UiTheme.TutorialChatBubble), UiTheme.Panel);
        win.managerTxt = Kit.Flex(Kit.Label(bubble.Node, "Line", string.Empty, UiTheme.Body.Left, lines: 4));
        var footer = Kit.Row(bubble.Node, "Footer", slot: UiSlot.Height(UiTheme.ButtonSmall.Y), centred: false);
        Kit.Flex(Kit.Spacer(footer.Node));
        win.nextBtn = Kit.Button(footer.Node, "Next", ButtonRole.Primary, "Common_Next", UiTheme.ButtonSmall);
        win.nextBtn.Clicked += win.OnClickNext;
        return win.Node;
    }
}
