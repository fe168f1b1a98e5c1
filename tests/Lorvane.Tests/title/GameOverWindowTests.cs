/*
 * Opens the game-over window through OtherMgr and checks the music change, its two buttons and its
 * resistance to other clicks. The constructor puts a recording audio service in place and starts
 * ordinary music, so that a stop can be observed. The tests then either count frames or press the
 * buttons and look at the window that follows.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Title;

/// <summary>The game-over window over the shipped bundles: its music, its two ways on, and nothing else closing it.</summary>
public class GameOverWindowTests : TitleTest
{
    private readonly SilentAudio audio = new();
    private readonly UIMain main;

    public GameOverWindowTests(GpuHost host) : base(host)
    {
        LoadBundles();
        On(() => Services.Audio = audio);
        main = Screen();
        On(() => AudioMgr.Instance!.PlayMusic("村庄"));
        Host.Frames(2);
        // Music must be playing before the window opens, or the later check that it has stopped
        // would pass for no reason.
        Assert.True(audio.IsMusicPlaying);
    }

    private GameOverWindow Open()
    {
        On(OtherMgr.ShowGameOver);
        return On(() => main.m_NormalTrans.GetBehaviourInChildren<GameOverWindow>()!);
    }

    [Fact]
    public void The_music_stops_and_the_game_over_track_plays_once_about_a_second_later()
    {
        Open();
        Host.Frames(2);
        Assert.False(audio.IsMusicPlaying);

        int frames = 0;
        // The limit of 120 frames ends the wait if the track never starts; the count then falls
        // outside 56 to 66 and the test fails. Two frames have already passed before counting
        // begins.
        while (!(audio.IsMusicPlaying && audio.CurrentMusic?.Name == GameOverWindow.Track) && frames < 120)
        {
            Host.Frames(1);
            frames++;
        }
        Assert.InRange(frames, 56, 66);
        Assert.False(audio.IsMusicLooping);
    }

    [Fact]
    public void Neither_a_click_on_the_backdrop_nor_anything_but_its_buttons_closes_it()
    {
        var window = Open();
        Host.Frames(2);
        Assert.NotNull(On(() => window.Node.GetBehaviour<UISimpleBackground>()!.m_background));
        // The point 20, 20 lies near the corner of the screen, on the backdrop and away from the
        // buttons.
        Input.MovePointer(On(() => UiScreen.ScreenToWindow(new Microsoft.Xna.Framework.Vector2(20, 20))));
        Host.Frames(1);
        Input.PressPointer(PointerButton.Left);
        Host.Frames(1);
        Input.ReleasePointer(PointerButton.Left);
        Host.Frames(3);

        Assert.False(On(() => window.Node.IsDestroyed || window.Node.IsDestroyPending));
        Assert.Equal(new[] { "loadBtn", "newBtn" }, On(() => window.Node.GetBehavioursInChildren<UiButton>().Select(b => b.Node.Name).ToArray()));
    }

    [Fact]
    public void A_new_game_clears_the_save_and_shows_the_stepped_bar()
    {
        // With the first load marked as done, a load without animation would show no steps, so the
        // stepped bar must come from what the button asks for. The save text is filled in so that
        // null afterwards proves it was cleared.
        On(() => LoadingWindow.haveFirstLoaded = true);
        On(() => GameManager.LoadStr = "{}");
        var window = Open();

        On(() => window.newBtn.Click());

        Assert.Null(On(() => GameManager.LoadStr));
        var loading = On(() => UIMain.Canvas!.GetBehaviourInChildren<LoadingWindow>()!);
        Assert.True(loading.showAnim);
        Host.Frames(2);
        Assert.Equal("加载场景中:0%", On(() => loading.progressText.Text));
    }

    [Fact]
    public void Loading_a_save_leaves_the_window_in_place_until_a_slot_is_chosen()
    {
        var window = Open();
        On(() => window.loadBtn.Click());
        Host.Frames(2);

        Assert.False(On(() => window.Node.IsDestroyed));
        var save = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<SaveWindow>()!);
        Assert.True(On(() => save.onlyLoad));
        // Closing the save window without picking a slot must bring the player back to the
        // game-over window.
        On(() => save.Node.GetBehaviour<UISimpleBackground>()!.Close());
        Host.Frames(2);
        Assert.False(On(() => window.Node.IsDestroyed));
    }
}
