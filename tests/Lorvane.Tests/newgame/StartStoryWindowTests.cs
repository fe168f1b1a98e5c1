/*
 * Checks that the opening pictures hold the conversation, with DialogMgr.IsInteracting as the
 * hold. In the first test StoryEvent opens the window and each click moves on one picture, until
 * the third releases the hold and destroys the window. The second test builds a window with no
 * pictures by hand.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.NewGame;

/// <summary>The opening pictures on the drawing host, opened by their story event and clicked through.</summary>
public class StartStoryWindowTests(GpuHost host) : NewGameTest(host)
{
    private DialogMgr Dialogue() => On(() => DialogMgr.Create(null, Array.Empty<Lorvane.Platform.Dialogue.Chart>(), null, null));

    [Fact]
    public void A_story_of_three_pictures_holds_the_conversation_until_the_third_click()
    {
        var dia = Dialogue();
        On(() => dia.StoryEvent(DialogMgr.OpeningStory));
        var window = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<StartStoryWindow>()!);
        Assert.Equal(3, window.allPics.Count);
        for (int i = 0; i < 3; i++)
        {
            // Checked before each click, so a hold released after the first or second picture
            // fails here.
            Assert.True(On(() => dia.IsInteracting));
            Assert.Equal((i, window.allPics[i]), On(() => (window.index, window.storyImg.Sprite)));
            if (i == 0) Screenshot("opening-story");
            Click(window.storyImg);
        }
        Host.Frames(1);
        Assert.False(On(() => dia.IsInteracting));
        Assert.True(On(() => window.Node.IsDestroyed));
    }

    [Fact]
    public void A_story_without_pictures_lets_the_conversation_go_on_at_once()
    {
        var dia = Dialogue();
        // Raised by hand, because this window is not opened through StoryEvent; otherwise the
        // check below would prove nothing.
        On(() => dia.IsInteracting = true);
        var window = On(() =>
        {
            var image = UiImage.Create(UIMain.PopupTrans, null, "storyImg");
            return image.Node.AddBehaviour(new StartStoryWindow { allPics = new(), storyImg = image });
        });
        Host.Frames(1);
        Assert.False(On(() => dia.IsInteracting));
        Assert.True(On(() => window.Node.IsDestroyed));
    }
}
