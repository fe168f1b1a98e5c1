/*
 * Binds the names conversation content calls to game code by handing the LuaApi a delegate for
 * each name. RegisterStory builds these bindings when For assembles the list for one dialogue
 * manager: the "dia" delegates hold that manager for as long as the list lives, while the "game"
 * ones hold no root. Most calls pass straight through. Adding equipment and opening the equipment
 * picker go through helpers first, because content can hand over numbers or texts that the typed
 * methods can't take as they come.
 */
using System.Globalization;
using Lorvane.Platform.Dialogue;

namespace Lorvane;

/// <summary>
/// The player-wide and storage operations of the game root under "game", and the story's rewards,
/// scene edits, pickers, letters and named checks under "dia". Each root operation is looked up when
/// it is called, as the root of a reloaded scene is a new object.
/// </summary>
public static partial class LuaOperations
{
    /// <summary>
    /// For declares both namespaces before calling this. The dialogue manager is captured, so a
    /// list built for one manager keeps calling that one; another manager needs its own list.
    /// </summary>
    private static void RegisterStory(LuaApi api, DialogMgr dia)
    {
        // The lambda matters: a method group on GameManager.Root would bind the root present at
        // registration. The nameof also fixes the name content writes, so renaming the C# method
        // changes what content must call.
        api.Register(Game, nameof(GameManager.AddMoney), (int a, bool show) => GameManager.Root.AddMoney(a, show));
        api.Register(Game, nameof(GameManager.AddFame), (int a, bool show) => GameManager.Root.AddFame(a, show));
        api.Register(Game, nameof(GameManager.AddExp), (int a, bool show) => GameManager.Root.AddExp(a, show));
        api.Register(Game, nameof(GameManager.AddGood), (int a) => GameManager.Root.AddGood(a));
        api.Register(Game, nameof(GameManager.AddTp), (int num, bool show) => GameManager.Root.AddTp(num, show));
        api.Register(Game, nameof(GameManager.AddBasic), (string name, int a) => GameManager.Root.AddBasic(name, a));
        api.Register(Game, nameof(GameManager.OpenPanel), (string a) => GameManager.Root.OpenPanel(a));
        api.Register(Game, nameof(GameManager.ParseGameString), (string a) => GameManager.ParseGameString(a));
        api.Register(Game, nameof(GameManager.AddItem), (string name, int num, bool show) => GameManager.Root.AddItem(name, num, show));
        api.Register(Game, nameof(GameManager.ItemNum), (string name) => GameManager.Root.ItemNum(name));
        api.Register(Game, nameof(GameManager.ItemCheck), (string name, int num, bool showInfo) => GameManager.Root.ItemCheck(name, num, showInfo));
        // Names and counts are matched by position across two runs of four: item2 goes with num2,
        // not with the argument after it.
        api.Register(Game, nameof(GameManager.ItemsCheck),
            (string item1, string item2, string item3, string item4, int num1, int num2, int num3, int num4, bool showInfo, bool autoConsume) =>
                GameManager.Root.ItemsCheck(item1, item2, item3, item4, num1, num2, num3, num4, showInfo, autoConsume));
        // Binds the private helper below rather than the root's method, under the root's name, so
        // the quality is checked before the root is asked.
        api.Register(Game, nameof(GameManager.AddEquip), (Action<string, int, bool>)AddEquip);
        // Content calls this as UIInit under "game", but OtherMgr answers it; the name comes from
        // the window's method and not from the root's.
        api.Register(Game, nameof(UICharacterIntro.UIInit), (string name, string call) => OtherMgr.ShowCharacterIntro(name, call));
        api.Register(Game, nameof(GameManager.AddEquipPoint), (int a, bool show) => GameManager.Root.AddEquipPoint(a, show));

        api.Register(Dia, nameof(DialogMgr.ShowReward),
            (string item1, string item2, string item3, string item4, int itemNum1, int itemNum2, int itemNum3, int itemNum4,
                string equip1, string equip2, int qua1, int qua2, bool showInfo) =>
                dia.ShowReward(item1, item2, item3, item4, itemNum1, itemNum2, itemNum3, itemNum4, equip1, equip2, qua1, qua2, showInfo));
        // A method group is enough here, as the manager is fixed for this list, unlike the root.
        api.Register(Dia, nameof(DialogMgr.ShowRewardWithMoney), (ShowRewardWithMoneyOp)dia.ShowRewardWithMoney);
        // Content passes the kind as a plain number, which must be the enum's own value; the
        // puzzle size below works the same way.
        api.Register(Dia, nameof(DialogMgr.AddMapContent),
            (string parentScene, string addContent, int type) => dia.AddMapContent(parentScene, addContent, (MapContentType)type));
        api.Register(Dia, nameof(DialogMgr.DeleteMapContent), (string parentScene, string deleteContent) => dia.DeleteMapContent(parentScene, deleteContent));
        api.Register(Dia, nameof(DialogMgr.SwitchScene), (string name) => dia.SwitchScene(name));
        api.Register(Dia, nameof(DialogMgr.CheckMoney), (int num, bool show) => dia.CheckMoney(num, show));
        api.Register(Dia, nameof(DialogMgr.CheckFame), (int num, bool show) => dia.CheckFame(num, show));
        api.Register(Dia, nameof(DialogMgr.SetGamePuzzle),
            (string miss, string name, int size) => dia.SetGamePuzzle(miss, name, (PuzzleWindow.PuzzleSize)size));
        api.Register(Dia, nameof(DialogMgr.SetCardGame), (int time, string callName, int spriteType) => dia.SetCardGame(time, callName, spriteType));
        api.Register(Dia, nameof(DialogMgr.ShowItemSelect),
            (string item1, string item2, string item3, string item4, string item5, string item6, string callName, string title, bool canRemove, bool autoUse) =>
                dia.ShowItemSelect(item1, item2, item3, item4, item5, item6, callName, title, canRemove, autoUse));
        // Typed through its own delegate so the six leading arguments arrive as objects, leaving
        // the helper to choose the overload from what they hold.
        api.Register(Dia, nameof(DialogMgr.ShowEquipSelect), (ShowEquipSelectOp)((a1, a2, a3, a4, a5, a6, callName, title, canRemove, autoUse) =>
            ShowEquipSelect(dia, a1, a2, a3, a4, a5, a6, callName, title, canRemove, autoUse)));
        api.Register(Dia, nameof(DialogMgr.OpenLetter),
            (bool needLoad, string title, string content, string action) => dia.OpenLetter(needLoad, title, content, action));
        api.Register(Dia, nameof(DialogMgr.CheckEvent), (string name) => dia.CheckEvent(name));
        api.Register(Dia, nameof(DialogMgr.GetAllVar), (string name) => dia.GetAllVar(name));
    }

