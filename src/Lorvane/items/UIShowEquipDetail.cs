using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The hover tooltip a cell carries: after a short hover it shows the small detail panel of an item, a
/// piece, a skill, a manual or a person beside the cell, and takes it away when the pointer leaves or
/// the cell hides or goes. Positions are measured as the game's world: origin at the screen's middle,
/// y up, so a cell on the right gets its tooltip to its left and one high up gets it below.
/// </summary>
public sealed class UIShowEquipDetail : Behaviour
{
    public const int ItemKind = 0, EquipKind = 1, SkillKind = 2, BookKind = 3, NpcKind = 4;

    /// <summary>The tooltip template of each kind, by kind number.</summary>
    public static readonly string[] Templates = { ViewItem.SimpleTemplateName, ViewEquip.SimpleTemplateName, ViewSkill.SimpleTemplateName, ViewBook.SimpleTemplateName, "ViewNpcSimple" };

    public Node? tip;
    public float waitTime;
    public bool isEnter, isCreated;
    public float m_time;
    public Item? nowItem;
    public Equip? nowEquip;
    public Skill? nowSkill;
    public Book? nowBook;
    public Npc? nowNpc;
    public Npc? skillNpc;
    public bool isInternal;
    public int equipMinQuality, equipMaxQuality;
    public int offset;
    public int type;
    public int YOff = 300;
    public bool YAlwaysZero;

    /// <summary>Whether the cell was made to take the pointer for the tooltip's sake.</summary>
    public bool addedButton;

    // Frame times of 1/60 s summed in single precision fall a hair short of a round wait.
    private const float Slack = 1e-4f;

    public void UIInit(Item item, int off, float wait, int yOff) => Init(ItemKind, off, wait, yOff, () => nowItem = item);

    public void UIInit(Equip equip, int off, bool isInte, int min, int max, float wait, int yOff) => Init(EquipKind, off, wait, yOff, () =>
    {
        nowEquip = equip;
        isInternal = isInte;
        equipMinQuality = min;
        equipMaxQuality = max;
    });

    public void UIInit(Skill equip, int off, bool isInte, float wait, int yOff, Npc? npc) => Init(SkillKind, off, wait, yOff, () =>
    {
        nowSkill = equip;
        isInternal = isInte;
        skillNpc = npc;
    });

    public void UIInit(Book equip, int off, bool isInte, float wait, int yOff) => Init(BookKind, off, wait, yOff, () =>
    {
        nowBook = equip;
        isInternal = isInte;
    });

    /// <summary>A person's tooltip always sits on the middle line.</summary>
    public void UIInit(Npc item, int off, float wait)
    {
        nowNpc = item;
        type = NpcKind;
        offset = off;
        waitTime = wait;
        YOff = 0;
        YAlwaysZero = true;
    }

    private void Init(int kind, int off, float wait, int yOff, Action store)
    {
        store();
        type = kind;
        offset = off;
        waitTime = wait;
        InitYOff(yOff);
    }

    /// <summary>−1 keeps the shift; a shift of 0 puts the tooltip on the middle line for good.</summary>
    public void InitYOff(int yOff)
    {
        if (yOff != -1) YOff = yOff;
        if (YOff == 0) YAlwaysZero = true;
    }

    public bool CanShow() => type switch
    {
        ItemKind => nowItem is not null,
        EquipKind => nowEquip is not null,
        SkillKind => nowSkill is not null,
        BookKind => nowBook is not null,
        NpcKind => nowNpc is not null,
        _ => false,
    };

    protected internal override void Awake()
    {
        // A picture or a plain box takes no pointer; it is made to, as a button added to it would.
        if (Node.GetBehaviour<Pressable>() is null && Node.GetBehaviour<UiElement>() is { RaycastTarget: false } element)
        {
            element.RaycastTarget = true;
            addedButton = true;
        }
        var pointer = Node.Pointer();
        pointer.Enter += _ => OnPointerEnter();
        pointer.Exit += _ => OnPointerExit();
    }

    private void OnPointerEnter()
    {
        if (isCreated || isEnter) return;
        isEnter = true;
        m_time = waitTime <= 0 ? waitTime : 0;
    }

    private void OnPointerExit() => Clear();

    protected internal override void Update()
    {
        if (!CanShow() || !isEnter || isCreated) return;
        m_time += Time.DeltaTime;
        if (m_time + Slack < waitTime) return;
        m_time = 0;
        Show();
    }

    private void Show()
    {
        tip = UtilityHelper.CreateFromResources(Templates[type], UIMain.NormalTrans);
        if (tip is null) return;
        switch (type)
        {
            case ItemKind: tip.GetBehaviour<ViewItem>()?.UIInit(nowItem!.Name); break;
            case EquipKind: tip.GetBehaviour<ViewEquip>()?.UIInit(nowEquip!, isInternal, false, equipMinQuality, equipMaxQuality); break;
            case SkillKind: tip.GetBehaviour<ViewSkill>()?.UIInit(nowSkill!.Name, isInternal, skillNpc); break;
            case BookKind: tip.GetBehaviour<ViewBook>()?.UIInit(nowBook!.Name, isInternal, null); break;
            default: tip.GetBehaviour<ViewNpc>()?.UIInit(nowNpc!); break;
        }
        Place();
        isCreated = true;
    }

    /// <summary>Puts the panel at the cell and shifts it away from the cell's side of the screen, kept wholly on screen.</summary>
    private void Place()
    {
        if (tip is null || tip.ChildCount == 0 || tip.GetChild(0).GetBehaviour<UiElement>() is not { } panel) return;
        if (Node.GetBehaviour<UiElement>() is not { } cell) return;
        var at = cell.ScreenRect.Center.ToVector2();
        float w = ScreenLayout.ReferenceWidth, h = ScreenLayout.ReferenceHeight;
        var world = new Vector2(at.X - w / 2, h / 2 - at.Y);
        float x = at.X + (world.X >= 0 ? -offset : offset);
        float y = YAlwaysZero ? h / 2 : at.Y + (world.Y >= 0 ? YOff : -YOff);
        var size = panel.Size;
        panel.Position = new Vector2(Math.Clamp(x - size.X / 2, 0, Math.Max(0, w - size.X)), Math.Clamp(y - size.Y / 2, 0, Math.Max(0, h - size.Y)));
    }

    /// <summary>Leaving, hiding or removing the cell takes its tooltip away.</summary>
    public void Clear()
    {
        if (tip is { IsDestroyed: false }) tip.Destroy();
        tip = null;
        isEnter = isCreated = false;
    }

    protected internal override void OnDisable() => Clear();

    protected internal override void OnDestroy() => Clear();
}
