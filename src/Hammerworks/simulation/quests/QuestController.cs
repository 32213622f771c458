using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Simulation.Quests;

/// <summary>
/// Draws the product quests of the selected world factory's three slots, counts delivered products and puts slots
/// into their waiting state. The slots themselves live in the player state and are saved with it.
/// </summary>
public class QuestController : IMessagePort<GameModeMain>
{
    /// <summary>Steps per product group in the product numbering (quest product id = group x 6 + step).</summary>
    public const int StepsPerGroup = 6;

    private UserInfo? userInfo;
    private IMessageController<GameModeMain>? modeMsgController;
    private IQuestStatusView? statusView;
    private ConfigCommonTable? configTable;
    private ProductTable? productTable;
    private readonly List<int> productIDCache = new(64);

    /// <summary>The uniform source of the draws; a test may fix it.</summary>
    public Random Random { get; set; } = Random.Shared;

    public bool Init(Injector? injector, ConfigCommonTable? config, ProductTable? products)
    {
        if (injector == null)
        {
            return false;
        }

        userInfo = InjectorLookup.TryGet<UserInfo>(injector);
        modeMsgController = InjectorLookup.TryGet<IMessageController<GameModeMain>>(injector);
        // The quest HUD binds itself when its window starts, which may be before the mode's set-up reaches here:
        // an injector without a view must not unbind it, or drawn quests never reach their buttons.
        statusView = InjectorLookup.TryGet<IQuestStatusView>(injector) ?? statusView;
        configTable = config;
        if (configTable == null)
        {
            return false;
        }

        productTable = products;
        if (productTable == null)
        {
            return false;
        }

        LoadAndStartQuests();
        return userInfo != null && modeMsgController != null;
    }

    public void SetMessageController(IMessageController<GameModeMain> messageCenter) => modeMsgController = messageCenter;

    public void SetStatusView(IQuestStatusView? view) => statusView = view;

    /// <summary>Redraws one slot's button after its quest was changed from outside the draws.</summary>
    public void RefreshQuestButton(int slotIndex) => statusView?.RefreshQuestStatusButton(slotIndex);

    /// <summary>
    /// Whether the controller can work. The quest buttons are not required: without them the slots change and
    /// nothing is redrawn.
    /// </summary>
    public bool IsValidStatus() => userInfo != null && modeMsgController != null && configTable != null && productTable != null;

    public void LoadAndStartQuests()
    {
        if (userInfo == null)
        {
            return;
        }

        for (int slot = 0; slot < GlobalConstants.MaxQuestNum; slot++)
        {
            statusView?.RefreshQuestStatusButton(slot);
        }
    }

    public void UpdateLogic(float deltaTime) => userInfo?.UpdateQuestTime(deltaTime);

    /// <summary>A quest for a step 4 or 5 product the factory has reached that no other slot asks for, or null.</summary>
    public QuestInfo? GetNewQuest()
    {
        if (!IsValidStatus())
        {
            return null;
        }

        var user = userInfo!;
        productIDCache.Clear();
        int world = user.GetSelectedWorldFactory();
        int groups = user.GetProductGroupIDCount(world);
        for (int g = 0; g < groups; g++)
        {
            int order = user.GetProductOrder(world, g);
            if (order > 4)
            {
                productIDCache.Add(g * StepsPerGroup + 5);
                productIDCache.Add(g * StepsPerGroup + 4);
            }
            else if (order == 4)
            {
                productIDCache.Add(g * StepsPerGroup + 4);
            }
        }

        for (int slot = 0; slot < GlobalConstants.MaxQuestNum; slot++)
        {
            var quest = user.GetQuestSlot(world, slot);
            if (quest != null)
            {
                productIDCache.Remove(quest.QuestProductID);
            }
        }

        if (productIDCache.Count == 0)
        {
            return null;
        }

        int productID = productIDCache[Random.Next(0, productIDCache.Count)];
        var row = productTable!.GetData(productID);
        if (row == null)
        {
            return null;
        }

        float r = Random.NextSingle();
        float diamondChance = (float)configTable!.GetData(ConfigTypeID.QUEST_CLEAR_REWARD_DIAMOND_CHANCE);
        var reward = r <= diamondChance ? RewardType.Diamond : RewardType.Money;
        var newQuest = new QuestInfo();
        newQuest.Set(productID, row.QuestClearAmount, 0, (int)reward);
        newQuest.WaitTimeSec = 0f;
        return newQuest;
    }

    /// <summary>Fills an unlocked slot with a new quest; with nothing to draw the slot waits its reselect time.</summary>
    public bool MakeNewQuest(int slotIndex)
    {
        if (!IsValidStatus())
        {
            return false;
        }

        var user = userInfo!;
        int world = user.GetSelectedWorldFactory();
        if (!user.CanMakeUnlockQuestSlotLevel(world, slotIndex))
        {
            return false;
        }

        var slot = user.GetQuestSlot(world, slotIndex);
        if (slot == null)
        {
            return false;
        }

        var quest = GetNewQuest();
        if (quest == null)
        {
            MakeQuestWaiting(slotIndex);
            return false;
        }

        slot.Set(quest.QuestProductID, quest.NeedCount, quest.CurrentCount, quest.RewardType);
        statusView?.RefreshQuestStatusButton(slotIndex);
        return true;
    }

    public void MakeQuestWaiting(int slotIndex)
    {
        if (!IsValidStatus())
        {
            return;
        }

        var slot = userInfo!.GetQuestSlot(userInfo.GetSelectedWorldFactory(), slotIndex);
        if (slot == null)
        {
            return;
        }

        slot.MakeInvalid();
        var key = slotIndex switch
        {
            0 => ConfigTypeID.FIRST_QUEST_RESELECT_DURATION,
            1 => ConfigTypeID.SECOND_QUEST_RESELECT_DURATION,
            2 => ConfigTypeID.THIRD_QUEST_RESELECT_DURATION,
            _ => ConfigTypeID.Invalid,
        };
        slot.WaitTimeSec = key == ConfigTypeID.Invalid ? 0f : (float)configTable!.GetData(key);
        statusView?.RefreshQuestStatusButton(slotIndex);
    }

    /// <summary>Counts a delivered product toward every slot of the selected factory that asks for it.</summary>
    public void AddQuestProductCount(int productID, int count)
    {
        if (!IsValidStatus() || count <= 0 || productID < 0)
        {
            return;
        }

        int world = userInfo!.GetSelectedWorldFactory();
        for (int slot = 0; slot < GlobalConstants.MaxQuestNum; slot++)
        {
            var quest = userInfo.GetQuestSlot(world, slot);
            if (quest != null && quest.QuestProductID == productID)
            {
                quest.AddCount(count);
                statusView?.RefreshQuestStatusButton(slot);
            }
        }
    }

    public void DebugPrint()
    {
        if (userInfo == null)
        {
            return;
        }

        int world = userInfo.GetSelectedWorldFactory();
        for (int slot = 0; slot < GlobalConstants.MaxQuestNum; slot++)
        {
            userInfo.GetQuestSlot(world, slot)?.Print();
        }
    }
}
