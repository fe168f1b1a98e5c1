using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The panel of a person or object tapped on the scene screen: portrait, name, description with level
/// and likes, the embedded talk list, and the buttons to look, trade, give, fight and steal. A new panel
/// is made for every tap; it keeps nothing beyond the content and its person.
/// </summary>
public sealed partial class InteractWindow : Behaviour
{
    public const string TemplateName = "InteractWindow";
    public const float W = 1160, H = 800;

    public const string LowTradeText = "好感度过低，不能交易！", NoGoodsText = "此角色没有商品，无法与其交易", NoObjectFightText = "不能与物体战斗！";
    public const string ObjectKind = "物体", EnemyKind = "敌人";
    public const float LongPressSeconds = 0.7f;

    public required Node haveMissObj;
    public required Node enemyObj;
    public required UiButton viewBtn, tradeBtn, giftBtn, battleBtn, stealBtn;
    public required UiText detailText, nameText;
    public required UiImage iconImg;
    public MapContentData? data;
    public Npc? nowNpc;
    public required TalkWindow talkWnd;

    /// <summary>The box around the talk list; nothing reads it.</summary>
    public required Node ContentPanel;

    /// <summary>The side missions whose badge a person shows: the giver, and what must be done first.</summary>
    public static readonly (string Mission, string Giver, string Prerequisite)[] BadgeMissions =
    {
        ("五毒传承", "紫儿", "寻找五毒"),
        ("渔梦照清影", "李小渔", "我想成为大侠"),
        ("一朵梨花压海棠", "上官雪", "正当权益"),
    };

    /// <summary>This prerequisite must have been done at least this many game hours ago.</summary>
    public const string WaitedPrerequisite = "正当权益";
    public const int WaitedHours = 48;

    public static void Register() => TemplateRegistry.Register(PersonLook.Bundle, TemplateName, Build);

    /// <summary>
    /// The panel of a scene content. A content whose name no person bears has nothing true to show,
    /// so no panel opens and the fault is logged.
    /// </summary>
    public static InteractWindow? Open(MapContentData content)
    {
        if (NpcMgr.GetRTNpc(content.Name) is null)
        {
            Log.Warning($"the scene content '{content.Name}' has no person record; no panel opens for it");
            return null;
        }
        var window = DialogTemplates.Create<InteractWindow>(TemplateName, UIMain.NormalTrans);
        window?.UIInit(content);
        return window;
    }

    public void UIInit(MapContentData content)
    {
        data = content;
        nowNpc = NpcMgr.GetRTNpc(content.Name);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (data is null) return;
        string name = data.Name;
        talkWnd.UIInit(name);
        IconMgr.LoadNpcIcon(name, iconImg, false);
        nameText.Text = name;
        if (nowNpc is not { } npc)
        {
            Log.Warning($"no person '{name}' to fill the panel with");
            detailText.Text = "";
            foreach (var b in new[] { viewBtn, tradeBtn, giftBtn, battleBtn }) b.Node.SetActive(false);
            haveMissObj.SetActive(false);
            enemyObj.SetActive(false);
            return;
        }
        string likes = NpcMgr.GetFeelingConditionStr(name) is { } wishes ? wishes : "无";
        detailText.Text = npc.Description + "\n" + npc.Level + "级，" + "喜好:" + likes;
        tradeBtn.Node.SetActive(npc.CanTrade());
        bool person = data.Type == MapContentType.Npc;
        viewBtn.Node.SetActive(person);
        battleBtn.Node.SetActive(person);
        giftBtn.Node.SetActive(person);
        enemyObj.SetActive(person && npc.Kind == EnemyKind);
        haveMissObj.SetActive(false);
        ArrangeButtons();
        try
        {
            haveMissObj.SetActive(OffersBadgeMission(name));
        }
        catch (Exception e)
        {
            Log.Error($"the mission badge of '{name}' could not be tested: {e.Message}");
        }
    }

    public const float ButtonWidth = 190, ButtonGap = 32;

    /// <summary>The shown buttons stand side by side from the left, with no holes where hidden ones would be.</summary>
    private void ArrangeButtons()
    {
        float x = 40;
        foreach (var b in new[] { viewBtn, tradeBtn, giftBtn, battleBtn, stealBtn })
        {
            if (!b.Node.ActiveSelf) continue;
            b.Position = new Vector2(x, b.Position.Y);
            x += ButtonWidth + ButtonGap;
        }
    }

    /// <summary>Whether one of the badge missions, not yet taken, can be taken from this person now.</summary>
    public static bool OffersBadgeMission(string name)
    {
        foreach (var mission in GameManager.GameDataIn.Mission)
        {
            if (mission.MissionType != MissionType.SIDE || MissionMgr.GetMissionSave(mission.Name) is not null) continue;
            int row = Array.FindIndex(BadgeMissions, b => b.Mission == mission.Name);
            if (row < 0) continue;
            var (_, giver, before) = BadgeMissions[row];
            if (!GameManager.Root.IsMissComplete(before)) continue;
            if (before == WaitedPrerequisite && MissionMgr.GetMissionSave(before)?.CompleteTime < WaitedHours) continue;
            if (giver == name) return true;
        }
        return false;
    }

