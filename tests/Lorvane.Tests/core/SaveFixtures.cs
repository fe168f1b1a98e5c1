/*
 * Builds a populated SaveData for tests that write a save and read it back. Full makes one reward
 * and one player, puts them with the other records into an object initializer, then fills the tag
 * counters by method calls. Person gives the player, the pet and the townsperson the same eight
 * attributes, so that these look like people from the tables. Nothing is kept between calls: each
 * call of Full returns a fresh object that the caller may change.
 */
namespace Lorvane.Tests.Core;

/// <summary>A running game with a member of every kind set away from its new-game value.</summary>
internal static class SaveFixtures
{
    /// <summary>
    /// SaveTime and Version are left unset here, because saving a game stamps both on the live
    /// object. A caller that compares documents should therefore serialize after the save and not
    /// before it.
    /// </summary>
    public static SaveData Full()
    {
        // This one instance is used in three places: the pet mission, the old rewards of the mine
        // grid and the Xuanshang entry. A change to it shows up in all three parts of the
        // document.
        var reward = new BattleRewardData
        {
            Name = "赏", OtherMeg = "恭喜", exp = 10, money = 20, fame = 3,
            equips = { new StringToInt("铁剑", 2) }, itemRewards = { new StringToInt("口袋币", 5) },
            specifiedEquips = new List<Equip> { new() { Id = 7, Name = "青钢剑", Quality = ObjectQuality.RARE, Upgrade = 2 } },
        };
        // Person returns the type it was given, so the result is still a Character and its item,
        // skill and pet lists can be filled below.
        var player = Person(new Character { Id = -100, Name = "小虾米", Level = 12, Money = 4321, Tp = 150, Profile = "头像3" });
        player.ItemList.Add(new ItemSave { Name = "金疮药", Num = 9 });
        player.SkillList.Add(new SkillSave { Name = "野球拳", Level = 3, Use = 17 });
        player.EquipedPets.Add(2);
        // Braces without "new" add to the collection that SaveData already holds, so these members
        // must not start as null. Some values are picked to strain the writer: 5,000,000,000 and
        // 9,000,000,000 do not fit in an int, the description holds quotation marks and a line
        // break, and the floats have fractions. A member added to SaveData needs a value here that
        // differs from its default, or a reader that drops it would go unnoticed.
        var data = new SaveData
        {
            PetMissions = { new PetMission { Id = 11, Name = "游历世界", Quality = ObjectQuality.LEGENDARY, Reward = reward, MissionState = MissionState.ACCEPTED } },
            PetXiuLians = { new PetXiuLian { PetId = 2, PetName = "小白", WaitTime = 12.5f } },
            PetXiuLianUnlockCount = 4, PetXiuLianExp = 31, PetXiuLianSpeed = 22, PetWeiTuoNum = 6,
            PetXiuLianTotalExp = 5_000_000_000L, PetWeiTuoTime = new TimeData(9, 0),
            SpecialNames = { "段誉" },
            OldNews = { new NewsSave { NpcName = "王大婶", IsSuccess = true, EventStr = "路过", ResultStr = "捡到", ItemName = "鸡蛋", ItemNum = 2 } },
            DialogSave = { new MissionSave { Id = 3, Name = "王大婶家常", CompleteTime = 40, CompleteTimeForReal = 99.5f } },
            TradeBankData = new TradeData { Name = "钱庄", Multi = 1.5f, Slots = { new TradeSlotData { Name = "鸡蛋", Num = 3, MaxNum = 5 } } },
            Mine = { Grids = { new MineGridData { Name = "华山矿场", EndTime = 123, Rewards = { new StringToInt("铜", 1) }, OldRewards = reward } } },
            Ranch = { Grids = { new RanchGridData { Name = "母鸡", StartTime = 1, EndTime = 2 } } },
            Farm = { Level = 2, Grids = { new FarmGridData { Name = "白菜", EndTime = 77, Num = 4 } } },
            LevelReward = { new IntToInt { Key = 3, Value = 1 } },
            LiLian = { MaoXianPoint = 8, MaoXianExp = 250, IsLiLianStart = true, LiLianEndTime = 638_000_000_000_000_000L, LiLianCurrentMission = 2, XiuXingTimes = 5, XiuXingProcessTime = 3.25f },
            GuaJiCards = { new GuaJiCardData { Name = "挂机卡", StartTime = 10, EndTime = 20 } },
            SaveBookPages = { ["论语"] = 4 },
            Cooks = { "红烧肉" }, Medicines = { "金疮药" }, Makes = { "铁剑" },
            SpecialTags = { new StringToInt("门派华山", 0) },
            Pet = { Person(new Pet { Id = 2, Name = "小白", Level = 5, ExtraSkillUnlocked = true, ExtraSkills = { "扑咬" } }) },
            MapSave = { new MapSaveData { Name = "木屋", ContentDelete = { "床" }, ContentAdd = { new MapContentData { Name = "宝箱", Type = MapContentType.Object } } } },
            MapAdd = { new Map { Name = "密室", Content = { new MapContentData { Name = "木屋", Type = MapContentType.Location, FuBenName = "后山山洞" } } } },
            Npc = { Person(new Npc { Id = 5, Name = "王大婶", Level = 20 }) },
            Mission = { new MissionSave { Id = 1, Name = "初来乍到", Step = 2, MissionState = MissionState.COMPLETED, Triggers = { new StringToInt("完成时限", 48) }, AcceptTime = 1.5f } },
            Character = player,
            Libaos = { "CODE1" },
            UnlockAchievements = { new AchievementSave { Id = 4, IsRewarded = true } },
            AchievementSaves = { ["烹饪"] = 12 },
            SpecialNewsItem = { "鸡蛋" },
            Statistics = { EnemyCount = 30, TotalMoney = 9_000_000_000L },
            PetAssociationExp = 210, LuckyCount = 1, CasinoGetCount = 2, SaveName = "名", SaveDescription = "笔记 \"引号\"\n第二行",
            NewUserStep = 12, IsEquipShopMulti = true, ShovelName = "铁铲", RodName = "竹竿", PetId = 3, EquipId = 8,
            EquipPoint = 40, CasinoCoin = 500, EggCount = 1, PlayTotalTime = 3600.75f, SceneName = "木屋", OldSceneName = "大地图",
            Arena = 4, HuaShanFame = 10, HuaShanNameType = 1, Qiandao = 7, Qiandaotimes = 2, NewsRefreshDay = 6, HouseId = 1,
            Houses = { new HouseData { Id = 0, Name = "小屋", Level = 1, ParentScene = "木屋", Npcs = { "王大婶" }, Furnitures = { "床", "小渔" } } },
            Xuanshang = { new XuanShangData { Name = "狼", Data = { new StringToInt("狼", 3) }, Result = { new StringToInt("狼", 1) }, Reward = reward, State = MissionState.ACCEPTED } },
            Trades = { new TradeData { Name = "王大婶", LastRefresh = new TimeData(2, 5) } },
            Time = new TimeData(12, 8),
            MarketGoods = { new MarketGoodsData { Name = "丝绸", Num = 3, Price = 120 } },
            MarketDepots = { new MarketGoodsData { Name = "茶叶", Num = 1, Price = 80 } },
            MarketDepotNum = 150,
        };
        // An object initializer cannot call a method on a member, so these six counters are filled
        // afterwards. Each gets one name with one number.
        data.PetXiuLianTrainer.AddSpecialTag("教头", 1);
        data.PetWuXue.AddSpecialTag("扑咬", 2);
        data.HuaShanDuiHuan.AddSpecialTag("剑谱", 1);
        data.MoHua.AddSpecialTag("狼王", 3);
        data.FinalGiftSave.AddSpecialTag("王大婶", 1);
        data.StealBooks.AddSpecialTag("论语", 1);
        return data;
    }

    /// <summary>A person as the tables give one: the attributes with a floor of 1 are set, as every real row sets them.</summary>
    public static T Person<T>(T npc) where T : Npc
    {
        // Overwrites whatever the caller's initializer gave for these eight attributes. Hp stays
        // below its limit, 120 of 300, which keeps the two numbers distinct in a document, while
        // Mp is full at 80 of 80.
        npc.Hplimit = 300;
        npc.Hp = 120;
        npc.Mplimit = 80;
        npc.Mp = 80;
        npc.Attack = 30;
        npc.Defend = 20;
        npc.Speed = 15;
        npc.Smart = 5;
        // Returns the same instance, not a copy, so the call can stand inside a collection
        // initializer.
        return npc;
    }
}
