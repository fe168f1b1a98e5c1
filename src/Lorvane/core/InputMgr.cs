namespace Lorvane;

/// <summary>The keys of the game; the debug mode, switched on from the title screen, lasts for the whole run.</summary>
public sealed partial class InputMgr : Singleton<InputMgr>
{
    public static bool IsDebugMode;
}
