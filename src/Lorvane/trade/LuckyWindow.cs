using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The treasure-hunt wheel: twelve segments paid with coupons, one spin or five in a row. Every 101st
/// spin is guaranteed a better prize. While spins run the window neither closes nor takes another purchase.
/// </summary>
public sealed partial class LuckyWindow : Behaviour
{
    public const string TemplateName = "LuckyWindow";
    public const string Coupon = "寻宝券";
    public const string BaoDiTip = "触发保底时\n可获得宠物或装备\n宠物为蓝色以上\n装备为紫色以上";
    public const float NextSpinWait = 0.3f, FiveSpeed = 3f, OneSpeed = 1.5f;

    public required UiButton oneBtn, fiveBtn, closeBtn;
    public required Node rotateTrans;
    public required AlphaGroup rotateFade;
    public required UiText baodiText, rewardText, xuanbaoNumText;

    public bool isDrawing;

    /// <summary>The segment keys, segment 1 first.</summary>
    public readonly List<string> allLucky = Segments.Select(s => s.Key).ToList();

    public int luckyNum, luckyType;
    public bool isBaoDi;
    public readonly List<string> rewardSave = new();

    public static int BaoDiCount() => 100;

    public static LuckyWindow? Open() => PrizeLook.Open<LuckyWindow>(TemplateName, UIMain.NormalTrans, "treasure-hunt window");

    protected internal override void Awake()
    {
        var tip = baodiText.Node.GetBehaviour<UIShowSmallTips>() ?? baodiText.Node.AddBehaviour<UIShowSmallTips>();
        tip.tipStr = BaoDiTip;
        rewardText.Text = "";
        oneBtn.OnClick += () => StartLucky(0);
        fiveBtn.OnClick += () => StartLucky(1);
        closeBtn.OnClick += Close;
        UpdateUI();
    }

    public void UpdateUI()
    {
        xuanbaoNumText.Text = GameManager.Root.ItemNum(Coupon).ToString(System.Globalization.CultureInfo.InvariantCulture);
        baodiText.Text = "保底门槛:" + GameManager.SaveDataRT.LuckyCount + "/" + BaoDiCount();
    }

    /// <summary>Closes the window, except while spins run.</summary>
    public void Close()
    {
        if (isDrawing)
        {
            MessageHelper.ShowInfo("寻宝中……", 1);
            return;
        }
        PrizeLook.Close(this);
    }

    /// <summary>A purchase: type 0 one spin, 1 five spins in a row.</summary>
    public void StartLucky(int type)
    {
        if (isDrawing)
        {
            MessageHelper.ShowInfo("请等待……", 1);
            return;
        }
        isDrawing = true;
        luckyNum = type == 1 ? 5 : 1;
        luckyType = type;
        if (!GameManager.Root.ItemCheck(Coupon, luckyNum, true))
        {
            isDrawing = false;
            return;
        }
        GameManager.Root.AddItem(Coupon, -luckyNum, true);
        StartOneLuckyAction();
        UpdateUI();
    }

    /// <summary>One spin: a segment by its class, the guarantee when the counter has reached it, then the wheel turns.</summary>
    public void StartOneLuckyAction()
    {
        isBaoDi = false;
        bool five = luckyType == 1;
        if (!five) rewardText.Text = "";
        var save = GameManager.SaveDataRT;
        if (save.LuckyCount >= BaoDiCount())
        {
            save.LuckyCount -= BaoDiCount();
            MessageHelper.ShowInfo("触发保底", 1);
            isBaoDi = true;
        }
        int target = DrawSegment(five, isBaoDi);
        RotateAnim(five ? FiveSpeed : OneSpeed, target, AfterSpin);
    }

    private void AfterSpin(int target)
    {
        luckyNum--;
        GetLuckyReward(target);
        GameManager.SaveDataRT.LuckyCount++;
        UpdateUI();
        if (luckyNum > 0)
        {
            StartRoutine(WaitStartLuckyAction());
            return;
        }
        if (luckyType == 1)
        {
            StartRoutine(WaitShowTip());
            return;
        }
        isDrawing = false;
        rewardSave.Clear();
    }

    public IEnumerator WaitStartLuckyAction()
    {
        yield return Wait.Seconds(NextSpinWait);
        StartOneLuckyAction();
    }

    /// <summary>The five spins' prizes in the large text panel; the purchase ends with it.</summary>
    public IEnumerator WaitShowTip()
    {
        yield return Wait.Seconds(NextSpinWait);
        MessageHelper.ShowBigTip("本次收获：" + string.Concat(rewardSave.Select(r => "\n" + r)), 0);
        isDrawing = false;
        rewardSave.Clear();
    }

    /// <summary>Grants the prize of a segment, shows it and keeps it for the five spins' summary.</summary>
    public void GetLuckyReward(int lucky)
    {
        rewardText.Text = "";
        var (text, sound) = Grant(lucky, isBaoDi);
        rewardText.Text = text;
        rewardSave.Add(text);
        if (sound >= 0) PlayerSound((ObjectQuality)sound);
    }

    public void PlayerSound(ObjectQuality qua)
    {
        string name = "Lucky" + (int)qua;
        if (AudioMgr.Sound(name) is { } clip) AudioMgr.Instance?.PlayAudio(clip, 0.6f);
    }

    public Equip? CreateEquip(List<string> oriEquips, bool sortByGrow, bool isWeapon) => CreateEquip(oriEquips, sortByGrow, isWeapon, isBaoDi);
}
