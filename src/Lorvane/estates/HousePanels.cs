/*
 * Runs the two panels of a house window, one for furniture, crafting stations and sleep, the other
 * for residents. Each panel holds the HouseData it received in UIInit and changes it in place, so
 * once both are set up they work on the window's own object. UIInit must come before a button is
 * used, since the handlers hooked up in Awake read that data when clicked. Lists open as a
 * separate item window whose rows ask for confirmation; a confirmed change edits the house, has
 * the owning window redraw, and closes the list.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The house's management panel: its figures, the crafting stations, sleep and the furniture list.</summary>
public sealed class HouseManagePanel : Behaviour
{
    public const string LockedText = "暂未解锁该功能，请购置相应家具", FurnitureTitle = "家具", BoughtMark = "已购买";
    public const string Anvil = "铁砧", Furnace = "丹炉", Pot = "大锅", Bed = "床";
    public const int SleepHours = 12;
    public const string SleptText = "你睡了一觉，度过了12个小时";
    public const string StewardWarning = "\n注意：当雇佣1个以上的管家时，旧管家会自动辞退，费用不会退还。";

    public required UiButton makeBtn, medicineBtn, cookBtn, sleepBtn, buyFurnitureBtn;
    public required UiImage managerImg;
    public required UiText managerNameText, levelText, npcText, furnitureText, nameText;
    public HouseData data = new();
    public HouseWindow? wnd;

    protected internal override void Awake()
    {
        makeBtn.OnClick += () => Station(Anvil, () => MakeWindow.Open());
        medicineBtn.OnClick += () => Station(Furnace, () => MedicineWindow.Open());
        cookBtn.OnClick += () => Station(Pot, () => CookWindow.Open());
        sleepBtn.OnClick += Sleep;
        buyFurnitureBtn.OnClick += OpenFurniture;
    }

    public void UIInit(HouseData house, HouseWindow window)
    {
        data = house;
        wnd = window;
        UpdateUI();
    }

    public void UpdateUI()
    {
        nameText.Text = data.ShownName;
        levelText.Text = "房产等级:" + data.Level;
        npcText.Text = "入住人数:" + data.Npcs.Count;
        furnitureText.Text = "家具数:" + data.Furnitures.Count;
        if (data.ManagerName is { } steward)
        {
            managerNameText.Text = "管家:" + steward;
            IconMgr.LoadNpcIcon(steward, managerImg, false);
        }
        else
        {
            managerNameText.Text = HouseWindow.NoManagerText;
            IconMgr.LoadIconByRe(Config.NpcIcon, HouseWindow.NoManagerPicture, managerImg);
        }
    }

    private void Station(string piece, Action open)
    {
        if (!data.HaveFurniture(piece)) MessageHelper.ShowInfo(LockedText);
        else open();
    }

    /// <summary>The night passes behind a fade; the rest comes once the screen is clear again.</summary>
    public void Sleep()
    {
        if (!data.HaveFurniture(Bed))
        {
            MessageHelper.ShowInfo(LockedText);
            return;
        }
        // Captured before the fades because UIInit could give the panel another house meanwhile;
        // the wake-up must name the house where the player lay down.
        var house = data;
        // Nested callbacks fix the order: fade to 1, fade back to 0, then WakeUp. Started side by
        // side, the two fades would compete for the same screen.
        OtherMgr.FadeScreenAction(0.5f, 1, () => OtherMgr.FadeScreenAction(0.5f, 0, () => WakeUp(house)));
    }

    public static void WakeUp(HouseData house)
    {
        MessageHelper.MessageShow("你在" + house.ShownName + "睡了一觉");
        MessageHelper.ShowInfo(SleptText);
        var player = GameManager.Player;
        // Each gain is half the limit, not a full refill: with a limit of 200 the sleep passes 100
        // to AddBasicAttribute.
        player.AddBasicAttribute("生命", player.Hplimit / 2, true);
        player.AddBasicAttribute("内力", player.Mplimit / 2, true);
        // Recovery has already been given at this point, so without a world only the passing of
        // hours is skipped.
        if (WorldMgr.Instance is { } world) world.AddHour(SleepHours, true);
        else Log.Warning("there is no world clock; the night of sleep passes no time");
    }

    public void OpenFurniture()
    {
        if (InteractItemWindow.Open(FurnitureTitle) is not { } list) return;
        foreach (var entry in HouseData.FurnitureData)
        {
            string shown = (entry.IsManager ? "管家:" : "") + entry.ColorName();
            // The mark or price is fixed when the row is made. A successful purchase closes the
            // list, so the marks are worked out again at the next opening.
            string num = data.HaveFurniture(entry.Name) ? BoughtMark : entry.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            string bundle = entry.IsManager ? Config.NpcIcon : Config.CommonIcon;
            var row = list.CreateGrid(2, shown, num, "", () => AskBuy(entry, list), bundle, entry.Name);
            row.Button.Node.Name = entry.Name;
        }
    }

    private void AskBuy(HouseFurnitureData entry, InteractItemWindow list)
    {
        string question = "是否要花" + entry.Price + "金钱购买" + entry.ColorName() + "？" + (entry.IsManager ? StewardWarning : "");
        MessageHelper.ShowConfirm(question, () =>
        {
            if (!Buy(data, entry)) return;
            UpdateUI();
            wnd?.RedrawAll();
            UISimpleBackground.Close(list.Node);
        });
    }

    /// <summary>Buys an entry for the house; a steward replaces the one there, with no refund.</summary>
    public static bool Buy(HouseData house, HouseFurnitureData entry)
    {
        // Both checks stand before the payment, so a return of false means that no money was taken
        // and the furniture is as before.
        if (!MyHelper.CheckMoney(entry.Price, true)) return false;
        if (!entry.IsManager && house.HaveFurniture(entry.Name))
        {
            MessageHelper.ShowInfo("你已经购买了" + entry.ColorName() + "，无法重复购买！");
            return false;
        }
        MyHelper.AddMoney(-entry.Price, true);
        MessageHelper.ShowInfo(entry.ColorName() + "已解锁");
        // Old stewards go before the new one is added; in the reverse order RemoveAll would drop
        // the new one too. A house with a bed and steward A that hires B ends with the bed and B.
        // A name whose lookup gives null fails the pattern and stays.
        if (entry.IsManager) house.Furnitures.RemoveAll(f => HouseData.GetFurnitureData(f) is { IsManager: true });
        house.Furnitures.Add(entry.Name);
        return true;
    }
}

/// <summary>The house's residents panel: who lives there, inviting and sending away.</summary>
public sealed class HousePeoplePanel : Behaviour
{
    /// <summary>
    /// Inclusive lower bound in Invitable: a feeling of 50 qualifies, 49 does not.
    /// </summary>
    public const int InviteFeeling = 50;
    public const string HelpTip = "当NPC的好感达到50以上时可以邀请入驻。", FullText = "已达到邀请人数的限制！";
    public const string InviteTitle = "邀请", RemoveTitle = "遣返";

    public required UiText npcText, nameText;
    public required UiButton inviteBtn, removeBtn, helpBtn;
    public HouseData data = new();
    public HouseWindow? houseWindow;

    protected internal override void Awake()
    {
        // The text is set here and not in the template, which attaches the tip behaviour to the
        // button before it adds this panel.
        if (helpBtn.Node.GetBehaviour<UIShowSmallTips>() is { } tips) tips.tipStr = HelpTip;
        inviteBtn.OnClick += OpenInvite;
        removeBtn.OnClick += OpenRemove;
    }

    public void UIInit(HouseData house, HouseWindow window)
    {
        data = house;
        houseWindow = window;
        UpdateUI();
    }

    public void UpdateUI()
    {
        nameText.Text = data.ShownName;
        string names = data.Npcs.Count == 0 ? "无" : string.Join("、", data.Npcs.Select(PersonFeedback.PlainName));
        npcText.Text = "入住人员:" + names + "(" + data.Npcs.Count + "/" + HouseData.GetMaxNpcCount(data.Level) + ")";
    }

    /// <summary>Persons placed anywhere in the world, also in closed scenes, who like the player enough and do not live here.</summary>
    public static List<Npc> Invitable(HouseData house) =>
        WorldMgr.Instance is null
            ? new List<Npc>()
            : NpcMgr.GetAllSceneNpc(true).Where(n => !house.HaveNpc(n.Name) && n.Feeling >= InviteFeeling).GroupBy(n => n.Name).Select(g => g.First()).ToList();

    public void OpenInvite()
    {
        if (InteractItemWindow.Open(InviteTitle) is not { } list) return;
        foreach (var npc in Invitable(data))
        {
            string name = npc.Name;
            var row = list.CreateGrid(2, PersonLook.ColorName(npc), npc.Feeling.ToString(System.Globalization.CultureInfo.InvariantCulture), "",
                () => MessageHelper.ShowConfirm("是否要邀请" + PersonLook.ColorName(npc) + "？", () =>
                {
                    // Invite shows its own message for a full house, so the outcome is not read
                    // here: in both cases the window is redrawn and the list closes.
                    Invite(data, npc);
                    houseWindow?.RedrawAll();
                    UISimpleBackground.Close(list.Node);
                }), Config.NpcIcon, name);
            row.Button.Node.Name = name;
        }
    }

    public static bool Invite(HouseData house, Npc npc)
    {
        // Checked when the invitation is confirmed, against the current count. With a limit of 3,
        // a house of 2 takes one more and a house of 3 refuses.
        if (house.Npcs.Count >= HouseData.GetMaxNpcCount(house.Level))
        {
            MessageHelper.ShowInfo(FullText);
            return false;
        }
        MessageHelper.ShowInfo(PersonLook.ColorName(npc) + "已邀请");
        // Only the name is stored, so a resident is matched with a person in the world by name
        // later, as in HouseWindow.FindResident.
        house.Npcs.Add(npc.Name);
        return true;
    }

    public void OpenRemove()
    {
        if (InteractItemWindow.Open(RemoveTitle) is not { } list) return;
        // The rows come from a copy, so the loop does not run over the live list that a confirmed
        // dismissal changes.
        foreach (string name in data.Npcs.ToList())
        {
            var row = list.CreateGrid(2, PersonFeedback.PlainName(name), "", "", () =>
                MessageHelper.ShowConfirm("是否要遣返" + PersonFeedback.PlainName(name) + "？", () =>
                {
                    MessageHelper.ShowInfo(PersonFeedback.PlainName(name) + "已遣返");
                    data.Npcs.Remove(name);
                    houseWindow?.RedrawAll();
                    UISimpleBackground.Close(list.Node);
                }), Config.NpcIcon, name);
            row.Button.Node.Name = name;
        }
    }
}
