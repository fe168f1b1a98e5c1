namespace Lorvane.Platform.Dialogue;

/// <summary>Who says a line. The shared speaker of passing persons gets a new display name per line.</summary>
public sealed class Speaker(string name)
{
    public string Name { get; set; } = name;

    /// <summary>The name shown for the next lines instead of <see cref="Name"/>, when set.</summary>
    public string? DisplayName { get; set; }

    public string ShownName => string.IsNullOrEmpty(DisplayName) ? Name : DisplayName;

    public override string ToString() => ShownName;
}

/// <summary>A behaviour that hears the messages the speech window sends to the interaction object.</summary>
public interface IDialogueMessageReceiver
{
    void OnDialogueMessage(string message, object[] values);
}
