/*
 * Checks SaveGrid, the cell of one save slot: its play-time text, what it shows, and what
 * clicking, loading, noting, deleting and holding it do. WriteSlots prepares a readable slot and a
 * damaged one and leaves a third without a file; Cell then builds a cell and binds it to one of
 * them in a given mode. ToldLines collects the notices and questions as text, so most tests
 * compare that list with the expected lines. The slot files are shared between tests, so each test
 * starts from empty slots and writes what it needs.
 */
using Lorvane.Tests.Core;
using Lorvane.Tests.Platform.Ui;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Ui;

/// <summary>The play-time text of a slot, which the ending shows too.</summary>
public class SecondToHourTests
{
    /// <summary>
    /// Parts of a second are dropped, not rounded: 59.9 gives 59 seconds. 3665 is 3600 + 60 + 5, so
    /// one hour, one minute and five seconds.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "0时0分59秒")]
    [InlineData(60f, "0时1分0秒")]
    [InlineData(3599f, "0时59分59秒")]
    [InlineData(3600f, "1时0分0秒")]
    [InlineData(3665f, "1时1分5秒")]
    [InlineData(0f, "0时0分0秒")]
    public void Play_time_is_written_in_hours_minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, SaveGrid.SecondToHour(seconds));
}

/// <summary>Slot cells over fixture slot files on the drawing host: what they show, what a click does, the note and delete.</summary>
public class SaveGridTests : UiTest
{
    public SaveGridTests(GpuHost host) : base(host) =>
        On(() =>
        {
            // The drawing host's data folder is shared by its tests: every slot starts empty here.
            foreach (var slot in GameManager.SlotNames) File.Delete(GameManager.FullSavePath(slot));
        });

    private const string Good = "档1", Missing = "档2", Corrupt = "档3";

    /// <summary>
    /// Missing gets no file, as the constructor has deleted every slot. Corrupt is written as plain
    /// text past SaveFile, so its file exists but cannot be read as a save.
    /// </summary>
    private void WriteSlots() => On(() =>
    {
        SaveFile.Write(Good, FrontShowcase.FixtureSave(6, 4, 3665, null));
        File.WriteAllText(GameManager.FullSavePath(Corrupt), "这不是存档");
    });

    private SaveGrid Cell(string slot, bool isSave = false, bool onlyLoad = false)
    {
        return On(() =>
        {
            var grid = SaveGrid.Build(null).GetBehaviour<SaveGrid>()!;
            // The name must be set before UpdateSaveLoad, which fills the cell from that slot. The
            // flags give three modes: saving, loading from a tab, and the load-only window.
            grid.saveName = slot;
            grid.UpdateSaveLoad(isSave, onlyLoad);
            return grid;
        });
    }

    /// <summary>
    /// The fixture's 6, 4 and 3665 appear as level, day and play time. A damaged slot looks just
    /// like one without a file.
    /// </summary>
    [Theory]
    [InlineData(Good, "6级", "4天", "保存:03/25 21:07", "时长:1时1分5秒", true)]
    [InlineData(Missing, "", "", "无存档", "", false)]
    [InlineData(Corrupt, "", "", "无存档", "", false)]
    public void A_cell_shows_its_slot_or_no_save(string slot, string level, string day, string saved, string total, bool portrait)
    {
        WriteSlots();
        var cell = Cell(slot);
        Assert.Equal((slot, level, day, saved, total, portrait),
            (cell.slotText.Text, cell.levelText.Text, cell.dayText.Text, cell.saveTimeText.Text, cell.totalTimeText.Text, cell.iconImg.Node.ActiveSelf));
        Assert.Equal(0.3f, cell.group.Alpha, 3);
    }