    public void TradeAction()
    {
        if (nowNpc is not { } npc) return;
        if (npc.Feeling < -40) MessageHelper.ShowInfo(LowTradeText, 1);
        else if (npc.CanTrade()) TradeCommonWindow.Open(npc.Name);
        else MessageHelper.ShowInfo(NoGoodsText, 1);
    }

    public void BattleAction()
    {
        if (nowNpc is not { } npc) return;
        if (npc.Kind == ObjectKind) MessageHelper.ShowInfo(NoObjectFightText, 1);
        else Battle(npc, false);
    }

    public const string ChainTitle = "连续战斗", ChainTipTail = "次战斗，战斗结束立刻开始下一场战斗，中途逃跑会中止连续战斗";
    public const int ChainStart = 5, ChainMax = 30;

    /// <summary>
    /// The chain of fights: the slider's N is the whole chain, the fight now starting included, which
    /// is how the battle's end counts it down.
    /// </summary>
    public void MultiBattle()
    {
        if (nowNpc is not { } npc) return;
        if (npc.Kind == ObjectKind)
        {
            MessageHelper.ShowInfo(NoObjectFightText, 1);
            return;
        }
        InteractUtility.CreateSlider(ChainTitle, ChainStart, ChainMax, true, ChainStart + ChainTipTail,
            (tip, value) => tip.Text = (int)value + ChainTipTail,
            (dialog, value) =>
            {
                int n = (int)value;
                if (n < 1) return;
                GameManager.Root.AutoBattleName = npc.Name!;
                GameManager.Root.AutoBattleCount = n;
                Battle(npc, false);
                UISimpleBackground.Close(dialog);
            });
    }

    public void ViewAction()
    {
        if (data is not null && NpcMgr.GetRTNpc(data.Name) is { } npc) ViewNpc.View(npc);
    }

    public void GiftAction()
    {
        if (nowNpc is { } npc) GiftWindow.Open(npc);
    }

    public void StealAction()
    {
        if (nowNpc is { } npc) StealWindow.Open(npc);
    }

    private static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, W, H);
        var n = box.Node;
        var (icon, name) = PersonLook.Portrait(n, 40, 40, 280);
        var mission = PersonLook.Badge(n, "可接任务", Theme.Highlight, 40, 420, "haveMissObj");
        var enemy = PersonLook.Badge(n, "敌人", new Color(236, 96, 76), 190, 420, "enemyObj");
        var detail = DialogTemplates.Text(n, "detailText", Theme.BodySize, TextAnchor.UpperLeft, 360, 40, W - 440, 130);
        detail.Wrap = true;
        var panel = UiBox.Create(n, "ContentPanel", Theme.Brush(Theme.Frame.Field));
        panel.SetRect(350, 180, W - 390, H - 300);
        var talk = TalkWindow.Attach(panel.Node, 10, 10, W - 410, H - 320);
        var back = new UISimpleBackground { _clickBackClose = true };
        StoryWindowLook.Close(n, W, back);
        float y = H - 96;
        UiButton Btn(int i, string caption, string id) =>
            StoryWindowLook.Button(n, caption, 40 + i * (ButtonWidth + ButtonGap), y, ButtonWidth, 64, ButtonSoundType.Normal, id);
        var window = new InteractWindow
        {
            haveMissObj = mission, enemyObj = enemy,
            viewBtn = Btn(0, "查看", "viewBtn"), tradeBtn = Btn(1, "交易", "tradeBtn"), giftBtn = Btn(2, "送礼", "giftBtn"),
            battleBtn = Btn(3, "战斗", "battleBtn"), stealBtn = Btn(4, "偷窃", "stealBtn"),
            detailText = detail, nameText = name, iconImg = icon, talkWnd = talk, ContentPanel = panel.Node,
        };
        talk.interactWnd = window;
        window.viewBtn.OnClick += window.ViewAction;
        window.tradeBtn.OnClick += window.TradeAction;
        window.giftBtn.OnClick += window.GiftAction;
        window.stealBtn.OnClick += window.StealAction;
        var press = window.battleBtn.Node.GetBehaviour<SimpleBtn>()!;
        press.longPressTime = LongPressSeconds;
        press.OnLongPress += window.MultiBattle;
        window.battleBtn.Node.Pointer().Down += _ => window.longPressed = false;
        // The release that ends a long press is no tap: the slider it opened is the answer.
        window.battleBtn.OnClick += () =>
        {
            if (!window.longPressed) window.BattleAction();
        };
        press.OnLongPress += () => window.longPressed = true;
        n.AddBehaviour(window);
        n.AddBehaviour(back);
        return n;
    }

    private bool longPressed;
}
