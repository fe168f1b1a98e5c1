using System.Diagnostics;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Play;

/// <summary>
/// Plays a script on the real windows: called once before every frame, it moves a virtual pointer,
/// presses keys and waits for windows and texts, a step at a time. It knows widgets only by what the
/// player sees (a caption) or by node name, never by the game's types.
/// </summary>
public sealed class PlayRunner
{
    private readonly PlayScript script;
    private readonly Action<string> screenshot;
    private int index, frame;
    private Vector2 target;
    private Stopwatch? pace;
    private long framesRun;

    public PlayRunner(PlayScript script, VirtualInput input, Action<string> screenshot)
    {
        this.script = script;
        Input = input;
        this.screenshot = screenshot;
    }

    public VirtualInput Input { get; }

    /// <summary>True once every step is done or one failed.</summary>
    public bool Done => Failure is not null || index >= script.StepList.Count;

    /// <summary>The one line that says which step could not be done, or none.</summary>
    public string? Failure { get; private set; }

    /// <summary>The desktop host paces frames to 60 a second of real time, so waits in frames are waits a player would see.</summary>
    public bool RealTimePacing { get; init; }

    /// <summary>Does this frame's part of the script; steps that take no frame run together.</summary>
    public void BeforeFrame()
    {
        if (RealTimePacing) Pace();
        while (!Done)
        {
            var step = script.StepList[index];
            bool finished;
            try
            {
                finished = Act(step);
            }
            catch (PlayScriptException ex)
            {
                Failure = ex.Message;
                return;
            }
            if (!finished)
            {
                frame++;
                return;
            }
            index++;
            frame = 0;
        }
    }

    private void Pace()
    {
        pace ??= Stopwatch.StartNew();
        double due = framesRun++ / 60.0;
        double wait = due - pace.Elapsed.TotalSeconds;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }

    private PlayScriptException Cannot(PlayStep step, string problem) => new(script.File, step.Line, step.Source, problem);

    /// <summary>True when the step is done; false to come back next frame.</summary>
    private bool Act(PlayStep step)
    {
        switch (step.Kind)
        {
            case PlayStepKind.Click:
            case PlayStepKind.Hold:
                return Press(step, step.Kind == PlayStepKind.Click ? 1 : step.Frames);
            case PlayStepKind.Drag:
                return Drag(step);
            case PlayStepKind.Type:
                // The text goes in once; the step's second frame lets the field take it.
                if (frame == 0) Input.Type(step.Argument);
                return frame >= 1;
            case PlayStepKind.Key:
                if (frame == 0) foreach (var k in step.Keys) Input.Press(k);
                if (frame == 1) foreach (var k in step.Keys) Input.Release(k);
                return frame >= 2;
            case PlayStepKind.Wait:
                return frame >= step.Frames;
            case PlayStepKind.Screenshot:
                Shoot(step);
                return true;
            case PlayStepKind.Echo:
                Console.Out.WriteLine(step.Argument);
                Console.Out.Flush();
                return true;
            case PlayStepKind.WaitWindow:
                if (Shown(n => n.Name == step.Argument) is not null) return true;
                if (frame >= step.Frames) throw Cannot(step, $"not open in {step.Frames} frames");
                return false;
            case PlayStepKind.WaitText:
                if (Shown(n => TextOf(n)?.Contains(step.Argument, StringComparison.Ordinal) == true) is not null) return true;
                if (frame >= step.Frames) throw Cannot(step, $"not shown in {step.Frames} frames");
                return false;
        }
        return true;
    }

