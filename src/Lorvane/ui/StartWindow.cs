using System.Globalization;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The new-character window: a name, a portrait and a roll of starting values. Confirming asks about
/// the opening story, makes the new game in the running save and hands over to the opening conversation.
/// </summary>
public sealed class StartWindow : Behaviour
{
    public const string Template = "StartWindow";
    public const string DefaultName = "Ovik";
    public const string PortraitPrefix = "Character";
    public const string StoryBlock = "游戏开始", SkipBlock = "跳过开始";
    public const string BasicSkill = "普通攻击";
    public const string EmptyName = "请输入姓名", BadName = "姓名不符合规则！";
    public const string StoryQuestion = "是否观看初始剧情？（建议初次游玩的玩家观看）", StoryQuestionTitle = "开始剧情";

    /// <summary>The labels of the rolled values, in the order they are rolled, shown and applied.</summary>
    public static readonly string[] StatLabels = { "攻击", "防御", "速度", "悟性", "拳掌", "刀剑", "棍棒", "暗器", "内功", "医术", "毒术" };

    /// <summary>Each value's range, both ends included.</summary>
    public static readonly (int Min, int Max)[] StatRanges =
    {
        (35, 40), (35, 40), (10, 14), (5, 99), (10, 19), (10, 19), (10, 19), (10, 19), (10, 19), (10, 19), (10, 19),
    };

    public required UiButton startBtn, randomBtn;
    public required UiInputField nameInput;
    public required Node RandomTrans;
    public required UiButton[] profileBtns;
    public required UiImage iconImg;
    public required Node profilePanel;

    public string startprofile = PortraitPrefix + "0";

    /// <summary>The rolled values; positions past the eleven rolled stay 0 (older layouts kept room for more).</summary>
    public readonly int[] startstats = new int[13];

    /// <summary>Opens the window on the normal layer; none (logged) when its template cannot be made.</summary>
    public static StartWindow? Open() =>
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + Template, UIMain.NormalTrans)?.GetBehaviour<StartWindow>();

    protected internal override void Awake()
    {
        randomBtn.OnClick += RandomStats;
        startBtn.OnClick += StartConfim;
        for (int i = 0; i < profileBtns.Length; i++)
        {
            int index = i;
            profileBtns[i].OnClick += () => SetProfile(index);
            if (profileBtns[i].Node.FindChild("Icon")?.GetBehaviour<UiImage>() is { } face) IconMgr.LoadNpcIcon(PortraitPrefix + i, face, false);
        }
        iconImg.Node.Pointer().Click += e => { if (e.IsPrimary) profilePanel.SetActive(true); };
        nameInput.Text = DefaultName;
        IconMgr.LoadNpcIcon(startprofile, iconImg, false);
        RandomStats();
    }

    /// <summary>Rolls the eleven values, each uniformly within its range, and shows them in the rows.</summary>
    public void RandomStats()
    {
        for (int i = 0; i < StatRanges.Length; i++) startstats[i] = Services.Random.Range(StatRanges[i].Min, StatRanges[i].Max + 1);
        int row = 0;
        foreach (var child in RandomTrans.Children)
        {
            // A row without a binding keeps its place: the i-th row always shows the i-th value.
            int i = row++;
            if (i >= StatLabels.Length) break;
            if (child.GetBehaviour<SimpleBinding>() is not { } binding) continue;
            binding.ChangeText("Name", StatLabels[i]);
            binding.ChangeText("Value", startstats[i].ToString(CultureInfo.InvariantCulture));
        }
    }

    public void SetProfile(int index)
    {
        profilePanel.SetActive(false);
        startprofile = PortraitPrefix + index.ToString(CultureInfo.InvariantCulture);
        IconMgr.LoadNpcIcon(startprofile, iconImg, false);
    }

    /// <summary>Names the player, or says why the name is refused; then asks whether to watch the opening.</summary>
    public void StartConfim()
    {
        string name = nameInput.Text;
        if (!OtherMgr.ChanName(name, startprofile, false, false))
        {
            MessageHelper.ShowInfo(RefusalOf(name), 1);
            return;
        }
        MessageHelper.ShowConfirm(StoryQuestion, () => StartGame(false), StoryQuestionTitle, () => StartGame(true));
    }

    /// <summary>
    /// What the player is told about a refused name: an empty field asks for one; a name with a tag
    /// bracket or a control character is told so, as that is the one rule a player cannot guess.
    /// </summary>
    public static string RefusalOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return EmptyName;
        return OtherMgr.GetNameRefusal(name) is OtherMgr.SpecialSymbolRefusal ? OtherMgr.SpecialSymbolRefusal : BadName;
    }

    /// <summary>Makes the new game in the running save from the tables, the name, the portrait and the roll, and begins its opening.</summary>
    public void StartGame(bool skip)
    {
        var save = GameManager.SaveDataRT;
        var data = GameManager.GameDataIn;
        string name = GameManager.Player.Name;
        string? profile = GameManager.Player.Profile;

        save.Character = UtilityHelper.NewT(data.Character);
        var player = save.Character;
        player.SkillList.Add(new SkillSave { Name = BasicSkill, Level = 0 });
        player.Name = name;
        player.Profile = profile;

        foreach (var npc in data.Npc) save.Npc.Add(UtilityHelper.NewT(npc));
        var index = GameManager.NpcNameDict;
        index.Clear();
        foreach (var npc in save.Npc) index[npc.Name] = npc;
        NpcMgr.UpdateNpcData();

        save.Trades = UtilityHelper.NewT(data.Trades);
        foreach (var trade in save.Trades) trade.Refresh();

        player.Hp = player.Hplimit;
        player.Mp = player.Mplimit;
        ApplyStats(player);
        OtherMgr.GetExtraByStartName(name);

        DialogMgr.Instance?.StartConversation(skip ? SkipBlock : StoryBlock, "");
        if (Node.GetBehaviour<UISimpleBackground>() is { } back) back.Close();
        else Node.Destroy();
    }

    /// <summary>The roll goes through the record's setters, so each value is clamped as any change is.</summary>
    private void ApplyStats(Character player)
    {
        player.Attack = startstats[0];
        player.Defend = startstats[1];
        player.Speed = startstats[2];
        player.Smart = startstats[3];
        player.Quan = startstats[4];
        player.Dao = startstats[5];
        player.Gun = startstats[6];
        player.Anqi = startstats[7];
        player.Nei = startstats[8];
        player.Yi = startstats[9];
        player.Du = startstats[10];
    }
}
