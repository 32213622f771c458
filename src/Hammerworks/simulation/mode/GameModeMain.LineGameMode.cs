using System.Numerics;
using Hammerworks.Commands.Production;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Simulation.Units;
using Hammerworks.Tutorial;

namespace Hammerworks.Simulation.Mode;

// The game-mode commands the lines, machines and products send, answered by the mode.
public partial class GameModeMain : ILineGameMode, IWindowGameMode
{
    public const int AccumedMoneyAchievement = 9;
    public const string TiredEmoticonTemplate = StandaloneLineHost.TiredEmoticonTemplate;
    public const string BoostEmoticonTemplate = StandaloneLineHost.BoostEmoticonTemplate;

    public ITableContainer? Tables => GetTable();

    public UserInfo? Player => GetUserInfo();

    public GameStatCalculator? Calculator => statCalculator;

    public ResourceAllocator? Resources => resourceAllocator;

    public int FirstRunTutorialOrder => IsTutorial() ? GetTutorialOrder(Tutorial.TutorialManager.TutorialType.Normal) : -1;



    /// <summary>
    /// A machine's blow. In the challenge every blow also earns its damage as challenge money, scaled afterwards by
    /// the challenge's damage factor; during the money boost the blow shows the boost's hit effect.
    /// </summary>
    public bool SendDamageToProduct(ProductBase product, double damage)
    {
        if (product == null || product is SpecialProduct || resourceAllocator == null)
        {
            return false;
        }

        if (currentRule is GameRuleChallenge challenge)
        {
            challenge.AddCurrentMoney(damage);
            ShowVFX(GlobalConstants.VFXChallengeHammering, product.Node.Position);
            damage *= challenge.GetDamageFactor();
        }
        else if (gameEventController.GetRunningEvent(GameEvent.MoneyBoost, GlobalConstants.GlobalIndex)?.IsOnEvent() == true)
        {
            ShowVFX(GlobalConstants.VFXMoneyBoostHammering, product.Node.Position);
        }

        product.Damage(damage);
        if (product.HP <= 0d)
        {
            GoNextStepProduct(product);
        }

        return true;
    }

    /// <summary>A line's tap area hit the product nearest the tap: the current rule's tap damage, as a lone hit.</summary>
    public bool SendAutoClickDamageToProduct(ProductBase product)
    {
        if (product == null || product is SpecialProduct || currentRule == null || resourceAllocator == null)
        {
            return false;
        }

        currentRule.OnHammerDamage(product, product.Node.Position, 0);
        return true;
    }

    /// <summary>A product's hit points ran out: it steps up its group, a dungeon product breaks for a coin.</summary>
    public bool GoNextStepProduct(ProductBase? product)
    {
        var user = GetUserInfo();
        if (product == null || user == null || resourceAllocator == null)
        {
            return false;
        }

        if (product is ProductDungeon)
        {
            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                if (line != null && line.IsMyProduct(product))
                {
                    line.Execute(null, new RetrieveProductMsg(product), null);
                    (GetGameRule(GameRuleID.Type1CoinDungeon) as GameRuleCoinDungeon)?.AddDungeonCoin(1);
                    break;
                }
            }

            return true;
        }

        if (product is SpecialProduct || product.HP > 0d || GetTable()?.GetTable(TableIndex.Product) is not ProductTable table)
        {
            return false;
        }

        var row = BeltProductSteps.NextOrderRow(table, product, out double hp);
        if (row == null)
        {
            return false;
        }

        if (BeltProductSteps.RecordFirstReach(user, row, out bool reachedElsewhere))
        {
            // A product step reached for the first time is presented, unless a tutorial runs or an older
            // factory already reached it.
            if (windowManager?.Get(WindowID.UnlockProductOrderWin) is IUnlockProductWindow unlock)
            {
                if (!IsTutorial() && !IsFreeTutorial() && !reachedElsewhere)
                {
                    unlock.SetData(row.ProductGroupID);
                    windowManager.Open(WindowID.UnlockProductOrderWin, true);
                }

                ProductionAnalytics.Log(this, "log_pdt_new", Hammerworks.Core.Services.AnalyticsParameter.Of("idx", row.ProductID));
            }

            quest.LoadAndStartQuests();
        }

        // Run in place rather than through the controller: a step-up is frequent and must not box a command.
        new SendTutorialConditionSignalMsg(Tutorial.TutorialManager.TutorialType.Normal, 7).Execute(null, this);
        if (row.ProductGroupID == 0 && row.GroupOrder == 1)
        {
            new SendTutorialMissionNumMsg(11, 1, Tutorial.TutorialManager.TutorialType.Normal).Execute(null, this);
        }

