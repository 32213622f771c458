using System.Numerics;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Hud;

/// <summary>
/// The money HUD: the player's money, punched on every change, and the earnings per second over the last intervals
/// of nine seconds. Positive money gains collect in the saved earnings value, which this HUD collects every
/// interval through a command.
/// </summary>
public sealed partial class HUDMoneyWin : WindowBase
{
    /// <summary>The earnings label is refreshed this often, in seconds.</summary>
    public const float EarningPeriod = 9f;

    public static readonly Vector3 MoneyPunch = new(0.25f, 0.25f, 0f);
    public const float MoneyPunchTime = 0.15f;
    public static readonly Vector3 EarningPunch = new(0.1f, 0.1f, 0f);
    public const float EarningPunchTime = 0.4f;

    internal UiNumberText? totalMoneyText;
    internal UiNumberText? earningPerSecondText;
    private Tween? moneyPunch;
    private Tween? earningPunch;
    private AlarmTimer? calculatorPerSec;
    private double currentMoney;
    private readonly EarningRate rate = new(EarningPeriod);
    private Action<double>? takeEarnings;
    // The collect command is boxed once: sending a fresh one every interval would allocate.
    private Hammerworks.Core.Commands.IMessageAction<Hammerworks.Simulation.Mode.GameModeMain>? collectEarnings;

    /// <summary>What the label shows until the first sale of a start: no rate has been measured yet.</summary>
    public const string NoRateText = "$ -/s";

    public string MoneyText => totalMoneyText?.Text ?? string.Empty;

    public string EarningText => earningPerSecondText?.Text ?? string.Empty;

    public AlarmTimer? EarningTimer => calculatorPerSec;

    public override bool InitWindow(WindowManager owner, Hammerworks.Core.Commands.IMessageController<WindowID, WindowManager> messageController)
    {
        SetTotalMoney(0d);
        earningPerSecondText?.Clear().Append(NoRateText);
        takeEarnings = TakeEarnings;
        collectEarnings = new CollectEarningMoneyMsg(takeEarnings);

        // Earnings left in the save from an earlier session are not this session's rate.
        owner.SendMsgToGameMode(new CollectEarningMoneyMsg(null));
        calculatorPerSec = new AlarmTimer(EarningPeriod, RefreshPerSecondMoney);
        calculatorPerSec.Start(true);
        return base.InitWindow(owner, messageController);
    }

    public void SetMoney(double totalMoney, double earningPerSecondMoney)
    {
        SetTotalMoney(totalMoney);
        SetEarningPerSecondMoney(earningPerSecondMoney);
    }

    public void SetTotalMoney(double money)
    {
        totalMoneyText?.Clear().Append("$ ").AppendLongMoney(money);
    }

    public void SetEarningPerSecondMoney(double money)
    {
        if (earningPerSecondText == null)
        {
            return;
        }

        earningPerSecondText.Clear().Append("$ ").AppendLongMoney(money).Append("/s");
        Punch(earningPerSecondText, ref earningPunch, EarningPunch, EarningPunchTime);
    }

    /// <summary>Every nine seconds: the money gained since the last refresh joins the rate, and the sum starts again.</summary>
    public void RefreshPerSecondMoney() => owner?.SendMsgToGameMode(collectEarnings);

    private void TakeEarnings(double earned)
    {
        rate.Push(earned);
        if (rate.HasRate)
        {
            SetEarningPerSecondMoney(rate.PerSecond);
        }
    }

    protected override void Update()
    {
        base.Update();
        var user = owner?.GetUserInfo();
        if (user != null)
        {
            double money = user.GetDoubleData(DoubleUserInfoIndex.Money);
            if (money != currentMoney)
            {
                SetTotalMoney(money);
                currentMoney = money;
                if (totalMoneyText != null)
                {
                    Punch(totalMoneyText, ref moneyPunch, MoneyPunch, MoneyPunchTime);
                }
            }
        }

        calculatorPerSec?.UpdateLogic(Engine.Time.DeltaTime);
    }

    /// <summary>
    /// A running punch is stopped and the label set back to its size before the next one starts. Each label keeps
    /// one punch and replays it, so money that changes every frame allocates nothing.
    /// </summary>
    private static void Punch(UiNumberText label, ref Tween? tween, Vector3 punch, float time)
    {
        var node = label.Node;
        if (tween == null || tween.IsKilled)
        {
            node.LocalScale = Vector3.One;
            tween = node.PunchScale(punch, time, 0, 1f).SetEase(Ease.InOutBack).SetAutoKill(false);
            return;
        }

        node.LocalScale = Vector3.One;
        tween.Restart();
    }
}
