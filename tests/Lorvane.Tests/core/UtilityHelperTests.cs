/*
 * Pins down how UtilityHelper reads, writes and copies records as JSON, and how it shuffles lists.
 * Small private types with prefilled or private members isolate one reading rule each, while game
 * records such as Npc, Character and BattleBuff show those rules working together with setters
 * that cap their values. The shuffle tests go through GameRandom, which is shared state, so each
 * seeds it right before the draws it checks.
 */
using Lorvane.Platform;
using Newtonsoft.Json;

namespace Lorvane.Tests.Core;

public class UtilityHelperTests : Lorvane.Tests.Support.GameTest
{
    /// <summary>
    /// Both members start with content, so a test can tell a kept default ([1, 2]) from a replaced
    /// list ([5]) and from one that was appended to ([1, 2, 5]).
    /// </summary>
    private sealed class Prefilled
    {
        public List<int> Numbers = new() { 1, 2 };
        public Dictionary<string, int> Counts = new() { ["a"] = 1 };
    }

    /// <summary>
    /// The private field starts at 7. A copy that shows 7 after the source was set to 99 therefore
    /// got its value from the initializer and not from the source.
    /// </summary>
    private sealed class WithPrivate
    {
        private int hidden = 7;
        public int Shown;

        public int Hidden() => hidden;

        public void Hide(int value) => hidden = value;
    }

    /// <summary>
    /// Note starts with a text, so reading null back proves that the JSON null was assigned and not
    /// skipped.
    /// </summary>
    private sealed class Named
    {
        public string Name = "";
        public string? Note = "默认";
    }

    /// <summary>
    /// Json.NET can turn an ISO date string into a date value, whose text form may differ from what
    /// was written. Names and descriptions have to come back character for character.
    /// </summary>
    [Theory]
    [InlineData("2024-01-01T10:00:00")]
    [InlineData("2026-12-26")]
    public void Texts_that_look_like_dates_are_read_as_written(string text)
    {
        var read = UtilityHelper.Deserialize<Named>("{\"Name\":\"" + text + "\"}");
        Assert.Equal(text, read.Name);
        // The item also passes through NewT, which holds the copy to the same rule as the first
        // read.
        var item = UtilityHelper.Deserialize<Item>("{\"Name\":\"丹\",\"Description\":\"" + text + "\"}");
        Assert.Equal(text, UtilityHelper.NewT(item).Description);
    }

    /// <summary>
    /// A null for a list or dictionary leaves the initial collection in place, so code can
    /// enumerate it without a null check. A text member takes the null, because there null is a
    /// value of its own.
    /// </summary>
    [Fact]
    public void A_null_collection_keeps_its_empty_default_but_a_null_text_stays_null()
    {
        var read = UtilityHelper.Deserialize<Prefilled>("{\"Numbers\":null,\"Counts\":null}");
        Assert.Equal(new[] { 1, 2 }, read.Numbers);
        Assert.NotNull(read.Counts);
        Assert.Null(UtilityHelper.Deserialize<Named>("{\"Note\":null}").Note);

        // These records start with empty collections. Assert.Empty fails on null too, so it checks
        // both that the collection exists and that it holds nothing.
        var person = UtilityHelper.Deserialize<Npc>("{\"Name\":\"甲\",\"SkillList\":null,\"ItemList\":null}");
        Assert.Empty(person.SkillList);
        Assert.Empty(person.ItemList);
        var save = UtilityHelper.Deserialize<SaveData>("{\"Npc\":null,\"Mission\":null}");
        Assert.Empty(save.Npc);
        Assert.Empty(save.Mission);
    }

    /// <summary>
    /// Json.NET by default adds to a collection that already exists, which would give [1, 2, 5] and
    /// leave "a" beside "b". A key that is present must replace the content; a key that is absent,
    /// as in "{}", leaves the default.
    /// </summary>
    [Fact]
    public void A_prefilled_list_is_replaced_not_appended_to()
    {
        var read = UtilityHelper.Deserialize<Prefilled>("{\"Numbers\":[5],\"Counts\":{\"b\":2}}");
        Assert.Equal(new[] { 5 }, read.Numbers);
        Assert.Equal(new Dictionary<string, int> { ["b"] = 2 }, read.Counts);
        Assert.Equal(new[] { 1, 2 }, UtilityHelper.Deserialize<Prefilled>("{}").Numbers);
    }

