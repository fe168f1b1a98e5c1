using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The persons' services over a loaded game in 青石镇: "services-gifts" (玄慈's gift list, with a
/// hand-in under way on the first row), "services-talk" (the smith's talk window with both of his entries).
/// </summary>
public sealed class ServicesShowcase : Behaviour
{
    private Action? then;

    public static void Register()
    {
        Showcases.Register("services-gifts", () => Open(() =>
        {
            GameManager.SaveDataRT.FeelingSave.Add("玄慈150");
            GameManager.SaveDataRT.FinalGiftSave.AddSpecialTag(TalkWindow.GiftKey("玄慈", "齐眉棍", 0), 12);
            if (TalkWindow.CheckFinalGift("玄慈") is { } reward) TalkWindow.CreateFinalGiftWnd("玄慈", reward);
        }));
        Showcases.Register("services-talk", () => Open(() => TalkWindow.Open("铁匠铺老板")));
    }

    private static void Open(Action then)
    {
        GameManager.LoadStr = PersonsShowcase.FixtureSave();
        var node = new Node(nameof(ServicesShowcase));
        node.DontDestroyOnLoad();
        node.AddBehaviour(new ServicesShowcase { then = then });
        SceneManager.LoadSceneAsync(GameScenes.Main);
    }

    protected internal override void Update()
    {
        if (GameManager.Instance is not { IsLoaded: true } || WorldMgr.Instance is null) return;
        then?.Invoke();
        Node.Destroy();
    }
}
