using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class BattleWindowView
{
    public const float CellGap = 190, CellTop = 330, CellMargin = 140;
    public const string BackgroundBundle = Config.SceneIcon;
    public const float StartShown = 1.2f;

    private float startLeft;

    /// <summary>The window-in: small and faint, then full size over 0.4 s and opaque over 0.5 s.</summary>
    private void PlayOpen()
    {
        var group = Node.AlphaGroup();
        group.Alpha = 0.4f;
        Node.ScaleTo(1f, 0.4f).From(0.6f);
        group.FadeTo(1f, 0.5f);
    }

    /// <summary>The fighter's cell, made on first report: set-up already reports before the battle starts.</summary>
    public UIBattleUnit Cell(BattleUnit unit)
    {
        if (cells.TryGetValue(unit, out var cell)) return cell;
        bool enemy = unit.Kind == BattleUnitKind.Enemy;
        var parent = enemy ? UnitEnemyTrans : UnitPlayerTrans;
        int index = parent.ChildCount;
        cell = unitGrid(parent);
        cell.UIInit(unit);
        float x = enemy ? W - CellMargin - UIBattleUnit.W : CellMargin;
        cell.Node.GetBehaviour<UiElement>()!.Position = new Vector2(x, CellTop + index * CellGap);
        cells[unit] = cell;
        return cell;
    }

    public void ShowBackground(string? name)
    {
        // Without the picture the template's own stays, as with an empty list to draw from.
        if (string.IsNullOrEmpty(name) || !IconMgr.HaveIcon(BackgroundBundle, name)) return;
        IconMgr.LoadIconByRe(BackgroundBundle, name, backImg);
        backImg.Color = Color.White;
    }

    public void ShowStart()
    {
        foreach (var unit in Engine.m_units)
        {
            Cell(unit);
            var icon = unitSpeedGrid(unitSpeedTrans);
            icon.Node.Name = unit.Id.ToString();
            IconMgr.LoadNpcIcon(unit.RTData.Name, icon, unit.Kind == BattleUnitKind.Player);
            unitSpeedGridList.Add(icon);
        }
        StartUI.Node.SetActive(true);
        startLeft = StartShown;
        PlaceSpeedIcons();
    }

    public void PlayMusic(string name, float volume) => AudioMgr.Instance?.PlayMusic(name, volume);

    public void PlayAudio(string name, float volume, float speed) => AudioMgr.Instance?.PlayAudio(name, volume, speed);

    public void PlaySkillAudio(string name, float volume, float speed) => AudioMgr.Instance?.PlaySkillAudio(name, volume, speed);

    public bool HaveEffect(string name) => EffectMgr.HaveEffect(name);

    public bool HaveSkillAudio(string name) => AssetBundleLoaderMgr.HaveAsset(Config.AudioSkillPath, name);

    /// <summary>An effect over a fighter's portrait, or over the action button of that name.</summary>
    public void PlayEffect(string name, BattleUnit? unit, string? button)
    {
        var at = unit is not null ? Cell(unit).iconImg.Node : button is not null ? functionTrans.FindChild(button) : null;
        if (at is not null) EffectMgr.Instance?.PlayEffect(name, at);
    }

    public void UpdateState(BattleUnit unit, bool selected) => Cell(unit).UpdateState(selected);

    public void ShowActionLabel(BattleUnit unit, string text) => Cell(unit).UpdateAction(text);

    public void ReceiveDemage(BattleUnit unit, BattleAttributeType kind, double amount, bool isHit) =>
        Cell(unit).ReceiveDemage(kind, amount, isHit);

    public void UpdateCritDodge(BattleUnit unit, bool isCrit) => Cell(unit).UpdateCritDodge(isCrit);

    public void UpdateBuff(BattleUnit unit, string name, int layer, bool removed) => Cell(unit).UpdateBuff(name, layer, removed);

    public const int ShownMessages = 6;
    public const float MessageW = 496, MessageLineH = 28;

    public const string MessageTemplate = UtilityHelper.TemplatePrefix + NoticeTemplates.Message;

    /// <summary>
    /// A line from the message template at the bottom of the message panel, aligned to its upper right;
    /// it keeps the engine's 30 and shows the newest few.
    /// </summary>
    public void AddMessage(string line)
    {
        if (UtilityHelper.CreateFromResources(MessageTemplate, MessageTrans)?.GetBehaviour<UiText>() is not { } text) return;
        text.Text = line;
        text.Alignment = TextAnchor.UpperRight;
        text.Size = new Vector2(MessageW, MessageLineH);
        text.Wrap = false;
        while (MessageTrans.ChildCount > BattleEngine.MaxMessages) MessageTrans.GetChild(0).DestroyImmediate();
        for (int i = 0; i < MessageTrans.ChildCount; i++) MessageTrans.GetChild(i).SetActive(i >= MessageTrans.ChildCount - ShownMessages);
    }

    public const string PauseCaption = "暂停", ResumeCaption = "继续";

    /// <summary>The dim "暂停中" cover, and the button saying what a press does now.</summary>
    public void ShowPause(bool paused)
    {
        PausingPanel.SetActive(paused);
        pauseBtn.Text = paused ? ResumeCaption : PauseCaption;
    }

    /// <summary>The pause state from before an Esc that brought up the quit question; none while no question is pending.</summary>
    private bool? pausedBeforeQuestion;
    private bool escThisFrame;

    /// <summary>
    /// Icons from the engine's bar: its start at the left end, its end (the turn) at the right, hidden
    /// for the dead. The engine moves them; the window only follows.
    /// </summary>
    public void PlaceSpeedIcons()
    {
        float from = Engine.unitSpeedInitPos, to = Engine.unitSpeedEndPos;
        for (int i = 0; i < unitSpeedGridList.Count && i < Engine.m_units.Count; i++)
        {
            var unit = Engine.m_units[i];
            var icon = unitSpeedGridList[i];
            float t = from == to ? 1 : Math.Clamp((from - unit.speedGrid.X) / (from - to), 0, 1);
            icon.Position = new Vector2(BarLeft + t * BattleEngine.BarLength - IconSize / 2, BarY);
            icon.Node.SetActive(unit.speedGrid.Shown && !unit.IsDead);
        }
    }

    protected internal override void Update()
    {
        if (Engine is null) return;
        FollowQuitQuestion();
        PlaceSpeedIcons();
        if (startLeft > 0 && (startLeft -= Time.DeltaTime) <= 0) StartUI.Node.SetActive(false);
    }

    /// <summary>
    /// In a battle Esc pauses too, beside the quit question of the keys. The battle holds while the
    /// question is up and, however it is answered, goes back to how it was before Esc: running on, or
    /// still paused by the button. Without the keys' quit question (a battle on its own) Esc is the pause
    /// button's toggle.
    /// </summary>
    private void FollowQuitQuestion()
    {
        bool esc = Services.Input.GetKeyDown(Key.Escape);
        if (InputMgr.Instance is null)
        {
            if (esc) Engine.PauseBattle();
            return;
        }
        if (esc && pausedBeforeQuestion is null)
        {
            pausedBeforeQuestion = Engine.isSpeedPausing;
            if (!Engine.isSpeedPausing) Engine.PauseBattle();
            escThisFrame = true;
            return;
        }
        // The keys ask in the same frame as Esc, before or after this update: the frame after, the
        // question is up unless it could not be shown.
        if (escThisFrame)
        {
            escThisFrame = false;
            if (InputMgr.Instance.isQuiting) return;
        }
        if (pausedBeforeQuestion is not { } before || InputMgr.Instance.isQuiting) return;
        pausedBeforeQuestion = null;
        if (Engine.isSpeedPausing != before) Engine.PauseBattle();
    }
}
