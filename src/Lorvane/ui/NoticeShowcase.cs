using System.Collections;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>The "notices" screen: a short notice, two side notices, a filled message log and a yes/no dialog at once.</summary>
public sealed class NoticeShowcase : Behaviour
{
    public static void Register() => Showcases.Register("notices", Open);

    public static void Open()
    {
        var main = UIMain.Create();
        var root = new Node("Showcase");
        root.AddBehaviour<AudioMgr>();
        root.AddBehaviour<NoticeShowcase>();
        // Clear of the middle of the screen, where dialogs open above the log's layer.
        NoticeTemplates.BuildMessageLog(main.m_LowerTrans, 40, 700, 560, 340);
    }

    protected internal override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        for (int day = 1; day <= 12; day++) MessageHelper.MessageShow("你来到了第" + day + "天，已自动存档");
        MessageHelper.MessageShow("武功：" + StringHelper.Aqua("松风剑法") + "已学会");
        MessageHelper.MessageShow("<\u200Bb>阿/青</b>升级了，当前等级12");
        MessageHelper.ShowConfirm("确定要丢弃「" + StringHelper.Orange("青钢剑") + "」吗？", null);
        MessageHelper.ShowSideInfo("金钱+1200");
        MessageHelper.ShowSideInfo("获得" + StringHelper.Green("馒头") + "*3");
        // Longer than a notice's second, so a screenshot a few frames late still finds it.
        MessageHelper.ShowInfo("体力不足！", 5);
    }
}
