/*
 * Checks which sprite SprigInteractMgr.LoadIcon puts into the portrait image. A person is looked
 * up by name in the icon bundle, the player by the Profile picture, and a speaker without a
 * picture gets DefaultPortrait.
 */
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;

namespace Lorvane.Tests.Story;

/// <summary>The speech window's portrait over the shipped pictures: whose face shows for which speaker.</summary>
public class SpeakerPortraitTests(GpuHost host) : NoticeTest(host)
{
    [Theory]
    [InlineData("王大婶", false, "王大婶")]
    [InlineData("阿牛", false, "阿牛")]
    [InlineData("小虾米", true, "Character2")]
    [InlineData("路过的书生", false, null)]
    public void A_speaker_shows_their_own_portrait_and_the_silhouette_only_without_one(string name, bool isPlayer, string? picture)
    {
        var (shown, expected) = On(() =>
        {
            new Lorvane.Platform.Node("GameManager").AddBehaviour<GameManager>();
            GameManager.Player.Profile = "Character2";
            var image = UiImage.Create(UIMain.NormalTrans!, null, "Portrait");
            var sprig = new Lorvane.Platform.Node("Sprig").AddBehaviour(new SprigInteractMgr { dialogImg = image });
            sprig.LoadIcon(new object[] { name, isPlayer });
            var want = picture is null ? DefaultPortrait.Get() : AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.NpcIcon, picture);
            return (image.Sprite, want);
        });
        // Without this, a missing picture could pass as null equal to null. The comparison after
        // it is by reference, so both sides must yield the very same sprite object.
        Assert.NotNull(expected);
        Assert.Same(expected, shown);
    }
}
