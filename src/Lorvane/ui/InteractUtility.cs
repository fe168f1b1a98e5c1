using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The common dialogs: pick an item or a piece, type a text, choose from a dropdown or a slider, wait
/// for a timed action, read a letter, look at a reward, and the full-screen loading cover. Callers give
/// the texts and callbacks and decide what the answer does.
/// </summary>
public static class InteractUtility
{
    public const string LoadingTemplate = "Loading";

    /// <summary>The full-screen loading cover while one is shown.</summary>
    public static Node? Loading;

    /// <summary>With no screen the list is only told in the log, and nothing is ever picked.</summary>
    public static void CreateItemList(IReadOnlyList<string> names, Action<Item?> action, bool canRemove, bool isAutoUse, string? title = null)
    {
        if (UIMain.NormalTrans is null)
        {
            var held = names.Where(n => InventoryMgr.GetItemNum(n) > 0);
            NoScreen(title ?? SelectWindow.ItemTitle, held, canRemove);
            return;
        }
        DialogTemplates.Create<SelectWindow>(SelectWindow.TemplateName, UIMain.NormalTrans)?.UIInit(names, action, canRemove, isAutoUse, title);
    }

    public static void CreateEquipList(List<Equip> ids, Action<Equip?> action, bool canRemove, bool isAutoUse, string? title = null)
    {
        if (UIMain.NormalTrans is null)
        {
            NoScreen(title ?? SelectWindow.EquipTitle, ids.Select(e => e.Name + " " + InventoryMgr.QualityName(e.Quality)), canRemove);
            return;
        }
        DialogTemplates.Create<SelectWindow>(SelectWindow.TemplateName, UIMain.NormalTrans)?.UIInitEquip(ids, action, canRemove, isAutoUse, title);
    }

    private static void NoScreen(string title, IEnumerable<string> offered, bool canRemove) =>
        Log.Warning($"there is no screen, so no picker '{title}' of [{string.Join(", ", offered)}]{(canRemove ? " with an empty row" : "")}; nothing is picked");

    /// <summary>The text dialog; gives its tip line, which callers may rewrite at once.</summary>
    public static UiText? CreateInput(ContentType contentType, string panelTitle, string initNum, string tip,
        Action<UiText, string>? oninputchange, Action<Node, string>? onconfirm)
    {
        var dialog = DialogTemplates.Create<UICommonInput>(UICommonInput.TemplateName, UIMain.NormalTrans);
        if (dialog is null) return null;
        dialog.Fill(panelTitle, tip, oninputchange, onconfirm);
        dialog.input.ContentType = contentType;
        dialog.input.Text = initNum;
        return dialog.titleText;
    }

    public static UiText? CreateDropdown(IEnumerable<string> options, string panelTitle, int initNum, string tip,
        Action<UiText, int>? oninputchange, Action<Node, int>? onconfirm)
    {
        var dialog = DialogTemplates.Create<UICommonDrop>(UICommonDrop.TemplateName, UIMain.NormalTrans);
        if (dialog is null) return null;
        dialog.Fill(panelTitle, tip, oninputchange, onconfirm);
        dialog.input.SetOptions(options);
        dialog.input.Value = initNum;
        return dialog.titleText;
    }

    public static UiText? CreateSlider(string paneltitle, float initNum, float maxNum, bool wholeNumber, string tip,
        Action<UiText, float>? oninputchange, Action<Node, float>? onconfirm)
    {
        var dialog = DialogTemplates.Create<UICommonSlider>(UICommonSlider.TemplateName, UIMain.NormalTrans);
        if (dialog is null) return null;
        dialog.Fill(paneltitle, tip, oninputchange, onconfirm);
        dialog.input.WholeNumbers = wholeNumber;
        dialog.input.MaxValue = maxNum;
        dialog.input.Value = initNum;
        return dialog.tipText;
    }

    /// <summary>The timed action; with no screen to show it on, the action runs at once so nothing waits for it.</summary>
    public static UIProcess? CreateProcess(string str, float time, Action? action = null, string Anim = "")
    {
        var dialog = DialogTemplates.Create<UIProcess>(UIProcess.TemplateName, UIMain.NormalTrans);
        if (dialog is null)
        {
            action?.Invoke();
            return null;
        }
        dialog.UIInit(str, time, action, Anim);
        return dialog;
    }

    /// <summary>The letter; its close runs OnClose. With no screen it counts as read at once.</summary>
    public static Node? CreateLetter(string title, string content, Action? OnClose = null, bool fadeEffect = false)
    {
        AudioMgr.Instance?.PlayAudio(LetterWindow.OpenSound, 1f, 1f);
        if (UIMain.NormalTrans is null)
        {
            Log.Warning($"InteractUtility.CreateLetter: there is no screen, so the letter '{title}' is not shown and counts as read: {content}");
            OnClose?.Invoke();
            return null;
        }
        var letter = UtilityHelper.CreateFromResources(LetterWindow.TemplateName, UIMain.NormalTrans);
        if (letter?.GetBehaviour<SimpleBinding>() is not { } binding) return letter;
        binding.ChangeText("Title", title);
        binding.ChangeText("Content", content);
        LetterWindow.Fit(binding);
        if (OnClose is not null && letter.GetBehaviour<UISimpleBackground>() is { } back) back.OnDestroyEvent += OnClose;
        if (fadeEffect)
        {
            var group = letter.AlphaGroup();
            group.Alpha = 0.5f;
            group.FadeTo(1f, 0.5f);
        }
        return letter;
    }

    /// <summary>Shows a reward bundle in the summary; it grants nothing.</summary>
    public static void ShowReward(BattleRewardData reward, Action? onClose = null, string? title = null) =>
        RewardWindow.Open(reward, onClose, title);

    /// <summary>A shuffled copy from the shared random source, cut to num when 0 &lt; num &lt; count; the input is kept.</summary>
    public static List<T> RandomList<T>(List<T> inputList, int num = 0) => UtilityHelper.RandomList(inputList, num);

    public static void StartLoading()
    {
        if (Loading is { IsDestroyed: false }) return;
        Loading = UtilityHelper.CreateFromResources(LoadingTemplate, UIMain.Canvas);
    }

    public static void StopLoading()
    {
        Loading?.Destroy();
        Loading = null;
    }

    /// <summary>A dim cover over the whole screen that swallows clicks, with a word in the middle.</summary>
    internal static Node BuildLoading(Node? parent)
    {
        var cover = UiImage.Create(parent, null, LoadingTemplate);
        cover.Color = new Color(0, 0, 0, 170);
        cover.Stretch();
        var text = DialogTemplates.Text(cover.Node, "Text", Theme.TitleSize, TextAnchor.MiddleCenter, 0, 0, 0, 0);
        text.Stretch();
        text.Text = "加载中……";
        text.Color = Theme.Highlight;
        return cover.Node;
    }
}
