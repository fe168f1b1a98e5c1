using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

/// <summary>
/// The notice templates on the drawing host (their looks need its graphics device) over the shipped
/// bundles: a screen root with the message log, frames of 1/60 s on the virtual clock.
/// </summary>
public abstract class NoticeTest : GpuTest
{
    protected NoticeTest(GpuHost host) : base(host)
    {
        var loader = AssetBundleLoaderMgr.Instance;
        if (!Host.Run(_ => loader.IsInit))
        {
            Host.Run(_ => Engine.StartRoutine(loader.InitAsync(0)));
            Assert.True(Host.FramesUntil(() => loader.IsInit), "the start-up bundles did not load");
        }
        Helper = Host.Run(_ =>
        {
            new Node("Audio").AddBehaviour<AudioMgr>();
            var main = UIMain.Create();
            return NoticeTemplates.BuildMessageLog(main.m_LowerTrans, 40, 700, 620, 340);
        });
        Host.Frames(1);
    }

    protected MessageHelper Helper { get; }

    protected T On<T>(Func<T> job) => Host.Run(_ => job());

    protected void On(Action job) => Host.Run(_ => job());

    /// <summary>A left click in the middle of the element, a frame for each step, as the player gives it.</summary>
    protected void Click(UiElement element) => PointerClicks.Click(Host, Input, element);

    /// <summary>Frames for seconds of game time.</summary>
    protected void StepFor(float seconds) => Host.Frames((int)MathF.Round(seconds * 60));

    /// <summary>The live windows of a kind on a layer (closing ones left out).</summary>
    protected List<T> LiveOn<T>(Func<Node?> layer) where T : Behaviour => On(() =>
        layer()!.Children.Where(c => !c.IsDestroyPending && !c.IsDestroyed).Select(c => c.GetBehaviour<T>()).OfType<T>().ToList());

    /// <summary>The notices on screen now, oldest first.</summary>
    protected List<string> ShownNotices() => On(() => UIMain.InfoTrans!.Children.Where(c => !c.IsDestroyPending)
        .Select(c => c.GetBehaviourInChildren<UiText>()!.Text).ToList());

    protected static List<string> Texts(Node parent) =>
        parent.Children.Where(c => !c.IsDestroyPending && !c.IsDestroyed).Select(c => c.GetBehaviourInChildren<Lorvane.Platform.Ui.UiText>()!.Text).ToList();
}
