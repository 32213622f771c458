using System.Numerics;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// Explains a feature at its first use: the manager beside a speech bubble over a dimmed screen. It plays text pages,
/// one per tap, or content-tutorial steps that drive the screen themselves and write into the bubble; a tap (or a
/// signal) during a step that has not finished is ignored. When nothing is left it closes and runs its finish action once.
/// </summary>
public sealed class GameDescripterWin : WindowBase, IGameDescripterTutorialWindow, IDescriptorStepWindow
{
    public UiText? descTxt;
    public UiImage? BGImg;
    public readonly Queue<string> textIDs = new();
    public readonly Queue<TutorialBase> tutoDescriptor = new();
    public TutorialBase? current;
    public bool textOnlyDescriptor = true;
    public Action? finishCallback;
    public readonly List<Node> flip = new();
    public Node? managerImg;
    public Node? tapHint;
    public RectTransform? sceneRect;

    /// <summary>The background of text pages, and of content-tutorial steps (which let the screen show through).</summary>
    public static readonly Color textBGColor = UiTheme.DescriptorBackdrop;
    public static readonly Color tutoBGColor = UiTheme.Clear;

    public bool IsFlipped { get; private set; }

    public void SetData(IReadOnlyList<string> textIDs, bool flip, Action? finishCallback)
    {
        this.textIDs.Clear();
        foreach (var text in textIDs)
        {
            this.textIDs.Enqueue(text);
        }

        tutoDescriptor.Clear();
        current = null;
        textOnlyDescriptor = true;
        this.finishCallback = finishCallback;
        SetBGColor(textBGColor);
        SetFlip(flip);
        ShowManager(true);
        SetBGEnable(true);
        ShowTapHint(true);
        SetSceneAtTop(false);
    }

    public void SetData(IReadOnlyList<TutorialBase> steps, bool flip, Action? finishCallback)
    {
        tutoDescriptor.Clear();
        foreach (var step in steps)
        {
            tutoDescriptor.Enqueue(step);
        }

        textIDs.Clear();
        current = null;
        textOnlyDescriptor = false;
        this.finishCallback = finishCallback;
        SetBGColor(tutoBGColor);
        SetFlip(flip);
        ShowManager(true);
        SetBGEnable(true);
        ShowTapHint(true);
        SetSceneAtTop(false);
    }

    public void SetDescText(string textID) => descTxt?.SetTextData(textID);

    /// <summary>The manager and his bubble stand at the foot of the screen, or under its top bar, clear of what a lesson points at below.</summary>
    public void SetSceneAtTop(bool top)
    {
        if (sceneRect != null)
        {
            (top ? UiSlot.Top(UiTheme.DescriptorScene, UiTheme.TopHudHeight) : UiSlot.Bottom(UiTheme.DescriptorScene, UiTheme.SpaceXL)).ApplyTo(sceneRect);
        }
    }

    public bool IsSceneAtTop => sceneRect != null && sceneRect.AnchorMin.Y < 0.5f;

    public void ShowManager(bool show) => managerImg?.SetActive(show);

    public void ShowTapHint(bool show) => tapHint?.SetActive(show);

    public bool ShowsTapHint => tapHint?.ActiveSelf ?? false;

    public void SetBGEnable(bool enable) => BGImg?.Node.SetActive(enable);

    public void SetBGColor(Color color)
    {
        if (BGImg != null)
        {
            BGImg.Color = color;
        }
    }

    /// <summary>Mirrors the manager and moves each flip node to the side the flip asks for (positive x when flipped).</summary>
    public void SetFlip(bool b)
    {
        IsFlipped = b;
        if (managerImg != null)
        {
            var scale = managerImg.LocalScale;
            managerImg.LocalScale = new Vector3(b ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
        }

        foreach (var node in flip)
        {
            var rt = node.GetComponent<RectTransform>();
            if (rt == null)
            {
                continue;
            }

            var p = rt.AnchoredPosition;
            if ((!b && p.X > 0f) || (b && p.X < 0f))
            {
                rt.AnchoredPosition = new Vector2(-p.X, p.Y);
            }
        }
    }

    public override Task Open()
    {
        OnClickNext();
        return base.Open();
    }

    public void OnClickNext()
    {
        if (textOnlyDescriptor)
        {
            if (descTxt != null && textIDs.Count > 0)
            {
                descTxt.SetTextData(textIDs.Dequeue());
                return;
            }
        }
        else if (descTxt != null && tutoDescriptor.Count > 0)
        {
            if (current != null && !current.IsFinish)
            {
                return;
            }

            current?.Finish();
            current = tutoDescriptor.Dequeue();
            current.Enter();
            return;
        }

        OnClickClose();
    }

    public void OnClickEventSignal() => OnClickNext();

    public void OnClickClose()
    {
        if (owner != null)
        {
            owner.Execute(new CloseWindowMsg(id));
        }
        else
        {
            _ = Close();
        }
    }

    /// <summary>
    /// Every way of closing ends the explanation as its last tap does (the back key too): the current step is
    /// finished and the finish callback runs once, so what waits on it (the UI put back, the next popup) follows.
    /// </summary>
    public override Task Close()
    {
        bool showing = state is WinState.Opening or WinState.Open;
        var step = current;
        current = null;
        step?.Finish();
        var close = base.Close();
        if (showing)
        {
            var callback = finishCallback;
            finishCallback = null;
            callback?.Invoke();
        }

        return close;
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<GameDescripterWin>(engine, info);
        var bg = Kit.Box(win.Node, "BG").Node.AddComponent<UiImage>();
        win.BGImg = bg;
        var tap = bg.Node.AddComponent<UiButton>();
        tap.Clicked += win.OnClickNext;
        var scene = Kit.Box(win.Node, "Scene", UiSlot.Bottom(UiTheme.DescriptorScene, UiTheme.SpaceXL));
        win.sceneRect = scene;
        // The manager stands below the bubble on the left; a flip moves him to the right.
        var manager = Kit.Icon(scene.Node, "Manager", DialogSprites.Manager, UiTheme.DescriptorManager.Y,
            UiSlot.At(new Vector2(0.5f, 1f), UiTheme.DescriptorManager, new Vector2(-UiTheme.DescriptorManagerX, 0f)));
        win.managerImg = manager.Node;
        win.flip.Add(manager.Node);
        var bubble = Kit.Card(scene.Node, "Bubble", UiTheme.SpaceS, UiTheme.SpaceL, UiSlot.Top(UiTheme.DescriptorBubble), UiTheme.Panel);
        win.descTxt = Kit.Flex(Kit.Label(bubble.Node, "Desc", string.Empty, UiTheme.Body.Left, lines: 4));
        var hint = Kit.Label(bubble.Node, "TapHint", "Descripter_Tap_Next", UiTheme.Caption.Right);
        win.tapHint = hint.Node;
        // The hint fades in a moment after each page, every time the popup is shown.
        hint.Label.Color = hint.Label.Color.WithAlpha(0f);
        var fade = hint.Node.AddComponent<TweenAnimRestarter>();
        fade.tweeners.Add(hint.Label.TweenAlpha(1f, UiTheme.HintFadeSeconds).SetDelay(UiTheme.HintFadeSeconds).SetAutoKill(false));
        return win.Node;
    }
}
