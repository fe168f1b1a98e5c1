using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// What the player can do in talking with one person: mission talks, the person's services, optional
/// talks, idle chat and leaving, each an entry that runs its action and closes the window. Embedded in
/// the person panel, or standing alone (also for a speaker who is no person).
/// </summary>
public sealed partial class TalkWindow : Behaviour
{
    public const string TemplateName = "TalkWindow", EntryTemplate = "Dialogue";
    public const float W = 1100, H = 760, EntryWidth = 620, EntryHeight = 64, EntryPad = 20;

    public const int TalkKind = 0, ServiceKind = 1, LeaveKind = 2;
    public const int LowestTalkFeeling = -20;
    public const string LowFeelingText = "好感度过低，不能对话！", LeaveText = "离开", ChatText = "闲聊", SilentLine = "……";

    /// <summary>The person panel this list is part of; none for a window standing alone.</summary>
    public InteractWindow? interactWnd;

    /// <summary>The speaker's portrait; the embedded list has none (the panel shows it).</summary>
    public UiImage? iconImg;

    /// <summary>The speaker's name over the portrait, when there is a portrait.</summary>
    public UiText? nameText;

    public required Node talkTrans;
    public Npc? npc;

    public SaveData saveData => GameManager.SaveDataRT;

    public static void Register()
    {
        TemplateRegistry.Register(PersonLook.Bundle, TemplateName, Build);
        TemplateRegistry.Register(PersonLook.Bundle, EntryTemplate, BuildEntry);
    }

    public static TalkWindow? Open(string name)
    {
        var window = DialogTemplates.Create<TalkWindow>(TemplateName, UIMain.NormalTrans);
        window?.UIInit(name);
        return window;
    }

    public static TalkWindow? OpenNoNpc(string name, string? iconAbName, string? iconAssetName)
    {
        var window = DialogTemplates.Create<TalkWindow>(TemplateName, UIMain.NormalTrans);
        window?.UIInitNoNpc(name, iconAbName, iconAssetName);
        return window;
    }

    public void UIInit(string name)
    {
        if (iconImg is not null) IconMgr.LoadNpcIcon(name, iconImg, false);
        if (nameText is not null) nameText.Text = name;
        ClearEntries();
        npc = NpcMgr.GetRTNpc(name);
        if (npc is null)
        {
            // Nothing here is true of a name no person bears; only leaving is offered.
            Log.Warning($"no person '{name}' to talk with; the talk list offers only leaving");
            if (interactWnd is not null) CreateDialogNew(LeaveText, LeaveKind, null);
            return;
        }
        MissionDetailNew();
        SpecialTalk();
        CheckOtherTalk();
        if (npc.Kind != InteractWindow.ObjectKind) CreateDialogNew(ChatText, TalkKind, IdleChat);
        if (interactWnd is not null) CreateDialogNew(LeaveText, LeaveKind, null);
    }

    public void UIInitNoNpc(string name, string? iconAbName, string? iconAssetName)
    {
        if (iconImg is not null)
        {
            if (!string.IsNullOrEmpty(iconAbName)) IconMgr.LoadIconByRe(iconAbName, iconAssetName ?? "", iconImg);
            else IconMgr.LoadNpcIcon(name, iconImg, false);
        }
        if (nameText is not null) nameText.Text = name;
        npc = null;
        ClearEntries();
    }

    /// <summary>The old entries go at the end of the frame; hidden now, so the new ones are laid out without them.</summary>
    private void ClearEntries()
    {
        UtilityHelper.DestroyChilds(talkTrans);
        foreach (var old in talkTrans.Children.Where(c => c.IsDestroyPending)) old.SetActive(false);
    }

    /// <summary>The entries in the order they were added, as they show.</summary>
    public List<UiButton> Entries() =>
        talkTrans.Children.Where(c => !c.IsDestroyPending && !c.IsDestroyed).Select(c => c.GetBehaviour<UiButton>()!).ToList();

    public void CreateDialogNew(string a, int type, Action? clickAc)
    {
        var node = UtilityHelper.CreateFromResources(EntryTemplate, talkTrans);
        if (node?.GetBehaviour<UiButton>() is not { } button) return;
        button.Text = a;
        // An entry spans its list, whichever window the list is in.
        if (talkTrans.GetBehaviour<UiElement>() is { Size.X: > EntryPad } list) button.Size = new Vector2(list.Size.X - EntryPad, EntryHeight);
        button.OnClick += () => Press(type, clickAc);
        talkTrans.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    private void Press(int type, Action? clickAc)
    {
        if (Node.IsDestroyPending || Node.IsDestroyed) return;
        if (type == TalkKind && npc is not null && npc.Feeling < LowestTalkFeeling)
        {
            MessageHelper.ShowInfo(LowFeelingText, 1);
            return;
        }
        clickAc?.Invoke();
        if (interactWnd is not null) UISimpleBackground.Close(interactWnd.Node);
        else UISimpleBackground.Close(Node);
    }

    /// <summary>The list itself, put into the person panel's box; its entries are made under it.</summary>
    internal static TalkWindow Attach(Node parent, float x, float y, float w, float h)
    {
        var list = StoryWindowLook.List(parent, x, y, w, h);
        return parent.AddBehaviour(new TalkWindow { talkTrans = list.Named("talkTrans") });
    }

    private static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, W, H);
        var n = box.Node;
        var (icon, name) = PersonLook.Portrait(n, 40, 90, 300);
        var panel = UiBox.Create(n, "talkPanel", Theme.Brush(Theme.Frame.Field));
        panel.SetRect(380, 90, W - 420, H - 130);
        var list = StoryWindowLook.List(panel.Node, 10, 10, W - 440, H - 150);
        var back = new UISimpleBackground { _clickBackClose = true };
        StoryWindowLook.Close(n, W, back);
        n.AddBehaviour(new TalkWindow { iconImg = icon, nameText = name, talkTrans = list.Named("talkTrans") });
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>"Dialogue": an entry, a button whose first child holds its text.</summary>
    private static Node BuildEntry(Node? parent)
    {
        var button = UiButton.Create(parent, "", EntryWidth, EntryHeight, EntryTemplate);
        button.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        button.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal, text = button.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return button.Node;
    }
}
