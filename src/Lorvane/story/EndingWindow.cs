using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The end of a playthrough: the ending's text rises into place, then a summary of the whole journey,
/// the farewells of the persons the player grew close to, and the ending's picture with loading a save
/// or quitting. The window never closes itself; loading a save reloads the main scene.
/// </summary>
public sealed partial class EndingWindow : Behaviour
{
    public const string TemplateName = "EndingWindow";
    public const string Music = "Ostrand";
    public const float TextRise = 10f, TextPause = 2f, SummaryRise = 9f, FarewellDelay = 0.5f, NarratorClickBlock = 0.2f;

    /// <summary>Where a rising text starts: just below the window, which covers the screen.</summary>
    public static readonly Vector2 Below = new(0, ScreenLayout.ReferenceHeight);

    public required UiText[] endingTexts;
    public required UiText dataText;
    public required UiButton nextBtn, leaveBtn, loadBtn, quitBtn;
    public required Node leavePanel;
    public required UiImage[] endingPics;
    public int finalEnding;
    public string[] endingNames = Titles.ToArray();

    /// <summary>Next counts the ending and plays the farewells once, however often it is pressed.</summary>
    private bool nextDone;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    /// <summary>Opens the window on the normal layer and starts the ending; an ending the game does not have opens nothing.</summary>
    public static EndingWindow? Open(int ending)
    {
        if (ending is not (0 or 1))
        {
            Log.Warning($"EndingWindow.Open: there is no ending {ending}; nothing is shown");
            return null;
        }
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<EndingWindow>();
        window?.UIInit(ending);
        return window;
    }

    protected internal override void Awake()
    {
        loadBtn.OnClick += () => SaveWindow.Open(false, true);
        quitBtn.OnClick += () => Services.Screen.Quit();
        leaveBtn.OnClick += Leave;
        nextBtn.OnClick += Next;
        leaveBtn.Node.SetActive(false);
        nextBtn.Node.SetActive(false);
        AudioMgr.Instance?.PlayMusic(Music, 1f, 0f);
    }

    public void UIInit(int ending)
    {
        finalEnding = ending;
        foreach (var text in endingTexts) text.Node.SetActive(false);
        var shown = endingTexts[ending].Node;
        shown.SetActive(true);
        Rise(shown, TextRise, () => shown.MoveTo(Vector2.Zero, TextPause).OnComplete(() => nextBtn.Node.SetActive(true)));
    }

    private static void Rise(Node text, float seconds, Action done)
    {
        text.SetLocalPosition(Below);
        text.MoveTo(Vector2.Zero, seconds).OnComplete(done);
    }

    public void Next()
    {
        if (nextDone) return;
        nextDone = true;
        AchievementData.AddCondition(AchievementData.EndingKeyPrefix + finalEnding, 1);
        dataText.Text = Spaced(SummaryText(endingNames[finalEnding]));
        var farewells = Farewells();
        if (farewells.Length == 0 || DialogMgr.Instance is not { } dia)
        {
            ShowData();
            return;
        }
        nextBtn.Node.SetActive(false);
        endingTexts[finalEnding].Node.SetActive(false);
        dia.BlockSpeechClick(NarratorClickBlock);
        dia.CreateDialog(DialogMgr.Narrator, NarratorLine(finalEnding), false, _ => StartRoutine(PlayFarewells(dia, farewells)));
    }

    /// <summary>
    /// The large title line is laid out with the body's line height, so a blank line after it keeps it
    /// off the line below.
    /// </summary>
    public static string Spaced(string summary)
    {
        int end = summary.IndexOf('\n');
        return end < 0 ? summary : summary.Insert(end, "\n");
    }

    private IEnumerator PlayFarewells(DialogMgr dia, CustomDialog[] farewells)
    {
        yield return Wait.Seconds(FarewellDelay);
        dia.CreateDialogs(farewells, _ => ShowData());
    }

    public void ShowData()
    {
        nextBtn.Node.SetActive(false);
        endingTexts[finalEnding].Node.SetActive(false);
        dataText.Node.SetActive(true);
        Rise(dataText.Node, SummaryRise, () => leaveBtn.Node.SetActive(true));
    }

    public void Leave()
    {
        foreach (var pic in endingPics) pic.Node.SetActive(false);
        endingPics[finalEnding].Node.SetActive(true);
        leavePanel.SetActive(true);
        leaveBtn.Node.SetActive(false);
    }
}