    /// <summary>
    /// The order is the order content writes its arguments in, and it must match
    /// DialogMgr.ShowRewardWithMoney for the method group to convert.
    /// </summary>
    private delegate void ShowRewardWithMoneyOp(string item1, string item2, string item3, string item4, int itemNum1, int itemNum2, int itemNum3,
        int itemNum4, string equip1, string equip2, int qua1, int qua2, int money, int fame, int exp, bool showInfo);

    private delegate void ShowEquipSelectOp(object? a1, object? a2, object? a3, object? a4, object? a5, object? a6,
        string callName, string title, bool canRemove, bool autoUse);

    /// <summary>The quality number is checked here, as a cast would make a piece of a quality the game has no colour or word for.</summary>
    private static void AddEquip(string name, int quality, bool showInfo)
    {
        // Thrown before the root is touched, so a refused call adds nothing; the message names the
        // equipment to help find the faulty content.
        if (!Enum.IsDefined((ObjectQuality)quality)) throw new ArgumentOutOfRangeException(nameof(quality), quality, $"'{name}': no such quality");
        // Whatever the root returns is dropped, as the registered Action has no result to give
        // content.
        GameManager.Root.AddEquip(name, (ObjectQuality)quality, showInfo);
    }

    /// <summary>Content may leave show out, as in the game root's two-argument form.</summary>

    /// <summary>
    /// Both pickers answer to one name, as content writes them: a number in the fourth place is the
    /// first quality (the form by name and quality), a text there is the fourth name.
    /// </summary>
    private static void ShowEquipSelect(DialogMgr dia, object? a1, object? a2, object? a3, object? a4, object? a5, object? a6,
        string callName, string title, bool canRemove, bool autoUse)
    {
        // Only the fourth argument decides. A text "3" or a null there still takes the form with
        // six names, whatever the fifth and sixth hold.
        if (a4 is double or int or long or float)
        {
            // With 3.0, null, null in the last three places, the qualities passed are 3, 0, 0.
            dia.ShowEquipSelect(Text(a1), Text(a2), Text(a3), Number(a4), Number(a5), Number(a6), callName, title, canRemove, autoUse);
        }
        else
        {
            dia.ShowEquipSelect(Text(a1), Text(a2), Text(a3), Text(a4), Text(a5), Text(a6), callName, title, canRemove, autoUse);
        }
    }

    /// <summary>
    /// Turns null into an empty text, so a slot left out still reaches the picker as a string.
    /// Numbers are written in the invariant culture: 1.5 gives "1.5" even where the system writes a
    /// decimal comma.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// Fractions are cut toward zero, so 2.9 gives 2. Null, texts and other types give 0 instead of
    /// an error.
    /// </summary>
    private static int Number(object? value) => value switch
    {
        double d => (int)d,
        float f => (int)f,
        int i => i,
        long l => (int)l,
        _ => 0,
    };
}
