using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The end of a run: the music stops, the game-over track plays once a second later, and the player
/// loads a save or starts anew. Nothing else closes it: both ways on reload the main scene.
/// </summary>
public sealed class GameOverWindow : Behaviour
{
    public const string Template = "GameOver";
    public const string Track = "游戏结束";

    public required UiButton loadBtn, newBtn;

    protected internal override void Awake()
    {
        loadBtn.OnClick += () => SaveWindow.Open(false, true);
        newBtn.OnClick += () =>
        {
            GameManager.LoadStr = null;
            LoadingWindow.LoadScene(GameScenes.Main, true);
        };
    }

    protected internal override void Start()
    {
        AudioMgr.MusicSource.StopMusic();
        StartRoutine(PlayTrack());
    }

    private static IEnumerator PlayTrack()
    {
        yield return Wait.Seconds(1f);
        if (AudioMgr.Instance is not { } audio) yield break;
        audio.MusicLoop = false;
        audio.PlayMusic(Track, 1f, 0f);
    }
}
