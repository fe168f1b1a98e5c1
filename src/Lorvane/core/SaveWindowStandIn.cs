namespace Lorvane;

/// <summary>
/// The save window and the title's settings window come with the saving and settings windows; until
/// then their buttons say so in a notice and the log.
/// </summary>
internal static class SaveWindowStandIn
{
    public const string Notice = "存档界面尚未开放";
    public const string SettingsNotice = "设置界面尚未开放";

    /// <summary>Stands for SaveWindow.Open(isSave, loadOnly).</summary>
    public static void Open(bool isSave, bool loadOnly)
    {
        StandIn.Note($"SaveWindow.Open({isSave.ToString().ToLowerInvariant()}, {loadOnly.ToString().ToLowerInvariant()})", "a notice is shown");
        MessageHelper.ShowInfo(Notice);
    }

    /// <summary>Stands for creating "Prefabs/SettingsSimpleWindow" under the normal layer.</summary>
    public static void OpenSettings()
    {
        if (AssetBundleLoaderMgr.GetPrefabAbName("SettingsSimpleWindow") is not null)
        {
            UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + "SettingsSimpleWindow", UIMain.NormalTrans);
            return;
        }
        StandIn.Note("the settings window \"Prefabs/SettingsSimpleWindow\"", "a notice is shown");
        MessageHelper.ShowInfo(SettingsNotice);
    }
}
