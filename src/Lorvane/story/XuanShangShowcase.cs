using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The bounty board over the starter persons, drawn for a player of level 12 on day 3: "bounty" as the
/// notice board shows it (contracts can be taken), "bounty-readonly" as the mission window does. One
/// contract is under way, one was finished since the board was last seen (and is paid as it shows),
/// one was paid before.
/// </summary>
public static class XuanShangShowcase
{
    public static void Register()
    {
        Showcases.Register("bounty", () => WindowScreen.Open(Build, () => XuanShangWindow.Open(true)));
        Showcases.Register("bounty-readonly", () => WindowScreen.Open(Build, () => XuanShangWindow.Open(false)));
    }

    /// <summary>A game root over the starter tables with a drawn board in the states above.</summary>
    public static GameManager Build()
    {
        var game = GameShowcases.StarterGame("bounty");
        var player = GameManager.Player;
        player.Level = 12;
        GameManager.SaveDataRT.Time = new TimeData(3, 9);
        XuanShangWindow.XuanShangNew();
        var board = GameManager.SaveDataRT.Xuanshang;
        board[0].State = MissionState.ACCEPTED;
        board[0].UpdateResult(board[0].Name!, 3);
        board[1].State = MissionState.ACCEPTED;
        board[1].UpdateResult(board[1].Name!, board[1].Data[0].Value + 2);
        board[2].State = MissionState.COMPLETED;
        board[2].Result[0].Value = 0;
        board[2].RewardReceived = true;
        return game;
    }
}