        return BeltProductSteps.Apply(product, row, hp, resourceAllocator.GetSprite(row.SpriteName));
    }

    /// <summary>A pooled effect under the effects root at a world position; an unknown or empty name shows nothing.</summary>
    public void ShowVFX(string name, Vector3 position)
    {
        if (string.IsNullOrEmpty(name) || resourceAllocator == null)
        {
            return;
        }

        var effect = resourceAllocator.Get(name);
        if (effect == null)
        {
            return;
        }

        var root = resourceAllocator.GetRoot(GameNodeIndex.Effects);
        if (root != null)
        {
            effect.Node.SetParent(root, true);
        }

        effect.Node.Position = position;
        effect.TurnOn();
    }

    public void AddEmoticon(Machine machine, MachineEmoticon.EmoticonType type)
    {
        string? template = type switch
        {
            MachineEmoticon.EmoticonType.Tired => TiredEmoticonTemplate,
            MachineEmoticon.EmoticonType.PowerBoost => BoostEmoticonTemplate,
            _ => null,
        };
        if (machine == null || resourceAllocator?.Get(template) is not MachineEmoticon icon)
        {
            return;
        }

        if (machine.AddEmoticon(icon))
        {
            icon.TurnOn();
        }
        else
        {
            icon.TurnOff(true);
        }
    }

    /// <summary>A tap on a machine or its tired icon heals it when it is worn out.</summary>
    public void HealMachine(Machine machine)
    {
        if (machine != null)
        {
            Execute(null, new HealMachineMsg(machine), null);
        }
    }

    public void CreateMachineProjectile(MachineRange machine)
    {
        var row = (GetTable()?.GetTable(TableIndex.Machine) as MachineTable)?.GetData(machine.MachineID);
        if (row == null || resourceAllocator?.Get(row.Projectile) is not MachineProjectile projectile)
        {
            return;
        }

        projectile.SetData(machine);
        var root = resourceAllocator.GetRoot(GameNodeIndex.Effects) ?? resourceAllocator.GetRoot(GameNodeIndex.Objects);
        if (root != null)
        {
            projectile.Node.SetParent(root, false);
        }

        float force = projectile.GetForce();
        projectile.StartToTarget(machine.Node.Position, Vector3.Zero, new Vector2(force, 2f * force), row.HitVFX);
    }

    void ILineGameMode.AddAchievementCount(int achievementID, int count) => AddAchievementCount(achievementID, count);

    public bool GetTransporterProfit(IReadOnlyList<ProductBase> products, Vector3 textPosition, float textShowTime) => true;

    /// <summary>Money paid or spent; what is earned also counts toward the earnings total and its achievement.</summary>
    public void AddUserMoney(double amount)
    {
        var user = GetUserInfo();
        if (user == null)
        {
            return;
        }

        if (amount > 0d)
        {
            user.AddDoubleData(DoubleUserInfoIndex.EarningMoney, amount);
            AddAchievementCount(AccumedMoneyAchievement, amount);
        }

        user.AddDoubleData(DoubleUserInfoIndex.Money, amount);
        RefreshMoneyReddots();
    }

    /// <summary>The dots that depend on money and diamonds.</summary>
    public void RefreshMoneyReddots()
    {
        if (reddotNotifications == null)
        {
            return;
        }

        reddotNotifications.Refresh(ReddotNotificationID.FactoryInfo);
        reddotNotifications.Refresh(ReddotNotificationID.Shop);
        reddotNotifications.Refresh(ReddotNotificationID.Supplyer);
        reddotNotifications.Refresh(ReddotNotificationID.FactorySlot);
        reddotNotifications.Refresh(ReddotNotificationID.ManagerNew);
        reddotNotifications.Refresh(ReddotNotificationID.OpenProductionLine);
        reddotNotifications.Refresh(ReddotNotificationID.OpenFactoryLine);
    }

    public void UpdateQuestProductCount(int productID, int count) => quest.AddQuestProductCount(productID, count);

    /// <summary>The tutorial missions belong to the first-run tutorial's steps.</summary>
    public void SendTutorialMissionNum(int tutorialID, int addNum)
    {
    }

    /// <summary>A manager's heal throw from its throwing point along <paramref name="direction"/>.</summary>
    public void CreateManagerProjectile(Manager? manager, Vector2 direction)
    {
        if (manager == null || resourceAllocator?.Get(Manager.ProjectileTemplate) is not ManagerProjectile projectile)
        {
            return;
        }

        var root = resourceAllocator.GetRoot(GameNodeIndex.Effects) ?? resourceAllocator.GetRoot(GameNodeIndex.Objects);
        if (root != null)
        {
            projectile.Node.SetParent(root, false);
        }

        projectile.StartToTarget(manager, direction, Manager.HitVFX);
    }
}
