namespace Lorvane;

/// <summary>The names of the settings file and of the asset bundles (a name with "/" lies in a subfolder).</summary>
public static class Config
{
    public const string SysSave = "System";
    public const string AudioPath = "audio";
    public const string AudioSkillPath = "audioskill";
    public const string MusicPath = "music";
    public const string EffectPath = "effects";
    public const string PrefabPath = "prefabs";
    public const string CommonIcon = "icons/common";
    public const string ItemIcon = "icons/items";
    public const string OtherIcon = "icons/other";
    public const string EquipIcon = "icons/equips";

    // Portraits of every style share one bundle, so nothing depends on the chosen style.
    public const string NpcIcon = "icons/npcs";
    public const string NpcNewIcon = "icons/npcs";
    public const string NpcOldIcon = "icons/npcs";

    public const string GFIcon = "icons/books";
    public const string SkillIcon = "icons/skills";
    public const string LocationIcon = "icons/locations";
    public const string SceneIcon = "icons/scenes";
    public const string ObjectIcon = "icons/objects";
    public const string CharacterIcon = "icons/characters";

    /// <summary>The template bundles in look-up order: a template in two of them comes from the first.</summary>
    public static readonly string[] PrefabBundles =
        { PrefabPath, "prefabs1", "prefabs2", "prefabs3", "prefabs4", "prefabs5", "prefabs6" };

    /// <summary>The bundles the start-up load reads, in its order.</summary>
    public static readonly string[] StartupBundles =
    {
        AudioPath, MusicPath, EffectPath, PrefabPath, "prefabs1", "prefabs2", "prefabs3", "prefabs4", "prefabs5", "prefabs6",
        CommonIcon, GFIcon, EquipIcon, ItemIcon, LocationIcon, NpcIcon, OtherIcon, SkillIcon,
    };

    /// <summary>The bundles opened on first use instead.</summary>
    public static readonly string[] OnDemandBundles = { AudioSkillPath, SceneIcon, ObjectIcon, CharacterIcon };

    /// <summary>
    /// The gift codes the talk window redeems, by number (1 to 3): seven Chinese characters, fifteen
    /// lowercase letters, and seven lowercase letters with three digits. Compared exactly as typed.
    /// </summary>
    public static readonly string[] GiftCodes = { "江湖路远侠义长", "lorvanewelcomes", "jianghu888" };
}
