using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>A region button of the big map: its name on a backing sized to the name, and the player's portrait on the region they came from.</summary>
public sealed class UIBigMapBtn : Behaviour
{
    public required UiImage backImg;

    /// <summary>The region; empty means the button object's own name.</summary>
    public string SceneName = "";

    public required UiText titleText;
    public required UiImage now;

    /// <summary>The hover tip of the template, switched off: the name is on the button already.</summary>
    public Node? tips;

    public required UiButton bigBtn;
    public bool isInit;

    /// <summary>Set in the template for a battle mark on the region; nothing shows it.</summary>
    public Node? battleObj;

    protected internal override void Awake() => bigBtn.OnClick += SwitchScene;

    public void SwitchScene() => WorldMgr.Instance?.GoToMap(SceneName, true);

    /// <summary>The backing's height for a name: short names get a shorter label.</summary>
    public static float BackingScale(string name) => name.Length <= 2 ? 0.8f : name.Length == 3 ? 0.9f : 1f;

    public void UpdateUI()
    {
        if (!isInit)
        {
            isInit = true;
            if (string.IsNullOrEmpty(SceneName)) SceneName = Node.Name;
            titleText.Text = SceneName;
            backImg.Scale = new Vector2(1, BackingScale(SceneName));
            tips?.SetActive(false);
        }
        bool here = WorldMgr.Instance?.OldSceneName == SceneName;
        now.Node.SetActive(here);
        if (here) IconMgr.LoadNpcIcon("", now, true);
    }
}
