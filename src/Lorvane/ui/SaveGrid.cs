using System.Globalization;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;
using Newtonsoft.Json.Linq;

namespace Lorvane;

/// <summary>
/// One slot of the save window. It reads its own file on every refresh and caches nothing, so a slot
/// written, noted or deleted anywhere shows its new state at the next refresh.
/// </summary>
public sealed partial class SaveGrid : Behaviour
{
    public const float Width = 420, Height = 200;
    public const float PressFillTime = 0.65f;
    public const float FadeTime = 0.6f;
    public const float TipDelay = 0.3f;
    public const string EmptyText = "无存档";

    public string saveName = "";
    public bool isSave, onlyLoad;

    public required UiText slotText, levelText, dayText, saveTimeText, totalTimeText;
    public required UiImage iconImg, progressImg;
    public required AlphaGroup group;
    public required SimpleBtn bindBtn;
    public required UIShowSmallTips noteTip;
    public Tween? progressTW, groupTW;
    private bool longPressed;

    protected internal override void Awake()
    {
        // Only the click and the long press act; the press-and-hold fill is left unbound, so holding a
        // cell never saves or loads behind the player's back.
        var pointer = Node.Pointer();
        pointer.Down += _ => longPressed = false;
        // The release that ends a long press is no click: the menu it opened is the answer.
        pointer.Click += e =>
        {
            if (e.IsPrimary && !longPressed) OnClick();
        };
        bindBtn.OnLongPress += () =>
        {
            longPressed = true;
            OpenSlotMenu();
        };
    }

    /// <summary>Play time as hours, minutes and seconds, all three always written: 3665 s → "1时1分5秒".</summary>
    public static string SecondToHour(float time)
    {
        long t = float.IsFinite(time) ? (long)Math.Clamp(time, 0, long.MaxValue / 2) : 0;
        long h = 0, m = 0, s = t;
        if (t >= 60)
        {
            m = t / 60;
            s = t % 60;
        }
        if (t >= 3600)
        {
            h = t / 3600;
            m = t / 60 % 60;
        }
        return string.Create(CultureInfo.InvariantCulture, $"{h}时{m}分{s}秒");
    }

    public void UpdateSaveLoad(bool issave, bool onlyload)
    {
        groupTW?.Kill();
        group.Alpha = 0.3f;
        groupTW = group.FadeTo(1, FadeTime);
        onlyLoad = onlyload;
        isSave = issave;
        UpdateUI();
    }

    public void UpdateUI()
    {
        slotText.Text = saveName;
        var save = ReadSlot(saveName);
        if (save is null)
        {
            iconImg.Node.SetActive(false);
            levelText.Text = dayText.Text = totalTimeText.Text = "";
            saveTimeText.Text = EmptyText;
            SetNote(null);
            return;
        }
        levelText.Text = save.Character.Level.ToString(CultureInfo.InvariantCulture) + "级";
        dayText.Text = save.Time.Day.ToString(CultureInfo.InvariantCulture) + "天";
        saveTimeText.Text = "保存:" + SaveTimeText(save.SaveTime);
        totalTimeText.Text = "时长:" + SecondToHour((float)save.PlayTotalTime);
        IconMgr.LoadNpcIcon(save.Character.Profile ?? "", iconImg, false);
        iconImg.Node.SetActive(true);
        SetNote(save.SaveDescription);
    }

    /// <summary>The save time as a local "MM/dd HH:mm"; a number no date can hold shows as "--".</summary>
    public static string SaveTimeText(long ticks) =>
        ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks).ToString("MM/dd HH:mm", CultureInfo.InvariantCulture)
            : "--";

    /// <summary>The note is the player's own text, so its tip shows it as typed.</summary>
    private void SetNote(string? note)
    {
        noteTip.plainText = true;
        if (string.IsNullOrEmpty(note))
        {
            noteTip.Clear();
            noteTip.UIInit("", TipDelay);
            return;
        }
        noteTip.UIInit(note, TipDelay);
    }

    /// <summary>The slot's document, or none when it is missing or cannot be read in any way.</summary>
    public static SaveData? ReadSlot(string slot) => ReadSlotText(slot) is { } text ? ParseSave(text) : null;

    private static string? ReadSlotText(string slot) =>
        SaveFile.Read(slot, out string? text) == SaveFileStatus.Ok && !string.IsNullOrWhiteSpace(text) ? text : null;

    private static SaveData? ParseSave(string text)
    {
        try
        {
            return UtilityHelper.Deserialize<SaveData?>(text);
        }
        catch (Exception ex) when (ex is Newtonsoft.Json.JsonException or ArgumentException or InvalidCastException
                                       or FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>The slot's document as a JSON tree, so a note can be written without touching any other member.</summary>
    private static JObject? ReadSlotTree(string slot)
    {
        if (ReadSlotText(slot) is not { } text || ParseSave(text) is null) return null;
        try
        {
            return JObject.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    public void LongPressStart()
    {
        progressTW?.Kill();
        progressImg.FillAmount = 0;
        progressTW = (Tween<float>)Tweens.To(() => progressImg.FillAmount, f => progressImg.FillAmount = f, 1, PressFillTime).SetLink(Node);
    }

    public void Abort()
    {
        progressTW?.Kill();
        progressTW = null;
        progressImg.FillAmount = 0;
    }

    /// <summary>The end of a hold acts as a click: it asks before it saves or loads, like every other way in.</summary>
    public void LongPressFinish()
    {
        Abort();
        OnClick();
    }

    /// <summary>The cell template: the slot's texts, its portrait, the hold fill and the fade group.</summary>
    public static Node Build(Node? parent)
    {
        var box = UiBox.Create(parent, "SaveGrid", Theme.Brush(Theme.Frame.Cell));
        box.SetRect(0, 0, Width, Height);
        box.RaycastTarget = true;
        var n = box.Node;
        var fill = UiImage.Create(n, null, "progressImg");
        fill.SetRect(0, Height - 8, Width, 8);
        fill.Color = Theme.Highlight;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var icon = UiImage.Create(n, null, "iconImg");
        icon.SetRect(20, 36, 128, 128);
        UiText Line(string name, float x, float y, float w, int size)
        {
            var t = UiText.Create(n, "", size, name);
            t.SetRect(x, y, w, 40);
            return t;
        }
        var slot = Line("slotText", 20, 0, 380, Theme.BodySize);
        slot.Color = Theme.Highlight;
        var level = Line("levelText", 170, 40, 110, Theme.BodySize);
        var day = Line("dayText", 290, 40, 110, Theme.BodySize);
        var saveTime = Line("saveTimeText", 170, 90, 240, Theme.SmallSize);
        var total = Line("totalTimeText", 170, 130, 240, Theme.SmallSize);
        var btn = n.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal, ChangeColorOnHover = false });
        var tip = n.AddBehaviour(new UIShowSmallTips { waitTime = TipDelay, plainText = true });
        n.AddBehaviour(new SaveGrid
        {
            slotText = slot, levelText = level, dayText = day, saveTimeText = saveTime, totalTimeText = total,
            iconImg = icon, progressImg = fill, group = n.AlphaGroup(), bindBtn = btn, noteTip = tip,
        });
        return n;
    }
}
