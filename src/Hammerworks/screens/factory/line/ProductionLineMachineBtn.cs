using Hammerworks.Commands.Production.Line;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// One slot of the line panel with its two faces: the running face over a mounted machine (level and durability)
/// and the ready-to-equip face of a bought, empty slot. A tap calls the panel back with the slot index.
/// </summary>
public sealed class ProductionLineMachineBtn : Component, ILineSlotButton
{
    public Node? runningNode;
    public Node? readyToEquipNode;
    public UiImage? durationSliderImg;
    public UiLabel? levelText;

    /// <summary>The running face's tap area over the machine's body.</summary>
    public UiImage? tapArea;

    private Action<int>? runningCallback;
    private Action<int>? equipCallback;
    private int index;
    private ProductionLineMachineState state;
    private long healedFrame = -1;
    private bool bodyPressHealed;

    public int SlotIndex => index;

    public bool IsRunning => state == ProductionLineMachineState.Running;

    public string LevelText => levelText?.Text ?? string.Empty;

    public float Duration => durationSliderImg?.FillAmount ?? 0f;

    /// <summary>Whether a tap on the machine's body opens the slot popup (false while the machine is tired).</summary>
    public bool TakesBodyTaps => tapArea?.RaycastTarget ?? false;

    public void Init(int slot, Action<int>? onRunning, Action<int>? onEquip)
    {
        index = slot;
        runningCallback = onRunning;
        equipCallback = onEquip;
    }

    public void SetLevelText(string text)
    {
        if (levelText != null && levelText.Text != text)
        {
            levelText.Text = text;
        }
    }

    /// <summary>
    /// The durability bar, and whether the body takes taps. The world takes taps in every rule and during the
    /// first-run tutorial too (its lesson on worn-out machines is healed by a tap on the machine).
    /// </summary>
    public void SetDuration(float fill)
    {
        if (durationSliderImg != null)
        {
            durationSliderImg.FillAmount = fill;
        }

        // A tired machine (no durability left) lets the tap through to the world, where the factory rule heals
        // whatever machine the tap lands on; a working one opens its slot popup.
        if (tapArea != null)
        {
            bool takes = fill > 0f;
            if (takes && !tapArea.RaycastTarget)
            {
                healedFrame = Node.Engine.Time.FrameCount;
            }

            tapArea.RaycastTarget = takes;
        }
    }

    public ProductionLineMachineState GetState() => state;

    public int GetIndex() => index;

    public void SetState(ProductionLineMachineState newState)
    {
        state = newState;
        runningNode?.SetActive(newState == ProductionLineMachineState.Running);
        readyToEquipNode?.SetActive(newState == ProductionLineMachineState.ReadyToEquip);
    }

    public void OnClickRunning() => runningCallback?.Invoke(index);

    /// <summary>
    /// The body's press: the world takes the press first, so a press that just healed the machine reaches the
    /// re-armed area in the same frame; that press was the heal and opens nothing.
    /// </summary>
    public void OnPressBody() => bodyPressHealed = Node.Engine.Time.FrameCount == healedFrame;

    public void OnClickBody()
    {
        if (!bodyPressHealed)
        {
            OnClickRunning();
        }
    }

    public void OnClickEquip() => equipCallback?.Invoke(index);
}
