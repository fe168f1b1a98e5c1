/*
 * Shows one achievement as a clickable row and lets the player claim its reward there. Create
 * builds the row and adds the behaviour, Awake ties the button to Interact, and UIInit binds an
 * achievement and draws it. The state is read from AchievementData at each redraw or click rather
 * than kept in the row, so a change made elsewhere shows only once UpdateUI runs again.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One achievement in the list: its name and description with the progress, and a mark for its state.</summary>
public sealed class AchievementGrid : Behaviour
{
    public const float Width = 1120, Height = 112;

    public required UiButton button;
    public required UiText nameText, descriptionText;
    public required Node processingObj, getObj, completedObj;
    public AchievementData? data;

    /// <summary>The cell template: the whole cell is its button, the texts and marks lie on it.</summary>
    public static AchievementGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "AchievementGrid");
        root.Size = new Vector2(Width, Height);
        var face = StoryWindowLook.CellFace(root.Node, Width, Height);
        var name = StoryWindowLook.Label(root.Node, "", Theme.BodySize + 2, 28, 12, 800, 40, "nameText");
        var description = StoryWindowLook.Label(root.Node, "", Theme.SmallSize, 28, 56, 900, 44, "descriptionText");
        description.Color = Theme.TextDim;
        // The three marks share one spot, x 940 and y 30, just right of the description, which
        // ends at 928; UpdateUI leaves one of them active.
        float x = Width - 180, y = (Height - 52) / 2;
        var grid = new AchievementGrid
        {
            button = face.Named("button"), nameText = name, descriptionText = description,
            processingObj = StoryWindowLook.Mark(root.Node, "进行中", Theme.TextDim, x, y, "processingObj"),
            getObj = StoryWindowLook.Mark(root.Node, "可领取", Theme.Highlight, x, y, "getObj"),
            completedObj = StoryWindowLook.Mark(root.Node, "已领取", new Color(120, 200, 120), x, y, "completedObj"),
        };
        // Added only once the fields are filled, since Awake reads button.
        root.Node.AddBehaviour(grid);
        return grid;
    }

    protected internal override void Awake() => button.OnClick += Interact;

    public void UIInit(AchievementData a)
    {
        data = a;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (data is null) return;
        nameText.Text = data.ColorName();
        string description = data.Description ?? "";
        bool unlocked = AchievementData.IsComplete(data);
        bool claimable = AchievementData.IsCanReward(data);
        completedObj.SetActive(unlocked && !claimable);
        getObj.SetActive(claimable);
        processingObj.SetActive(!unlocked);
        // Progress is appended only while locked, one bracket per condition, such as
        // "(3/10)(0/1)".
        descriptionText.Text = unlocked ? description : description + data.ProgressText();
    }

    /// <summary>A locked achievement shows what it pays; a claimable one is claimed; a claimed one does nothing.</summary>
    public void Interact()
    {
        if (data is null) return;
        if (!AchievementData.IsComplete(data))
        {
            MessageHelper.ShowBigTip("完成奖励:" + data.Reward.GetRewardStr(), 0);
            return;
        }
        if (!AchievementData.IsCanReward(data)) return;
        AchievementData.GetAchievementReward(data);
        // The claim changed the stored state, so the row is redrawn to swap the claimable mark for
        // the claimed one.
        UpdateUI();
    }
}
