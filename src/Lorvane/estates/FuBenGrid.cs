/*
 * Shows one cell of a dungeon layer as a card and turns a tap on it into a step of the run. UIInit
 * binds the cell, column and window, then draws the card. Action moves on at once from a passage,
 * grants a material or treasure and moves on from the reward window's callback, or starts a battle
 * that reports to OnFuBenFinish. Every path that advances ends in the window's NextLayer with this
 * card's column.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One visible card of a dungeon run: a passage, an enemy group, a material find or a treasure.</summary>
public sealed class FuBenGrid : Behaviour
{
    public const float TypeAlpha = 0.921f;

    public required UiImage backImg;
    public required UiText typeText, nameText, levelText;
    public required UiImage iconImg, typeImg;
    public required Node contentObj, maskObj;
    public required UiButton fubenBtn;
    public FuBenGridData data = new();
    public bool isSecond;
    public FuBenWindow? wnd;
    public int GridIndex;

    protected internal override void Awake() => fubenBtn.OnClick += Action;

    public int FuBenLevel() => wnd?.nowFuBen?.NeedLevel ?? 0;

    public void UIInit(FuBenGridData cell, bool second, FuBenWindow window, int column)
    {
        // The fields come before UpdateUI because Masked and the drawing read them.
        data = cell;
        isSecond = second;
        wnd = window;
        GridIndex = column;
        Node.Name = "FuBenGrid" + (second ? "Preview" : "") + column;
        UpdateUI();
    }

    /// <summary>
    /// Treasure has no arm of its own and shares the fallback colour with unknown types.
    /// </summary>
    public static Color TypeColor(int type) => type switch
    {
        FuBenGridData.Passage => new Color(0.05f, 0.584f, 0f, TypeAlpha),
        FuBenGridData.Enemy => new Color(0.584f, 0f, 0f, TypeAlpha),
        FuBenGridData.Material => new Color(0f, 0.6f, 0.69f, TypeAlpha),
        _ => new Color(0.85f, 0.55f, 0f, TypeAlpha),
    };

    /// <summary>Preview rows and cards beyond one column of the last passed are masked and take no tap.</summary>
    public bool Masked => isSecond || Math.Abs(GridIndex - (wnd?.CenterIndex ?? FuBenRun.StartColumn)) > 1;

    public void UpdateUI()
    {
        maskObj.SetActive(Masked);
        contentObj.SetActive(data.Type != FuBenGridData.Passage);
        nameText.Node.SetActive(data.Type == FuBenGridData.Enemy);
        typeText.Text = data.GetTypeName();
        typeImg.Color = TypeColor(data.Type);
        string dungeon = wnd?.nowFuBen?.Name ?? "";
        // Without a card picture for this dungeon, backImg keeps the image it already has.
        if (IconMgr.HaveIcon(Config.OtherIcon, dungeon + FuBenWindow.CardSuffix)) IconMgr.LoadOtherIcon(dungeon + FuBenWindow.CardSuffix, backImg);
        // A passage needs no case, since its content node was switched off above.
        switch (data.Type)
        {
            case FuBenGridData.Enemy:
                nameText.Text = data.EnemyName + (data.EnemyCount > 1 ? "×" + data.EnemyCount : "");
                levelText.Text = (NpcMgr.GetInNpc(data.EnemyName)?.Level ?? 0) + "级";
                IconMgr.LoadNpcIcon(data.EnemyName ?? "", iconImg, false);
                break;
            case FuBenGridData.Material:
            case FuBenGridData.Treasure:
                // nameText is hidden for finds, so the level label carries their name instead.
                levelText.Text = data.GetName();
                IconMgr.LoadOtherIcon(FuBenWindow.IconPrefix + data.GetName(), iconImg);
                break;
        }
    }

    public void Action()
    {
        // Masked is evaluated at the tap: with CenterIndex 2, columns 1 to 3 respond and 0 and 4
        // do not.
        if (Masked || wnd is not { } window || window.Run is null) return;
        switch (data.Type)
        {
            case FuBenGridData.Passage:
                window.NextLayer(GridIndex);
                break;
            case FuBenGridData.Material:
            case FuBenGridData.Treasure:
                // The reward is drawn and granted while the argument is evaluated, before the
                // window opens; only the move down waits for the callback. Calling GetReward(true)
                // again would draw and grant another one.
                ShowRewardWindow.Open(GetReward(true), () => window.NextLayer(GridIndex));
                break;
            case FuBenGridData.Enemy:
                // An EnemyCount of 3 lists the same name three times, and a count of 0 still gives
                // one opponent.
                var names = Enumerable.Repeat(data.EnemyName ?? "", Math.Max(1, data.EnemyCount)).ToList();
                BattleWindow.EnterBattle(names, true, BattleType.FuBen, null, OnFuBenFinish);
                break;
        }
    }

    public BattleRewardData GetReward(bool autoGet) =>
        wnd?.nowFuBen is { } dungeon ? FuBenRewards.GetReward(dungeon, data, autoGet) : new BattleRewardData();

    /// <summary>A lost or fled battle leaves the card and the player where they were.</summary>
    public void OnFuBenFinish(BattleState state)
    {
        if (state != BattleState.SUCCESS || wnd is not { } window || window.nowFuBen is not { } dungeon) return;
        // Copied so that binding this card to another column before the callback runs cannot
        // change where the player goes.
        int column = GridIndex;
        // On layer 4 of a level 20 dungeon the chance is 0.02 + 0.025 + 0.04 = 0.085.
        if (!MyHelper.Rate(FuBenRewards.ExtraChance(dungeon, data)))
        {
            window.NextLayer(column);
            return;
        }
        var extra = new BattleRewardData();
        FuBenRewards.AddExtraEquip(dungeon, extra);
        extra.GetReward(false);
        MessageHelper.ShowInfo(FuBenRewards.ExtraText);
        ShowRewardWindow.Open(extra, () => window.NextLayer(column));
    }
}
