using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The mini-games over a fixture player in 青石镇 with chips in the bag: "cards" (the count-in),
/// "cards-flip" (a game under way, two pairs found and a wrong pair flashing; give it --frames 230),
/// "puzzle" (the second brain stage growing in), "puzzle-drag" (a piece carried over the shuffled
/// board; give it --frames 130), "casino" (a stake on the table) and "casino-bout" (the opponent
/// showing through its choices; give it --frames 260).
/// </summary>
public static class MiniGameShowcase
{
    public static void Register()
    {
        Showcases.Register("cards", () => WindowScreen.Open(Build, () => CardGameWindow.Open(20, null, null, true, 1)));
        Showcases.Register("cards-flip", () => WindowScreen.Open(Build, () => Direct(FlipSome(CardGameWindow.Open(20, null, null, true, 2)))));
        Showcases.Register("puzzle", () => WindowScreen.Open(Build, () => PuzzleWindow.Open(CardGameWindow.BrainTag, "第二关", PuzzleWindow.PuzzleSize.Small)));
        Showcases.Register("puzzle-drag", () => WindowScreen.Open(Build, () => Direct(Carry(PuzzleWindow.Open(CardGameWindow.BrainTag, "第三关", PuzzleWindow.PuzzleSize.Medium)))));
        Showcases.Register("casino", () => WindowScreen.Open(Build, () => Stake(CasinoWindow.Open())));
        Showcases.Register("casino-bout", () => WindowScreen.Open(Build, () => Direct(Bout(Stake(CasinoWindow.Open())))));
    }

    /// <summary>A game root over the starter tables: the player in 青石镇 with 30 chips and the persons of the world, and the conversations.</summary>
    public static GameManager Build()
    {
        var game = GameShowcases.StarterGame("mini-games");
        var player = GameManager.Player;
        player.Profile = "Character0";
        player.Level = 12;
        NpcMgr.UpdateNpcData();
        player.AddItem(CasinoWindow.Chip, 30, false);
        if (UIMain.NormalTrans is { } layer && Directory.Exists(ChartLibrary.DefaultFolder))
        {
            var (charts, _) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
            DialogMgr.Create(null, charts, SpeechWindowLook.Create(layer), ChoiceWindowLook.Create(layer));
        }
        return game;
    }

    private static CasinoWindow? Stake(CasinoWindow? window)
    {
        if (window is null) return null;
        window.npcName = CasinoWindow.Owner;
        GameManager.Root.AddItem(CasinoWindow.Chip, -10, false);
        GameManager.SaveDataRT.CasinoCoin = 10;
        return window;
    }

    private static void Direct(IEnumerator steps) => new Node("ShowcaseDirector").AddBehaviour<Director>().StartRoutine(steps);

    private sealed class Director : Behaviour
    {
    }

    private static IEnumerator FlipSome(CardGameWindow? window)
    {
        if (window is null) yield break;
        yield return Wait.Until(() => window.isStart);
        var cards = window.cardList;
        foreach (int pair in new[] { 0, 1 })
        {
            foreach (var card in cards.Where(c => c.Id == pair))
            {
                card.OnClickCard();
                yield return Wait.Seconds(0.1f);
            }
            yield return Wait.Seconds(CardGameGrid.PauseSeconds + 0.1f);
        }
        var first = cards.First(c => c.Id == 2);
        first.OnClickCard();
        yield return Wait.Seconds(0.1f);
        cards.First(c => c.Id == 3).OnClickCard();
    }

    private static IEnumerator Carry(PuzzleWindow? window)
    {
        if (window is null) yield break;
        yield return Wait.Until(() => window.grids.All(g => g.CanDrag));
        var piece = window.grids[7];
        piece.OnBeginDrag(new Platform.Ui.PointerEvent());
        if (PuzzleGrid.follow is { } ghost && ghost.GetBehaviour<UIFollowMouse>() is { } follow)
        {
            follow.Enabled = false;
            ghost.SetLocalPosition(piece.img.ScreenRect.Location.ToVector2() + new Vector2(60, 40));
        }
    }

    private static IEnumerator Bout(CasinoWindow? window)
    {
        if (window is null) yield break;
        window.StartGame();
        yield return Wait.Until(() => window.caiquanChoosePanel.ActiveSelf);
        yield return Wait.Seconds(0.5f);
        window.CaiQuanChoose(2);
    }
}
