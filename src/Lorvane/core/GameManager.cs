using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The root of the main scene: owns the static tables, the running game and the device settings.
/// There is one per load of the main scene; every subsystem reaches the game through it.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    private GameData gameData = new();

    private Dictionary<string, Item> itemNameDict = new();
    private Dictionary<string, Item> guaJiCardDict = new();
    private Dictionary<string, Item> battleMatDict = new();
    private Dictionary<string, Equip> equipNameDict = new();
    private readonly Dictionary<string, Npc> npcNameDict = new();
    private Dictionary<string, SpecialEffectData> specialEffectDict = new();
    private Dictionary<string, BuffData> buffDict = new();

    /// <summary>The root of the loaded main scene; none on the title scene.</summary>
    public static GameManager? Instance { get; private set; }

    internal static GameManager Root =>
        Instance ?? throw new InvalidOperationException("the main scene's game root is not created");

    public static GameData GameDataIn => Root.gameData;

    public static Dictionary<string, Item> ItemNameDict => Root.itemNameDict;

    /// <summary>The idle cards.</summary>
    public static Dictionary<string, Item> GuaJiCardDict => Root.guaJiCardDict;

    /// <summary>The materials battles drop as loot.</summary>
    public static Dictionary<string, Item> BattleMatDict => Root.battleMatDict;

    public static Dictionary<string, Equip> EquipNameDict => Root.equipNameDict;

    /// <summary>The run-time persons of the running game, not the static rows.</summary>
    public static Dictionary<string, Npc> NpcNameDict => Root.npcNameDict;

    public static Dictionary<string, SpecialEffectData> SpecialEffectDict => Root.specialEffectDict;

    public static Dictionary<string, BuffData> BuffDict => Root.buffDict;

    /// <summary>The data error that stopped the last table load, or none.</summary>
    public string? DataError { get; private set; }

    protected internal override void Awake() => Instance = this;

    protected internal override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
