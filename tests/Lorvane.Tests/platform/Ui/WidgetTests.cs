/*
 * Drives the standard widgets (dropdown, input field, slider, toggle, button, image) as a player
 * would and checks their state and events. A test builds its widget inside On, acts through the
 * virtual pointer or keyboard with Click, Drag and Input, then reads the state back through On.
 * Event handlers append to local lists or counters, which show both what was raised and what was
 * kept silent. Host.Frames runs between the steps because input and layout take effect as frames
 * pass.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

public class WidgetTests(GpuHost host) : UiTest(host)
{
    [Fact]
    public void Dropdown_options_replaced_after_creation_show_the_new_options()
    {
        var changes = new List<int>();
        UiDropdown d = null!;
        On(() =>
        {
            d = UiDropdown.Create(NewScreen().Normal, new[] { "旧一", "旧二" });
            d.Position = new Vector2(300, 200);
            d.ValueChanged += changes.Add;
            // The options are replaced before the list is first opened, so any leftover of the two
            // old entries would show in ShownItems.
            d.SetOptions(new[] { "稀有度", "类型", "售价" });
        });
        Click(d);
        Assert.Equal(new[] { "稀有度", "类型", "售价" }, On(() => d.ShownItems.Select(i => i.Text).ToArray()));

        // The items can be reached because the click above opened the list; choosing index 1
        // closes it again and raises the only change.
        Click(On(() => d.ShownItems[1]));
        Host.Frames(1);
        Assert.False(On(() => d.IsExpanded));
        Assert.Equal(1, On(() => d.Value));
        // A silent set moves the value and the shown text to index 2, yet changes must still hold
        // just the 1 from the click.
        On(() => d.SetValueWithoutNotify(2));
        Assert.Equal(new[] { 1 }, changes);
        Assert.Equal("售价", On(() => d.SelectedText));
    }

    /// <summary>
    /// An integer field drops letters and takes a minus only at the front, so 5-3 becomes 53. A
    /// limit of 5 cuts the six-character name after its fifth character, while a limit of 0 means
    /// no limit.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Integer, 0, "12a", "12")]
    [InlineData(ContentType.Integer, 0, "-500", "-500")]
    [InlineData(ContentType.Integer, 0, "5-3", "53")]
    [InlineData(ContentType.Standard, 5, "张三丰大侠客", "张三丰大侠")]
    [InlineData(ContentType.Standard, 0, "a/b<c>", "a/b<c>")]
    public void Input_fields_take_typed_text_by_their_content_type_and_limit(ContentType type, int limit, string typed, string expected)
    {
        UiInputField field = null!;
        On(() =>
        {
            field = UiInputField.Create(NewScreen().Normal, "名字");
            field.Position = new Vector2(300, 300);
            field.ContentType = type;
            field.CharacterLimit = limit;
        });
        Click(field);
        // Typed text goes to the focused field, so focus is confirmed before typing.
        Assert.True(On(() => field.IsFocused));
        Input.Type(typed);
        Host.Frames(2);
        Assert.Equal(expected, On(() => field.Text));
    }

    [Fact]
    public void A_click_elsewhere_ends_the_edit()
    {
        var ended = new List<string>();
        UiInputField field = null!;
        On(() =>
        {
            field = UiInputField.Create(NewScreen().Normal, "名字");
            field.Position = new Vector2(300, 300);
            field.EndEdit += ended.Add;
        });
        Click(field);
        Input.Type("令狐");
        Host.Frames(1);
        // The point is far from the field at (300, 300). Losing focus must raise EndEdit exactly
        // once, with the text typed so far.
        ClickAt(new Vector2(1500, 900));
        Assert.False(On(() => field.IsFocused));
        Assert.Equal(new[] { "令狐" }, ended);
    }

    /// <summary>
    /// Halves follow the to-even rule of MathF.Round, so 2.5 gives 2 while 2.51 gives 3. Values
    /// outside 0 to 10 are held at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(2.51f, 3f)]
    [InlineData(-4f, 0f)]
    [InlineData(99f, 10f)]
    public void A_whole_number_slider_holds_only_whole_numbers_in_range(float set, float expected)
    {
        var slider = On(() =>
        {
            var s = UiSlider.Create(NewScreen().Normal, 0, 10);
            s.WholeNumbers = true;
            s.Value = set;
            return s;
        });
        Assert.Equal(expected, On(() => slider.Value));
    }

    [Fact]
    public void Dragging_a_whole_number_slider_reports_only_whole_numbers()
    {
        var values = new List<float>();
        UiSlider slider = null!;
        On(() =>
        {
            slider = UiSlider.Create(NewScreen().Normal, 0, 7, 700, 40);
            slider.Position = new Vector2(400, 400);
            slider.WholeNumbers = true;
            slider.ValueChanged += values.Add;
        });
        Host.Frames(1);
        // The slider spans x 400 to 1100 and y 400 to 440, so the drag runs along its middle line
        // and stays 10 pixels inside both ends.
        var left = On(() => UiScreen.ScreenToWindow(new Vector2(410, 420)));
        var right = On(() => UiScreen.ScreenToWindow(new Vector2(1090, 420)));
        // 23 steps over 680 pixels are about 30 pixels each, while one whole unit takes about 100,
        // so many pointer positions fall between whole numbers and must be rounded before they are
        // reported.
        Drag(left, right, steps: 23);
        Assert.NotEmpty(values);
        Assert.All(values, v => Assert.Equal(MathF.Round(v), v));
        Assert.Equal(7f, On(() => slider.Value));
    }

    /// <summary>
    /// The second tab starts on. One click moves the choice to the first tab; a second click on it
    /// changes nothing, unless the group allows none, in which case all three end up off.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new[] { true, false, false })]
    [InlineData(false, 2, new[] { true, false, false })]
    [InlineData(true, 2, new[] { false, false, false })]
    public void A_toggle_group_keeps_one_on_unless_it_allows_none(bool allowOff, int clicksOnFirst, bool[] expected)
    {
        UiToggle[] tabs = null!;
        On(() =>
        {
            var holder = UiBox.Create(NewScreen().Normal, "Tabs");
            holder.SetRect(100, 100, 600, 60);
            // The group lives on the holder's node, but a toggle belongs to it only through its
            // own Group property, set below.
            var group = ToggleGroup.On(holder.Node);
            group.AllowSwitchOff = allowOff;
            tabs = Enumerable.Range(0, 3).Select(i =>
            {
                var t = UiToggle.Create(holder.Node, "页" + i, ToggleStyle.Tab, 150, 50, "Tab" + i);
                t.Position = new Vector2(i * 160, 0);
                t.Group = group;
                return t;
            }).ToArray();
            tabs[1].IsOn = true;
        });
        for (int i = 0; i < clicksOnFirst; i++) Click(tabs[0]);
        Assert.Equal(expected, On(() => tabs.Select(t => t.IsOn).ToArray()));
    }

    [Fact]
    public void A_disabled_button_and_a_button_under_a_non_interactable_group_do_not_click()
    {
        int clicks = 0;
        UiButton off = null!, grouped = null!;
        On(() =>
        {
            var screen = NewScreen();
            off = UiButton.Create(screen.Normal, "禁用");
            off.Position = new Vector2(100, 100);
            off.Interactable = false;
            off.OnClick += () => clicks++;
            var panel = UiBox.Create(screen.Normal, "Panel");
            panel.SetRect(400, 100, 300, 100);
            // The button itself stays interactable; it is the group on its parent that must block
            // the click.
            panel.Node.AlphaGroup().Interactable = false;
            grouped = UiButton.Create(panel.Node, "组内");
            grouped.OnClick += () => clicks++;
        });
        Click(off);
        Click(grouped);
        Assert.Equal(0, clicks);
    }

    // The members below are reached for by windows still to come; each is seen doing its one job.

    [Fact]
    public void Dropdown_options_cleared_and_added_start_again_from_the_first()
    {
        UiDropdown d = null!;
        On(() =>
        {
            d = UiDropdown.Create(NewScreen().Normal, new[] { "旧一", "旧二", "旧三" });
            // The value is moved off 0 first, so the final 0 shows that clearing and refilling
            // reset it and that it was not merely left alone.
            d.SetValueWithoutNotify(2);
            d.ClearOptions();
            Assert.Empty(d.Options);
            d.AddOptions(new[] { "甲", "乙" });
        });
        Assert.Equal(new[] { "甲", "乙" }, On(() => d.Options.ToArray()));
        Assert.Equal(0, On(() => d.Value));
        Assert.Equal("甲", On(() => d.SelectedText));
    }

    [Theory]
    [InlineData(PointerButton.Left, false)]
    [InlineData(PointerButton.Touch, true)]
    public void A_button_is_pressed_while_held_and_a_tap_says_it_was_a_touch(PointerButton button, bool touch)
    {
        UiButton b = null!;
        var taps = new List<bool>();
        On(() =>
        {
            b = UiButton.Create(NewScreen().Normal, "按住");
            b.Position = new Vector2(300, 300);
            // The handler listens on the node's pointer events and not on OnClick, because only
            // the event data tells whether the tap was a touch.
            b.Node.Pointer().Click += e => taps.Add(e.IsTouch);
        });
        Host.Frames(1);
        // Press and release are done by hand because Click does both, leaving no moment to read
        // IsPressed while the button is held.
        PointAt(WindowPointOf(b));
        Input.PressPointer(button);
        Host.Frames(1);
        Assert.True(On(() => b.IsPressed));
        Input.ReleasePointer(button);
        Host.Frames(1);
        Assert.False(On(() => b.IsPressed));
        Assert.Equal(new[] { touch }, taps);
    }

    [Fact]
    public void An_image_fills_by_its_tween_and_takes_its_sprite_s_own_size()
    {
        UiImage image = null!;
        On(() =>
        {
            var sprite = Sprite.FromPixels(24, 16, Enumerable.Repeat(Color.White, 24 * 16).ToArray(), "white");
            image = UiImage.Create(NewScreen().Normal, sprite);
            image.Size = new Vector2(100, 100);
            image.FillAmount = 0;
            // The sprite is 24 by 16, so this must replace the 100 by 100 set above.
            image.SetNativeSize();
            image.FillTo(1f, 0.5f);
        });
        Assert.Equal(new Vector2(24, 16), On(() => image.Size));
        Host.Frames(15); // a quarter of a second
        // Half of the 0.5 second tween has run, so the fill is near 0.5; the margin allows for a
        // frame more or less.
        Assert.InRange(On(() => image.FillAmount), 0.4f, 0.6f);
        // 30 more frames go well past the end of the tween, where the fill must rest at exactly 1.
        Host.Frames(30);
        Assert.Equal(1f, On(() => image.FillAmount));
    }

    [Fact]
    public void Text_set_without_notice_changes_the_field_and_tells_no_one()
    {
        var heard = new List<string>();
        UiInputField field = null!;
        On(() =>
        {
            field = UiInputField.Create(NewScreen().Normal, "名字");
            field.ValueChanged += heard.Add;
            field.SetTextWithoutNotify("张三");
            // Both ways of setting the text change the field, but only this one may reach the
            // handler.
            field.Text = "李四";
        });
        Assert.Equal("李四", On(() => field.Text));
        Assert.Equal(new[] { "李四" }, heard);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_group_turns_all_its_toggles_off_telling_them_only_when_asked(bool notify, int changes)
    {
        var heard = new List<bool>();
        ToggleGroup group = null!;
        On(() =>
        {
            var holder = UiBox.Create(NewScreen().Normal, "Tabs");
            group = ToggleGroup.On(holder.Node);
            group.AllowSwitchOff = true;
            for (int i = 0; i < 3; i++)
            {
                var t = UiToggle.Create(holder.Node, "页" + i, ToggleStyle.Tab, 150, 50, "Tab" + i);
                t.Group = group;
                t.IsOn = i == 1;
                t.ValueChanged += heard.Add;
            }
            // Anything raised while the toggles were being set up is dropped, so the list holds
            // only what the next call causes.
            heard.Clear();
            group.SetAllTogglesOff(notify);
        });
        Assert.Equal(3, On(() => group.Toggles.Count));
        Assert.All(On(() => group.Toggles.Select(t => t.IsOn).ToArray()), Assert.False);
        Assert.Null(On(() => group.ActiveToggle));
        // Only the middle toggle was on, so turning all three off is a single change when notices
        // are asked for, and none otherwise.
        Assert.Equal(changes, heard.Count);
    }

    [Fact]
    public void A_click_handler_that_throws_is_logged_with_its_place_and_the_next_click_still_works()
    {
        int clicks = 0;
        UiButton b = null!;
        On(() =>
        {
            b = UiButton.Create(NewScreen().Normal, "出错");
            b.Position = new Vector2(300, 300);
            b.Node.Pointer().Click += _ =>
            {
                // The counter rises before the throw, so both clicks are counted and only the
                // first one fails.
                if (++clicks == 1) throw new InvalidOperationException("first click");
            };
        });
        // The error must be announced before the click that causes it.
        ExpectErrors(1);
        Click(b);
        Click(b);
        Assert.Equal(2, clicks);
        var errors = On(() => Log.Errors.Select(e => e.Message).ToList());
        // The logged message joins the event name, the node's path from the root, the exception
        // type and its text, so a failing handler can be found from the log alone.
        Assert.Equal("pointer Click on 'UIRoot/Normal/Button': InvalidOperationException: first click", Assert.Single(errors));
    }
}