    [Fact]
    public void A_deep_copy_is_independent_and_carries_only_public_members()
    {
        var npc = new Npc { Name = "甲", Hplimit = 50, Hp = 40 };
        npc.SkillList.Add(new SkillSave { Name = "野球拳", Level = 2 });
        var copy = UtilityHelper.NewT(npc);
        // The level is changed on an element inside the copied list, so a shallow copy that shared
        // the SkillSave would show 5 in the source as well.
        copy.SkillList[0].Level = 5;
        copy.Hp = 1;
        Assert.Equal(2, npc.SkillList[0].Level);
        Assert.Equal(40, npc.Hp);
        // A second copy starts again from the source's 40, untouched by the 1 written to the first
        // copy.
        Assert.Equal(40, UtilityHelper.NewT(npc).Hp);

        var source = new WithPrivate { Shown = 3 };
        source.Hide(99);
        var copied = UtilityHelper.NewT(source);
        Assert.Equal(3, copied.Shown);
        Assert.Equal(7, copied.Hidden());
    }

    /// <summary>
    /// The second text names Hp before Hplimit. Assigned in text order, 300 could be cut by
    /// whatever limit a new object starts with, so both orders must end in the same four numbers.
    /// </summary>
    [Theory]
    [InlineData("{\"Hplimit\":500,\"Hp\":300,\"Mplimit\":80,\"Mp\":60}")]
    [InlineData("{\"Hp\":300,\"Mp\":60,\"Hplimit\":500,\"Mplimit\":80}")]
    public void A_limit_is_applied_before_its_value_in_either_order(string text)
    {
        var npc = UtilityHelper.Deserialize<Npc>(text);
        Assert.Equal((500.0, 300.0, 80.0, 60.0), (npc.Hplimit, npc.Hp, npc.Mplimit, npc.Mp));
        var player = UtilityHelper.Deserialize<Character>(text);
        Assert.Equal(300, player.Hp);
    }

    /// <summary>
    /// One text gathers the odd cases: an unknown member with nested content is skipped, "hp" and
    /// "hplimit" match regardless of case, a comment between members is passed over, the string "7"
    /// becomes a number and 3 becomes an enum value. The value still waits for its limit, which
    /// leaves 30 of 40.
    /// </summary>
    [Fact]
    public void A_person_is_read_member_by_member_as_the_default_reader_reads_each_member()
    {
        var npc = UtilityHelper.Deserialize<Npc>(
            "{\"Gone\":{\"a\":[1,{\"b\":2}]},\"hp\":30,/* a note */\"hplimit\":40,\"SkillList\":null," +
            "\"Name\":\"2024-01-01\",\"Level\":\"7\",\"School\":3,\"ItemList\":[{\"Name\":\"丹\",\"Num\":-2}]}");
        Assert.Equal((40.0, 30.0, 7, SchoolType.HuaShan), (npc.Hplimit, npc.Hp, npc.Level, npc.School));
        Assert.Equal("2024-01-01", npc.Name);
        Assert.NotNull(npc.SkillList);
        Assert.Empty(npc.SkillList);
        // The setter raises the -2 in the text to 0, so reading goes through the property like any
        // other assignment.
        Assert.Equal(0, npc.ItemList.Single().Num);
        // A fraction for a whole number is an error and is not rounded; a bare number where a
        // record should stand fails as well. The exception types are part of what is checked.
        Assert.Throws<JsonReaderException>(() => UtilityHelper.Deserialize<Npc>("{\"Level\":1.5}"));
        Assert.Throws<JsonSerializationException>(() => UtilityHelper.Deserialize<List<Npc>>("[5]"));
    }