    /// <summary>
    /// Saves the picture into a folder that is already there: a script that names a missing folder
    /// has a typing mistake, and making folders as it goes would hide it. A file that cannot be
    /// written ends the script on this step, like any other step that cannot be done.
    /// </summary>
    private void Shoot(PlayStep step)
    {
        string full;
        try
        {
            full = Path.GetFullPath(step.Argument);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw Cannot(step, "not a file path: " + ex.Message);
        }
        if (Path.GetDirectoryName(full) is { } folder && !Directory.Exists(folder)) throw Cannot(step, $"no folder '{folder}'");
        try
        {
            screenshot(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw Cannot(step, "cannot be written: " + ex.Message);
        }
    }

    /// <summary>The frame of the step on which the pointer was put on its widget; -1 while it has not been.</summary>
    private int aimedAt = -1;

    /// <summary>Moves to the widget, then holds the button down for the given frames and lets go.</summary>
    private bool Press(PlayStep step, int frames)
    {
        if (frame == 0) aimedAt = -1;
        if (aimedAt < 0)
        {
            var node = Shown(n => n.Name == step.Argument || Caption(n) == step.Argument);
            if (node is null)
            {
                // A list with cells only near its view may hold the entry further along; it is aimed at once it has one.
                if (Reveal(step.Argument)) return false;
                throw Cannot(step, "no shown widget with this caption or name");
            }
            // A player scrolls a list to what they want; the runner does so too, then aims a frame later.
            if (ScrollIntoView(node)) return false;
            var rect = UiScreen.ScreenRectOf(node.Widget!);
            var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
            if (PointerLayer.HitTest(centre) is { } hit && !Related(hit, node) && !OwnsCaption(hit, node))
            {
                throw Cannot(step, $"covered by '{hit.Name}'");
            }
            target = UiScreen.ScreenToWindow(centre);
            Input.MovePointer(target);
            aimedAt = frame;
            return false;
        }
        int since = frame - aimedAt;
        if (since == 1) Input.PressPointer(PointerButton.Left);
        if (since == 1 + frames) Input.ReleasePointer(PointerButton.Left);
        return since > 1 + frames;
    }

    private Vector2 dragFrom;

    /// <summary>Presses on one widget, carries the pointer over the step's frames to another and lets go there.</summary>
    private bool Drag(PlayStep step)
    {
        if (frame == 0 || aimedAt < 0)
        {
            Press(step, 1);
            dragFrom = target;
            return false;
        }
        int since = frame - aimedAt;
        if (since == 1)
        {
            var over = Shown(n => n.Name == step.To || Caption(n) == step.To) ?? throw Cannot(step, $"no shown widget '{step.To}' to let go over");
            var rect = UiScreen.ScreenRectOf(over.Widget!);
            target = UiScreen.ScreenToWindow(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
            Input.PressPointer(PointerButton.Left);
            return false;
        }
        if (since <= 1 + step.Frames)
        {
            Input.MovePointer(Vector2.Lerp(dragFrom, target, (since - 1) / (float)step.Frames));
            return false;
        }
        Input.ReleasePointer(PointerButton.Left);
        return true;
    }

    /// <summary>Scrolls the nearest scroll view holding the node until the node lies inside it; true when it moved.</summary>
    private static bool ScrollIntoView(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n.GetBehaviour<ScrollView>() is not { } scroll || scroll.Node.Widget is not { } view) continue;
            var outer = UiScreen.ScreenRectOf(view);
            var inner = UiScreen.ScreenRectOf(node.Widget!);
            if (outer.Height <= 0 || outer.Width <= 0) return false;
            // Screen pixels per unit of the view, to turn the overlap into an offset.
            float perUnit = outer.Height / Math.Max(1f, scroll.Size.Y);
            float dy = inner.Bottom > outer.Bottom ? inner.Bottom - outer.Bottom : inner.Top < outer.Top ? inner.Top - outer.Top : 0;
            float dx = inner.Right > outer.Right ? inner.Right - outer.Right : inner.Left < outer.Left ? inner.Left - outer.Left : 0;
            if (dx == 0 && dy == 0) return false;
            var before = scroll.Offset;
            scroll.Offset = before + new Vector2(dx, dy) / perUnit;
            return scroll.Offset != before;
        }
        return false;
    }

    /// <summary>
    /// A caption drawn under its own widget's clickable face (a bag cell's name under the cell's
    /// button, both in the cell) belongs to that widget: a click on the caption is a click on it, as
    /// the player sees. The widget is the caption's parent or the one above it.
    /// </summary>
    private static bool OwnsCaption(Node hit, Node caption)
    {
        if (caption.GetBehaviour<UiText>() is null) return false;
        var owner = caption.Parent;
        for (int level = 0; level < CaptionLevels && owner is not null; level++, owner = owner.Parent)
        {
            for (var n = hit; n is not null; n = n.Parent) if (n == owner) return true;
        }
        return false;
    }

    private const int CaptionLevels = 2;

    private static bool Related(Node a, Node b)
    {
        for (var n = a; n is not null; n = n.Parent) if (n == b) return true;
        for (var n = b; n is not null; n = n.Parent) if (n == a) return true;
        return false;
    }

    /// <summary>Asks each shown list that builds cells only near its view to bring the entry of this caption in; true when one did.</summary>
    private static bool Reveal(string caption)
    {
        bool moved = false;
        if (Engine.UiRoot is { } root)
        {
            Walk(root, n =>
            {
                if (moved) return;
                foreach (var b in n.Behaviours)
                {
                    if (b is IRevealsEntries list && list.Reveal(caption)) moved = true;
                }
            });
        }
        return moved;
    }

    /// <summary>The topmost shown node that matches: the last one drawn.</summary>
    private static Node? Shown(Func<Node, bool> match)
    {
        Node? found = null;
        if (Engine.UiRoot is { } root) Walk(root, n => { if (match(n)) found = n; });
        return found;
    }

    private static void Walk(Widget widget, Action<Node> visit)
    {
        if (!widget.Visible) return;
        if (widget.Tag is Node node)
        {
            if (!node.ActiveInHierarchy) return;
            visit(node);
        }
        if (widget is Container container)
        {
            foreach (var child in container.Widgets.ToArray()) Walk(child, visit);
        }
    }

    /// <summary>A button's caption or a text's words, without their colour and size tags.</summary>
    private static string? Caption(Node node) =>
        node.GetBehaviour<UiButton>() is { } button ? RichText.StripTags(button.Text)
        : node.GetBehaviour<UiText>() is { } text ? RichText.StripTags(text.Text) : null;

    private static string? TextOf(Node node) => node.GetBehaviour<UiText>() is { } text ? RichText.StripTags(text.Text) : null;
}
