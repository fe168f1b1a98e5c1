/*
 * Runs the betting table from stake to exit, and cashes chips for money. Open creates the window
 * and calls UIinit, which sets the game type and draws the opponent StartGame will seat. A typed
 * stake goes from AddCoin's dialog to SellConfirm, which moves chips from the bag into the save's
 * CasinoCoin once Stake accepts them. StartGame needs that stake to be above zero, then starts the
 * game routine and keeps its handle for ExitGame. The stake lives in the save, so closing the
 * window with no game running leaves it in place.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The casino: chips staked on a best of three of rock, paper and scissors against a person drawn at
/// random. A won game pays twice the stake; winnings of a day are capped; chips cash at 1,000 each.
/// </summary>
public sealed partial class CasinoWindow : Behaviour
{
    public const string TemplateName = "CasinoWindow";
    public const string Chip = "筹码", Owner = "赌场老板", ObjectKind = "物体";
    /// <summary>
    /// MaxStake bounds the sum on the table, not one bet. DailyCap is compared with the day's count
    /// before a new stake is taken, so a count of 199 still admits one.
    /// </summary>
    public const int MaxStake = 100, DailyCap = 200, ChipValue = 1000;
    public const string CapLine = "你今天赢的钱已经够多了，薅羊毛也要讲究可持续啊，明天再来吧！";

    public int gameType;
    public required UiButton addCoinBtn, startBtn, closeBtn;
    public required UiText coinText, gameNameText;
    public required Node[] gamePanel;
    public required Sprite?[] caiquanSp;
    public required UiText turnText;
    public required AlphaGroup turnGroup;
    public required UiImage npcImg, playerImg;
    public required UiText npcText, playerText, npcNameText, playerNameText;
    public required UiImage npcChooseImg, playerChooseImg;
    public required Node caiquanChoosePanel;
    public required UiButton[] caiquanBtn;
    public int caiquanTurn, caiquanPlayerSuccess, caiquanNpcSuccess, caiquanLastResult;
    /// <summary>
    /// Minus one means no pick, since the buttons write indexes from zero upwards.
    /// </summary>
    public int caiquanChoose = -1;
    public string npcName = Owner;
    public bool isGameStart;

    /// <summary>The table's rules, shown while no game is on it.</summary>
    public required UiText rulesText;
    /// <summary>
    /// Kept so that ExitGame can stop the routine StartGame launched.
    /// </summary>
    private Routine? game;

    public static CasinoWindow? Open()
    {
        // If the template or its behaviour is absent, the null passes through: UIinit is skipped
        // and the caller receives null.
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<CasinoWindow>();
        window?.UIinit(0);
        return window;
    }

    protected internal override void Awake()
    {
        startBtn.OnClick += StartGame;
        closeBtn.OnClick += ExitGame;
        addCoinBtn.OnClick += AddCoin;
        for (int i = 0; i < caiquanBtn.Length; i++)
        {
            // The loop variable is shared by the handlers, so without this copy a click would pass
            // the array's length instead of the button's own index.
            int pick = i;
            caiquanBtn[i].OnClick += () => CaiQuanChoose(pick);
        }
    }

    /// <summary>
    /// Reading the save at each fixed step also picks up stake changes made outside this window's
    /// own methods.
    /// </summary>
    protected internal override void FixedUpdate() => ShowStake();

    /// <summary>Also shown at once where the stake changes, so the line is never a step behind.</summary>
    private void ShowStake() => coinText.Text = "已下注筹码：" + GameManager.SaveDataRT.CasinoCoin;

    public void UIinit(int g)
    {
        foreach (var panel in gamePanel) panel.SetActive(false);
        gameNameText.Node.SetActive(true);
        rulesText.Node.SetActive(true);
        if (g == 0) gameNameText.Text = "博弈：猜拳";
        gameType = g;
        // The portrait is required here because StartGame loads the opponent's picture by this
        // name; entries of the object kind are not people and are dropped.
        var candidates = GameManager.SaveDataRT.Npc
            .Where(n => n.Kind != ObjectKind && !string.IsNullOrEmpty(n.Name) && IconMgr.HaveIcon(Config.NpcIcon, n.Name))
            .Select(n => n.Name!).ToList();
        if (candidates.Count == 0)
        {
            // With no person to draw the owner plays himself rather than leave the table empty.
            Log.Warning($"the casino has no person with a portrait to draw as the opponent; {Owner} plays");
            npcName = Owner;
            return;
        }
        npcName = UtilityHelper.RandomList(candidates, 0)[0];
    }

    /// <summary>
    /// The typed text is judged when the player confirms, by SellConfirm, not while it is being
    /// typed.
    /// </summary>
    public void AddCoin() =>
        InteractUtility.CreateInput(ContentType.Integer, "下注窗口", "1", "请输入下注数量", UpdateSellText, SellConfirm);

    public void UpdateSellText(UiText text, string value)
    {
    }

    public static int MaxPoint() => MaxStake;

    /// <summary>
    /// A refused stake changes nothing and leaves the dialog open, so the player can correct the
    /// number.
    /// </summary>
    public void SellConfirm(Node dialog, string input)
    {
        var save = GameManager.SaveDataRT;
        int held = GameManager.Root.ItemNum(Chip);
        switch (Stake(input, held, save.CasinoCoin, save.CasinoGetCount, out int n))
        {
            case StakeAnswer.NotANumber:
                MessageHelper.ShowInfo("请输入合理数量！", 1);
                return;
            case StakeAnswer.MoreThanHeld:
                MessageHelper.ShowInfo("超出最大数量，当前拥有筹码：" + held, 1);
                return;
            case StakeAnswer.OverLimit:
                MessageHelper.ShowInfo("下注数量总共不得超过" + MaxStake + "！", 1);
                return;
            // The owner says the line himself when a dialog manager exists; otherwise it appears
            // as a plain message.
            case StakeAnswer.Capped:
                if (DialogMgr.Instance is { } dia) dia.CreateDialog(Owner, CapLine, false, null);
                else MessageHelper.ShowInfo(CapLine, 1);
                return;
        }
        // Just an accepted stake gets here, since the other answers return above. The same n
        // leaves the bag and joins the stake, so the two lines must stay together.
        GameManager.Root.AddItem(Chip, -n, true);
        save.CasinoCoin += n;
        ShowStake();
        UISimpleBackground.Close(dialog);
    }

    public enum StakeAnswer { Taken, NotANumber, MoreThanHeld, OverLimit, Capped }

    /// <summary>Judges a typed stake, in the order the player is told: the number, the chips held, the table's limit, the day's cap.</summary>
    public static StakeAnswer Stake(string input, int held, int staked, int wonToday, out int n)
    {
        // Empty text, letters and numbers too large for an int fail to parse; "0" and "-5" parse
        // but are refused by the second test.
        if (!int.TryParse(input, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out n) || n <= 0)
            return StakeAnswer.NotANumber;
        if (n > held) return StakeAnswer.MoreThanHeld;
        // The sum is made in long because a huge n could wrap to a negative int and pass. With 60
        // staked, 40 more is taken and 41 is refused.
        if ((long)n + staked > MaxStake) return StakeAnswer.OverLimit;
        if (wonToday >= DailyCap) return StakeAnswer.Capped;
        return StakeAnswer.Taken;
    }

    public void StartGame()
    {
        if (GameManager.SaveDataRT.CasinoCoin <= 0)
        {
            MessageHelper.ShowInfo("游戏前请先下注！", 1);
            return;
        }
        // A second start would run another routine and overwrite the handle of the first, which
        // ExitGame could then no longer stop.
        if (isGameStart)
        {
            MessageHelper.ShowInfo("游戏已开始！", 1);
            return;
        }
        isGameStart = true;
        gameNameText.Text = "";
        rulesText.Node.SetActive(false);
        // The game type doubles as the index of its panel, so the range is checked before it is
        // used.
        if (gameType >= 0 && gameType < gamePanel.Length) gamePanel[gameType].SetActive(true);
        IconMgr.LoadNpcIcon(npcName, npcImg, false);
        IconMgr.LoadNpcIcon(GameManager.Player.Name ?? "", playerImg, true);
        npcNameText.Text = PersonFeedback.PlainName(npcName);
        playerNameText.Text = PersonFeedback.PlainName(GameManager.Player.Name);
        if (gameType == 0) game = StartRoutine(CaiQuanGame());
    }

    /// <summary>
    /// Records the pick and nothing else; a later click overwrites an earlier one.
    /// </summary>
    public void CaiQuanChoose(int index) => caiquanChoose = index;

    public void ExitGame()
    {
        if (!isGameStart)
        {
            UISimpleBackground.Close(Node);
            return;
        }
        // Nothing is lost until the player agrees. The callback then forfeits the stake, stops the
        // routine before its window goes away, and clears the flag.
        MessageHelper.ShowConfirm("游戏正在进行中，确定要退出赌局吗？\n你会失去当前已下注的筹码！", () =>
        {
            GameManager.SaveDataRT.CasinoCoin = 0;
            StopRoutine(game);
            isGameStart = false;
            UISimpleBackground.Close(Node);
        });
    }

    /// <summary>Cashes chips at the owner's rate; the chips are counted again and taken before the money is paid.</summary>
    public static void ExchangeCasino()
    {
        int held = GameManager.Root.ItemNum(Chip);
        if (held <= 0)
        {
            MessageHelper.ShowInfo("你没有筹码可以兑换！", 1);
            return;
        }
        // The slider runs from 1 to the chips held now, which is why an empty bag is turned away
        // first; the opening tip matches its lowest value.
        InteractUtility.CreateSlider("兑现筹码", 1, held, true, Tip(1),
            (text, v) => text.Text = Tip((int)v),
            (dialog, v) =>
            {
                // The cast drops any fraction, as the tip's does, so the amount paid agrees with
                // the amount shown: 3 chips bring 3,000.
                int n = (int)v;
                if (n <= 0)
                {
                    MessageHelper.ShowInfo("请选择兑现数量！", 1);
                    return;
                }
                // The bag may have changed while the slider was open: pay only for chips still there.
                if (!GameManager.Root.ItemCheck(Chip, n, true)) return;
                GameManager.Root.AddItem(Chip, -n, true);
                MyHelper.AddMoney(n * ChipValue, true);
                UISimpleBackground.Close(dialog);
            });
    }

    private static string Tip(int n) => "兑现：" + n + "\n获得：" + n * ChipValue + "金钱";
}
