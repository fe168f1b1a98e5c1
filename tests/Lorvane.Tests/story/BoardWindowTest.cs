using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Story;

/// <summary>The achievement window and the bounty board on the drawing host, clicked with the pointer.</summary>
public abstract class BoardWindowTest(GpuHost host) : NoticeTest(host)
{
    /// <summary>The text of the large text panel on top, or none.</summary>
    protected string? BigTip() => On(() => UIMain.PopupTrans!.Children.LastOrDefault(c => !c.IsDestroyPending)?.GetBehaviour<UIBigTip>()?.text.Text);
}
