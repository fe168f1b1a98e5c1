using System.Collections;
using System.Globalization;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The debug panel of cheat commands, opened with Left Shift and G in debug mode. Every command goes
/// through the game's ordinary operations, so it shows their usual notices and keeps their limits.
/// </summary>
public sealed partial class TestWindow : Behaviour
{
    public const string TemplateName = "Test";

    public required UiInputField input1, input2;
    public required Func<Node?, LogConsole> consoleTemplate;
    public LogConsole? debugConsole;

    public static TestWindow? Open() =>
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + TemplateName, UIMain.NormalTrans)?.GetBehaviour<TestWindow>();

    protected internal override void OnEnable() => Node.SetAsLastSibling();

    /// <summary>input2 as a whole number read in the invariant culture; 0 when it is none.</summary>
    public int GetNum => GetNumOf(input2.Text);

    /// <summary>input2 holds a whole number that fits; anything else (empty, "abc", "99999999999") takes the default.</summary>
    public bool CheckNum() => CheckNum(input2.Text);

    public static int GetNumOf(string? text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    public static bool CheckNum(string? text) =>
        !string.IsNullOrEmpty(text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public void ShowConsole() => StartRoutine(ConsoleRoutine());

    private IEnumerator ConsoleRoutine()
    {
        if (debugConsole is not { IsDestroyed: false })
        {
            debugConsole = UIMain.PopupTrans?.GetBehaviourInChildren<LogConsole>(true);
        }
        if (debugConsole is not { IsDestroyed: false })
        {
            debugConsole = consoleTemplate(UIMain.PopupTrans);
            debugConsole.Node.SetActive(true);
            MessageHelper.ShowInfo("创建console……");
            yield return Wait.Seconds(0.1f);
        }
        debugConsole.PopupAllowed = true;
        debugConsole.Toggle();
    }
}
