using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Effects;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Machines.Art;
using Hammerworks.Simulation.Gacha;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// The full-screen effects over the game: the starts of the three boosts and of the super hammer, and the opening
/// of a machine box, whose end shows the box's result. It stays on its layer all game; nothing opens or closes it.
/// </summary>
public sealed class UIEffectWin : WindowBase, IUIEffectWindow
{
    public const float GachaSeconds = 1.6f;
    public static readonly string[] GachaSkins = ["Normal", "Gift", "Gacha_Open_0", "Gacha_Open_1", "Gacha_Open_2", "Gacha_Open_3"];

    private static readonly SkeletonData GachaSkeleton = MakeGachaSkeleton();

    private readonly List<EffectHandlerBase?> effectsList = new();

    public IReadOnlyList<EffectHandlerBase?> Effects => effectsList;

    public GachaEffectHandler? Gacha => effectsList.Count > (int)UIEffectIndex.Gacha ? effectsList[(int)UIEffectIndex.Gacha] as GachaEffectHandler : null;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<UIEffectWin>(engine, info);
        var root = win.Node;
        win.effectsList.Add(UiBannerEffect.Make(root, "PowerBoost", "Boost_Win_Power_Title"));
        win.effectsList.Add(UiBannerEffect.Make(root, "SupplyBoost", "Supply_Machine_Boost_Win_Title"));
        win.effectsList.Add(UiBannerEffect.Make(root, "MoneyBoost", "Boost_Win_Money_Title"));
        win.effectsList.Add(MakeGacha(root));
        win.effectsList.Add(UiBannerEffect.Make(root, "SuperHammer", "Super_Hammer_Title"));
        return root;
    }

    public override bool InitWindow(WindowManager owner, IMessageController<WindowID, WindowManager> messageController)
    {
        bool result = base.InitWindow(owner, messageController);
        if (effectsList.Count != (int)UIEffectIndex.Max)
        {
            return false;
        }

        if (Gacha is { } gacha)
        {
            gacha.ResultWindowRequested += result => owner.Execute(new OpenGachaResultWinMsg(result));
        }

        return result;
    }

    public override Task Open() => Task.CompletedTask;

    public override Task Close() => Task.CompletedTask;

    // The layer shows while one of its effects plays; the effects hide themselves when they end.
    protected override void Update()
    {
        base.Update();
        if (!IsOpen())
        {
            Node.SetActive(false);
        }
    }

    /// <summary>Open while one of its effects plays.</summary>
    public override bool IsOpen()
    {
        foreach (var effect in effectsList)
        {
            if (effect != null && effect.IsShow())
            {
                return true;
            }
        }

        return false;
    }

    public void SetShowData(UIEffectIndex effectIndex)
    {
        if (effectsList.Count != (int)UIEffectIndex.Max || effectIndex < 0 || effectIndex >= UIEffectIndex.Max)
        {
            return;
        }

        var effect = effectsList[(int)effectIndex];
        if (effect != null && !effect.IsShow())
        {
            Node.SetActive(true);
            effect.Show();
        }
    }

    public void SetHideData(UIEffectIndex effectIndex)
    {
        if (effectsList.Count == (int)UIEffectIndex.Max && effectIndex >= 0 && effectIndex < UIEffectIndex.Max)
        {
            effectsList[(int)effectIndex]?.Hide();
        }
    }

    public void SetGachaShowData(GachaResult result)
    {
        var user = ScreenContext.Player(owner);
        if (effectsList.Count != (int)UIEffectIndex.Max || owner == null || user == null || Gacha is not { } gacha)
        {
            return;
        }

        // The box level read here is the one the box was bought at: its experience is added after this.
        string? levelSkin = (ScreenContext.Tables(owner)?.GetTable(TableIndex.LevelGachaBox) as LevelGachaBoxTable)
            ?.GetData(user.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel))?.GachaAnimName;
        gacha.SetResultData(GachaEffectHandler.SkinOf(result.GetGachaType(), levelSkin), result);
        if (!gacha.IsShow())
        {
            Node.SetActive(true);
            gacha.Show();
        }
    }

    private static GachaEffectHandler MakeGacha(Node parent)
    {
        var root = Kit.Box(parent, "Gacha").Node;
        // The box opens on a dark stage of its own; the result screens that follow dim the factory again.
        Kit.Surface(root, "Stage", KitShapeKind.Flat, UiTheme.Night, UiSlot.Fill(), 0f);
        var skeleton = root.AddComponent(new SkeletonAnimation(GachaSkeleton));
        var figure = Kit.Box(root, "Box").Node.AddComponent<GachaOpeningFigure>();
        figure.Skeleton = skeleton;
        var handler = root.AddComponent<GachaEffectHandler>();
        handler.gachaAnim = skeleton;
        // A little past the animation, so its end event has shown the result before the effect hides.
        handler.Lifetime = GachaSeconds + 0.15f;
        root.SetActive(false);
        return handler;
    }

    private static SkeletonData MakeGachaSkeleton()
    {
        var data = new SkeletonData("Gacha");
        data.AddAnimation(GachaEffectHandler.OpenAnimation, GachaSeconds);
        foreach (var skin in GachaSkins)
        {
            data.AddSkin(skin);
        }

        return data;
    }
}
