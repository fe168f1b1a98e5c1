/*
 * Tests the new-character window from its first roll to the save it creates. OpenWindow scripts
 * the random source before opening, so the values shown are known. Pressing start checks the name
 * and then asks whether to show the opening; the game is made once that question is answered, or
 * directly by StartGame. The last test compares the new save with the shipped tables, both for
 * equal content and for separate objects.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.NewGame;

/// <summary>The new-character window on the drawing host: the roll, the portraits, the name rules and the new game it makes.</summary>
public class StartWindowTests(GpuHost host) : NewGameTest(host)
{
    /// <summary>
    /// Lowest and highest roll of each value, in the order the window rolls them. Index 3, for
    /// example, runs from 5 to 99.
    /// </summary>
    private static readonly int[] Lows = StartWindow.StatRanges.Select(r => r.Min).ToArray();
    private static readonly int[] Highs = StartWindow.StatRanges.Select(r => r.Max).ToArray();

    /// <summary>The window opened with its first roll scripted.</summary>
    private StartWindow OpenWindow(int[] firstRoll, out ScriptedRandom random)
    {
        // Queued before the window opens, because opening already makes the first roll. The local
        // is needed since a lambda cannot capture an out parameter.
        var scripted = On(() => ScriptedRandom.Install().ThenInts(firstRoll));
        random = scripted;
        var window = On(() => StartWindow.Open()!);
        Host.Frames(1);
        return window;
    }

    /// <summary>
    /// Pairs the two texts of each row by node name, in child order. Single makes a row with a
    /// missing or doubled text fail.
    /// </summary>
    private List<(string Name, string Value)> Rows(StartWindow window) => On(() => window.RandomTrans.Children
        .Select(c => c.GetBehaviour<SimpleBinding>()!)
        .Select(b => (b.BindText.Single(t => t.Node.Name == "Name").Text, b.BindText.Single(t => t.Node.Name == "Value").Text)).ToList());

    [Fact]
    public void Each_value_is_rolled_to_both_ends_of_its_range_shown_in_order_and_applied_by_the_start()
    {
        var window = OpenWindow(Lows, out var random);
        Assert.Equal(StartWindow.StatLabels.Zip(Lows.Select(v => v.ToString())).ToList(), Rows(window));
        Assert.Equal(5, On(() => window.startstats[3]));

        On(() => random.ThenInts(Highs));
        Click(window.randomBtn);
        // Nothing left in the queue shows that the button drew a number for each value.
        Assert.Empty(random.Ints);
        Assert.Equal(StartWindow.StatLabels.Zip(Highs.Select(v => v.ToString())).ToList(), Rows(window));
        Assert.Equal(99, On(() => window.startstats[3]));

        On(() => window.StartGame(true));
        var p = On(() => GameManager.Player);
        // The properties are listed in the order of StatRanges, so a roll applied to the wrong one
        // shows up as a mismatch.
        Assert.Equal(Highs, new[] { (int)p.Attack, (int)p.Defend, (int)p.Speed, p.Smart, p.Quan, p.Dao, p.Gun, p.Anqi, p.Nei, p.Yi, p.Du });
    }

    /// <summary>
    /// A null refusal means the name is accepted. An empty name and a blank one get different
    /// reasons, and six characters are refused where five pass. The dragon is a single symbol made
    /// of two UTF-16 units, and it is refused alone as well as after a letter.
    /// </summary>
    [Theory]
    [InlineData("", StartWindow.EmptyName)]
    [InlineData("   ", StartWindow.BadName)]
    [InlineData("六个字的名字", StartWindow.BadName)]
    [InlineData("<b>侠", OtherMgr.SpecialSymbolRefusal)]
    [InlineData("李\n逍遥", OtherMgr.SpecialSymbolRefusal)]
    [InlineData("🐉", OtherMgr.SpecialSymbolRefusal)]
    [InlineData("阿🐉", OtherMgr.SpecialSymbolRefusal)]
    [InlineData("欧阳明月光", null)]
    public void A_name_is_refused_with_its_reason_or_accepted_with_the_opening_question(string name, string? refusal)
    {
        var window = OpenWindow(Lows, out _);
        On(() => window.nameInput.Text = name);
        // Empties the list, so the next call returns only what the click on start told the player.
        TakeTold();
        Click(window.startBtn);
        var told = TakeTold();
        var confirm = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>());
        if (refusal is null)
        {
            Assert.NotNull(confirm);
            Assert.Equal((StartWindow.StoryQuestionTitle, StartWindow.StoryQuestion), On(() => (confirm!._titleText.Text, confirm._megText.Text)));
            Assert.Equal(name, On(() => GameManager.Player.Name));
        }
        else
        {
            Assert.Null(confirm);
            Assert.Contains(new Told(ToldKind.Notice, refusal), told);
            // A refused name must leave the window open; the pending flag is read too, because a
            // node may be marked for destruction before it is gone.
            Assert.False(On(() => window.Node.IsDestroyed || window.Node.IsDestroyPending));
        }
    }

    [Fact]
    public void A_name_longer_than_its_field_scrolls_to_the_end_inside_the_field()
    {
        var window = OpenWindow(Lows, out _);
        const string typed = "一二三四五六七八九十甲乙丙丁戊己庚辛壬癸";
        On(() =>
        {
            window.nameInput.Focus();
            window.nameInput.SetTextWithoutNotify(typed);
        });
        Host.Frames(2);
        var (shown, width, field) = On(() =>
        {
            var text = window.nameInput.Node.FindChild("Text")!.GetBehaviour<UiText>()!;
            // The trailing bar is the caret and not part of the text.
            return (text.Text.TrimEnd('|'), text.PreferredSize.X, window.nameInput.Size.X);
        });
        // The visible text must be a shorter tail of the 20 typed characters, so the field has
        // scrolled to the end.
        Assert.True(shown.Length > 0 && shown.Length < typed.Length, $"the field shows '{shown}'");
        Assert.EndsWith(shown, typed);
        Assert.True(width <= field, $"the text is {width} wide in a field of {field}");
        Assert.True(On(() => window.nameInput.Widget.ClipToBounds));
    }

    [Fact]
    public void A_portrait_is_chosen_from_the_panel_the_chosen_portrait_opens()
    {
        var window = OpenWindow(Lows, out _);
        Assert.Equal("Character0", On(() => window.startprofile));
        Assert.False(On(() => window.profilePanel.ActiveSelf));
        Click(window.iconImg);
        Assert.True(On(() => window.profilePanel.ActiveSelf));
        Assert.Equal(NewGameTemplates.PortraitCount, window.profileBtns.Length);
        Screenshot("start-window-portraits");
        Click(window.profileBtns[2]);
        Assert.Equal(("Character2", false), On(() => (window.startprofile, window.profilePanel.ActiveSelf)));
        Assert.Equal("Character2", On(() => window.iconImg.Sprite?.Name));
    }

    [Fact]
    public void Starting_with_the_defaults_copies_the_template_and_tables_and_adds_the_basic_skill_once()
    {
        var window = OpenWindow(Lows, out _);
        Screenshot("start-window");
        Click(window.startBtn);
        var confirm = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        // Declining the opening still starts the game; it only leaves out the pictures.
        Click(confirm._cancelBtn!);
        Host.Frames(2);
        Assert.True(On(() => window.Node.IsDestroyed));

        var data = On(() => GameManager.GameDataIn);
        var save = On(() => GameManager.SaveDataRT);
        var p = save.Character;
        Assert.Equal(("Ovik", "Character0"), (p.Name, p.Profile));
        // The template's skills come first, in order, and the basic skill is appended at level 0.
        Assert.Equal(data.Character.SkillList.Select(s => (s.Name, s.Level)).Append((StartWindow.BasicSkill, 0)), p.SkillList.Select(s => (s.Name, s.Level)));
        Assert.Single(p.SkillList, s => s.Name == StartWindow.BasicSkill);
        Assert.Equal((p.Hplimit, p.Mplimit), (p.Hp, p.Mp));
        // Without this, limits of zero would satisfy the equality above.
        Assert.True(p.Hplimit > 0);

        Assert.Equal(data.Npc.Select(n => n.Name), save.Npc.Select(n => n.Name));
        Assert.All(save.Npc.Zip(data.Npc), pair => Assert.NotSame(pair.Second, pair.First));
        // The name lookup must point at the saved copies, or changes to a person found by name
        // would miss the save.
        Assert.All(save.Npc, n => Assert.Same(n, On(() => GameManager.NpcNameDict[n.Name])));
        Assert.NotSame(data.Character, p);
        Assert.Equal(data.Trades.Select(t => t.Name), save.Trades.Select(t => t.Name));
        Assert.All(save.Trades.Zip(data.Trades), pair => Assert.NotSame(pair.Second, pair.First));
        var slot = save.Trades.SelectMany(t => t.Slots).First();
        Assert.Equal(slot.MaxNum, slot.Num);
        // Writes through the save and reads the table: the slots nested inside each trade must be
        // copies as well, not only the trades.
        slot.Num = -5;
        Assert.NotEqual(-5, data.Trades.SelectMany(t => t.Slots).First().Num);
    }
}
