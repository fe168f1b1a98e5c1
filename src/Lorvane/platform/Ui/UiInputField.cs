using System.Text;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

public enum ContentType { Standard, Integer }

/// <summary>
/// A one-line text field. A click focuses it; while focused it takes the text the input service
/// reports (typed keys and input-method commits alike), Backspace deletes, Enter ends the edit, a click
/// elsewhere ends it too. Integer fields take digits and one leading minus sign.
/// </summary>
public sealed class UiInputField : UiElement
{
    private string text = "";
    private UiText shown = null!;
    private UiText placeholder = null!;
    private float blink;

    public event Action<string>? ValueChanged;
    public event Action<string>? EndEdit;

    public ContentType ContentType { get; set; }

    /// <summary>Most characters (16-bit units) the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public static UiInputField Create(Node? parent, string placeholderText = "", float width = 320, float height = 52, string name = "InputField")
    {
        // Clipped, so no text ever draws across the window beside the field.
        var f = Attach<UiInputField>(name, new Panel { Background = Theme.Brush(Theme.Frame.Field), ClipToBounds = true }, parent);
        f.Size = new Vector2(width, height);
        f.placeholder = UiText.Create(f.Node, placeholderText, Theme.BodySize, "Placeholder");
        f.placeholder.SetRect(14, 0, width - 28, height);
        f.placeholder.Alignment = TextAnchor.MiddleLeft;
        f.placeholder.Color = Theme.TextDim;
        f.shown = UiText.Create(f.Node, "", Theme.BodySize, "Text");
        f.shown.SetRect(14, 0, width - 28, height);
        f.shown.Alignment = TextAnchor.MiddleLeft;
        f.Node.Pointer().Click += e =>
        {
            if (e.IsPrimary && f.IsInteractable) f.Focus();
        };
        f.Redraw();
        return f;
    }

    public string Text
    {
        get => text;
        set => Set(value ?? "", true);
    }

    public void SetTextWithoutNotify(string value) => Set(value ?? "", false);

    private void Set(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == text) return;
        text = value;
        Redraw();
        if (notify) Guard.Run($"input '{Node.Path}'", () => ValueChanged?.Invoke(text));
    }

    public void Focus()
    {
        IsFocused = true;
        blink = 0;
        Redraw();
    }

    public void Unfocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Redraw();
        Guard.Run($"end edit of '{Node.Path}'", () => EndEdit?.Invoke(text));
    }

    /// <summary>Whether a character may go at the given position of the text.</summary>
    private bool Accepts(char c, string current) => ContentType switch
    {
        ContentType.Integer => char.IsAsciiDigit(c) || (c == '-' && current.Length == 0),
        _ => !char.IsControl(c),
    };

    protected internal override void Update()
    {
        if (!IsFocused) return;
        if (PointerLayer.PressedThisFrame && !IsWithin(PointerLayer.PressedNode))
        {
            Unfocus();
            return;
        }
        var input = Services.Input;
        string typed = input.TextEntered;
        if (typed.Length > 0)
        {
            var sb = new StringBuilder(text);
            foreach (char c in typed)
            {
                if (CharacterLimit > 0 && sb.Length >= CharacterLimit) break;
                if (Accepts(c, sb.ToString())) sb.Append(c);
            }
            Set(sb.ToString(), true);
        }
        if (input.GetKeyDown(Key.Back) && text.Length > 0)
        {
            int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;
            Set(text[..^cut], true);
        }
        if (input.GetKeyDown(Key.Enter))
        {
            Unfocus();
            return;
        }
        blink += Time.UnscaledDeltaTime;
        Redraw();
    }

    private bool IsWithin(Node? node)
    {
        for (var n = node; n is not null; n = n.Parent) if (n == Node) return true;
        return false;
    }

    protected internal override void OnDisable() => IsFocused = false;

    private void Redraw()
    {
        placeholder.Node.SetActive(text.Length == 0 && !IsFocused);
        bool caret = IsFocused && blink % 1f < 0.5f;
        // Shown through the tag converter's escaping, so a "<" typed by the player stays a "<". Text longer
        // than the field scrolls: the caret is always at the end, so the end is what shows.
        string visible = text[VisibleFrom(text)..];
        shown.Text = visible.Replace("<", "<\u200B") + (caret ? "|" : "");
        Widget.Background = Theme.Brush(IsFocused ? Theme.Frame.ButtonHover : Theme.Frame.Field);
    }

    /// <summary>Where the longest tail of the text that fits the field (with room for the caret) begins.</summary>
    private int VisibleFrom(string value)
    {
        if (value.Length == 0 || !Platform.Text.FontCatalog.IsLoaded) return 0;
        var room = new Vector2(shown.Size.X - CaretRoom, float.MaxValue);
        bool Fits(int from) => TextFit.CountFitting(value[from..], room, shown.FontSize, shown.Bold, 0, false) == value.Length - from;
        if (Fits(0)) return 0;
        int lo = 0, hi = value.Length; // lo does not fit, hi (nothing) does
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (Fits(mid)) hi = mid;
            else lo = mid;
        }
        return hi < value.Length && char.IsLowSurrogate(value[hi]) ? hi + 1 : hi;
    }

    private const float CaretRoom = 16;
}
