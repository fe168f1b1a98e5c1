namespace Lorvane;

/// <summary>One training slot in use by a pet.</summary>
public sealed class PetXiuLian
{
    public int PetId;

    /// <summary>The pet's name when it entered, for the notice when the slot is dropped.</summary>
    public string? PetName;

    /// <summary>Seconds of frame time since the slot's last tick.</summary>
    public float WaitTime;

    /// <summary>
    /// Where the pet stood in the owned list when the slot last looked for it, so a tick over a large
    /// holding reads one place instead of searching; checked by id before it is trusted. Not saved.
    /// </summary>
    internal int OwnedAt = -1;
}
