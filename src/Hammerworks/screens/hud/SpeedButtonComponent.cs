/*
 * Holds the state of one menu button and passes its taps to delegates supplied by the bar. Init
 * sets the delegates and index, SetLock switches the visuals between locked and open, and
 * SetLockLevel changes the level text without locking anything. View parts may be null, and each
 * is then skipped.
 */
using System.Globalization;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Hud;

/// <summary>One button of the main menu bar: its icon and caption, its lock with the level that opens it, a guide arrow and its badge.</summary>
public sealed class SpeedButtonComponent : Component
{
    public static readonly Color LockedTint = HudPalette.LockedTint;

    public UiImage? iconImg;
    public Node? lockImg;
    public Node? arrowImg;
    public UiButton? clickButton;
    public Node? notificationNode;
    public UiText? descText;
    public UiLabel? lockLanguageTxt;

    private Action? onClick;
    private Action<int>? onLockClick;
    private int buttonIndex;
    private int lockLevel;
    private bool locked;

    public int ButtonIndex => buttonIndex;

    public int LockLevel => lockLevel;

    public bool IsLocked => locked;

    public bool IsArrowShown => arrowImg?.ActiveSelf ?? false;

    public string LockLevelText => lockLanguageTxt?.Text ?? string.Empty;

    public void Init(int index, string text, Action? click, Action<int>? lockClick)
    {
        buttonIndex = index;
        onClick = click;
        onLockClick = lockClick;
        // Empty text means "keep the caption already there", so callers can pass an empty string
        // just to set the handlers.
        if (text.Length > 0)
        {
            descText?.SetTextData(text);
        }
    }

    /// <summary>A locked button shows its lock and level, greys its icon and takes taps only to explain the lock.</summary>
    public void SetLock(bool isLocked)
    {
        locked = isLocked;
        lockImg?.SetActive(isLocked);
        if (clickButton != null)
        {
            clickButton.Interactable = !isLocked;
        }

        // Locking hides the badge, but unlocking does not bring it back; whatever drives the badge
        // has to show it again.
        if (isLocked)
        {
            notificationNode?.SetActive(false);
        }

        if (iconImg != null)
        {
            iconImg.Color = isLocked ? LockedTint : HudPalette.Untinted;
        }

        // The caption and the level text swap places: exactly one of the two nodes is switched on
        // for a given lock state.
        descText?.Node.SetActive(!isLocked);
        lockLanguageTxt?.Node.SetActive(isLocked);
    }

    public void SetLockLevel(int level)
    {
        lockLevel = level;
        RefreshLockLevelTxt();
    }

    public void RefreshLockLevelTxt()
    {
        if (lockLanguageTxt != null)
        {
            lockLanguageTxt.Text = "Lv. " + lockLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowArrowImg(bool show)
    {
        // Compares first, so repeated refreshes with the same value do not touch the node.
        if (arrowImg != null && arrowImg.ActiveSelf != show)
        {
            arrowImg.SetActive(show);
        }
    }

    public void OnClick() => onClick?.Invoke();

    /// <summary>
    /// Passes the index from Init, which lets one handler serve several buttons and still tell them
    /// apart.
    /// </summary>
    public void OnLockClick() => onLockClick?.Invoke(buttonIndex);

    public RectTransform? GetTextPos() => descText?.Node.GetComponent<RectTransform>();
}
