/*
 * Drives the cooking, medicine and forge windows by clicks on a running host and checks what is
 * paid, made and shown. A test puts recipes into the save and materials into the bag, opens a
 * window, picks a cell, presses cookBtn, then compares counts, money and the lines from TakeSaid.
 * The costs go and the product arrives at the press; IsMaking and the scene only follow, so bags
 * are checked before WaitUntilMade as well as after a window closed early. Recipes and materials
 * have to be in place before the window opens, since its list is read right afterwards.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Items;

public class CraftWindowTests(GpuHost host) : BagWindowTest(host)
{
    private static SaveData Save => GameManager.SaveDataRT;

    private void Hold(params (string Name, int Num)[] items) => On(() =>
    {
        foreach (var (name, num) in items) Root.AddItem(name, num, false);
    });

    private int Num(string item) => On(() => Root.ItemNum(item));

    /// <summary>
    /// A deed that was never counted has no entry and reads as 0, so a test can assert that nothing
    /// was counted.
    /// </summary>
    private int Deeds(string key) => On(() => Save.AchievementSaves.GetValueOrDefault(key));

    /// <summary>
    /// A null from open fails the test here with a clear message instead of at a later click. The
    /// two frames run before the window is handed back, so callers can use its cells at once.
    /// </summary>
    private T OpenWindow<T>(Func<T?> open) where T : class
    {
        var window = On(() => open()) ?? throw new InvalidOperationException("the window did not open");
        Host.Frames(2);
        return window;
    }

    /// <summary>The recipe cells of a window's list, in order.</summary>
    private List<MixGrid> Cells(Node content) => On(() => content.Children.Select(c => c.GetBehaviour<MixGrid>()).OfType<MixGrid>().ToList());

    /// <summary>
    /// Gives the scene at most 300 frames; a scene still running then fails the test rather than
    /// hanging it.
    /// </summary>
    private void WaitUntilMade(Func<bool> making) => Assert.True(Host.FramesUntil(() => !making(), 300), "the making scene did not end");

    [Fact]
    public void Cooking_with_exactly_enough_pays_at_the_press_and_the_pot_only_shows_it()
    {
        On(() => Save.Cooks.Add("醒酒汤"));
        Hold(("野菜", 1), ("苦胆汁", 1));
        var window = OpenWindow(CookWindow.Open);
        Click(Cells(window.content).Single().Button);
        Assert.Equal((true, "醒酒汤"), On(() => (window.cookBtn.Node.ActiveSelf, window.nowItem?.Name)));
        // The number in a slot is the count needed, and the colour tells whether the bag covers
        // it: one needed and one held gives white.
        Assert.Equal(new[] { StringHelper.White(1), StringHelper.White(1) }, On(() => window.slots.Take(2).Select(s => s.Num.Text).ToArray()));
        // The recipe has two materials, so the third slot stays hidden.
        Assert.False(On(() => window.slots[2].Node.ActiveSelf));

        Click(window.cookBtn);
        Assert.Equal((0, 0, 1, 1), (Num("野菜"), Num("苦胆汁"), Num("醒酒汤"), Deeds("烹饪")));
        Assert.True(On(() => window.cookingPanel.ActiveSelf && window.IsMaking));
        Screenshot("cook-making");
        // The press does nothing while the pot is at work: there is nothing to pay, and nothing is made twice.
        On(window.Cook);
        Assert.Equal((1, 1), (Num("醒酒汤"), Deeds("烹饪")));

        WaitUntilMade(() => window.IsMaking);
        Assert.False(On(() => window.cookingPanel.ActiveSelf));
        // The slots are coloured anew once the scene ends: the recipe still needs one of each, the
        // bag now holds none, so the same 1 turns red.
        Assert.Equal(new[] { StringHelper.Red(1), StringHelper.Red(1) }, On(() => window.slots.Take(2).Select(s => s.Num.Text).ToArray()));
        Assert.Contains(TakeSaid(), s => s.Contains("醒酒汤", StringComparison.Ordinal) && s.StartsWith("side notice: 获得", StringComparison.Ordinal));
        Screenshot("cook-done");
    }

    [Fact]
    public void Closing_the_kitchen_while_the_pot_works_loses_nothing()
    {
        On(() => Save.Cooks.Add("馒头"));
        Hold(("面粉", 3));
        var window = OpenWindow(CookWindow.Open);
        Click(Cells(window.content).Single().Button);
        Click(window.cookBtn);
        Host.Frames(5);
        // The scene covers the window; a tap beside it closes it, as at any other time.
        ClickAt(new Microsoft.Xna.Framework.Vector2(20, 20));
        // Gives the closing time to finish, since the window is expected to be destroyed and not
        // just hidden.
        Host.Frames(30);
        Assert.True(On(() => window.Node.IsDestroyed));
        // One 面粉 left of three shows that the two it costs were taken once, and the 馒头 is there
        // although the scene was cut short.
        Assert.Equal((1, 1), (Num("面粉"), Num("馒头")));
    }

    [Fact]
    public void A_recipe_naming_a_material_twice_needs_both_counts_at_once()
    {
        On(() => Save.Cooks.Add("行军干粮"));
        Hold(("猪肉", 2), ("馒头", 2));
        var window = OpenWindow(CookWindow.Open);
        On(() =>
        {
            // Replaces the window's recipes with one that lists 猪肉 in two rows, 1 and 2, so 3 are
            // needed while 2 are held. CookShow must come after this, as it fills the slots from
            // the new list.
            window.DataList = new List<MixData> { new() { Name = "行军干粮", Data = { new("猪肉", 1), new("馒头", 2), new("猪肉", 2) } } };
            window.CookShow(InventoryMgr.GetItem("行军干粮")!);
        });
        // Each row keeps its own number but is coloured by the sum for its material. The row
        // asking for 1 is red although 2 are held, because both rows together ask for 3; 馒头 needs
        // 2, has 2 and is white.
        Assert.Equal(new[] { StringHelper.Red(1), StringHelper.White(2), StringHelper.Red(2) }, On(() => window.slots.Take(3).Select(s => s.Num.Text).ToArray()));
        TakeSaid();
        Click(window.cookBtn);
        // Click sounds are filtered out so that the refusal can be compared whole and in order:
        // one notice, then one sound.
        Assert.Equal(new[] { "notice: 猪肉数量不足！", "sound: 配对失败" }, TakeSaid().Where(s => !s.StartsWith("sound: 点击", StringComparison.Ordinal)));
        // A refusal is all or nothing: the 馒头, which would have sufficed, stay in the bag too.
        Assert.Equal((2, 2, 0, 0), (Num("猪肉"), Num("馒头"), Num("行军干粮"), Deeds("烹饪")));
        Assert.False(On(() => window.cookingPanel.ActiveSelf));
    }

    [Fact]
    public void A_material_that_is_no_item_shows_with_the_default_picture_and_the_press_is_refused()
    {
        On(() => Save.Cooks.Add("醒酒汤"));
        Hold(("野菜", 1));
        var window = OpenWindow(CookWindow.Open);
        On(() =>
        {
            window.DataList = new List<MixData> { new() { Name = "醒酒汤", Data = { new("野菜", 1), new("龙胆", 1) } } };
            window.CookShow(InventoryMgr.GetItem("醒酒汤")!);
        });
        // An unknown material still fills its slot, with its plain name and a red count, so the
        // player sees what is asked for.
        Assert.Equal(("龙胆", StringHelper.Red(1)), On(() => (window.slots[1].Name.Text, window.slots[1].Num.Text)));
        TakeSaid();
        Click(window.cookBtn);
        Assert.Contains("notice: 醒酒汤无法制作", TakeSaid());
        Assert.Contains(Warnings, w => w.Contains("the material '龙胆' is no item", StringComparison.Ordinal));
        // The 野菜 that was held is not taken, so the refusal comes before any payment.
        Assert.Equal((1, 0), (Num("野菜"), Num("醒酒汤")));
    }

    [Fact]
    public void Medicine_counts_its_own_deed_and_its_cells_tell_nothing_on_hover()
    {
        On(() =>
        {
            Save.Medicines.Add("金疮药");
            Save.Cooks.Add("八珍汤");
        });
        Hold(("止血草", 2));
        var medicine = OpenWindow(MedicineWindow.Open);
        var cell = Cells(medicine.content).Single();
        // Medicine cells carry no hover tip at all; the kitchen cell further down is the
        // counterpart that has one.
        Assert.Null(On(() => cell.Node.GetBehaviour<UIShowSmallTips>()));
        Click(cell.Button);
        Click(medicine.cookBtn);
        Assert.Equal((1, 1, 0), (Num("金疮药"), Deeds("炼药"), Deeds("烹饪")));
        Screenshot("medicine-making");
        WaitUntilMade(() => medicine.IsMaking);
        Screenshot("medicine-done");
        On(() => UISimpleBackground.Close(medicine.Node));
        Host.Frames(2);

        var kitchen = OpenWindow(CookWindow.Open);
        var tip = On(() => Cells(kitchen.content).Single().Node.GetBehaviour<UIShowSmallTips>());
        Assert.NotNull(tip);
        // Each material is written as name:count with a comma behind it, the last one included,
        // and the line breaks after the fourth. The seven materials here therefore show as four
        // and three.
        Assert.Equal((0.4f, "白菜:1,野菜:1,猪肉:1,牛肉:1,\n羊肉:1,草鱼:1,人参:1,"), On(() => (tip!.waitTime, tip.tipStr)));
    }

    [Theory]
    [InlineData("cook", "无食谱")]
    [InlineData("medicine", "无配方")]
    [InlineData("forge", "无图纸")]
    public void With_nothing_learned_the_list_shows_one_inert_cell(string window, string text)
    {
        Behaviour open = window switch
        {
            "cook" => OpenWindow(CookWindow.Open),
            "medicine" => OpenWindow(MedicineWindow.Open),
            _ => OpenWindow(MakeWindow.Open),
        };
        // The cooking and medicine windows share PotWindow, while MakeWindow has a content and
        // cookBtn of its own, hence the two ways to reach the same parts.
        var content = open is MakeWindow make ? make.content : ((PotWindow)open).content;
        var cell = Cells(content).Single();
        Assert.Equal((text, false), On(() => (cell.Name.Text, cell.Icon.Node.ActiveSelf)));
        // The placeholder cell can be clicked but must select nothing, which shows in the make
        // button staying hidden.
        Click(cell.Button);
        var press = open is MakeWindow m ? m.cookBtn : ((PotWindow)open).cookBtn;
        Assert.False(On(() => press.Node.ActiveSelf));
    }

    [Fact]
    public void A_learned_recipe_without_a_row_is_listed_but_refused()
    {
        // The name is learned but no recipe row exists for it. The refusal already comes when the
        // cell is chosen, so the make button never appears, unlike the unknown material above,
        // which is refused at the press.
        On(() => Save.Cooks.Add("龙肝"));
        var window = OpenWindow(CookWindow.Open);
        var cell = Cells(window.content).Single();
        Assert.Equal("龙肝", On(() => cell.Name.Text));
        TakeSaid();
        Click(cell.Button);
        Assert.Contains("notice: 龙肝无法制作", TakeSaid());
        Assert.Contains(Warnings, w => w.Contains("'龙肝' cannot be made", StringComparison.Ordinal));
        Assert.False(On(() => window.cookBtn.Node.ActiveSelf));
    }

    [Fact]
    public void Forging_at_a_tier_takes_exactly_its_costs_and_adds_one_piece()
    {
        On(() =>
        {
            Save.Makes.Add("青钢剑");
            Player.Money = 5000;
        });
        // Both 较好的生铁 and 普通的生铁 are held so that the test can tell which one the chosen tier takes.
        Hold(("生铁", 4), ("精钢", 2), ("较好的生铁", 1), ("普通的生铁", 1));
        var window = OpenWindow(MakeWindow.Open);
        Click(Cells(window.content).Single().Button);
        // Value 2 asks for 较好的生铁 as the third material and for 3000 in money. From 5000 that
        // leaves 2000, and the 普通的生铁 stays untouched.
        On(() => window.specialLevelDrop.Value = 2);
        Assert.Equal((true, "所需金钱:" + StringHelper.Yellow(3000)), On(() => (window.specialLevelDrop.Node.ActiveSelf, window.moneyText.Text)));
        Assert.Equal(new[] { "生铁", "精钢", "较好的生铁" }, On(() => window.slots.Where(s => s.Node.ActiveSelf).Select(s => s.Name.Text).ToArray()));
        int pieces = On(() => Player.EquipList.Count);
        Click(window.detailBtn);
        var preview = Open<ViewEquip>().Single();
        Assert.StartsWith("稀有度:", On(() => preview.addText.Text));
        // The preview must be gone before the forging, because the end of the test expects exactly
        // one ViewEquip, the one for the finished piece.
        On(() => UISimpleBackground.Close(preview.Node));
        Host.Frames(2);

        Click(window.cookBtn);
        Assert.Equal((2000, 0, 0, 0, 1), (On(() => Player.Money), Num("生铁"), Num("精钢"), Num("较好的生铁"), Num("普通的生铁")));
        Assert.Equal((pieces + 1, 1), (On(() => Player.EquipList.Count), Deeds("打造")));
        var piece = On(() => Player.EquipList[^1]);
        Assert.Equal("青钢剑", piece.Name);
        // The quality is rolled, so the test accepts the numbers 1 to 3 instead of one fixed
        // result.
        Assert.InRange((int)piece.Quality, 1, 3);
        Host.Frames(10);
        Screenshot("forge-making");
        On(window.Cook);
        Assert.Equal(pieces + 1, On(() => Player.EquipList.Count));

        WaitUntilMade(() => window.IsMaking);
        // The piece shown after the scene is the very object added at the press, not a second one
        // made for display.
        Assert.Same(piece, On(() => window.nowEquip));
        Assert.Single(Open<ViewEquip>());
        Assert.Equal("所需金钱:" + StringHelper.Red(3000), On(() => window.moneyText.Text));
        Screenshot("forge-done");
    }

    [Fact]
    public void Closing_the_forge_mid_scene_keeps_the_piece_and_takes_nothing_more()
    {
        On(() =>
        {
            Save.Makes.Add("新手铁剑");
            Player.Money = 1500;
        });
        Hold(("生铁", 3));
        var window = OpenWindow(MakeWindow.Open);
        Click(Cells(window.content).Single().Button);
        int pieces = On(() => Player.EquipList.Count);
        Click(window.cookBtn);
        Host.Frames(3);
        ClickAt(new Microsoft.Xna.Framework.Vector2(20, 20));
        Host.Frames(60);
        Assert.True(On(() => window.Node.IsDestroyed));
        // The blueprint costs 1000 and two 生铁: 1500 leaves 500, and three leave one. The piece was
        // added at the press, so closing early loses nothing.
        Assert.Equal((500, 1, pieces + 1), (On(() => Player.Money), Num("生铁"), On(() => Player.EquipList.Count)));
        // The details of the new piece open only when the scene runs to its end, so closing early
        // must not bring them up.
        Assert.Empty(Open<ViewEquip>());
    }

    [Fact]
    public void A_forge_without_the_money_takes_nothing_and_a_beginners_blueprint_keeps_its_counts()
    {
        On(() =>
        {
            Save.Makes.Add("新手铁剑");
            // One short of the 1000 this blueprint costs, while the iron suffices, so money alone
            // causes the refusal.
            Player.Money = 999;
        });
        Hold(("生铁", 2));
        var window = OpenWindow(MakeWindow.Open);
        Click(Cells(window.content).Single().Button);
        // No special material: no dropdown and no slot for one, yet the money still follows the dropdown.
        Assert.Equal((false, 1), On(() => (window.specialLevelDrop.Node.ActiveSelf, window.slots.Count(s => s.Node.ActiveSelf))));
        Assert.Equal(StringHelper.White(2), On(() => window.slots[0].Num.Text));
        TakeSaid();
        Click(window.cookBtn);
        Assert.Contains("notice: 金钱不足！", TakeSaid());
        Assert.Equal((999, 2), (On(() => Player.Money), Num("生铁")));
        // Sets the value without raising a change event, so GetMixMoney has to read the dropdown
        // itself: 2000 at value 3, against 1000 for the same blueprint before.
        On(() => window.specialLevelDrop.SetValueWithoutNotify(3));
        Assert.Equal(2000, On(() => window.GetMixMoney(window.GetMix("新手铁剑")!)));
    }

    [Fact]
    public void A_recipe_learned_from_the_bag_is_listed_in_the_kitchen()
    {
        On(() => Settings.InteractType = 1);
        Hold(("食谱：八珍汤", 2));
        var bag = OpenItems();
        var cell = CellOf<ItemGrid>(bag.grid, 0);
        Click(cell.button);
        Click(cell.button);
        CloseMenus();
        // The two clicks use up one of the two books and teach the recipe.
        Assert.Equal((1, true), (Num("食谱：八珍汤"), On(() => Save.Cooks.Contains("八珍汤"))));
        Host.Frames(30);
        Click(cell.button);
        Click(cell.button);
        CloseMenus();
        // Known already: the book taught nothing and stays.
        Assert.Equal(1, Num("食谱：八珍汤"));
        On(() => bag.Node.GetBehaviour<UISimpleBackground>()!.Close());
        Host.Frames(2);
        var kitchen = OpenWindow(CookWindow.Open);
        // The recipe is listed once, although the book was tried twice.
        Assert.Equal(new[] { "八珍汤" }, Cells(kitchen.content).Select(c => On(() => c.Name.Text)));
        Screenshot("cook-learned");
    }
}
