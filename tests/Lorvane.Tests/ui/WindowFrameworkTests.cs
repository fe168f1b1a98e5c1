using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane.Tests.Ui;

public class WindowFrameworkTests : WindowTest
{
    [Fact]
    public void The_bag_is_kept_hidden_between_uses_and_comes_back_on_top_with_its_sound()
    {
        var bag = UIMain.OpenCacheWindow("Item")!;
        Assert.Same(bag, UIMain.OpenCacheWindow("Item"));
        var backdrop = Back(bag).m_background!;

        Back(bag).Close();
        Host.Step();
        Assert.False(bag.IsDestroyed);
        Assert.False(bag.ActiveSelf);
        Assert.False(backdrop.ActiveSelf);

        var other = UtilityHelper.CreateFromResources("Prefabs/Dialog", UIMain.NormalTrans)!;
        int soundsBefore = Heard("打开");
        Assert.Same(bag, UIMain.OpenCacheWindow("Item"));
        Assert.True(bag.ActiveSelf && backdrop.ActiveSelf);
        Assert.Equal(soundsBefore + 1, Heard("打开"));
        var layer = UIMain.NormalTrans!.Children;
        Assert.Equal(new[] { backdrop, bag }, layer.Skip(layer.Count - 2));
        Assert.True(other.SiblingIndex < backdrop.SiblingIndex);
        Assert.Equal(1, Built - 1); // the bag was built once; the other build was the dialog
    }

    [Fact]
    public void A_second_window_lies_above_the_first_with_its_own_backdrop_between_them()
    {
        var first = UtilityHelper.CreateFromResources("Prefabs/Dialog", UIMain.NormalTrans)!;
        var second = UtilityHelper.CreateFromResources("Prefabs/Dialog", UIMain.NormalTrans)!;
        Assert.Equal(new[] { Back(first).m_background!, first, Back(second).m_background!, second }, UIMain.NormalTrans!.Children);
        Assert.Equal(new Microsoft.Xna.Framework.Color(0f, 0f, 0f, 0.15f), Back(second).m_background!.GetBehaviour<UiImage>()!.Color);
    }

    [Fact]
    public void Two_quick_clicks_on_a_backdrop_that_does_not_close_bounce_the_window_once()
    {
        var dialog = UtilityHelper.CreateFromResources("Dialog", UIMain.NormalTrans)!;
        var scales = new List<float>();
        Engine.FrameEnded += () => scales.Add(dialog.Widget!.Scale.X);
        ClickAt(40, 40);
        ClickAt(40, 40);
        Host.StepUntil(() => !Back(dialog).IsBouncing, 120);
        Host.Steps(3);

        int bounces = scales.Zip(scales.Skip(1)).Count(p => p.First <= 1f && p.Second > 1f);
        Assert.Equal(1, bounces);
        Assert.Equal(1.1f, scales.Max(), 2);
        Assert.Equal(1f, scales[^1]);
        Assert.True(dialog.ActiveSelf && !dialog.IsDestroyed);
    }

    [Fact]
    public void A_backdrop_click_closes_a_dialog_that_asks_for_it_with_the_generic_close_sound()
    {
        var dialog = UtilityHelper.CreateFromResources("ClosingDialog", UIMain.NormalTrans)!;
        var backdrop = Back(dialog).m_background!;
        int closed = 0;
        Back(dialog).OnDestroyEvent += () => closed++;
        ClickAt(40, 40);
        Assert.Equal(1, closed);
        Assert.Equal(1, Heard("点击关闭"));
        Assert.True(dialog.IsDestroyed && backdrop.IsDestroyed);
    }

    [Fact]
    public void Clearing_a_list_and_refilling_it_in_the_same_step_leaves_only_the_new_rows()
    {
        var list = new Node("List", null, UIMain.NormalTrans);
        for (int i = 0; i < 3; i++) new Node("old" + i, null, list);
        UtilityHelper.DestroyChilds(list, false);
        Assert.Equal(3, list.ChildCount); // still there until the end of the frame
        for (int i = 0; i < 2; i++) new Node("new" + i, null, list);
        Host.Step();
        Assert.Equal(new[] { "new0", "new1" }, list.Children.Select(c => c.Name));
    }

    [Theory]
    [InlineData("Info")]
    [InlineData("Prefabs/Info")]
    public void A_template_name_with_or_without_the_prefix_gives_the_same_template(string path)
    {
        int before = Built;
        var info = UtilityHelper.CreateFromResources(path, UIMain.NormalTrans)!;
        Assert.Equal("Info", info.Name);
        Assert.Equal(before + 1, Built);
        Assert.Same(UIMain.NormalTrans, info.Parent);
    }

    [Fact]
    public void Only_the_three_kept_windows_have_keys()
    {
        int children = UIMain.NormalTrans!.ChildCount;
        Assert.Null(UIMain.OpenCacheWindow("Skill"));
        Assert.Null(UIMain.OpenCacheWindow("Skill"));
        Assert.Equal(children, UIMain.NormalTrans.ChildCount);
        Assert.Empty(Main.CacheWindows);
        foreach (var key in new[] { "Item", "Equip", "Gift" }) Assert.NotNull(UIMain.OpenCacheWindow(key));
    }

    [Fact]
    public void A_template_no_bundle_holds_creates_nothing_and_says_which()
    {
        ExpectErrors(1);
        int children = UIMain.NormalTrans!.ChildCount;
        Assert.Null(UtilityHelper.CreateFromResources("Prefabs/LostWindow", UIMain.NormalTrans));
        Assert.Equal(children, UIMain.NormalTrans.ChildCount);
        Assert.Contains("'LostWindow'", Log.Errors.Single().Message);
    }

    [Fact]
    public void Destroying_a_stale_second_object_keeps_the_live_one_registered()
    {
        var first = AudioMgr.Instance!;
        var second = new Node("Audio 2").AddBehaviour<AudioMgr>();
        Assert.Same(second, AudioMgr.Instance);
        first.Node.Destroy();
        Host.Step();
        Assert.Same(second, AudioMgr.Instance);
        second.Node.Destroy();
        Host.Step();
        Assert.Null(AudioMgr.Instance);
    }

    [Fact]
    public void An_opener_without_a_path_places_a_copy_of_its_own_template_when_no_bundle_holds_it()
    {
        var own = new Template("none", "LooseWindow", p => new Node("loose", null, p));
        var button = UiBox.Create(UIMain.NormalTrans, "开");
        var opener = button.Node.AddBehaviour(new PrefabOpener { prefab = own });
        var opened = opener.Open()!;
        Assert.Equal("LooseWindow", opened.Name);
        Assert.Same(UIMain.NormalTrans, opened.Parent);

        opener.prefab = new Template("none", "Dialog", p => new Node("wrong", null, p));
        int before = Built;
        opener.Open();
        Assert.Equal(before + 1, Built); // the bundle's template of that name wins
    }
}