    /// <summary>
    /// Each row is slot, isSave, onlyLoad and the line told, with null for silence. Saving goes by
    /// whether a file exists, so the damaged 档3 asks to overwrite and 档4 to create. Loading from a
    /// tab asks even for a damaged slot, because the damage comes out only once the load runs.
    /// </summary>
    public static TheoryData<string, bool, bool, string?> Clicks => new()
    {
        { GameManager.AutoSaveSlot, true, false, "notice: 该栏位为自动存档，无法手动保存！" },
        { "档3", true, false, "confirm: 储存: 要覆盖存档：档3吗？" },
        { "档4", true, false, "confirm: 储存: 新建存档到：档4吗？" },
        { Missing, false, true, null },
        { Missing, false, false, "notice: 该栏位无数据，无法读档！" },
        { Good, false, false, "confirm: 读取: 确定要读取存档：档1吗？" },
        { Corrupt, false, false, "confirm: 读取: 确定要读取存档：档3吗？" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_asks_refuses_or_does_nothing(string slot, bool isSave, bool onlyLoad, string? told)
    {
        WriteSlots();
        var cell = Cell(slot, isSave, onlyLoad);
        using var lines = new ToldLines();
        On(() => cell.OnClick());
        Assert.Equal(told is null ? Array.Empty<string>() : new[] { told }, lines.Entries.Select(e => e.ToString()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_slot_never_says_the_load_began_and_the_game_is_unchanged(bool announce)
    {
        WriteSlots();
        // LoadStr is static, so it is cleared first; still null at the end, it shows that the
        // failed load left nothing behind.
        GameManager.LoadStr = null;
        using var lines = new ToldLines();
        // Reading the damaged file reports one error, which is announced here as expected.
        ExpectErrors(1);
        Assert.False(On(() => SaveGrid.LoadSlot(Corrupt, announce)));
        Assert.Equal(new[] { "notice: 该存档已损坏，无法读取！" }, lines.Entries.Select(e => e.ToString()));
        Assert.Null(GameManager.LoadStr);
    }

    [Fact]
    public void The_load_only_window_loads_a_damaged_slot_at_once_and_says_it_cannot_be_read()
    {
        WriteSlots();
        var cell = Cell(Corrupt, false, true);
        using var lines = new ToldLines();
        ExpectErrors(1);
        // In the load-only mode the click skips the question that the load tab asks, so the
        // refusal comes straight away.
        On(() => cell.OnClick());
        Assert.Equal(new[] { "notice: 该存档已损坏，无法读取！" }, lines.Entries.Select(e => e.ToString()));
    }

    [Fact]
    public void A_note_changes_only_itself_and_its_tip_shows_it_as_typed_until_cleared()
    {
        WriteSlots();
        // The files are compared after deciphering, as JSON, so that a difference can be traced to
        // a member.
        var before = JObject.Parse(UtilityHelper.DecipherFile(GameManager.FullSavePath(Good)));
        var cell = Cell(Good);

        Assert.True(On(() => cell.WriteNote("<size=200>大")));
        var after = JObject.Parse(UtilityHelper.DecipherFile(GameManager.FullSavePath(Good)));
        Assert.Equal("<size=200>大", (string?)after["SaveDescription"]);
        // The old note is put back into the new document, so the comparison that follows covers
        // every other member.
        after["SaveDescription"] = before["SaveDescription"];
        Assert.True(JToken.DeepEquals(before, after), "a member other than the note changed");
        // The tip is set to plain text, so the size tag in the note is shown and not obeyed.
        Assert.Equal(("<size=200>大", 0.3f, true), (cell.noteTip.tipStr, cell.noteTip.waitTime, cell.noteTip.plainText));

        Assert.True(On(() => cell.WriteNote("")));
        Assert.Equal("", cell.noteTip.tipStr);
    }

    [Fact]
    public void A_note_on_a_damaged_slot_writes_nothing_and_says_so()
    {
        WriteSlots();
        // The bytes are kept to prove that neither call below touches the file. Each call tells
        // the player once, hence two equal notices.
        var bytes = File.ReadAllBytes(GameManager.FullSavePath(Corrupt));
        var cell = Cell(Corrupt);
        using var lines = new ToldLines();
        Assert.False(On(() => cell.WriteNote("备注")));
        On(() => cell.RenameSave());
        Assert.Equal(new[] { "notice: 该存档已损坏，无法读取！", "notice: 该存档已损坏，无法读取！" }, lines.Entries.Select(e => e.ToString()));
        Assert.Equal(bytes, File.ReadAllBytes(GameManager.FullSavePath(Corrupt)));
    }

    [Fact]
    public void The_auto_save_takes_no_note()
    {
        // The auto-save slot gets a readable file, so the refusal comes from the slot itself and
        // not from missing data.
        On(() => SaveFile.Write(GameManager.AutoSaveSlot, FrontShowcase.FixtureSave(1, 1, 0, null)));
        using var lines = new ToldLines();
        var cell = Cell(GameManager.AutoSaveSlot);
        On(() => cell.RenameSave());
        Assert.Equal(new[] { "notice: 该栏位为自动存档，无法备注！" }, lines.Entries.Select(e => e.ToString()));
    }

    [Fact]
    public void Delete_removes_the_file_and_the_cell_shows_no_save()
    {
        WriteSlots();
        var cell = Cell(Good);
        using var lines = new ToldLines();
        Assert.True(On(() => cell.Delete()));
        Assert.False(GameManager.HaveSave(Good));
        // The cell refreshes itself: the test does not call UpdateSaveLoad again after the delete.
        Assert.Equal("无存档", cell.saveTimeText.Text);
        Assert.Equal(new[] { "notice: 删除成功" }, lines.Entries.Select(e => e.ToString()));
    }

    [Fact]
    public void The_hold_fill_runs_for_0_65_seconds_and_an_abort_empties_it()
    {
        WriteSlots();
        var cell = Cell(Good);
        On(() => cell.LongPressStart());
        // After 20 frames the fill is partway, with a wide range to allow for frame timing. After
        // 50 it is full and stays so until Abort sets it back to 0.
        Host.Frames(20);
        Assert.InRange(cell.progressImg.FillAmount, 0.3f, 0.7f);
        Host.Frames(30);
        Assert.Equal(1f, cell.progressImg.FillAmount, 3);
        On(() => cell.Abort());
        Assert.Equal(0f, cell.progressImg.FillAmount);
    }
}