    /// <summary>
    /// With a limit of 5, a layer of 9 is cut to 5. In the second row the layer comes first and
    /// still keeps 150, because the limit of 200 is applied before it. Without a MaxLayer the cap
    /// is 100.
    /// </summary>
    [Theory]
    [InlineData("{\"Name\":\"中毒\",\"MaxLayer\":5,\"Layer\":9}", 5)]
    [InlineData("{\"Layer\":150,\"Name\":\"中毒\",\"MaxLayer\":200}", 150)]
    [InlineData("{\"Layer\":150}", 100)]
    public void A_layer_is_capped_by_its_own_limit(string text, int layer) =>
        Assert.Equal(layer, UtilityHelper.Deserialize<BattleBuff>(text).Layer);

    [Fact]
    public void Writing_puts_every_limit_before_its_value_and_enums_as_numbers()
    {
        string text = UtilityHelper.Serialize(new Character { Name = "我", School = SchoolType.HuaShan });
        // The searched names include both quotation marks, so "Hp" cannot match the beginning of
        // "Hplimit".
        Assert.True(text.IndexOf("\"Hplimit\"", StringComparison.Ordinal) < text.IndexOf("\"Hp\"", StringComparison.Ordinal));
        Assert.True(text.IndexOf("\"Mplimit\"", StringComparison.Ordinal) < text.IndexOf("\"Mp\"", StringComparison.Ordinal));
        Assert.Contains("\"School\":3", text);
        // A null member is written out and not dropped from the text.
        Assert.Contains("\"Profile\":null", text);
        Assert.DoesNotContain("\n", text);
        // Comparing the whole text fixes the member order, with MaxLayer ahead of Layer, as well
        // as the names and the compact form.
        string buff = UtilityHelper.Serialize(new BattleBuff("流血", 3, true, -1, 10));
        Assert.Equal("{\"Name\":\"流血\",\"LastTimes\":-1,\"Stackable\":true,\"MaxLayer\":10,\"Layer\":3}", buff);
    }

    /// <summary>
    /// Each value lies just outside its range: -5 money becomes 0, 0 Smart becomes 1, level 120
    /// becomes 100 and 9 Hit becomes 6.
    /// </summary>
    [Fact]
    public void Record_setters_keep_their_caps_and_floors()
    {
        var player = UtilityHelper.Deserialize<Character>("{\"Money\":-5,\"Smart\":0,\"Level\":120,\"Hit\":9}");
        Assert.Equal((0, 1, 100, 6.0), (player.Money, player.Smart, player.Level, player.Hit));
        Assert.Equal(Character.MaxMoney, new Character { Money = int.MaxValue }.Money);
        Assert.Equal(0, new ItemSave { Num = -3 }.Num);
    }

    /// <summary>
    /// A num of 0 means the whole list, and a num above the count cannot add anything: 5 items with
    /// 9 asked for give 5. Only a num between the two cuts, as 3 does here.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 9, 5)]
    [InlineData(5, 3, 3)]
    [InlineData(0, 2, 0)]
    public void RandomList_shuffles_a_copy_and_cuts_it(int count, int num, int expected)
    {
        GameRandom.Seed(3);
        var input = Enumerable.Range(0, count).ToList();
        var result = UtilityHelper.RandomList(input, num);
        Assert.Equal(expected, result.Count);
        // The input must keep its order, since callers pass lists they go on using. The next two
        // checks show that no element was drawn twice and none was invented; for the empty list
        // they pass without looking at a value.
        Assert.Equal(Enumerable.Range(0, count), input);
        Assert.Equal(result.Count, result.Distinct().Count());
        Assert.All(result, n => Assert.InRange(n, 0, count - 1));
    }

    /// <summary>
    /// Seeding with 42 again has to bring back the first shuffle, which works only if RandomList
    /// takes its numbers from GameRandom. Twelve items make it very unlikely that two different
    /// shuffles agree by chance.
    /// </summary>
    [Fact]
    public void RandomList_draws_from_the_shared_source()
    {
        var input = Enumerable.Range(0, 12).ToList();
        GameRandom.Seed(42);
        var first = UtilityHelper.RandomList(input, 0);
        var second = UtilityHelper.RandomList(input, 0);
        GameRandom.Seed(42);
        Assert.Equal(first, UtilityHelper.RandomList(input, 0));
        // Two calls in a row do not repeat one shuffle, as a freshly seeded generator each call could.
        Assert.NotEqual(first, second);
    }
}
