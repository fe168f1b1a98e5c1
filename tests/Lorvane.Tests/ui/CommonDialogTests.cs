/*
 * Exercises the small shared dialogs: slider, text input, dropdown, timed action, letter, titled
 * list and loading cover. Most tests open one through InteractUtility inside On, with callbacks
 * that write into a local list or counter, then use the pointer or keys and compare what was
 * recorded. Closing is part of the contract under test: confirming only reports the value, and the
 * dialog stays until the callback closes it or cancel is pressed. Timed parts are advanced with
 * StepFor, so their checks depend on the stepped seconds.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

public class CommonDialogTests(GpuHost host) : DialogTest(host)
{
    [Fact]
    public void A_slider_opened_at_zero_keeps_its_tip_until_moved_and_then_tells_the_tip_and_the_value()
    {
        var changes = new List<(UiText Tip, float Value)>();
        // The call returns the tip's text element, the same one later handed to the change
        // callback, so a caller can rewrite the tip as the value moves.
        var tip = On(() => InteractUtility.CreateSlider("出售数量", 0, 10, true, "请选择数量", (t, v) => changes.Add((t, v)), null)!);
        Host.Frames(2);
        var slider = Assert.Single(Normal<UICommonSlider>());
        Assert.Equal(("请选择数量", 0f, 0f, "出售数量"), On(() => (tip.Text, slider.input.Value, slider.input.MinValue, slider.panelTitle.Text)));
        // Setting the starting value must not count as a change, or the opening tip would be
        // overwritten at once.
        Assert.Empty(changes);
        var rect = On(() => slider.input.ScreenRect);
        // Pressed at seven tenths of the track and dragged on to nine tenths.
        PointAt(new Vector2(rect.X + rect.Width * 0.7f, rect.Center.Y));
        // Pressing on the track already moves the value, before any drag, which gives the first
        // report of 7.
        Input.PressPointer(PointerButton.Left);
        Host.Frames(1);
        PointAt(new Vector2(rect.X + rect.Width * 0.9f, rect.Center.Y));
        Input.ReleasePointer(PointerButton.Left);
        Host.Frames(1);
        // On a range of 0 to 10 the two positions give whole values, 7 and 9. Exactly two reports
        // are expected, so the release adds none.
        Assert.Equal(new[] { 7f, 9f }, changes.Select(c => c.Value));
        Assert.All(changes, c => Assert.Same(tip, c.Tip));
    }

    [Theory]
    [InlineData("input")]
    [InlineData("drop")]
    [InlineData("slider")]
    public void A_refusing_confirm_keeps_the_dialog_open_and_cancel_closes_it_without_a_word(string kind)
    {
        var confirmed = new List<object>();
        On(() =>
        {
            switch (kind)
            {
                // These callbacks record the value and leave the dialog alone, which is how a
                // confirm refuses.
                case "input": InteractUtility.CreateInput(ContentType.Standard, "改名", "阿青", "新的名字", null, (_, v) => confirmed.Add(v)); break;
                case "drop": InteractUtility.CreateDropdown(new[] { "甲", "乙" }, "选择", 1, "哪一个？", null, (_, v) => confirmed.Add(v)); break;
                default: InteractUtility.CreateSlider("数量", 2, 5, true, "几个？", null, (_, v) => confirmed.Add(v)); break;
            }
        });
        Host.Frames(2);
        // A background node can share the layer with the dialog, so it is skipped when taking the
        // last child.
        var window = On(() => UIMain.NormalTrans!.Children.Last(c => c.Name != UISimpleBackground.BackgroundTemplate));
        UiButton Button(string name) => window.FindChild(name)!.GetBehaviour<UiButton>()!;
        Click(() => Button("confirmBtn"));
        // The arms have no common type, so each value is boxed as it is: the text, the dropdown's
        // index 1, or the slider's starting 2. Confirming without touching anything must report
        // the initial value.
        Assert.Equal(new object[] { kind switch { "input" => "阿青", "drop" => 1, _ => 2f } }, confirmed);
        Assert.False(On(() => window.IsDestroyPending || window.IsDestroyed));
        Click(() => Button("cancelBtn"));
        Assert.True(On(() => window.IsDestroyed));
        // Still one entry after cancel, so cancelling did not run the confirm callback.
        Assert.Single(confirmed);
    }

    [Fact]
    public void A_confirm_that_accepts_closes_the_dialog_it_is_handed()
    {
        // The callback receives the dialog's node and closes it itself, which is how a confirm
        // accepts.
        On(() => InteractUtility.CreateInput(ContentType.Standard, "改名", "", "", null, (go, _) => UISimpleBackground.Close(go)));
        Host.Frames(2);
        var dialog = Assert.Single(Normal<UICommonInput>());
        Click(() => dialog.confirmBtn);
        Assert.Empty(Normal<UICommonInput>());
    }

    [Theory]
    [InlineData(ContentType.Integer, "12ab3", "123")]
    [InlineData(ContentType.Standard, "阿青a1", "阿青a1")]
    public void Typing_into_the_field_reports_each_change_and_the_integer_field_refuses_letters(ContentType type, string typed, string kept)
    {
        var changes = new List<string>();
        On(() => InteractUtility.CreateInput(type, "数量", "", "输入", (_, v) => changes.Add(v), null));
        Host.Frames(2);
        var dialog = Assert.Single(Normal<UICommonInput>());
        Click(() => dialog.input);
        // The whole string is sent before one frame, so one change with the final text is
        // expected, not one per character. In the integer field 12ab3 must arrive as 123, the
        // letters dropped.
        Input.Type(typed);
        Host.Frames(1);
        Assert.Equal(kept, On(() => dialog.input.Text));
        Assert.Equal(new[] { kept }, changes);
    }

    [Fact]
    public void Choosing_a_dropdown_option_reports_its_index()
    {
        var changes = new List<int>();
        var tip = On(() => InteractUtility.CreateDropdown(new[] { "一号存档", "二号存档", "自动存档" }, "存档", 0, "存入哪一格？", (_, i) => changes.Add(i), null)!);
        Host.Frames(2);
        var dialog = Assert.Single(Normal<UICommonDrop>());
        Assert.Same(tip, dialog.titleText);
        // The first click unfolds the list; the second looks up its third entry only when it runs,
        // because Click takes a function.
        Click(() => dialog.input);
        Click(() => dialog.input.ShownItems[2]);
        Assert.Equal(new[] { 2 }, changes);
        Assert.Equal("自动存档", On(() => dialog.input.SelectedText));
    }

    [Fact]
    public void The_timed_action_shows_only_its_panel_fills_over_its_time_and_acts_before_closing()
    {
        // Stores whether the window was already being destroyed when the callback ran. The single
        // false expected below proves that the action comes before closing.
        var heard = new List<bool>();
        // Declared ahead of the call so the callback can capture it; it is assigned by the time
        // the action fires.
        UIProcess? process = null;
        On(() => process = InteractUtility.CreateProcess("下杆中", 1f, () => heard.Add(process!.Node.IsDestroyPending), UIProcess.FishPanel));
        Assert.Equal(new[] { true }, On(() => process!.animPanels.Select(p => p.ActiveSelf).ToArray()));
        Assert.Equal("下杆中", On(() => process!.tipText.Text));
        // Half of the one second gives a bar near 0.5, with a margin for frame steps. The next
        // 0.55 brings the total to 1.05, just past the end.
        StepFor(0.5f);
        Assert.InRange(On(() => process!.slider.FillAmount), 0.45f, 0.55f);
        Assert.Empty(heard);
        StepFor(0.55f);
        Assert.Equal(new[] { false }, heard);
        Assert.True(On(() => process!.Node.IsDestroyed));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_timed_action_of_no_time_ends_on_the_next_frame_with_the_bar_full(float time)
    {
        // Zero and negative times must neither run on nor leave the bar part filled: one frame
        // ends them with the fill at 1. The two further frames show that the action is not
        // repeated.
        int done = 0;
        var process = On(() => InteractUtility.CreateProcess("装备生成中", time, () => done++)!);
        // No panel was named in the call, so none of them may be showing.
        Assert.False(On(() => process.animPanels.Any(p => p.ActiveSelf)));
        Host.Frames(1);
        Assert.Equal((1, 1f), (done, On(() => process.slider.FillAmount)));
        Host.Frames(2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Making_a_piece_with_its_animation_shows_the_making_for_its_time()
    {
        On(() => Root.AddEquip("木剑", ObjectQuality.NORMAL, true, false, null));
        var process = Assert.Single(Normal<UIProcess>());
        Assert.Equal((GameManager.MakingText, GameManager.MakingTime), On(() => (process.tipText.Text, process.maxTime)));
        // This step has to outlast GameManager.MakingTime; if that is raised beyond it, the window
        // will still be open here.
        StepFor(0.65f);
        Assert.Empty(Normal<UIProcess>());
    }

    [Fact]
    public void A_letter_sounds_shows_its_top_scrolls_and_tells_its_owner_when_closed()
    {
        int closed = 0;
        // Sixty lines make the text taller than the letter's view, so there is something to
        // scroll.
        string text = string.Join("\n", Enumerable.Range(1, 60).Select(i => "第" + i + "行：天冷了，娘莫要舍不得烧炭。"));
        var letter = On(() => InteractUtility.CreateLetter("家书", text, () => closed++, true)!);
        Assert.Contains(On(() => ((SilentAudio)Services.Audio).Played), p => p.Name == LetterWindow.OpenSound && p.Pitch == 1f);
        var binding = On(() => letter.GetBehaviour<SimpleBinding>()!);
        Assert.Equal(new[] { "家书", text }, On(() => binding.BindText.Select(t => t.Text).ToArray()));
        var scroll = On(() => binding.GetObj("Scroll")!.GetBehaviour<ScrollView>()!);
        // A normalized position of 1 is the top and falls as the text scrolls down, hence the
        // check for less than 1 after the wheel turns by -3.
        Assert.Equal(1f, On(() => scroll.VerticalNormalizedPosition));
        Assert.Equal(0.5f, On(() => letter.AlphaGroup().Alpha), 2);
        // The fade starts at 0.5 and should be about halfway to 1 after a quarter of a second,
        // near 0.75, and complete by 0.55.
        StepFor(0.25f);
        Assert.InRange(On(() => letter.AlphaGroup().Alpha), 0.7f, 0.8f);
        StepFor(0.3f);
        Assert.Equal(1f, On(() => letter.AlphaGroup().Alpha));
        PointAt(On(() => scroll.ScreenRect.Center.ToVector2()));
        Input.Scroll(-3);
        Host.Frames(10);
        Assert.True(On(() => scroll.VerticalNormalizedPosition) < 1f);
        Assert.Equal(0, closed);
        // A click near the screen's corner closes the letter, and the owner is told once.
        ClickAt(new Vector2(30, 30));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_titled_list_rows_show_an_item_by_its_rules_and_others_as_given()
    {
        int clicked = 0, rebuilt = 0;
        var window = On(() =>
        {
            var w = InteractItemWindow.Open("江湖百晓生")!;
            w.UpdateUIEvent += () => rebuilt++;
            // A row of kind 0 looks its name up as an item and shows it in the item's colour. The
            // kind 2 row below keeps its name as given and takes its picture from the icon
            // arguments.
            w.CreateGrid(0, "回春丹", "2", "疗伤", () => clicked++);
            w.CreateGrid(2, "小虾米", "12级", "初出茅庐", null, Config.NpcIcon, "AAAMale");
            return w;
        });
        Host.Frames(1);
        var rows = On(() => window.Content.Children.Select(c => c.GetBehaviour<InteractGrid>()!).ToList());
        Assert.Equal("江湖百晓生", On(() => window.titleText.Text));
        Assert.Equal(new[] { (On(() => InventoryMgr.GetItem("回春丹")!.ColorName()), "2", "疗伤"), ("小虾米", "12级", "初出茅庐") },
            On(() => rows.Select(r => (r.Name.Text, r.Num.Text, r.Other.Text)).ToArray()));
        Assert.Same(On(() => IconMgr.LoadIconByRe(Config.NpcIcon, "AAAMale")), On(() => rows[1].Icon.Sprite));
        Click(() => rows[0].Button);
        // This row was given no click action, so clicking it must pass quietly and leave the count
        // at 1.
        Click(() => rows[1].Button);
        On(() => window.UpdateUI());
        Assert.Equal((1, 1), (clicked, rebuilt));
    }

    [Fact]
    public void The_loading_cover_lies_over_everything_until_stopped()
    {
        On(() => InteractUtility.StartLoading());
        var cover = On(() => InteractUtility.Loading!);
        // The cover hangs directly on the canvas, not on one of the window layers.
        Assert.Same(On(() => UIMain.Canvas), On(() => cover.Parent));
        On(() => InteractUtility.StopLoading());
        Host.Frames(1);
        Assert.True(On(() => cover.IsDestroyed));
        Assert.Null(InteractUtility.Loading);
    }
}
