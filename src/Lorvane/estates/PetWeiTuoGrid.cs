/*
 * Draws one commission and passes its clicks on, leaving the rules to the mission and the board
 * window. The board calls Create and then UIInit, which stores both references and picks the state
 * shown. Completing goes back to the board's CompleteMiss, whose redraw replaces the rows, so a
 * row is not updated in place.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One row of the commission board: its title, what it asks for, its state and its complete button.</summary>
public sealed class PetWeiTuoGrid : Behaviour
{
    public const float Width = 1120, Height = 150;

    public required UiButton button, accept, complete;
    public required UiText nameText, descriptionText;
    public required Node processing, completed;
    public PetMission? mission;
    private PetWeiTuoWindow? board;

    public static PetWeiTuoGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "PetWeiTuoGrid");
        root.Size = new Vector2(Width, Height);
        var face = StoryWindowLook.CellFace(root.Node, Width, Height);
        var name = StoryWindowLook.Label(root.Node, "", Theme.BodySize + 2, 28, 14, 860, 44, "nameText");
        var text = StoryWindowLook.Label(root.Node, "", Theme.BodySize, 28, 62, 880, 76, "descriptionText", TextAnchor.UpperLeft);
        text.Wrap = true;
        // The two buttons and two marks share this spot, x 940 and y (150 - 52) / 2 = 49, so
        // UIInit must leave at most one of them visible.
        float x = Width - 180, y = (Height - 52) / 2;
        var grid = new PetWeiTuoGrid
        {
            button = face, nameText = name, descriptionText = text,
            accept = StoryWindowLook.Button(root.Node, "接受", x, y, 150, 52, ButtonSoundType.Normal, "accept"),
            complete = StoryWindowLook.Button(root.Node, "完成", x, y, 150, 52, ButtonSoundType.Normal, "complete"),
            processing = StoryWindowLook.Mark(root.Node, "进行中", Theme.TextDim, x, y, "进行中"),
            completed = StoryWindowLook.Mark(root.Node, "已完成", new Color(120, 200, 120), x, y, "已完成"),
        };
        root.Node.AddBehaviour(grid);
        return grid;
    }

    /// <summary>
    /// The handlers look up mission at click time and do nothing while it is null, so they may be
    /// attached before UIInit.
    /// </summary>
    protected internal override void Awake()
    {
        complete.OnClick += () =>
        {
            if (mission is not null) board?.CompleteMiss(mission);
        };
        // A click on the row's face tells the reward.
        button.OnClick += () =>
        {
            if (mission is not null) MessageHelper.ShowBigTip(mission.Reward.GetRewardMeg(), 0);
        };
    }

    public void UIInit(PetMission data, PetWeiTuoWindow owner)
    {
        mission = data;
        board = owner;
        nameText.Text = data.GetName();
        descriptionText.Text = data.GetDescription();
        // An accepted commission shows its complete button in the shared spot, so this mark stays
        // hidden to keep the two from overlapping.
        processing.SetActive(false);
        completed.SetActive(data.MissionState == MissionState.COMPLETED);
        accept.Node.SetActive(data.MissionState == MissionState.UNACCEPTED);
        complete.Node.SetActive(data.MissionState == MissionState.ACCEPTED);
    }
}
