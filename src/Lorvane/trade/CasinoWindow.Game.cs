/*
 * Plays the casino's rock-paper-scissors match, best of three, and settles the stake. CaiQuanGame
 * is a routine that announces each bout, waits for the player's choice, runs through the
 * opponent's showings and keeps the score; EndGame then pays or takes the stake. The opponent's
 * hand is drawn only after the player has chosen, and Showings makes sure it differs, so each bout
 * has a winner. Choices are 0, 1 and 2 throughout, the same numbers that index caiquanSp.
 */
using System.Collections;
using Lorvane.Platform;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class CasinoWindow
{
    /// <summary>
    /// Seconds between two showings, and seconds for one leg of a pulse. Pulse waits a fixed 0.8 s
    /// for four legs, so a leg above 0.2 s would be cut short.
    /// </summary>
    public const float ShowEvery = 0.2f, PulseLeg = 0.15f;
    public const int LeastShowings = 10;

    public readonly string[] npcStartTalks = { "看来有得玩了~", "我可不会手软哦~", "别想赢过我！", "跟你博弈，根本用不上全力！" };
    public readonly string[] playerStartTalks = { "让我们尽情对决吧~", "放马过来吧~", "今天要赢你个落花流水！", "是骡子是马，拉出来遛遛！" };
    public readonly string[] npcSuccessTalks = { "哈哈，还是我厉害！", "你也不过如此嘛！", "想赢我？再等几百年吧！" };
    public readonly string[] playerSuccessTalks = { "嘿嘿，我得一分！", "再接再厉，一举拿下你！", "赢你还不简单？" };
    public readonly string[] npcFailTalks = { "区区一点挫折，不足为虑！", "该死，别太得意了！", "啊啊啊！", "可恶……", "哼，我一定要赢！" };
    public readonly string[] playerFailTalks = { "不能灰心", "好可惜", "没事，还有机会", "哼，你别太得意", "我可不会败给你" };
    public readonly string[] npcFinalSuccessTalks = { "你这点技术，多回家练练吧！", "哈哈，这局我赢了", "嘿嘿，小孩子输了别哭哦~" };
    public readonly string[] playerFinalSuccessTalks = { "看来，还是我技高一筹啊！", "这局赢得轻轻松松！", "我才是天选之人！" };
    public readonly string[] npcFinalFailTalks = { "不可能！我怎么会输！", "气死我了，再来一局！", "这局不算，再来我一定赢你！", "啊啊啊，你一定作弊了！" };
    public readonly string[] playerFinalFailTalks = { "还是差一点啊……", "三十年河东三十年河西，下次我一定赢你！", "这局没发挥好……", "怎么会……", "别灰心，继续加油！" };

    /// <summary>
    /// The upper bound is exclusive, so the last line can come up too; the array must hold at least
    /// one line.
    /// </summary>
    private static string Pick(string[] lines) => lines[GameRandom.Range(0, lines.Length)];

    /// <summary>Rock 0, paper 1, scissors 2: each beats the one two after it.</summary>
    public static bool PlayerWins(int player, int npc) => npc == (player + 2) % 3;

    /// <summary>The opponent's next showing: any of the three at first, then never the one just shown.</summary>
    public static int NextShowing(int last) => last < 0 ? GameRandom.Range(0, 3) : (last + GameRandom.Range(1, 3)) % 3;

    /// <summary>
    /// The showings of one bout, the last being the opponent's choice: at least ten, then on until one
    /// differs from the player's, so there are no draws.
    /// </summary>
    public static List<int> Showings(int player)
    {
        var shown = new List<int>();
        int last = -1;
        // NextShowing never repeats, so a tenth showing equal to the player's choice is followed
        // by one that differs, and the list holds 10 or 11 entries. With player 0 and a tenth
        // showing of 0, the eleventh is 1 or 2.
        while (shown.Count < LeastShowings || last == player)
        {
            last = NextShowing(last);
            shown.Add(last);
        }
        return shown;
    }

    public IEnumerator CaiQuanGame()
    {
        caiquanTurn = 1;
        caiquanPlayerSuccess = caiquanNpcSuccess = 0;
        while (true)
        {
            // Cleared for each bout; a choice left from the bout before would end the wait below
            // at once.
            caiquanChoose = -1;
            npcChooseImg.Node.SetActive(false);
            playerChooseImg.Node.SetActive(false);
            if (caiquanTurn == 1)
            {
                npcText.Text = Pick(npcStartTalks);
                playerText.Text = Pick(playerStartTalks);
            }
            else
            {
                // caiquanLastResult is 1 when the opponent took the last bout and 0 when the
                // player did. It is read from the second bout on, when the first has already set
                // it.
                bool npcWon = caiquanLastResult == 1;
                npcText.Text = Pick(npcWon ? npcSuccessTalks : npcFailTalks);
                playerText.Text = Pick(npcWon ? playerFailTalks : playerSuccessTalks);
            }
            turnText.Text = "第" + StringHelper.ChineseNumber(caiquanTurn) + "回合" + $"\n对手{caiquanNpcSuccess} : 玩家{caiquanPlayerSuccess}";
            turnText.Scale = new Vector2(0.8f);
            turnGroup.Alpha = 1;
            turnText.Node.ScaleTo(1f, 0.5f);
            yield return Wait.Seconds(2f);
            turnGroup.FadeTo(0f, 0.6f);
            // Outlasts the 0.6 s fade, so the announcement is gone before the choice panel opens.
            yield return Wait.Seconds(0.8f);
            // The routine now idles frame by frame until caiquanChoose leaves -1; there is no time
            // limit.
            caiquanChoosePanel.SetActive(true);
            while (caiquanChoose == -1) yield return Wait.EndOfFrame;
            int player = caiquanChoose;
            caiquanChoosePanel.SetActive(false);
            playerChooseImg.Sprite = caiquanSp[player];
            playerChooseImg.Node.SetActive(true);
            yield return Pulse(playerChooseImg);
            int npc = -1;
            // The whole list is drawn before the first picture appears, so the outcome is already
            // fixed while the hands flicker by. The last entry stays in npc and decides the bout.
            foreach (int showing in Showings(player))
            {
                yield return Wait.Seconds(ShowEvery);
                npc = showing;
                npcChooseImg.Sprite = caiquanSp[npc];
                npcChooseImg.Node.SetActive(true);
            }
            yield return Pulse(npcChooseImg);
            // The announcement was faded to 0 earlier, so the result would be invisible without
            // this; it also leaves the text visible for EndGame.
            turnGroup.Alpha = 1;
            bool won = PlayerWins(player, npc);
            turnText.Text = won ? "你赢了" : "你输了";
            caiquanLastResult = won ? 0 : 1;
            if (won) caiquanPlayerSuccess++;
            else caiquanNpcSuccess++;
            caiquanTurn++;
            yield return Wait.Seconds(1f);
            // The turn has already moved on, so it reads 4 after the third bout. Two straight wins
            // end the match early, at 2 : 0; without draws, a third bout always brings one side to
            // 2.
            if (caiquanTurn > 3 || caiquanPlayerSuccess > 1 || caiquanNpcSuccess > 1) break;
        }
        EndGame();
    }

    private IEnumerator Pulse(Platform.Ui.UiImage choice)
    {
        // Four yoyo legs of 0.15 s run 1, 1.2, 1, 1.2, 1 and take 0.6 s; the wait covers them, and
        // the scale is then set back to exactly 1 for the next use.
        choice.Scale = Vector2.One;
        choice.Node.ScaleTo(1.2f, PulseLeg).SetLoops(4, LoopType.Yoyo);
        yield return Wait.Seconds(0.8f);
        choice.Scale = Vector2.One;
    }

    private void EndGame()
    {
        npcChooseImg.Node.SetActive(false);
        playerChooseImg.Node.SetActive(false);
        var save = GameManager.SaveDataRT;
        // One side always has two wins here, so the other branch is a plain loss.
        if (caiquanPlayerSuccess > 1)
        {
            playerText.Text = Pick(playerFinalSuccessTalks);
            npcText.Text = Pick(npcFinalFailTalks);
            turnText.Text = "游戏结束\n恭喜，你赢了！";
            // Worked out before the stake is cleared below. A stake of 50 pays 100 chips, and
            // CasinoGetCount grows by the full 100, not by the gain over the stake.
            int pay = 2 * save.CasinoCoin;
            GameManager.Root.AddItem(Chip, pay, true);
            save.CasinoGetCount += pay;
        }
        else
        {
            playerText.Text = Pick(playerFinalFailTalks);
            npcText.Text = Pick(npcFinalSuccessTalks);
            turnText.Text = "游戏结束\n很遗憾，你输了！";
        }
        save.CasinoCoin = 0;
        isGameStart = false;
        // Comes last, once the stake is zero and the game is marked as over.
        ShowStake();
    }
}
