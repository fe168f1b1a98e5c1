namespace Lorvane;

// The new-player guide is not in yet; loading a save already offers it.

/// <summary>The new-player guide.</summary>
public static class NewUserMgr
{
    /// <summary>Offers the guide while the save has never answered it (its step is -1).</summary>
    public static void StartNewUser()
    {
        if (GameManager.SaveDataRT.NewUserStep == -1) StandIn.Note("NewUserMgr.StartNewUser", "the new-player guide is not offered");
    }
}
