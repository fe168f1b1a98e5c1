using Lorvane.Platform;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>What a click, the slot menu, the note and delete do to a slot.</summary>
public sealed partial class SaveGrid
{
    public const string AutoSaveRefused = "该栏位为自动存档，无法手动保存！";
    public const string AutoNoteRefused = "该栏位为自动存档，无法备注！";
    public const string EmptyRefused = "该栏位无数据，无法读档！";
    public const string LoadStarted = "读档成功，重新加载……";
    public const string Unreadable = "该存档已损坏，无法读取！";
    public const string NoteTitle = "输入备注";
    public const string NoteTip = "确认后该存档会显示已输入的备注信息";

    public void OnClick()
    {
        if (isSave)
        {
            if (saveName == GameManager.AutoSaveSlot)
            {
                MessageHelper.ShowInfo(AutoSaveRefused);
                return;
            }
            string ask = (GameManager.HaveSave(saveName) ? "要覆盖存档：" : "新建存档到：") + saveName + "吗？";
            MessageHelper.ShowConfirm(ask, Save, "储存");
            return;
        }
        if (onlyLoad)
        {
            if (GameManager.HaveSave(saveName)) LoadSlot(saveName, false);
            return;
        }
        if (!GameManager.HaveSave(saveName))
        {
            MessageHelper.ShowInfo(EmptyRefused);
            return;
        }
        MessageHelper.ShowConfirm("确定要读取存档：" + saveName + "吗？", () => LoadSlot(saveName, false), "读取");
    }

    private void Save()
    {
        var status = GameManager.Instance is { } root ? root.SaveGame(saveName, true, true) : SaveFileStatus.WriteFailed;
        if (status != SaveFileStatus.Ok) MessageHelper.ShowInfo("保存失败：" + saveName);
        UpdateUI();
    }

    /// <summary>
    /// Loads a slot and says what came of it: the reload notice only once the slot was read, else that
    /// it cannot be read, with the running game untouched. True when the reload began.
    /// </summary>
    public static bool LoadSlot(string slot, bool announce)
    {
        var status = GameManager.LoadGame(slot);
        if (status == SaveFileStatus.Ok)
        {
            if (announce) MessageHelper.ShowInfo(LoadStarted);
            return true;
        }
        if (status != SaveFileStatus.Missing) MessageHelper.ShowInfo(Unreadable);
        return false;
    }

    /// <summary>The long press: the slot menu for a slot with a file, readable or not; nothing for an empty slot.</summary>
    public void OpenSlotMenu()
    {
        if (!GameManager.HaveSave(saveName)) return;
        BoxWindow.CreateBox(new List<string> { "存档备注", "删除存档" }, new List<Action> { RenameSave, DeleteSave }, Node, saveName);
    }

    public void RenameSave()
    {
        if (!GameManager.HaveSave(saveName)) return;
        if (saveName == GameManager.AutoSaveSlot)
        {
            MessageHelper.ShowInfo(AutoNoteRefused);
            return;
        }
        if (ReadSlot(saveName) is not { } save)
        {
            MessageHelper.ShowInfo(Unreadable);
            return;
        }
        InteractUtility.CreateInput(ContentType.Standard, NoteTitle, save.SaveDescription ?? "", NoteTip, null, (dialog, text) =>
        {
            if (dialog.GetBehaviour<UISimpleBackground>() is { } back) back.Close();
            else dialog.Destroy();
            WriteNote(text);
        });
    }

    /// <summary>
    /// Writes the note into the slot as it is on disk now, changing that one member: the save time and
    /// everything else stay byte for byte. A slot that cannot be read is left alone.
    /// </summary>
    public bool WriteNote(string note)
    {
        if (!GlyphCoverage.CanDrawAll(note))
        {
            MessageHelper.ShowInfo(OtherMgr.SpecialSymbolRefusal);
            return false;
        }
        if (ReadSlotTree(saveName) is not { } tree)
        {
            MessageHelper.ShowInfo(Unreadable);
            return false;
        }
        tree[nameof(SaveData.SaveDescription)] = note;
        bool written = SaveFile.Write(saveName, tree) == SaveFileStatus.Ok;
        if (!written) MessageHelper.ShowInfo("备注保存失败：" + saveName);
        UpdateUI();
        return written;
    }

    public void DeleteSave() => MessageHelper.ShowConfirm("确定要删除存档吗？", () => Delete());

    /// <summary>Deletes the slot's file; a file that will not go says so and stays listed.</summary>
    public bool Delete()
    {
        if (!GameManager.HaveSave(saveName)) return false;
        try
        {
            Services.Files.DataFiles.Delete(GameManager.FullSavePath(saveName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"slot '{saveName}' could not be deleted ({ex.GetType().Name}: {ex.Message})");
            MessageHelper.ShowInfo("删除失败：" + saveName);
            return false;
        }
        if (UIMain.NormalTrans?.GetBehaviourInChildren<SaveWindow>() is { } window) window.UpdateUI();
        else UpdateUI();
        MessageHelper.ShowInfo("删除成功");
        return true;
    }
}
