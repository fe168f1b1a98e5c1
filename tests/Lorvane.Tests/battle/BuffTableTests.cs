/*
 * Compares BuffTable with a plain dictionary by giving both the same random changes and asking
 * both about the same names after each step. The dictionary is the model: whatever it answers,
 * including refusals, the table must answer too. A separate test covers the null and missing keys
 * that the random run does not ask for.
 */
namespace Lorvane.Tests.Battle;

/// <summary>A fighter's buff table answers every name as a plain dictionary of the same changes would.</summary>
public class BuffTableTests
{
    // Names of one and many characters, some sharing first and last characters, and the empty name.
    private static readonly string[] Names =
    {
        "流血", "中毒", "治愈", "运功", "晕眩", "迷惑", "虚弱", "脆弱", "金刚不坏", "乾坤挪移", "紫霞之力", "菩提心",
        "一身正气", "不见参商", "博采众长", "沧海一笑", "魔化解除", "魔化解除·极", "吸血", "甲", "甲乙", "甲乙甲", "", "Avengers",
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_name_is_answered_as_a_dictionary_would_after_any_changes(int seed)
    {
        var table = new BuffTable();
        var model = new Dictionary<string, BattleBuff>();
        // A fixed seed repeats the same changes on each run, so a failing step can be reproduced.
        var draws = new Random(seed);
        for (int step = 0; step < 2000; step++)
        {
            string name = Names[draws.Next(Names.Length)];
            var buff = new BattleBuff(name, draws.Next(1, 9), true, -1, 100);
            // Of ten draws, 0 to 3 set, 4 and 5 add, 6 to 8 remove, and 9 clears one time in five.
            // That is about 40 clears in 2000 steps, rare enough for the table to fill up between
            // them.
            switch (draws.Next(10))
            {
                case < 4:
                    table[name] = buff;
                    model[name] = buff;
                    break;
                case < 6:
                    // The model decides which case it is: a name already present must make the
                    // table's Add throw and leave its entry as it was.
                    if (model.TryAdd(name, buff)) table.Add(name, buff);
                    else Assert.Throws<ArgumentException>(() => table.Add(name, buff));
                    break;
                case < 9:
                    Assert.Equal(model.Remove(name), table.Remove(name));
                    break;
                default:
                    if (draws.Next(5) == 0)
                    {
                        table.Clear();
                        model.Clear();
                    }
                    break;
            }
            Assert.Equal(model.Count, table.Count);
            // The whole name list is asked, not just the changed name, so a change that disturbs
            // another entry shows at the step that caused it.
            foreach (string asked in Names)
            {
                Assert.Equal(model.ContainsKey(asked), table.ContainsKey(asked));
                Assert.Equal(model.TryGetValue(asked, out var expected), table.TryGetValue(asked, out var found));
                // Compares references, so an equal but older buff fails; for a missing name both
                // sides must be null.
                Assert.Same(expected, found);
            }
        }
    }

    [Fact]
    public void A_missing_name_is_refused_as_the_dictionary_refuses_it()
    {
        var table = new BuffTable();
        table["流血"] = new BattleBuff("流血", 1, true, -1, 100);
        Assert.Throws<ArgumentNullException>(() => table.TryGetValue(null!, out _));
        Assert.Throws<KeyNotFoundException>(() => table["中毒"]);
    }
}
