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

    private Action<int>? runningCallback;
    private Action<int>? equipCallback;
    private int index;
    private ProductionLineMachineState state;

    public int SlotIndex => index;

    public bool IsRunning => state == ProductionLineMachineState.Running;

    public string LevelText => levelText?.Text ?? string.Empty;

    public float Duration => durationSliderImg?.FillAmount ?? 0f;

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

    public void SetDuration(float fill)
    {
        if (durationSliderImg != null)
        {
            durationSliderImg.FillAmount = fill;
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

    public void OnClickEquip() => equipCallback?.Invoke(index);
}
