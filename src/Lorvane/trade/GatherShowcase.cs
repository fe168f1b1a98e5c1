using System.Collections;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Herb gathering over the mini-games' fixture player, holding the fine shovel, the new rod and bait: "herbs" (the window at 草丛
/// with the shovel chosen), "herbs-run" (a run won and a second under way with two pairs found; give it
/// --frames 120), "fishing" (百花湖 with the new rod, a fish reeled in and the line out again over a few
/// readings; give it --frames 400), "hunting" (the field with twelve nets) and "hunting-catch" (a net fired
/// straight ahead; give it --frames 95 to see it settle on an animal, 150 to see the catch given).
/// </summary>
public static class GatherShowcase
{
    public static void Register()
    {
        Showcases.Register("herbs", () => WindowScreen.Open(Build, () => HerbWindow.Open(0)));
        Showcases.Register("herbs-run", () => WindowScreen.Open(Build, () => Direct(Run(HerbWindow.Open(0)))));
        Showcases.Register("fishing", () => WindowScreen.Open(Build, () => Direct(Cast(FishWindow.Open(0)))));
        Showcases.Register("hunting", () => WindowScreen.Open(Build, () => HuntWindow.Open()));
        Showcases.Register("hunting-catch", () => WindowScreen.Open(Build, () => Direct(Aim(HuntWindow.Open()))));
    }

    public static GameManager Build()
    {
        var game = MiniGameShowcase.Build();
        GameRandom.Seed(45);
        game.AddItem(HerbWindow.ShovelNames[1], 1, false);
        GameManager.SaveDataRT.ShovelName = HerbWindow.ShovelNames[1];
        game.AddItem(FishWindow.RodNames[1], 1, false);
        game.AddItem(FishWindow.Bait, 20, false);
        GameManager.SaveDataRT.RodName = FishWindow.RodNames[1];
        game.AddItem(HuntWindow.Net, 12, false);
        return game;
    }

    private static void Direct(IEnumerator steps) => new Node("ShowcaseDirector").AddBehaviour<Director>().StartRoutine(steps);

    private sealed class Director : Behaviour
    {
    }

    private static IEnumerator Run(HerbWindow? window)
    {
        if (window is null) yield break;
        window.HerbStart();
        window.ForceSuccess();
        window.HerbStart();
        foreach (int pair in new[] { 0, 1 })
        {
            foreach (var card in window.cardList.Where(c => c.Id == pair))
            {
                card.OnClickCard();
                yield return Wait.Seconds(0.1f);
            }
            yield return Wait.Seconds(HerbCard.PauseSeconds + 0.1f);
        }
    }

    /// <summary>A net fired when the launcher points nearly straight up, then left to fly into the animals.</summary>
    private static IEnumerator Aim(HuntWindow? window)
    {
        if (window is null) yield break;
        yield return Wait.Until(() => Math.Abs(window.NetAngle) < 12);
        window.Fire();
    }

    private static IEnumerator Cast(FishWindow? window)
    {
        if (window is null) yield break;
        window.StartFishing();
        yield return Wait.Until(() => window.State == FishWindow.LineOut);
        yield return Wait.Seconds(1.6f);
        window.FinishFishing();
        yield return Wait.Until(() => window.State == FishWindow.Idle);
        window.StartFishing();
    }
}
