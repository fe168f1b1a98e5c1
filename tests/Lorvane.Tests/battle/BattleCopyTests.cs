using Newtonsoft.Json.Serialization;

namespace Lorvane.Tests.Battle;

/// <summary>The fighters' hand copy must be the JSON round trip, member for member.</summary>
public class BattleCopyTests : BattleTest
{
    private static Character RichPlayer()
    {
        var p = Player;
        p.Titles.Add(new TitleSave { Id = 2, IsEquip = true });
        p.BookList.Add(new BookSave { Name = "铁布衫", Level = 3, Use = 7 });
        p.SkillList.Add(new SkillSave { Name = "野球拳", Level = 4, Use = 11 });
        p.EquipList.Add(new Equip { Id = 7, Name = "青钢剑", Quality = ObjectQuality.RARE, Upgrade = 3, Inherent = new[] { new IntToFloat(2, 10.5f) } });
        p.EquipedEquip.Add(7);
        p.ItemList.Add(new ItemSave { Name = "金疮药", Num = 4 });
        p.State.Add(new BattleBuff("饱腹", 3, true, 2, 10));
        p.EquipedBook.Add("铁布衫");
        p.SimpleEquips = new List<StringToInt> { new("布衣", 1) };
        p.WornChanges.Add(new WornChange { Id = 7, HpBefore = 1, HpAfter = 2, Before = { [2] = 80 }, After = { [2] = 90.5 } });
        p.Hit = 0.97;
        p.Crit = 0.123456789;
        p.Good = -30;
        p.Exp = 12345;
        p.Feeling = 3;
        p.Quan = 40;
        p.School = SchoolType.HuaShan;
        p.EffectPath = "光";
        p.Description = "少年侠客";
        p.Money = 99;
        return p;
    }

    public static IEnumerable<object[]> Persons() => new[] { "rich player", "new person", "pet", "content" }.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(Persons))]
    public void The_hand_copy_equals_the_round_trip(string kind)
    {
        IEnumerable<Npc> people = kind switch
        {
            "rich player" => new Npc[] { RichPlayer() },
            "new person" => new[] { new Npc(), new Npc { Hp = 5, Smart = 0, SimpleEquips = null, Titles = null!, State = { null! } } },
            "pet" => new Npc[] { new Pet { Id = 3, Name = "小白", Hplimit = 300, Hp = 280, ExtraSkills = { "咬" } } },
            _ => GameManager.SaveDataRT.Npc,
        };
        foreach (var person in people)
        {
            var copy = BattleCopy.Of(person);
            Assert.Equal(typeof(Npc), copy.GetType());
            Assert.Equal(UtilityHelper.Serialize(UtilityHelper.NewT<Npc>(person)), UtilityHelper.Serialize(copy));
        }
    }

    [Fact]
    public void The_copy_shares_nothing_that_can_change()
    {
        var p = RichPlayer();
        var copy = BattleCopy.Of(p);
        copy.SkillList[^1].Level = 99;
        copy.State[0].Layer = 1;
        copy.EquipList[0].Upgrade = 9;
        copy.WornChanges[0].After[2] = 0;
        copy.EquipedSkill.Add("别的");
        Assert.Equal(4, p.SkillList[^1].Level);
        Assert.Equal(3, p.State[0].Layer);
        Assert.Equal(3, p.EquipList[0].Upgrade);
        Assert.Equal(90.5, p.WornChanges[0].After[2]);
        Assert.DoesNotContain("别的", p.EquipedSkill);
    }

    /// <summary>A member added to these records must be added to the hand copy too; this list says which it knows.</summary>
    [Theory]
    [InlineData(typeof(Npc), "Titles,Description,Kind,School,Point,BookList,SkillList,EquipList,ItemList,State,EquipedSkill,EquipedBook,SimpleEquips,Level,Hplimit,Hp,Mplimit,Mp,Attack,Defend,Speed,Quan,Dao,Gun,Anqi,Nei,Yi,Du,Good,Fame,Feeling,Exp,Hit,Crit,Critdemage,Dodge,Smart,EquipedEquip,WornChanges,Id,Name,Quality,EffectPath")]
    [InlineData(typeof(SkillSave), "Name,Level,Use")]
    [InlineData(typeof(BookSave), "Name,Level,Use")]
    [InlineData(typeof(TitleSave), "Id,IsEquip")]
    [InlineData(typeof(ItemSave), "Name,Num")]
    [InlineData(typeof(BattleBuff), "Name,LastTimes,Stackable,MaxLayer,Layer")]
    [InlineData(typeof(StringToInt), "Key,Value")]
    [InlineData(typeof(WornChange), "Id,Before,After,HpBefore,HpAfter,MpBefore,MpAfter")]
    public void The_hand_copy_knows_every_member_the_round_trip_carries(Type type, string members)
    {
        var contract = (JsonObjectContract)new DefaultContractResolver().ResolveContract(type);
        Assert.Equal(members.Split(','), contract.Properties.Where(p => p.Writable).Select(p => p.PropertyName));
    }
}
