namespace Lorvane;

/// <summary>
/// The whole running game as one record, written as one save document. The members keep their order
/// and new-game values because the document is keyed and ordered by them: a save from an older
/// version lacks the later members and reads them at these values.
/// </summary>
public sealed class SaveData
{
    public const int MaxMarketDepotNum = 400;

    public List<PetMission> PetMissions = new();
    public List<PetXiuLian> PetXiuLians = new();
    public StringToIntList PetXiuLianTrainer = new();
    public StringToIntList PetWuXue = new();
    public int PetXiuLianUnlockCount = 2;
    public int PetXiuLianExp = 20;
    public int PetXiuLianSpeed = 30;
    public int PetWeiTuoNum;
    public long PetXiuLianTotalExp;
    public TimeData PetWeiTuoTime = new();
    public StringToIntList HuaShanDuiHuan = new();

    /// <summary>The demonised enemies.</summary>
    public StringToIntList MoHua = new();

    /// <summary>Special start names already rewarded.</summary>
    public List<string> SpecialNames = new();

    public List<NewsSave> OldNews = new();

    /// <summary>Affection rewards already given.</summary>
    public List<string> FeelingSave = new();

    public StringToIntList FinalGiftSave = new();

    /// <summary>The optional conversations seen.</summary>
    public List<MissionSave> DialogSave = new();

    /// <summary>The trading house's stock.</summary>
    public TradeData TradeBankData = new();

    public MineData Mine = new();
    public RanchData Ranch = new();
    public FarmData Farm = new();

    /// <summary>Level rewards due.</summary>
    public List<IntToInt> LevelReward = new();

    public LiLianData LiLian = new();
    public List<GuaJiCardData> GuaJiCards = new();

    /// <summary>The page reached in each book, by title.</summary>
    public Dictionary<string, int> SaveBookPages = new();

    public List<string> Cooks = new();
    public List<string> Medicines = new();
    public List<string> Makes = new();

    /// <summary>The story tags.</summary>
    public List<StringToInt> SpecialTags = new();

    public List<Pet> Pet = new();
    public List<MapSaveData> MapSave = new();
    public List<Map> MapAdd = new();

    /// <summary>The run-time persons.</summary>
    public List<Npc> Npc = new();

    public List<MissionSave> Mission = new();
    public Character Character = new();

    /// <summary>Gift codes already redeemed.</summary>
    public List<string> Libaos = new();

    public List<AchievementSave> UnlockAchievements = new();
    public Dictionary<string, int> AchievementSaves = new();
    public List<string> SpecialNewsItem = new();
    public StatisticsData Statistics = new();
    public int PetAssociationExp;
    public int LuckyCount;
    public int CasinoGetCount;
    public string? SaveName;

    /// <summary>The slot's note, kept inside the document.</summary>
    public string? SaveDescription;

    /// <summary>The game version of the last save.</summary>
    public float Version;

    /// <summary>The new-player guide's step; -1 until the guide has been offered.</summary>
    public int NewUserStep = -1;

    public bool IsEquipShopMulti;
    public string ShovelName = "";
    public string RodName = "";

    /// <summary>The next pet id.</summary>
    public int PetId;

    /// <summary>The next equipment id.</summary>
    public int EquipId;

    public int EquipPoint;
    public int CasinoCoin;

    /// <summary>Eggs left today.</summary>
    public int EggCount;

    /// <summary>
    /// Seconds of play. A double: in single precision a frame's sixtieth of a second stops adding
    /// near 145 hours. Older saves wrote the same number, so they read unchanged.
    /// </summary>
    public double PlayTotalTime;

    /// <summary>The device's local date and time of the last save, in ticks.</summary>
    public long SaveTime;

    public string SceneName = "";
    public string OldSceneName = "";
    public int Arena;
    public int HuaShanFame;
    public int HuaShanNameType;
    public long Qiandao;
    public int Qiandaotimes;
    public int NewsRefreshDay = -1;
    public int HouseId;
    public List<HouseData> Houses = new();
    public StringToIntList StealBooks = new();

    /// <summary>The bounty board.</summary>
    public List<XuanShangData> Xuanshang = new();

    public List<TradeData> Trades = new();

    /// <summary>The game clock.</summary>
    public TimeData Time = new();

    public List<MarketGoodsData> MarketGoods = new();
    public List<MarketGoodsData> MarketDepots = new();

    private int m_depotnum = 50;

    /// <summary>The market warehouse's capacity; a stored value never exceeds 400, even from an edited file.</summary>
    public int MarketDepotNum
    {
        get => m_depotnum;
        set => m_depotnum = Math.Min(value, MaxMarketDepotNum);
    }

    /// <summary>The record of a seen optional conversation of that name, or none.</summary>
    public MissionSave? GetDialogSave(string name)
    {
        foreach (var save in DialogSave)
        {
            if (save.Name == name) return save;
        }
        return null;
    }
}
