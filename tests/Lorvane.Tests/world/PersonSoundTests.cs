/*
 * Checks that PersonFeedback.PlayAudio reaches the audio service through a loaded bundle and an
 * AudioMgr node: with AudioVolume at 10, exactly one play is recorded, at volume 1 and speed 1.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;

namespace Lorvane.Tests.World;

public class PersonSoundTests : BundleTest
{
    [Theory]
    [InlineData("装备穿戴")]
    [InlineData("点击失败")]
    public void The_sounds_of_persons_are_played_at_full_volume_and_speed(string sound)
    {
        var audio = new SilentAudio();
        Services.Audio = audio;
        Manifest("audio", Sound("audio", sound, "sound.wav"));
        LoadBundles();
        new Node("Audio").AddBehaviour<AudioMgr>().SysData.AudioVolume = 10;

        PersonFeedback.PlayAudio(sound);

        Assert.Equal((sound, 1f, 1f), Assert.Single(audio.Played));
    }
}
