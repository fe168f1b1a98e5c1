using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// One cell of the scene screen: a location to walk into, an object or person to meet, a dungeon
/// entrance or one of the player's houses. Cells are pooled: cleared and filled again on every rebuild.
/// </summary>
public sealed class SceneGrid : Behaviour
{
    public const string DungeonQuestion = "是否进入副本:{0}，需要花费{1}小时，{2}体力(当前体力:{3})";
    public const string DungeonPicture = "副本";
    public const float ChatChance = 0.1f, ChatHoldSeconds = 4f, MarkerScale = 1.2f, MarkerPulseSeconds = 0.5f;

    public required UiText nameText, sceneNameText;
    public required UiImage iconImg;
    public required Node missionObj;
    public required UiImage missImg;
    public Tween? missTw;
    public float waitTime;
    public float randomWaitMax = 3;

    /// <summary>A bubble is being held somewhere on the screen; every cell waits while it is.</summary>
    public static bool HaveChat;

    public required Node chatObj;
    public required UiText chatText;
    public required Node fubenObj;
    public required UiButton btn;
    public MapContentData? data;
    public HouseData? houseData;

    /// <summary>The appearance animation while it plays.</summary>
    public Tween? anim;

    /// <summary>The marker pictures: main-mission talk, side-mission talk, a side mission to take.</summary>
    public required Sprite?[] missSp;

    private Action? tap;

    protected internal override void Awake() => btn.OnClick += () => tap?.Invoke();

    public void UIInit(HouseData house, bool anim)
    {
        if (anim) GridAnim();
        houseData = house;
        data = null;
        // A house named in an older save may hold tag-like text; it is shown as written.
        ShowName(house.ShownName, alone: true);
        fubenObj.SetActive(false);
        missionObj.SetActive(false);
        chatObj.SetActive(false);
        tap = () => HouseWindow.Open(house);
    }

    public void UIInit(MapContentData content, bool anim, int missType)
    {
        if (anim) GridAnim();
        HaveChat = false;
        chatObj.SetActive(false);
        randomWaitMax = Services.Looks.Range(3f, 6f);
        data = content;
        houseData = null;
        ShowName(content.Name, alone: content.Type == MapContentType.Location);
        fubenObj.SetActive(false);
        string name = content.Name;
        switch (content.Type)
        {
            case MapContentType.Npc:
            case MapContentType.Object when string.IsNullOrEmpty(content.FuBenName):
                IconMgr.LoadNpcIcon(name, iconImg, false);
                tap = () => InteractWindow.Open(content);
                break;
            case MapContentType.Object:
                string dungeon = content.FuBenName!;
                fubenObj.SetActive(true);
                nameText.Text = dungeon;
                IconMgr.LoadOtherIcon(DungeonPicture, iconImg);
                tap = () => EnterFuBen(dungeon);
                break;
            default:
                tap = () => WorldMgr.Instance?.GoToMap(name, true);
                break;
        }
        missTw?.Kill();
        missTw = null;
        if (missType < 0 || missType >= missSp.Length)
        {
            missionObj.SetActive(false);
            return;
        }
        missionObj.SetActive(true);
        missImg.Sprite = missSp[missType];
        missImg.Scale = Vector2.One;
        missTw = Tweens.To(() => missImg.Scale.X, s => missImg.Scale = new Vector2(s, s), MarkerScale, MarkerPulseSeconds)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(Node);
    }

    /// <summary>A location or house shows its name alone; an object or person its picture with the name under it.</summary>
    private void ShowName(string name, bool alone)
    {
        nameText.Text = sceneNameText.Text = name;
        sceneNameText.Node.SetActive(alone);
        nameText.Node.SetActive(!alone);
        iconImg.Node.SetActive(!alone);
    }

    /// <summary>Asks before a dungeon, with its hours and stamina; the dungeon takes its hours when it is finished.</summary>
    public void EnterFuBen(string name)
    {
        if (FuBenData.GetFuBenData(name) is not { } dungeon)
        {
            Log.Warning($"the dungeon '{name}' is not in Data/FuBen; its entrance leads nowhere");
            return;
        }
        string question = string.Format(System.Globalization.CultureInfo.InvariantCulture, DungeonQuestion, name, dungeon.NeedHour, dungeon.NeedTp, GameManager.Player.Tp);
        MessageHelper.ShowConfirm(question, () =>
        {
            if (!MyHelper.CheckTp(dungeon.NeedTp, true)) return;
            // The stamina is paid as the dungeon opens; until it can open, nothing is paid.
            if (FuBenWindow.Open(name) is not null) MyHelper.AddTp(-dungeon.NeedTp, true);
        });
    }

    public void ClearAll()
    {
        if (waitTime < 2.5f) waitTime = 0;
        missTw?.Kill();
        missTw = null;
        missionObj.SetActive(false);
        anim?.Complete();
        anim = null;
        tap = null;
    }

    /// <summary>The cell rises into place as it fades in.</summary>
    public void GridAnim()
    {
        anim?.Complete();
        var group = Node.AlphaGroup();
        group.Alpha = 0;
        anim = group.FadeTo(1, 0.3f).SetEase(Ease.OutQuad);
    }

    protected internal override void Update()
    {
        if (HaveChat)
        {
            waitTime = 0;
            return;
        }
        if (data?.Type != MapContentType.Npc || chatObj.ActiveSelf) return;
        waitTime += Time.DeltaTime;
        if (waitTime <= randomWaitMax) return;
        waitTime = 0;
        if (Services.Looks.Value() >= ChatChance) return;
        if (!GameManager.GameDataIn.NormalTalk.TryGetValue(data.Name, out var lines) || lines is not { Length: > 0 }) return;
        HaveChat = true;
        StartRoutine(ReleaseChat());
        chatText.Text = lines[Services.Looks.Range(0, lines.Length)];
        chatObj.SetActive(true);
    }

    private static IEnumerator ReleaseChat()
    {
        yield return Wait.Seconds(ChatHoldSeconds);
        HaveChat = false;
    }
}
