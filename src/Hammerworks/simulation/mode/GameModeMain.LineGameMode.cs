using System.Numerics;
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Production.Products;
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

    /// <summary>
    /// A product's hit points ran out: a normal product steps up its group, a coin-dungeon product breaks for a
    /// coin, a special product pays its stage, a challenge product simply takes its hit points back.
    /// </summary>
    public bool GoNextStepProduct(ProductBase? product)
    {
        var user = GetUserInfo();
        if (product == null || user == null || resourceAllocator == null || windowManager == null)
        {
            return false;
        }

        // Run in place rather than through the controller: a step-up is frequent and must not box a command.
        switch (product)
        {
            case ProductDungeon dungeon:
                new GoNextStepDungeonProductMsg(dungeon).Execute(null, this);
                return true;
            case SpecialProduct special:
                new GoNextStepSpecialProductMsg(special).Execute(null, this);
                return true;
            case ProductChallenge challenge:
                // A challenge product has one step and no product rows: it starts over instead of stepping up.
                return product.HP <= 0d && BeltProductSteps.RestartChallenge(challenge);
        }

        if (product.HP > 0d || GetTable()?.GetTable(TableIndex.Product) is not ProductTable table)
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
            OnFirstReach(row, reachedElsewhere);
        }

        product.DoPunch(BeltProductSteps.StepPunch, BeltProductSteps.StepPunchTime, Hammerworks.Engine.Tweening.Ease.InOutBack);
        new SendTutorialConditionSignalMsg(Tutorial.TutorialManager.TutorialType.Normal, ProductStepTutorialCondition).Execute(null, this);
        if (row.ProductGroupID == 0 && row.GroupOrder == 1)
        {
            new SendTutorialMissionNumMsg(Tutorial.TutorialManager.TutorialType.Normal, FirstProductStepTutorialMission, 1).Execute(null, this);
        }

        return product.SetStep(product.TableGroupID, resourceAllocator.GetSprite(row.SpriteName), hp, row.GroupOrder);
    }

    /// <summary>The tutorial condition raised by every product step-up.</summary>
    public const int ProductStepTutorialCondition = Tutorial.TutorialSignals.ProductStepped;

    /// <summary>The tutorial mission that counts the first group's products reaching their second step.</summary>
    public const int FirstProductStepTutorialMission = Tutorial.TutorialSignals.FirstProductStepMission;

    /// <summary>
    /// A product step reached for the first time in this world factory: it is presented (unless a tutorial runs or
    /// an older factory already reached it), logged, and the quest buttons may now offer it.
    /// </summary>
    private void OnFirstReach(ProductTableData row, bool reachedElsewhere)
    {
        if (windowManager == null)
        {
            return;
        }

        if (windowManager.Get(WindowID.UnlockProductOrderWin) is IUnlockProductOrderWindow unlock)
        {
            if (!IsTutorial() && !IsFreeTutorial() && !reachedElsewhere)
            {
                unlock.SetData(row.ProductGroupID, row.GroupOrder);
                windowManager.Open(WindowID.UnlockProductOrderWin, true);
            }

            ProductionAnalytics.Log(this, "log_pdt_new", Hammerworks.Core.Services.AnalyticsParameter.Of("idx", row.ProductID));
        }

        for (int slot = 0; slot < QuestSlotCount; slot++)
        {
            windowManager.Execute(new Hammerworks.Commands.Progression.Quests.RefreshQuestStatusButtonMsg(slot));
        }
    }

    /// <summary>The quest buttons of the quest HUD.</summary>
    public const int QuestSlotCount = 3;

    /// <summary>The line whose belt holds the product, or null.</summary>
    public ProductionLine? FindLineOf(ProductBase? product)
    {
        if (product == null)
        {
            return null;
        }

        for (int i = 0; i < lines.Count && i < GlobalConstants.MaxFactoryNum; i++)
        {
            var line = lines[i];
            if (line != null && line.IsMyProduct(product))
            {
                return line;
            }
        }

        return null;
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

    public bool GetTransporterProfit(IReadOnlyList<ProductBase> products, Vector3 textPosition, float textShowTime) =>
        new GetTransporterProfitMsg(products, textPosition, textShowTime).Execute(null, this);

    /// <summary>
    /// Money paid or spent, through the money command: earnings and their achievement, the money red dots, the
    /// line screens' cost marks and the slot-opening popup all follow the balance.
    /// </summary>
    public void AddUserMoney(double amount) => new AddUserMoneyMsg(amount).Execute(null, this);

    public void UpdateQuestProductCount(int productID, int count) => quest.AddQuestProductCount(productID, count);

    /// <summary>Progress toward a first-run tutorial mission; counted only while that mission is the current step.</summary>
    public void SendTutorialMissionNum(int tutorialID, int addNum) =>
        new SendTutorialMissionNumMsg(Tutorial.TutorialManager.TutorialType.Normal, tutorialID, addNum).Execute(null, this);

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
