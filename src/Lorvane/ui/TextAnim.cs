using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// A waiting text with growing dots. Type 1 animates its first text; type 0 is a timed bar (the text of
/// its second child, the slider of its third) that hides itself when the bar is full.
/// </summary>
public sealed class TextAnim : Behaviour
{
    public const string Dot = "·";

    public float speed = 0.3f;
    public float s;
    public int b;
    public string contentStr = "";
    public string d = Dot;
    public int Type;

    public void UIInit(string str, float sp)
    {
        contentStr = str;
        Type = 1;
        speed = sp;
    }

    protected internal override void Update()
    {
        if (Type == 1) UpdateText(Node.GetBehaviourInChildren<UiText>());
        else UpdateTimed();
    }

    private void UpdateText(UiText? text)
    {
        if (text is null) return;
        if (contentStr.Length == 0) contentStr = text.Text;
        text.Text = contentStr + d;
        s += Time.DeltaTime;
        if (s <= speed) return;
        if (b > 4)
        {
            d = "";
            b = 0;
        }
        d += Dot;
        s = 0;
        b++;
    }

    private void UpdateTimed()
    {
        if (Node.ChildCount < 3) return;
        UpdateText(Node.GetChild(1).GetBehaviour<UiText>());
        if (Node.GetChild(2).GetBehaviour<UiSlider>() is not { } bar) return;
        if (bar.Value < bar.MaxValue)
        {
            bar.Value += Time.DeltaTime;
            return;
        }
        // The text goes back to its words, or the next showing would take the dots for part of them.
        if (Node.GetChild(1).GetBehaviour<UiText>() is { } text) text.Text = contentStr;
        Node.SetActive(false);
        s = 0;
        b = 0;
        contentStr = "";
        d = Dot;
        bar.Value = bar.MinValue;
    }
}
