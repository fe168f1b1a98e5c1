/*
 * Opens the inn or temple talk through HooksShowcase and reads the live speech window: it must be
 * active, name the right speaker and show the refusal, with the player's money at 500. One click
 * must then end the wait. Game state is reached through On, with Host.Frames run between steps so
 * that the window can follow.
 */
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Story;

/// <summary>The innkeeper's and the monk's lines in the real speech window, clicked away as a player would.</summary>
public class PersonHookWindowTests(GpuHost host) : UiTest(host)
{
    [Theory]
    [InlineData(HooksShowcase.Inn, "店小二", "少侠，你的钱不够哦！")]
    [InlineData(HooksShowcase.Temple, "守门僧人", "施主，你的金钱不足，无法洗去你的罪孽呢。")]
    public void A_poor_player_is_turned_away_in_the_speech_window(string screen, string speaker, string line)
    {
        var speech = On(() => screen == HooksShowcase.Inn ? HooksShowcase.OpenInn() : HooksShowcase.OpenTemple());
        Host.Frames(3);
        var look = On(() => (SpeechWindowLook)speech.Look!);
        Assert.True(On(() => look.Root.ActiveInHierarchy));
        Assert.Equal((speaker, line), On(() => (look.nameText.Text, look.storyText.Text)));
        Assert.Equal(500, On(() => GameManager.Player.Money));
        Screenshot(screen);

        ClickAt(new Vector2(960, 300));
        Host.Frames(2);
        Assert.False(On(() => speech.IsWaiting));
    }
}
